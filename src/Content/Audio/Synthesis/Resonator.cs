namespace NightSeal.Content.Audio.Synthesis;

/// <summary>
/// A two-pole resonance: one vibrating mode of a struck body (wood, plastic, metal). Fed an impulse
/// it rings at its frequency and dies away in its decay time (to -60 dB).
/// </summary>
internal struct Resonator
{
    private readonly float _b1;
    private readonly float _b2;
    private readonly float _gain;
    private float _y1;
    private float _y2;

    public Resonator(float frequencyHz, float decaySeconds)
    {
        var radius = MathF.Exp(-6.9f / (decaySeconds * SampleBuffer.Rate));
        var omega = 2f * MathF.PI * frequencyHz / SampleBuffer.Rate;
        _b1 = 2f * radius * MathF.Cos(omega);
        _b2 = -radius * radius;
        _gain = 1f - radius;
    }

    public float Process(float input)
    {
        var output = (_gain * input) + (_b1 * _y1) + (_b2 * _y2);
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}
