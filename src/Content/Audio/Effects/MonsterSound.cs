/*
 * Computes the growl sample by sample: a sawtooth with drifting pitch passes through three
 * band-pass filters, mixes with filtered noise, and is saturated and shaped by an envelope. The
 * filters, noise and phase carry state between samples, so the loop must run in order.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>The captor's growl: a low, rough, unsteady voice with breath through it.</summary>
internal static class MonsterSound
{
    public static AudioClip Growl()
    {
        var sound = new SampleBuffer(1.5);
        var noise = new NoiseSource(111);
        var drift = new OnePole(6f);
        var throat = new[] { new StateVariableFilter(320f, 4f), new StateVariableFilter(850f, 5f), new StateVariableFilter(2300f, 6f) };
        var breath = new StateVariableFilter(1200f, 0.7f);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            var wobble = drift.LowPass(noise.Next() * 12f);
            var pitch = (68f + (18f * Wave.Hump(t, 0f, 1.4f))) * (1f + (0.12f * wobble));
            var step = pitch / (double)SampleBuffer.Rate;
            // Phase is accumulated because the pitch changes at each sample; multiplying pitch by
            // time would make the waveform jump.
            phase += step;
            var roughness = 0.55f + (0.45f * Wave.Sine(31.0 * t));
            var source = Wave.Saw(phase, step) * roughness;
            var voice = throat[0].BandPass(source) + (0.7f * throat[1].BandPass(source)) + (0.25f * throat[2].BandPass(source));
            var air = breath.BandPass(noise.Next()) * roughness;
            var envelope = Wave.Rise(t, 0f, 0.15f) * (1f - Wave.Rise(t, 0.7f, 1.45f));
            // Tanh keeps the mix within -1 to 1, and the envelope is applied after it, so fading
            // lowers the level without changing the distortion.
            sound.Samples[i] = MathF.Tanh(3f * ((1.6f * voice) + (0.35f * air))) * envelope;
        }

        Reverb.Apply(sound.Samples, size: 0.9f, decay: 0.6f, wet: 0.25f);
        return sound.Finish(SoundNames.Monster, peak: 0.9f, fadeOutSeconds: 0.05);
    }
}
