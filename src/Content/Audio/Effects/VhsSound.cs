/*
 * Builds the sound on a timeline: Insert lays short parts into one 2.5 s buffer at fixed times,
 * then applies reverb and finishes the clip. The parts from Foley arrive at a peak of 1, while
 * Motor renders its own and does not normalise it, so its gain of 0.5 scales a raw level.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>A tape pushed into the deck: plastic clunks, the loading motor's whirr, and the mechanism's click.</summary>
internal static class VhsSound
{
    private static readonly Mode[] Cassette = [new(880f, 0.035f, 1f), new(1570f, 0.025f, 0.7f), new(2480f, 0.02f, 0.5f), new(160f, 0.05f, 0.6f)];
    private static readonly Mode[] Mechanism = [new(3200f, 0.025f, 1f), new(4800f, 0.015f, 0.6f), new(1300f, 0.02f, 0.4f)];

    public static AudioClip Insert()
    {
        var sound = new SampleBuffer(2.5);
        sound.Add(0.0, Foley.Strike(Cassette, 0.2, 0.004f, seed: 121), 0.55f);
        sound.Add(0.22, Foley.Swish(0.18, 1800f, 900f, 1.2f, seed: 122), 0.15f);
        sound.Add(0.38, Foley.Strike(Cassette, 0.25, 0.006f, seed: 123), 0.8f);
        sound.Add(0.38, Foley.Thud(0.2, 140f, 90f, 0.08f, seed: 124), 0.4f);
        // Runs from 0.5 to 1.95 s, so it has stopped before the mechanism clicks at 2.02 s; a
        // longer motor would overlap the clicks.
        sound.Add(0.5, Motor(1.45), 0.5f);
        sound.Add(2.02, Foley.Strike(Mechanism, 0.1, 0.0006f, seed: 126), 0.6f);
        sound.Add(2.1, Foley.Strike(Mechanism, 0.1, 0.0004f, seed: 127), 0.3f);
        Reverb.Apply(sound.Samples, size: 0.5f, decay: 0.45f, wet: 0.15f);
        return sound.Finish(SoundNames.InsertVhs, peak: 0.85f, fadeOutSeconds: 0.05);
    }

    /// <summary>A small motor spinning up to speed, its gear whine above and brush noise on each turn.</summary>
    private static float[] Motor(double seconds)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        var noise = new NoiseSource(125);
        var brush = new StateVariableFilter(3000f, 1.5f);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            var speed = 60f + (62f * Wave.Rise(t, 0f, 0.5f));
            // Integrates the speed, 60 rising to 122 turns a second, so the hum and the whine at
            // eight times the turn rate climb together.
            phase += speed / SampleBuffer.Rate;
            var hum = Wave.Sine(phase) + (0.6f * Wave.Sine(2 * phase)) + (0.4f * Wave.Sine(3 * phase)) + (0.25f * Wave.Sine(4 * phase));
            var whine = 0.18f * Wave.Sine(8 * phase);
            var turn = Wave.Sine(phase);
            // Squaring the sine gives two peaks a turn, moving the noise gain between 0.6 and 1.
            var hiss = brush.BandPass(noise.Next()) * (0.6f + (0.4f * turn * turn));
            var envelope = Wave.Rise(t, 0f, 0.08f) * (1f - Wave.Rise(t, (float)seconds - 0.2f, (float)seconds));
            output[i] = ((0.5f * hum) + whine + (0.5f * hiss)) * envelope;
        }

        return output;
    }
}
