/*
 * Measures the generated clips instead of comparing them with stored audio. The theories run over
 * the two name lists and check loudness, range, length, silent ends and the music's loop point,
 * while the facts cover repeatable generation, the curtains' change in brightness and unknown
 * names. Rms, WrapRoughness and Brightness turn samples into the numbers that are asserted.
 */
using NightSeal.Content.Audio;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Tests.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// The names are spelled out here, so a new sound is covered by the theories only once it is
    /// added to this list or to Music.
    /// </summary>
    public static TheoryData<string> Effects => new(
        "OpenDoor", "OpenCurtain", "CloseDoor", "CloseCurtain", "OpenPaper", "ClosePaper",
        "PickUpItem", "DropItem", "FoundYou", "Bune3FoundYou", "Monster", "InsertVhs");

    public static TheoryData<string> Music => new("IdleMusic", "AlertMusic", "HuntingMusic");

    private static SoundLibrary Library => SoundLibrary.Shared;

    private static double Rms(ReadOnlySpan<float> samples)
    {
        // The root of the mean square: samples 0.3 and -0.4 sum to 0.25, halve to 0.125 and give
        // about 0.354. An empty span gives NaN, which fails the loudness check.
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    [MemberData(nameof(Music))]
    public void Every_requested_name_has_an_audible_clip_within_full_scale(string name)
    {
        var clip = Library[name];

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.True(Rms(clip.Samples) > 0.03, $"{name} is too quiet: RMS {Rms(clip.Samples):0.000}");
        Assert.All(clip.Samples.ToArray(), sample => Assert.InRange(sample, -1f, 1f));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_and_starts_and_ends_in_silence(string name)
    {
        var clip = Library[name];

        Assert.InRange(clip.Length, 0.2, 4.0);
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f, $"{name} starts on {clip.Samples[0]}");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{name} ends on {clip.Samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_loop_lasts_at_least_eight_seconds_and_its_end_runs_into_its_start(string name)
    {
        var samples = Library[name].Samples;
        // Eight seconds at 44100 samples a second is 352,800 samples.
        Assert.True(samples.Length >= 8 * 44100, $"{name} is {samples.Length} samples");

        // Roughness is the second difference: how far a sample strays from the line through its neighbours.
        var roughness = new float[samples.Length - 2];
        // The first and last samples lack a neighbour on one side, so they are skipped and the
        // array is two shorter. Samples 0.1, 0.2, 0.3 give about 0, while 0, 0.5, 0 give 1.
        for (var i = 1; i < samples.Length - 1; i++)
        {
            roughness[i - 1] = MathF.Abs(samples[i + 1] - (2 * samples[i]) + samples[i - 1]);
        }

        Array.Sort(roughness);
        // Once sorted, this is the 99th percentile, so the wrap may be no rougher than the
        // roughest hundredth of the clip itself.
        var usual = roughness[(int)(roughness.Length * 0.99)];
        Assert.True(WrapRoughness(samples) <= usual, $"{name} wraps with roughness {WrapRoughness(samples)}, above {usual}");

        // A control for the measure: dropping the last 777 samples breaks the join, and the same
        // threshold has to notice it.
        var cutShort = samples[..^777];
        Assert.True(WrapRoughness(cutShort) > usual, "the measure should catch a loop cut at the wrong length");
    }

    /// <summary>The roughness of the two samples either side of the wrap, played end to start.</summary>
    private static float WrapRoughness(ReadOnlySpan<float> loop) => MathF.Max(
        MathF.Abs(loop[0] - (2 * loop[^1]) + loop[^2]),
        MathF.Abs(loop[1] - (2 * loop[0]) + loop[^1]));

    [Fact]
    public void Generating_again_gives_the_same_samples()
    {
        var again = SoundLibrary.Generate();

        Assert.Equal(SoundNames.All, again.Clips.Select(c => c.Name));
        foreach (var clip in Library.Clips)
        {
            // The samples must match bit for bit in value, so generation can't depend on the clock
            // or on an unseeded random source.
            Assert.True(clip.Samples.SequenceEqual(again[clip.Name].Samples), $"{clip.Name} came out different");
        }
    }

    [Fact]
    public void Curtains_sweep_in_opposite_directions()
    {
        static double BrightnessShift(AudioClip clip)
        {
            // With an odd count the extra sample goes to the second half: 5 samples split into 2
            // and 3. A positive shift means that the second half is brighter.
            var half = clip.SampleCount / 2;
            return Brightness(clip.Samples[half..]) - Brightness(clip.Samples[..half]);
        }

        Assert.True(BrightnessShift(Library["OpenCurtain"]) > 0, "opening should brighten");
        Assert.True(BrightnessShift(Library["CloseCurtain"]) < 0, "closing should darken");
    }

    [Fact]
    public void An_unknown_name_is_reported()
    {
        // Lookup is case-sensitive: "OpenDoor" exists, "opendoor" throws.
        Assert.Throws<KeyNotFoundException>(() => Library["opendoor"]);
    }

    /// <summary>How much of the signal is change from sample to sample: higher for brighter sounds.</summary>
    private static double Brightness(ReadOnlySpan<float> samples)
    {
        // Dividing by the level cancels loudness out. Samples 1, -1, 1 change by 4 over a level of
        // 2 and give 2, while 1, 1, 1 give 0.
        var change = 0.0;
        var level = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            change += Math.Abs(samples[i] - samples[i - 1]);
            level += Math.Abs(samples[i]);
        }

        return change / level;
    }
}
