/*
 * Renders two one-shot stings sample by sample: each layer is worked out for time t, loud parts
 * are pressed through tanh, reverb runs over the whole buffer, and Finish turns it into a named
 * clip. SoundLibrary makes its clips in parallel, so noise, filters and phases are locals of each
 * method, and the one shared array, Cluster, is only read. Fixed noise seeds make the result
 * repeat.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>
/// The two "you are seen" stings. The hunter's is a blow: a sub boom under a clashing string cluster.
/// The watcher's is a voice: a whisper that tears into a rising shriek.
/// </summary>
internal static class StingSounds
{
    /// <summary>Minor seconds and a tritone stacked: the cluster never settles.</summary>
    private static readonly float[] Cluster = [220f, 233.08f, 311.13f, 329.63f, 440f, 466.16f, 622.25f];

    public static AudioClip FoundYou()
    {
        var sound = new SampleBuffer(3.2);
        var noise = new NoiseSource(91);
        var crash = new StateVariableFilter(2500f, 0.7f);
        var brightness = new StateVariableFilter(6000f, 1.2f);
        // Two voices per note: before vibrato, voices 4 and 5 take 311.13 Hz as about 310.2 and
        // 312.4, beating roughly twice a second.
        var phases = new double[Cluster.Length * 2];
        var steps = new double[phases.Length];
        for (var i = 0; i < sound.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            if ((i & 15) == 0)
            {
                for (var v = 0; v < phases.Length; v++)
                {
                    var hz = Cluster[v / 2] * (v % 2 == 0 ? 0.997f : 1.004f) * (1f + (0.004f * Wave.Sine((5.5 + v) * t)));
                    steps[v] = hz / (double)SampleBuffer.Rate;
                }

                brightness.Tune(Wave.Glide(t, 0f, 1.2f, 7000f, 1200f), 1.2f);
            }

            // The phase is the integral of a falling pitch: 55 Hz at t = 0, about 45.6 Hz at 1 s,
            // levelling towards 42.5 Hz.
            var boom = Wave.Sine((55.0 * t) - (25.0 * t * t / 2.0 / (1.0 + t))) * Wave.Strike(t, 0.004f, 1.6f);
            var hit = crash.LowPass(noise.Next()) * Wave.Strike(t, 0.001f, 0.35f);
            var strings = 0f;
            for (var v = 0; v < phases.Length; v++)
            {
                // Summed rather than computed as hz * t, so a new pitch moves on without a jump.
                // The phases are not wrapped and pass 1900 cycles, which Wave.Saw must accept.
                phases[v] += steps[v];
                strings += Wave.Saw(phases[v], steps[v]);
            }

            var stab = brightness.LowPass(strings / phases.Length) * (Wave.Strike(t, 0.006f, 0.5f) + (0.45f * Wave.Hump(t, 0f, 3.1f)));
            var vibrato = 0.5 * Wave.Sine(6.0 * t);
            var screech = (Wave.Sine((1864.66 * t) + vibrato) + Wave.Sine((1975.53 * t) + vibrato)) * 0.06f * Wave.Hump(t, 0.15f, 2.9f);
            sound.Samples[i] = MathF.Tanh(1.6f * ((1.1f * boom) + (0.6f * hit) + (1.4f * stab) + screech));
        }

        // Works in place on a fixed 3.2 s, so the tail is cut at the end; it runs before Finish so
        // that peak and fade take it in.
        Reverb.Apply(sound.Samples, size: 1.4f, decay: 0.82f, wet: 0.45f);
        return sound.Finish(SoundNames.FoundYou, peak: 0.98f, fadeOutSeconds: 0.3);
    }

    public static AudioClip WatcherFoundYou()
    {
        var sound = new SampleBuffer(2.4);
        var noise = new NoiseSource(101);
        var formants = new[] { new StateVariableFilter(800f, 6f), new StateVariableFilter(1800f, 8f), new StateVariableFilter(3000f, 9f) };
        var hiss = new StateVariableFilter(4500f, 0.8f);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            var whisper = hiss.BandPass(noise.Next()) * (Wave.Hump(t, 0f, 0.55f) + (0.3f * Wave.Hump(t, 0.15f, 0.45f)));
            var pitch = Wave.Glide(t, 0.35f, 1.3f, 620f, 1150f) * (1f + (0.035f * Wave.Sine(9.0 * t)));
            var step = pitch / (double)SampleBuffer.Rate;
            phase += step;
            var rasp = (Wave.Saw(phase, step) * (1f + (0.4f * Wave.Sine(93.0 * t)))) + (0.5f * noise.Next());
            // The filters keep their state while their centres climb, the first from 700 to 1000
            // Hz. Sample 0 also lands here, so these values replace the constructor's before any
            // filtering.
            if ((i & 31) == 0)
            {
                var open = Wave.Rise(t, 0.35f, 1.0f);
                formants[0].Tune(700f + (300f * open), 6f);
                formants[1].Tune(1500f + (900f * open), 8f);
                formants[2].Tune(2900f + (500f * open), 9f);
            }

            var voice = formants[0].BandPass(rasp) + (0.8f * formants[1].BandPass(rasp)) + (0.5f * formants[2].BandPass(rasp));
            var shriek = voice * Wave.Rise(t, 0.3f, 0.45f) * (1f - Wave.Rise(t, 1.2f, 2.2f));
            sound.Samples[i] = (0.25f * whisper) + MathF.Tanh(2.5f * shriek);
        }

        Reverb.Apply(sound.Samples, size: 1.2f, decay: 0.78f, wet: 0.4f);
        return sound.Finish(SoundNames.Bune3FoundYou, peak: 0.95f, fadeOutSeconds: 0.2);
    }
}
