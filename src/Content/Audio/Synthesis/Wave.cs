namespace NightSeal.Content.Audio.Synthesis;

/// <summary>Oscillator shapes and envelope curves, as pure functions of phase and time.</summary>
internal static class Wave
{
    private const float Tau = 2f * MathF.PI;

    /// <summary>Sine of a phase in cycles.</summary>
    public static float Sine(double phase) => MathF.Sin(Tau * (float)(phase - Math.Floor(phase)));

    /// <summary>A band-limited sawtooth (poly-BLEP) for a phase in cycles advancing by step per sample.</summary>
    public static float Saw(double phase, double step)
    {
        var t = (float)(phase - Math.Floor(phase));
        var dt = (float)step;
        var value = (2f * t) - 1f;
        if (t < dt)
        {
            var x = t / dt;
            value -= (x + x) - (x * x) - 1f;
        }
        else if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            value -= (x * x) + (x + x) + 1f;
        }

        return value;
    }

    /// <summary>A strike: rises over attack seconds, then falls exponentially to -60 dB over decay seconds.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        return t < attack ? t / attack : MathF.Exp(-6.9f * (t - attack) / decay);
    }

    /// <summary>A smooth hump from 0 at start through 1 to 0 at end (a raised cosine).</summary>
    public static float Hump(float t, float start, float end)
    {
        if (t <= start || t >= end)
        {
            return 0f;
        }

        return 0.5f - (0.5f * MathF.Cos(Tau * (t - start) / (end - start)));
    }

    /// <summary>0 before start, 1 after end, a smooth step between.</summary>
    public static float Rise(float t, float start, float end)
    {
        var x = Math.Clamp((t - start) / (end - start), 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    /// <summary>A value gliding exponentially from one to another over the span (pitch and cutoff sweeps).</summary>
    public static float Glide(float t, float start, float end, float from, float to) =>
        from * MathF.Pow(to / from, Math.Clamp((t - start) / (end - start), 0f, 1f));
}
