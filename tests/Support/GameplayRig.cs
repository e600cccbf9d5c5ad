using NightSeal.Content.Gameplay;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Testing;

/// <summary>
/// A headless world holding a wired gameplay cast, with what tests read and do in it: the sounds on
/// each channel, the triggers an enemy received, clicks on buttons where they are on screen.
/// One frame is 1/60 s.
/// </summary>
public abstract class GameplayRig
{
    protected GameplayRig(World world, Func<World, GameplayCast> build)
    {
        World = world;
        Host = new HeadlessHost(world);
        Cast = build(world);
        Owner = world.CreateObject("SequenceOwner").AddComponent(new SequenceOwner());
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameplayCast Cast { get; }

    /// <summary>Owns the sequences a test starts on an enemy's behalf, as the inventory's noises or the incense would.</summary>
    public SequenceOwner Owner { get; }

    public string? EffectPlaying => Playing(Cast.Audio.effectsAudioSource);

    public string? MusicPlaying => Playing(Cast.Audio.musicAudioSource);

    public bool Paused => World.Time.TimeScale == 0;

    /// <summary>How many times the enemy's animator was sent this trigger.</summary>
    public static int Count(Component enemy, string trigger) =>
        enemy.SceneObject.GetComponent<Animator>()!.TriggersReceived.Count(t => t == trigger);

    /// <summary>Runs whole frames for this much time.</summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    public void Click(SceneObject button) => Host.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    private static string? Playing(AudioSource channel) => channel.IsPlaying ? channel.Clip?.Name : null;
}
