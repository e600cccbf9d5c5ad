using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing;

/// <summary>
/// The enemy arena in a headless world, with what its tests do to it: hold the hunter where it stands,
/// bring an enemy to the player, click a button where it is on screen.
/// </summary>
public sealed class ArenaRun : GameplayRig
{
    /// <summary>The arena with the ad network failing as given (offline unless told); null serves every ad.</summary>
    public ArenaRun(SystemLanguage language = SystemLanguage.English, AdOutage? adOutage = AdOutage.Offline)
        : base(CreateWorld(language, adOutage), EnemyArenaScene.Create)
    {
        Probe = World.CreateObject("Probe").AddComponent(new PlacesProbe(Cast));
        Host.Frame();
    }

    public PlacesProbe Probe { get; }

    public Bume Hunter => Cast.Hunter!;

    public Bune2 Captor => Cast.Captor!;

    public Bume3 Watcher => Cast.Watcher!;

    public CapturePlayerSystem Capture => Cast.Capture!;

    public SceneObject CaptorCamera => Cast.CaptorCamera!;

    public double EffectPosition => Cast.Audio.effectsAudioSource.Position;

    /// <summary>Keeps the hunter on the spot (it still sees, hunts and touches) and its eyes shut, so only the test brings it over.</summary>
    public void HoldHunter()
    {
        Hunter.SceneObject.GetComponent<NavAgent>()!.IsStopped = true;
        Hunter.SceneObject.GetComponent<EnemyMovimentSystem>()!.targetMask = LayerMask.Nothing;
        Watcher.SceneObject.GetComponent<EnemyMovimentSystem>()!.targetMask = LayerMask.Nothing;
    }

    /// <summary>Puts an enemy right beside the player; the contact comes with the frame's physics.</summary>
    public void BringToPlayer(Component enemy)
    {
        enemy.Transform.Position = Cast.Player.Transform.Position + new Vector3(0.4f, 0, 0);
        Host.Frame();
    }

    /// <summary>The hunter touches the player and the game-over animation plays out to the paused screen.</summary>
    public void CaughtByTheHunter()
    {
        BringToPlayer(Hunter);
        Host.RunFor(4.6f);
    }

    public SceneObject GameOverObject(string name) => World.FindObject(name, includeInactive: true)!;

    private static World CreateWorld(SystemLanguage language, AdOutage? adOutage)
    {
        var world = GameWorld.Create(seed: 11, device: new DeviceInfo { Language = language });
        if (adOutage is { } outage)
        {
            var network = world.GetSystem<AdNetwork>();
            network.Settings = network.Settings.With(outage);
        }

        return world;
    }
}

/// <summary>
/// Notes where the player and the hunter stand during the first frame's updates after the game-over
/// screen closes, before the frame's navigation and physics move them on.
/// </summary>
public sealed class PlacesProbe(GameplayCast cast) : Component
{
    private bool _screenWasOpen;

    public (Vector3 Player, Vector3 Hunter, Bume.states State, string? Music)? AfterRetry { get; private set; }

    protected override void Update()
    {
        var screenOpen = cast.GameOver.gameOverUi.ActiveSelf;
        if (_screenWasOpen && !screenOpen)
        {
            var music = cast.Audio.musicAudioSource;
            var hunter = cast.Hunter!;
            AfterRetry = (cast.Player.Transform.Position, hunter.Transform.Position, hunter.currentState, music.IsPlaying ? music.Clip?.Name : null);
        }

        _screenWasOpen = screenOpen;
    }
}
