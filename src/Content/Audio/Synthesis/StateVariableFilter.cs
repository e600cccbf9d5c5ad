namespace NightSeal.Content.Audio.Synthesis;

/// <summary>
/// A trapezoidal state-variable filter: stays stable while its cutoff moves, which the fabric sweeps
/// and formant glides need. One step gives the low, band and high outputs together.
/// </summary>
internal struct StateVariableFilter
{
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    public StateVariableFilter(float cutoffHz, float resonance) => Tune(cutoffHz, resonance);

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Resonance is the filter's Q: 0.5 is soft, 10 rings.</summary>
    public void Tune(float cutoffHz, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, SampleBuffer.Rate * 0.45f) / SampleBuffer.Rate);
        _k = 1f / resonance;
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Step(float input)
    {
        var v3 = input - _ic2;
        var v1 = (_a1 * _ic1) + (_a2 * v3);
        var v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = input - (_k * v1) - v2;
    }

    public float BandPass(float input)
    {
        Step(input);
        return Band;
    }

    public float LowPass(float input)
    {
        Step(input);
        return Low;
    }
}
