using System.Numerics;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;

namespace NightSeal.Content.Tests.Arena;

/// <summary>
/// The enemy arena in a headless world, with what its tests do to it: hold the hunter where it stands,
/// bring an enemy to the player, click a button where it is on screen.
/// </summary>
internal sealed class ArenaRun
{
    public ArenaRun(SystemLanguage language = SystemLanguage.English, bool adsOffline = true)
    {
        World = GameWorld.Create(seed: 11, device: new DeviceInfo { Language = language });
        if (adsOffline)
        {
            var network = World.GetSystem<AdNetwork>();
            network.Settings = network.Settings with { Offline = true };
        }

        Host = new HeadlessHost(World);
        Arena = EnemyArenaScene.Create(World);
        Probe = World.CreateObject("Probe").AddComponent(new PlacesProbe(Arena));
        Owner = World.CreateObject("Noises").AddComponent(new SequenceOwner());
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public EnemyArena Arena { get; }

    public PlacesProbe Probe { get; }

    /// <summary>Owns sequences a test starts on an enemy's behalf, as the incense would.</summary>
    public Component Owner { get; }

    public Bume Hunter => Arena.Hunter.GetComponent<Bume>()!;

    public Bune2 Captor => Arena.Captor.GetComponent<Bune2>()!;

    public string? Effect => Arena.Audio.effectsAudioSource.IsPlaying ? Arena.Audio.effectsAudioSource.Clip?.Name : null;

    public double EffectPosition => Arena.Audio.effectsAudioSource.Position;

    public string? Music => Arena.Audio.musicAudioSource.IsPlaying ? Arena.Audio.musicAudioSource.Clip?.Name : null;

    public bool Paused => World.Time.TimeScale == 0;

    /// <summary>Keeps the hunter on the spot (it still sees, hunts and touches) and its eyes shut, so only the test brings it over.</summary>
    public void HoldHunter()
    {
        Arena.Hunter.GetComponent<NavAgent>()!.IsStopped = true;
        Arena.Hunter.GetComponent<EnemyMovimentSystem>()!.targetMask = LayerMask.Nothing;
        Arena.Watcher.GetComponent<EnemyMovimentSystem>()!.targetMask = LayerMask.Nothing;
    }

    /// <summary>Puts an enemy right beside the player; the contact comes with the frame's physics.</summary>
    public void BringToPlayer(SceneObject enemy)
    {
        enemy.Transform.Position = Arena.Player.Transform.Position + new Vector3(0.4f, 0, 0);
        Host.Frame();
    }

    /// <summary>The hunter touches the player and the game-over animation plays out to the paused screen.</summary>
    public void CaughtByTheHunter()
    {
        BringToPlayer(Arena.Hunter);
        Host.RunFor(4.6f);
    }

    public void Click(SceneObject button) => Host.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    public SceneObject GameOverObject(string name) => World.FindObject(name, includeInactive: true)!;
}

/// <summary>
/// Notes where the player and the hunter stand during the first frame's updates after the game-over
/// screen closes, before the frame's navigation and physics move them on.
/// </summary>
internal sealed class PlacesProbe(EnemyArena arena) : Component
{
    private bool _screenWasOpen;

    public (Vector3 Player, Vector3 Hunter, Bume.states State, string? Music)? AfterRetry { get; private set; }

    protected override void Update()
    {
        var screenOpen = arena.GameOver.gameOverUi.ActiveSelf;
        if (_screenWasOpen && !screenOpen)
        {
            var music = arena.Audio.musicAudioSource;
            AfterRetry = (arena.Player.Transform.Position, arena.Hunter.Transform.Position, arena.Hunter.GetComponent<Bume>()!.currentState, music.IsPlaying ? music.Clip?.Name : null);
        }

        _screenWasOpen = screenOpen;
    }
}

internal sealed class SequenceOwner : Component;
