namespace NightSeal.Engine.Audio;

/// <summary>A named piece of mono sound: samples from -1 to 1 at a sample rate. Immutable once made.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)_samples.Length / SampleRate;

    /// <summary>A clip from 16-bit signed PCM samples.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, ReadOnlySpan<short> samples)
    {
        var converted = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            converted[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, sampleRate, converted);
    }

    /// <summary>The samples as 16-bit signed PCM, clamped to the representable range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(_samples[i] * 32767f), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
