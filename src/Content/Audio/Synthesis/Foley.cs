namespace NightSeal.Content.Audio.Synthesis;

/// <summary>One vibrating mode of a body: its pitch, how long it rings and how loud it is.</summary>
internal readonly record struct Mode(float Frequency, float Decay, float Gain);

/// <summary>
/// Building blocks of the house's physical sounds: struck bodies, friction creaks, thuds, swishes and
/// crackles. Each renders a part normalised to a peak of 1, to be placed in a sound at some time.
/// </summary>
internal static class Foley
{
    /// <summary>A body struck once: a short noise burst rings its modes.</summary>
    public static float[] Strike(ReadOnlySpan<Mode> modes, double seconds, float burstSeconds, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var burst = SampleBuffer.ToSamples(burstSeconds);
        var excitation = new float[output.Length];
        for (var i = 0; i < burst && i < excitation.Length; i++)
        {
            excitation[i] = noise.Next() * (1f - ((float)i / burst));
        }

        foreach (var mode in modes)
        {
            var resonator = new Resonator(mode.Frequency, mode.Decay);
            var gain = mode.Gain * MathF.Sqrt(mode.Frequency) * 0.05f;
            for (var i = 0; i < output.Length; i++)
            {
                output[i] += gain * resonator.Process(excitation[i]);
            }
        }

        return Normalized(output);
    }

    /// <summary>
    /// Wood rubbing on wood: a stick-slip pulse train at a moving rate (the creak's pitch) ringing the
    /// panel's modes, shaped by a swell.
    /// </summary>
    public static float[] Creak(double seconds, Func<float, float> pulsesPerSecond, ReadOnlySpan<Mode> modes, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var excitation = new float[output.Length];
        var phase = 0f;
        var jitter = 1f;
        var friction = new OnePole(1800f);
        for (var i = 0; i < excitation.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            phase += pulsesPerSecond(t) * jitter / SampleBuffer.Rate;
            var pulse = 0f;
            if (phase >= 1f)
            {
                phase -= 1f;
                jitter = noise.Range(0.85f, 1.15f);
                pulse = noise.Range(0.5f, 1f);
            }

            excitation[i] = pulse + (0.04f * friction.LowPass(noise.Next()));
        }

        foreach (var mode in modes)
        {
            var resonator = new Resonator(mode.Frequency, mode.Decay);
            for (var i = 0; i < output.Length; i++)
            {
                output[i] += mode.Gain * resonator.Process(excitation[i]);
            }
        }

        var rumbleCut = new OnePole(150f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / output.Length;
            output[i] = rumbleCut.HighPass(output[i]) * Wave.Hump(t, -0.05f, 1.02f);
        }

        return Normalized(output);
    }

    /// <summary>A heavy low knock: a sine falling in pitch with a puff of muffled noise.</summary>
    public static float[] Thud(double seconds, float fromHz, float toHz, float decay, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var muffle = new StateVariableFilter(700f, 0.7f);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            phase += Wave.Glide(t, 0f, decay, fromHz, toHz) / SampleBuffer.Rate;
            var body = Wave.Sine(phase) * Wave.Strike(t, 0.002f, decay);
            var puff = muffle.LowPass(noise.Next()) * Wave.Strike(t, 0.001f, 0.06f);
            output[i] = body + (0.8f * puff);
        }

        return Normalized(output);
    }

    /// <summary>A short burst of bright noise (a hi-hat, a scrape): high-passed, dying over the decay.</summary>
    public static float[] Hiss(double seconds, float cutoffHz, float decay, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(cutoffHz, 0.8f);
        for (var i = 0; i < output.Length; i++)
        {
            filter.Step(noise.Next());
            output[i] = filter.High * Wave.Strike(SampleBuffer.ToSeconds(i), 0.0005f, decay);
        }

        return Normalized(output);
    }

    /// <summary>Air pushed by cloth or paper: band-passed noise whose centre sweeps between two pitches, in a swell.</summary>
    public static float[] Swish(double seconds, float fromHz, float toHz, float resonance, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(fromHz, resonance);
        var soften = new OnePole(Math.Max(fromHz, toHz) * 1.5f);
        var grain = new OnePole(40f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / output.Length;
            if ((i & 15) == 0)
            {
                filter.Tune(Wave.Glide(t, 0f, 1f, fromHz, toHz), resonance);
            }

            var flutter = 0.7f + (0.6f * MathF.Abs(grain.LowPass(noise.Next() * 4f)));
            output[i] = soften.LowPass(filter.BandPass(noise.Next())) * flutter * Wave.Hump(t, 0f, 1f);
        }

        return Normalized(output);
    }

    /// <summary>Paper crackle: tiny clicks of bright noise at a density (clicks per second) that moves over time.</summary>
    public static float[] Crackle(double seconds, Func<float, float> clicksPerSecond, uint seed)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(3000f, 1.5f);
        var clickLeft = 0;
        var clickLength = 1;
        var clickGain = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            if (clickLeft == 0 && noise.NextUnit() < clicksPerSecond(t) / SampleBuffer.Rate)
            {
                clickLength = clickLeft = (int)noise.Range(20f, 140f);
                var strength = noise.NextUnit();
                clickGain = 0.2f + (strength * strength * strength * 0.8f);
                filter.Tune(noise.Range(1500f, 6500f), 1.5f);
            }

            var click = 0f;
            if (clickLeft > 0)
            {
                click = noise.Next() * clickGain * clickLeft / clickLength;
                clickLeft--;
            }

            output[i] = filter.BandPass(click + (0.03f * noise.Next()));
        }

        return Normalized(output);
    }

    private static float[] Normalized(float[] samples) => SampleBuffer.Normalize(samples, 1f);
}
