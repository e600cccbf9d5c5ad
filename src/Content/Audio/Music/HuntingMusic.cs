/*
 * Writes the chase loop in two layers: Drums, with parts from Foley, Snare and Stab, fills a ring
 * of struck sounds, and Sample adds the drone, bass and strings to it one position at a time.
 * Loop.Render calls Sample in order through a warm-up, since its filters and reverb depend on
 * earlier samples. The loop's length comes from Sixteenth and Bars, which also place the drums.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Music;

/// <summary>
/// The chase: driving drums at 150 beats a minute over a grinding A, B-flat and E-flat drone, an
/// eighth-note bass, cluster stabs every two bars and screeching strings. Six bars in 9.6 seconds.
/// </summary>
internal static class HuntingMusic
{
    /// <summary>
    /// One sixteenth lasts 0.1 s, so a bar takes 1.6 s. Cycle counts written as numbers in Sample,
    /// such as 120, are per loop, so their rates shift if this or Bars changes.
    /// </summary>
    private const double Sixteenth = 60.0 / 150.0 / 4.0;
    private const int Bars = 6;

    private static readonly int[] KickSteps = [0, 3, 6, 8, 10, 14];
    private static readonly int[] SnareSteps = [4, 12];

    public static AudioClip Create()
    {
        var loop = new Loop(Bars * 16 * Sixteenth);
        var drums = Drums(loop);

        long[] drone = [loop.Cycles(55.0), loop.Cycles(58.27), loop.Cycles(77.78)];
        long[] screech = [loop.Cycles(880.0), loop.Cycles(932.33)];
        // Doubling the rounded count keeps the bass exactly an octave above the drone's root: 1056
        // cycles against 528.
        var bass = loop.Cycles(55.0) * 2;
        var eighths = Bars * 8;
        var droneFilter = new StateVariableFilter(500f, 2.5f);
        var screechFilter = new StateVariableFilter(3500f, 0.8f);
        var room = new Reverb(size: 0.9f, decay: 0.7f);

        float Sample(int t)
        {
            var grind = 0f;
            foreach (var cycles in drone)
            {
                grind += Wave.Saw(loop.Phase(cycles, t), loop.Step(cycles));
            }

            if ((t & 31) == 0)
            {
                // Swings the cutoff between 140 and 700 Hz three times a loop. It follows the loop
                // position, not a running count, so the sweep closes with the loop.
                droneFilter.Tune(420f + (280f * Wave.Sine(loop.Phase(3, t))), 2.5f);
            }

            var inEighth = (float)loop.Phase(eighths, t);
            var pluck = Wave.Strike(inEighth * (float)(Sixteenth * 2), 0.003f, 0.16f);
            var low = droneFilter.LowPass((0.5f * grind) + (0.9f * pluck * Wave.Saw(loop.Phase(bass, t), loop.Step(bass))));
            var high = screechFilter.LowPass(Wave.Saw(loop.Phase(screech[0], t), loop.Step(screech[0])) + Wave.Saw(loop.Phase(screech[1], t), loop.Step(screech[1])));
            // A 12.5 Hz flutter (120 cycles in 9.6 s) under one long swell; the 0.3 keeps some
            // strings where the hump is low.
            var tremble = (0.5f + (0.5f * Wave.Sine(loop.Phase(120, t)))) * (0.3f + (0.7f * Wave.Hump((float)loop.Phase(1, t), 0f, 1f)));
            var dry = (0.35f * low) + (0.09f * high * tremble) + drums[t];
            return dry + (0.22f * room.Process(dry));
        }

        // Normalised without a fade-out, which would open a dip at the seam.
        return new SampleBuffer(loop.Render(Sample, warmUpSeconds: 3.0)).Normalize(0.62f).ToClip(SoundNames.HuntingMusic);
    }

    /// <summary>The drum ring: kicks, snares, hats on every sixteenth, a tom fill closing the loop, cluster stabs.</summary>
    private static float[] Drums(Loop loop)
    {
        var ring = new float[loop.Length];
        var kick = Foley.Thud(0.4, 165f, 46f, 0.2f, seed: 401);
        var snare = Snare();
        var hat = Foley.Hiss(0.06, 7000f, 0.035f, seed: 403);
        var stab = Stab();
        Mode[] drum = [new(120f, 0.25f, 1f), new(260f, 0.15f, 0.5f)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * 16 * Sixteenth;
            foreach (var step in KickSteps)
            {
                loop.Place(ring, barStart + (step * Sixteenth), kick, step % 4 == 0 ? 0.9f : 0.7f);
            }

            foreach (var step in SnareSteps)
            {
                loop.Place(ring, barStart + (step * Sixteenth), snare, 0.5f);
            }

            for (var step = 0; step < 16; step++)
            {
                loop.Place(ring, barStart + (step * Sixteenth), hat, step % 4 == 2 ? 0.2f : 0.1f);
            }

            if (bar % 2 == 0)
            {
                loop.Place(ring, barStart, stab, 0.35f);
            }
        }

        var fillStart = (Bars - 1) * 16 * Sixteenth;
        for (var step = 8; step < 16; step += 2)
        {
            // Steps 8, 10, 12 and 14 scale the pitch by 1, 0.88, 0.76 and 0.64, so the lower mode
            // falls from 120 to 76.8 Hz. The last tom starts at 9.4 s and lasts 0.35 s, so 0.15 s
            // of it wraps to the loop's start.
            var pitch = 1f - ((step - 8) * 0.06f);
            Mode[] tom = [drum[0] with { Frequency = drum[0].Frequency * pitch }, drum[1] with { Frequency = drum[1].Frequency * pitch }];
            loop.Place(ring, fillStart + (step * Sixteenth), Foley.Strike(tom, 0.35, 0.003f, seed: 410 + (uint)step), 0.55f);
        }

        return ring;
    }

    /// <summary>
    /// Overwrites a normalised struck body in place, adding band-passed noise; the sum is not
    /// normalised again, so the gain in Drums acts on its raw level.
    /// </summary>
    private static float[] Snare()
    {
        var noise = new NoiseSource(402);
        var snappy = new StateVariableFilter(2400f, 0.8f);
        var body = Foley.Strike([new(190f, 0.09f, 1f), new(330f, 0.06f, 0.5f)], 0.25, 0.002f, seed: 404);
        for (var i = 0; i < body.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            body[i] = (0.6f * body[i]) + (snappy.BandPass(noise.Next()) * Wave.Strike(t, 0.001f, 0.12f));
        }

        return body;
    }

    /// <summary>A short brass-like clash: a minor-second cluster that bites and dies.</summary>
    private static float[] Stab()
    {
        float[] notes = [220f, 233.08f, 311.13f, 440f];
        var output = new float[SampleBuffer.ToSamples(0.6)];
        var filter = new StateVariableFilter(3000f, 1f);
        var phases = new double[notes.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var step = notes[n] / (double)SampleBuffer.Rate;
                phases[n] += step;
                sum += Wave.Saw(phases[n], step);
            }

            // Retuned on each sample, so the stab darkens from 4000 to 700 Hz as it fades.
            filter.Tune(Wave.Glide(t, 0f, 0.3f, 4000f, 700f), 1f);
            output[i] = filter.LowPass(sum / notes.Length) * Wave.Strike(t, 0.005f, 0.45f);
        }

        return output;
    }
}
