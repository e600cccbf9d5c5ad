/*
 * Builds a seamless loop in two stages: Create lays the struck sounds into a ring, then
 * Loop.Render calls Sample for each position to add bass and strings to that ring's value. Sample
 * carries filter and reverb state from call to call, so it relies on being called in order; the 4
 * s warm-up fills that state before the loop is kept.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Music;

/// <summary>
/// The hunter is listening: a heartbeat at 90 beats a minute, a low E pulsing in eighths, a clock
/// ticking and a trembling minor second high above. Eight seconds: twelve beats.
/// </summary>
internal static class AlertMusic
{
    private const double Beat = 60.0 / 90.0;

    public static AudioClip Create()
    {
        var loop = new Loop(8.0);
        var hits = new float[loop.Length];
        var lub = Foley.Thud(0.35, 72f, 44f, 0.16f, seed: 301);
        var dub = Foley.Thud(0.3, 64f, 42f, 0.12f, seed: 302);
        var tick = Foley.Strike([new(4200f, 0.012f, 1f), new(6100f, 0.008f, 0.5f)], 0.04, 0.0003f, seed: 303);
        for (var beat = 0; beat < 12; beat++)
        {
            var at = beat * Beat;
            loop.Place(hits, at, lub, 0.9f);
            loop.Place(hits, at + 0.17, dub, 0.6f);
            loop.Place(hits, at + (Beat / 2), tick, beat % 2 == 0 ? 0.05f : 0.035f);
        }

        var bass = loop.Cycles(82.41);
        // Two extra cycles detune the third voice, 5276 against 5274 in 8 s: a slow beat that
        // closes with the loop.
        long[] strings = [loop.Cycles(659.26), loop.Cycles(698.46), loop.Cycles(659.26) + 2];
        var eighths = 24;
        var bassFilter = new StateVariableFilter(380f, 2f);
        var stringFilter = new StateVariableFilter(2200f, 0.9f);
        var room = new Reverb(size: 1.1f, decay: 0.78f);

        float Sample(int t)
        {
            var inEighth = (float)loop.Phase(eighths, t);
            // Phase times a third of a second gives the time since the last eighth, restarting the
            // strike 24 times a loop.
            var pulse = Wave.Strike(inEighth * (float)(Beat / 2), 0.004f, 0.28f);
            var low = bassFilter.LowPass(Wave.Saw(loop.Phase(bass, t), loop.Step(bass)) + (0.5f * Wave.Saw(loop.Phase(bass + 1, t), loop.Step(bass + 1)))) * pulse;
            var high = 0f;
            foreach (var cycles in strings)
            {
                high += Wave.Saw(loop.Phase(cycles, t), loop.Step(cycles));
            }

            var tremolo = 0.6f + (0.4f * Wave.Sine(loop.Phase(48, t)));
            // The quarter-turn shift starts the loop at the lowest swell, 0.1, and peaks at 0.8
            // halfway.
            var swell = 0.45f + (0.35f * Wave.Sine(loop.Phase(1, t) - 0.25));
            var dry = (0.55f * low) + (0.12f * stringFilter.LowPass(high) * tremolo * swell) + hits[t];
            return dry + (0.35f * room.Process(dry));
        }

        return new SampleBuffer(loop.Render(Sample, warmUpSeconds: 4.0)).Normalize(0.6f).ToClip(SoundNames.AlertMusic);
    }
}
