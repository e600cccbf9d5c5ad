/*
 * Smooths a signal one sample at a time, moving a running value part of the way towards each
 * input.
 */
namespace NightSeal.Content.Audio.Synthesis;

/// <summary>A one-pole low-pass; its high-pass is the input minus the low-pass.</summary>
internal struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(float cutoffHz) => _coefficient = Coefficient(cutoffHz);

    public void SetCutoff(float cutoffHz) => _coefficient = Coefficient(cutoffHz);

    public float LowPass(float input) => _state += _coefficient * (input - _state);

    /// <summary>
    /// Advances the same state as LowPass, so calling both for one sample would filter it twice.
    /// </summary>
    public float HighPass(float input) => input - LowPass(input);

    /// <summary>
    /// The clamp keeps the result between 0 and 1; 1000 Hz gives about 0.133.
    /// </summary>
    private static float Coefficient(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, SampleBuffer.Rate * 0.45f) / SampleBuffer.Rate);
}
