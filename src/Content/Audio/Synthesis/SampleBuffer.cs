using NightSeal.Engine.Audio;

namespace NightSeal.Content.Audio.Synthesis;

/// <summary>A mono buffer a sound is built in, at the game's sample rate.</summary>
internal sealed class SampleBuffer
{
    public const int Rate = 44100;

    public SampleBuffer(double seconds)
        : this((int)Math.Round(seconds * Rate))
    {
    }

    public SampleBuffer(int sampleCount)
        : this(new float[sampleCount])
    {
    }

    public SampleBuffer(float[] samples) => Samples = samples;

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float ToSeconds(int sample) => (float)sample / Rate;

    /// <summary>Mixes a rendered part in, starting at a time; whatever runs past the end is dropped.</summary>
    public void Add(double atSeconds, ReadOnlySpan<float> part, float gain = 1f)
    {
        var offset = ToSamples(atSeconds);
        for (var i = 0; i < part.Length && offset + i < Samples.Length; i++)
        {
            if (offset + i >= 0)
            {
                Samples[offset + i] += gain * part[i];
            }
        }
    }

    /// <summary>Scales so the loudest sample reaches the peak.</summary>
    public SampleBuffer Normalize(float peak)
    {
        Normalize(Samples, peak);
        return this;
    }

    /// <summary>Scales samples in place so the loudest reaches the peak; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    /// <summary>
    /// Makes the finished one-shot: scaled to its peak, opened over 2 ms and closed over the fade so it
    /// neither starts nor stops on a step.
    /// </summary>
    public AudioClip Finish(string name, float peak, double fadeOutSeconds)
    {
        Normalize(peak);
        var fadeIn = Math.Min(ToSamples(0.002), Samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            Samples[i] *= (float)i / fadeIn;
        }

        var fadeOut = Math.Min(ToSamples(fadeOutSeconds), Samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= (float)i / fadeOut;
        }

        return ToClip(name);
    }

    public AudioClip ToClip(string name) => new(name, Rate, Samples);
}
