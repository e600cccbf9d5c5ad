/*
 * Checks that AudioManager plays named sounds on two shared channels, one for effects and one for
 * music, and how it treats unknown and repeated names. The constructor builds a manager with a
 * small sound table and runs one frame so that it has started before each test. Tests then call
 * PlayEffect or PlayMusic, advance the headless host by frames of 0.1 seconds, and look at the
 * channels' clip, position and mixed level. Since each clip is a constant level, the mix is simply
 * the sum of the levels that are sounding.
 */
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.State;

public class AudioManagerTests
{
    /// <summary>
    /// Samples per second, used both to build the clips and to mix them. A three-second clip is
    /// thus just 300 samples.
    /// </summary>
    private const int Rate = 100;
    private readonly HeadlessHost _host;
    private readonly AudioManager _manager;
    private readonly Dictionary<string, AudioClip> _clips = new();

    /// <summary>A manager with a small table; each clip holds one constant level so the mix shows which is sounding.</summary>
    public AudioManagerTests()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        // Ten frames make one second, which is how the positions asserted in the tests are worked
        // out. The host must exist before the sound table, because Entry creates its sources in
        // the host's world.
        _host = new HeadlessHost(world, frameTime: 0.1f);
        var managerObject = world.CreateObject("AudioManager");
        // The table holds two special entries: a second OpenDoor whose clip has its own name and
        // level, so that the two can be told apart, and NoSource, which makes the manager start
        // with a sound lacking a source.
        _manager = managerObject.AddComponent(new AudioManager
        {
            effectsAudioSource = world.CreateObject("Effects", managerObject).AddComponent(new AudioSource()),
            musicAudioSource = world.CreateObject("Music", managerObject).AddComponent(new AudioSource()),
            sounds =
            [
                Entry("OpenDoor", 0.1f, seconds: 3),
                Entry("PickUpItem", 0.2f, seconds: 3),
                Entry("IdleMusic", 0.01f, seconds: 10, loop: true),
                Entry("HuntingMusic", 0.02f, seconds: 10, loop: true),
                new Sound { name = "OpenDoor", clip = Clip("SecondOpenDoor", 0.3f, 3) },
                new Sound { name = "NoSource", clip = Clip("NoSource", 0.4f, 1) },
            ],
        });
        _host.Frame();
    }

    private AudioSource Effects => _manager.effectsAudioSource;

    private AudioSource Music => _manager.musicAudioSource;

    private Sound Entry(string name, float level, double seconds, bool loop = false) => new()
    {
        name = name,
        clip = Clip(name, level, seconds),
        loop = loop,
        source = _host.World.CreateObject(name).AddComponent(new AudioSource()),
    };

    private AudioClip Clip(string name, float level, double seconds)
    {
        var clip = new AudioClip(name, Rate, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray());
        // TryAdd keeps the first clip registered under a name and ignores later ones.
        _clips.TryAdd(name, clip);
        return clip;
    }

    private float MixLevel()
    {
        var buffer = new float[4];
        _host.World.GetSystem<AudioSystem>().Mix(buffer, Rate);
        // One sample is enough, because a clip has the same level throughout.
        return buffer[0];
    }

    [Fact]
    public void Starting_publishes_the_manager_and_prepares_each_sounds_own_source()
    {
        Assert.Same(_manager, AudioManager.Instance);
        // NoSource is left out here; that the constructor's frame got past it is its own check.
        foreach (var sound in _manager.sounds.Where(s => s.source is not null))
        {
            Assert.Same(sound.clip, sound.source!.Clip);
            Assert.Equal(sound.loop, sound.source.Loop);
            Assert.False(sound.source.IsPlaying);
        }
    }

    [Fact]
    public void A_second_effect_replaces_the_first_while_the_music_plays_on()
    {
        _manager.PlayMusic("IdleMusic");
        _host.Frame(10);

        _manager.PlayEffect("OpenDoor");
        _manager.PlayEffect("PickUpItem");
        _host.Frame(5);

        Assert.Same(_clips["PickUpItem"], Effects.Clip);
        Assert.True(Effects.IsPlaying);
        Assert.False(Effects.Loop);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);
        // Music ran for 10 frames before the effects and 5 after, so 15 × 0.1 = 1.5 seconds
        // without a restart.
        Assert.Equal(1.5, Music.Position, precision: 3);
        // The sum is 0.01 for the idle music plus 0.2 for PickUpItem. Had OpenDoor kept sounding,
        // its 0.1 would show as well.
        Assert.Equal(0.21f, MixLevel(), precision: 5);
        Assert.Equal(2, _host.World.GetSystem<AudioSystem>().Playing.Count);
    }

    [Fact]
    public void Music_requested_again_starts_over_and_an_effect_plays_once()
    {
        _manager.PlayMusic("HuntingMusic");
        _manager.PlayEffect("PickUpItem");
        // Forty frames are four seconds, longer than the three-second effect but well inside the
        // ten-second music loop.
        _host.Frame(40);

        _manager.PlayMusic("HuntingMusic");

        Assert.True(Music.IsPlaying);
        Assert.Equal(0, Music.Position);
        Assert.False(Effects.IsPlaying);
        // Eleven seconds on a ten-second loop wrap round once and end at 1.0.
        _host.Frame(110);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1.0, Music.Position, precision: 3);
    }

    /// <summary>
    /// Names must match exactly: a difference in case or a trailing space counts as unknown.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("opendoor")]
    [InlineData("OPENDOOR")]
    [InlineData("OpenDoor ")]
    [InlineData("")]
    public void An_unknown_name_warns_and_leaves_both_channels_as_they_were(string name)
    {
        _manager.PlayMusic("IdleMusic");
        _manager.PlayEffect("OpenDoor");
        _host.Frame(5);

        _manager.PlayEffect(name);
        _manager.PlayMusic(name);

        // One warning comes from each of the two calls, with the name quoted just as it was
        // passed.
        Assert.Equal(2, _host.World.Log.Messages(LogLevel.Warning).Count(m => m == "Sound: " + name + " not found!"));
        Assert.Same(_clips["OpenDoor"], Effects.Clip);
        Assert.Same(_clips["IdleMusic"], Music.Clip);
        Assert.True(Effects.IsPlaying && Music.IsPlaying);
        // Five frames after the start both positions read 0.5, so the failed requests neither
        // stopped nor restarted a channel.
        Assert.Equal(0.5, Effects.Position, precision: 3);
        Assert.Equal(0.5, Music.Position, precision: 3);
    }

    [Fact]
    public void The_first_entry_of_a_repeated_name_wins()
    {
        _manager.PlayEffect("OpenDoor");

        Assert.Same(_clips["OpenDoor"], Effects.Clip);
        // The second entry of that name would give 0.3.
        Assert.Equal(0.1f, MixLevel(), precision: 5);
    }

    [Fact]
    public void Volume_pitch_and_their_variances_change_nothing_on_the_channels()
    {
        // Index 1 is PickUpItem, the sound played below.
        var quiet = _manager.sounds[1];
        quiet.volume = 0.05f;
        quiet.volumeVariance = 0.9f;
        quiet.pitch = 2.5f;
        quiet.pitchVariance = 0.9f;

        _manager.PlayEffect("PickUpItem");
        _host.Frame(10);

        Assert.Equal(1f, Effects.Volume);
        // Ten frames move the position by one second, which is normal speed; a pitch of 2.5 would
        // have taken it further.
        Assert.Equal(1.0, Effects.Position, precision: 3);
        Assert.Equal(0.2f, MixLevel(), precision: 5);
    }
}
