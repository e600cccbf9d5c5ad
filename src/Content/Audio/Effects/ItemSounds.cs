/*
 * Makes the pick-up and drop clips by layering short sounds in a buffer, applying reverb and
 * finishing. PickUp puts two rising Chime notes after a faint click, while Drop strikes the Object
 * modes repeatedly beneath a thud.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>Taking an item (a short bright chime) and dropping one (a thud and a clatter of bounces).</summary>
internal static class ItemSounds
{
    private static readonly Mode[] Object =
    [
        new(430f, 0.06f, 1f), new(1010f, 0.05f, 0.8f), new(1760f, 0.04f, 0.6f), new(2690f, 0.03f, 0.4f),
    ];

    public static AudioClip PickUp()
    {
        var sound = new SampleBuffer(0.5);
        sound.Add(0.0, Foley.Strike([new(5200f, 0.01f, 1f), new(7600f, 0.008f, 0.6f)], 0.03, 0.0003f, seed: 71), 0.25f);
        sound.Add(0.01, Chime(1318.5f, 0.3), 0.7f);
        // The second note is about 1.5 times the first, a musical fifth, and enters 0.07 s later
        // while the first still rings.
        sound.Add(0.08, Chime(1975.5f, 0.35), 0.6f);
        Reverb.Apply(sound.Samples, size: 0.8f, decay: 0.6f, wet: 0.25f);
        return sound.Finish(SoundNames.PickUpItem, peak: 0.7f, fadeOutSeconds: 0.08);
    }

    public static AudioClip Drop()
    {
        var sound = new SampleBuffer(0.85);
        sound.Add(0.0, Foley.Thud(0.3, 150f, 58f, 0.12f, seed: 81), 1f);
        sound.Add(0.0, Foley.Strike(Object, 0.25, 0.002f, seed: 82), 0.55f);
        // The gaps shrink from 0.1 to 0.07 to 0.045 s, as with an object losing height at each
        // bounce.
        float[] bounces = [0.13f, 0.23f, 0.3f, 0.345f];
        for (var i = 0; i < bounces.Length; i++)
        {
            // Gains fall as 0.4, 0.2, 0.13 and 0.1, and each bounce has its own seed so that they
            // don't sound identical.
            sound.Add(bounces[i], Foley.Strike(Object, 0.2, 0.0015f, seed: 83 + (uint)i), 0.4f / (i + 1));
        }

        Reverb.Apply(sound.Samples, size: 0.7f, decay: 0.5f, wet: 0.2f);
        return sound.Finish(SoundNames.DropItem, peak: 0.85f, fadeOutSeconds: 0.05);
    }

    /// <summary>A small bell: a struck sine with two inharmonic partials.</summary>
    private static float[] Chime(float hz, double seconds)
    {
        var output = new float[SampleBuffer.ToSamples(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleBuffer.ToSeconds(i);
            // The higher partials get 40 % and 20 % of the note's length, so the tone grows purer
            // as it fades.
            output[i] = (Wave.Sine(hz * t) * Wave.Strike(t, 0.002f, (float)seconds))
                + (0.35f * Wave.Sine(hz * 2.76f * t) * Wave.Strike(t, 0.001f, (float)seconds * 0.4f))
                + (0.15f * Wave.Sine(hz * 5.4f * t) * Wave.Strike(t, 0.001f, (float)seconds * 0.2f));
        }

        return output;
    }
}
