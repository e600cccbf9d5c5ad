/*
 * Layers crackle and a swish of air for each clip, then applies reverb and finishes it. Opening
 * sweeps the swish upward, while closing is shorter, sweeps it downward and adds a thud.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>A letter handled: unfolding crackles with a flap of air, or quick folds ending in a soft crease.</summary>
internal static class PaperSounds
{
    public static AudioClip Open()
    {
        var sound = new SampleBuffer(0.95);
        // Two bursts, over 0 to 0.35 s and 0.4 to 0.8 s, rise from a floor of 40.
        sound.Add(0.0, Foley.Crackle(0.9, t => 40f + (900f * Wave.Hump(t, 0f, 0.35f)) + (700f * Wave.Hump(t, 0.4f, 0.8f)), seed: 51), 0.8f);
        sound.Add(0.35, Foley.Swish(0.35, 900f, 2600f, 0.8f, seed: 52), 0.55f);
        Reverb.Apply(sound.Samples, size: 0.5f, decay: 0.4f, wet: 0.15f);
        return sound.Finish(SoundNames.OpenPaper, peak: 0.75f, fadeOutSeconds: 0.05);
    }

    public static AudioClip Close()
    {
        var sound = new SampleBuffer(0.75);
        sound.Add(0.0, Foley.Crackle(0.55, t => 60f + (1100f * Wave.Hump(t, 0f, 0.22f)) + (800f * Wave.Hump(t, 0.25f, 0.5f)), seed: 61), 0.8f);
        sound.Add(0.18, Foley.Swish(0.3, 2600f, 800f, 0.8f, seed: 62), 0.5f);
        // The crease lands at 0.52 s, just after the second burst ends at 0.5 s.
        sound.Add(0.52, Foley.Thud(0.15, 320f, 220f, 0.05f, seed: 63), 0.35f);
        Reverb.Apply(sound.Samples, size: 0.5f, decay: 0.4f, wet: 0.15f);
        return sound.Finish(SoundNames.ClosePaper, peak: 0.75f, fadeOutSeconds: 0.05);
    }
}
