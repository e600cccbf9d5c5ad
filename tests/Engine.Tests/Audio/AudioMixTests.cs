/*
 * Checks the exact samples that AudioSystem.Mix writes for the sources playing in a world. Speaker
 * adds a source, Play starts it, and Pull asks for the next block in a new buffer. No frames are
 * run, so only the pulls move playback on, and a second Pull goes on where the first one ended.
 * The clips hold known values, which lets an expected array be read as positions in the clip.
 */
using NightSeal.Engine.Audio;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Audio;

public class AudioMixTests
{
    private readonly World _world = EngineWorld.Create(new WorldOptions { Seed = 1 });

    private AudioSystem Audio => _world.GetSystem<AudioSystem>();

    /// <summary>Samples 0.01, 0.02, ... so every position in the clip is recognisable.</summary>
    private static AudioClip Ramp(int count, int rate = 100) =>
        new("Ramp", rate, Enumerable.Range(1, count).Select(i => i / 100f).ToArray());

    private AudioSource Speaker(AudioClip clip, bool loop = false, float volume = 1f) =>
        _world.CreateObject("Speaker").AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume });

    /// <summary>
    /// With both rates left at 100, one output sample is one clip sample; a different rate makes
    /// the mix resample.
    /// </summary>
    private float[] Pull(int count, int rate = 100)
    {
        var buffer = new float[count];
        Audio.Mix(buffer, rate);
        return buffer;
    }

    [Fact]
    public void Consecutive_pulls_continue_the_clip_and_a_one_shot_ends_in_silence()
    {
        Speaker(Ramp(5)).Play();

        var first = Pull(3);
        var second = Pull(4);

        Assert.Equal([0.01f, 0.02f, 0.03f], first);
        // Three of the five samples went into the first pull, so two are left and the rest of the
        // buffer must be zero.
        Assert.Equal([0.04f, 0.05f, 0f, 0f], second);
    }

    [Fact]
    public void A_loop_reads_across_its_end_into_its_start()
    {
        Speaker(Ramp(4), loop: true).Play();

        Assert.Equal([0.01f, 0.02f, 0.03f, 0.04f, 0.01f, 0.02f, 0.03f, 0.04f, 0.01f, 0.02f], Pull(10));
    }

    [Fact]
    public void A_slower_clip_is_resampled_between_its_samples_and_the_loop_joins_its_start()
    {
        Speaker(Ramp(3, rate: 50), loop: true).Play();

        var mixed = Pull(8, rate: 100);

        // Output steps are half a clip sample. Position 2.5 lies between the last sample, 0.03,
        // and the first, 0.01, which gives 0.02 at the join.
        float[] expected = [0.01f, 0.015f, 0.02f, 0.025f, 0.03f, 0.02f, 0.01f, 0.015f];
        Assert.Equal(expected.Length, mixed.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], mixed[i], precision: 5);
        }
    }

    [Fact]
    public void Playing_again_restarts_the_mix_from_the_first_sample()
    {
        var source = Speaker(Ramp(10));
        source.Play();
        Pull(6);

        source.Play();

        // Without the restart the next sample would be 0.07. At this rate five milliseconds is
        // half a sample, and no fade shows in the values.
        Assert.Equal([0.01f, 0.02f], Pull(2));
    }

    [Fact]
    public void Stopped_sources_are_silent_and_a_restart_after_stopping_begins_at_the_start()
    {
        var source = Speaker(Ramp(10));
        source.Play();
        Pull(4);

        source.Stop();
        Assert.All(Pull(3), sample => Assert.Equal(0f, sample));

        source.Play();
        Assert.Equal([0.01f, 0.02f], Pull(2));
    }

    [Fact]
    public void A_replaced_or_stopped_clip_fades_out_over_five_milliseconds_instead_of_clicking()
    {
        var source = Speaker(new AudioClip("Hum", 1000, Enumerable.Repeat(0.6f, 1000).ToArray()), loop: true);
        source.Play();
        Pull(10, rate: 1000);

        // Setting Clip stops the source, so Play has to follow before the new clip is heard.
        source.Clip = new AudioClip("Tick", 1000, Enumerable.Repeat(0.1f, 1000).ToArray());
        source.Play();
        var replaced = Pull(7, rate: 1000);

        // Five milliseconds are five samples at this rate. The old 0.6 fades with weights 5/6 down
        // to 1/6 on top of the new 0.1: first 0.5 + 0.1, fifth 0.1 + 0.1, then 0.1 alone.
        float[] expected = [0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0.1f];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], replaced[i], precision: 5);
        }

        source.Stop();
        // The same weights apply to 0.1, now with nothing playing beneath them.
        Assert.Equal([0.1f * 5 / 6, 0.1f * 4 / 6, 0.1f * 3 / 6, 0.1f * 2 / 6, 0.1f / 6, 0f, 0f], Pull(7, rate: 1000), new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void Sources_add_up_with_their_volume_and_the_sum_is_clamped()
    {
        var loud = new AudioClip("Loud", 100, [0.8f, -0.8f, 0.1f]);
        Speaker(loud, volume: 0.5f).Play();
        Speaker(Ramp(3), volume: 1f).Play();
        // The first sample is 0.8 * 0.5 + 0.01 = 0.41.
        Assert.Equal([0.41f, -0.38f, 0.08f], Pull(3), new ToleranceComparer(1e-6f));

        Speaker(loud).Play();
        Speaker(loud).Play();
        // The earlier clips are used up, so only the two new ones sound: 1.6 and -1.6 are cut to 1
        // and -1.
        Assert.Equal([1f, -1f], Pull(2));
    }

    [Fact]
    public void The_master_volume_scales_every_source_before_the_sum_is_clamped()
    {
        var loud = new AudioClip("Loud", 100, [0.8f, -0.8f]);
        Speaker(loud).Play();
        Speaker(loud, volume: 0.5f).Play();

        Audio.MasterVolume = 0.5f;

        // The sum 0.8 + 0.4 is halved to 0.6; clamping it to 1 before the master volume would give
        // 0.5.
        Assert.Equal([0.6f, -0.6f], Pull(2), new ToleranceComparer(1e-6f));
        Audio.MasterVolume = 0f;
        Assert.All(Pull(2), sample => Assert.Equal(0f, sample));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a hash taken
        /// from the value could not promise.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
