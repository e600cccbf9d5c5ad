namespace NightSeal.Content.Audio.Synthesis;

/// <summary>
/// A seamless loop of a whole number of samples. Everything periodic in it repeats with the loop:
/// tones run whole cycles of it (<see cref="Cycles"/>), noise is read from a table one loop long,
/// struck events are laid into a ring that wraps, and stateful parts (filters, rooms) run a warm-up
/// stretch before the loop is captured, so the last sample leads into the first as any two do.
/// </summary>
internal sealed class Loop
{
    private readonly double _perSample;

    public Loop(double seconds)
    {
        Length = SampleBuffer.ToSamples(seconds);
        Seconds = (double)Length / SampleBuffer.Rate;
        _perSample = 1.0 / Length;
    }

    public int Length { get; }

    public double Seconds { get; }

    /// <summary>The whole number of cycles per loop nearest to a frequency (the tone's pitch is cycles / loop length).</summary>
    public long Cycles(double hz) => Math.Max(1, (long)Math.Round(hz * Seconds));

    /// <summary>The phase, in cycles from 0 to 1, of a tone of whole cycles per loop at a sample of the loop.</summary>
    public double Phase(long cycles, int sample)
    {
        // cycles * sample is exact in a double; the error of the product is far below a millionth of a cycle.
        var turns = (double)(cycles * sample) * _perSample;
        return turns - Math.Floor(turns);
    }

    /// <summary>The advance of that tone's phase per sample, for band-limited oscillators.</summary>
    public double Step(long cycles) => (double)cycles / Length;

    /// <summary>White noise that repeats with the loop.</summary>
    public float[] NoiseTable(uint seed)
    {
        var noise = new NoiseSource(seed);
        var table = new float[Length];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = noise.Next();
        }

        return table;
    }

    /// <summary>Lays a part into a ring one loop long; its tail past the end comes round to the start.</summary>
    public void Place(float[] ring, double atSeconds, ReadOnlySpan<float> part, float gain)
    {
        var offset = SampleBuffer.ToSamples(atSeconds);
        for (var i = 0; i < part.Length; i++)
        {
            ring[(offset + i) % Length] += gain * part[i];
        }
    }

    /// <summary>Calls the generator for every sample, first for a warm-up stretch ending at the loop's start, and keeps the last loop.</summary>
    public float[] Render(Func<int, float> generator, double warmUpSeconds)
    {
        var warmUp = SampleBuffer.ToSamples(warmUpSeconds);
        var output = new float[Length];
        var sample = (int)(((-(long)warmUp % Length) + Length) % Length);
        for (var i = 0; i < warmUp + Length; i++)
        {
            var value = generator(sample);
            if (i >= warmUp)
            {
                output[sample] = value;
            }

            sample = sample + 1 == Length ? 0 : sample + 1;
        }

        return output;
    }
}
