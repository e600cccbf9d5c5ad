using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Music;

/// <summary>
/// The house at rest: a low D drone, a slowly breathing minor pad, wind through the walls and now
/// and then a distant glass bell, in a large dark room. Sixteen seconds.
/// </summary>
internal static class IdleMusic
{
    public static AudioClip Create()
    {
        var loop = new Loop(16.0);
        var wind = loop.NoiseTable(seed: 201);
        var bells = new float[loop.Length];
        loop.Place(bells, 2.5, Bell(587.33f, 3.5, 0.0f), 0.12f);
        loop.Place(bells, 10.2, Bell(698.46f, 3.5, 0.3f), 0.09f);
        loop.Place(bells, 13.1, Bell(523.25f, 3.0, 0.6f), 0.06f);

        var sub = loop.Cycles(36.71);
        var root = loop.Cycles(73.42);
        long[] pad = [loop.Cycles(110.0), loop.Cycles(174.61), loop.Cycles(261.63), loop.Cycles(349.23)];
        var padFilter = new StateVariableFilter(400f, 1.4f);
        var windFilter = new StateVariableFilter(500f, 2f);
        var room = new Reverb(size: 1.6f, decay: 0.86f, damping: 0.5f);
        var swells = new float[pad.Length];
        var windLevel = 0f;

        float Sample(int t)
        {
            // The slow movements change every 32 samples; the loop length is a multiple of 32, so they stay periodic.
            if ((t & 31) == 0)
            {
                for (var v = 0; v < pad.Length; v++)
                {
                    swells[v] = 0.55f + (0.45f * Wave.Sine(loop.Phase(v + 1, t) + (v * 0.25)));
                }

                padFilter.Tune(380f + (260f * Wave.Sine(loop.Phase(1, t))), 1.4f);
                windFilter.Tune(520f + (300f * Wave.Sine(loop.Phase(2, t))), 2f);
                windLevel = 0.5f + (0.5f * Wave.Sine(loop.Phase(3, t) + 0.1));
            }

            var drone = (0.5f * Wave.Sine(loop.Phase(sub, t)))
                + (0.25f * Wave.Saw(loop.Phase(root, t), loop.Step(root)))
                + (0.25f * Wave.Saw(loop.Phase(root + 1, t), loop.Step(root + 1)));
            var chord = 0f;
            for (var v = 0; v < pad.Length; v++)
            {
                chord += swells[v] * Wave.Saw(loop.Phase(pad[v], t), loop.Step(pad[v]));
            }

            var air = windFilter.BandPass(wind[t]) * windLevel;
            var dry = (0.6f * padFilter.LowPass(drone + (0.3f * chord))) + (0.35f * air) + bells[t];
            return dry + (0.5f * room.Process(dry));
        }

        return new SampleBuffer(loop.Render(Sample, warmUpSeconds: 4.0)).Normalize(0.55f).ToClip(SoundNames.IdleMusic);
    }

    /// <summary>A distant glass bell: inharmonic partials that fade at different rates.</summary>
    private static float[] Bell(float hz, double seconds, float detune)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        float[] ratios = [1f, 2.41f, 2.98f, 4.17f];
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            var sum = 0f;
            for (var p = 0; p < ratios.Length; p++)
            {
                sum += Wave.Sine(hz * (ratios[p] + (detune * 0.01f)) * t) * Wave.Strike(t, 0.004f, (float)seconds / (p + 1)) / (p + 1);
            }

            output[i] = sum;
        }

        return output;
    }
}
