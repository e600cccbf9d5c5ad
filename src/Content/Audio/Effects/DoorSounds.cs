/*
 * Builds the door clips by placing struck, creaking and thudding layers at fixed times in a
 * buffer, then adding reverb and finishing it. The Mode tables tune the resonances: Panel colours
 * the creaks, Latch the clicks and Frame the impact. Fixed seeds keep the layers' noise distinct.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>The wardrobe door: a latch, the old hinge's creak and, on closing, the door meeting its frame.</summary>
internal static class DoorSounds
{
    /// <summary>The door panel's ringing modes: a hollow wooden box.</summary>
    private static readonly Mode[] Panel =
    [
        new(610f, 0.025f, 1.0f), new(1240f, 0.02f, 0.7f), new(1890f, 0.015f, 0.5f), new(2950f, 0.01f, 0.3f),
    ];

    private static readonly Mode[] Latch =
    [
        new(2300f, 0.03f, 1.0f), new(3650f, 0.02f, 0.8f), new(5400f, 0.012f, 0.5f), new(820f, 0.02f, 0.5f),
    ];

    private static readonly Mode[] Frame =
    [
        new(180f, 0.12f, 1.0f), new(410f, 0.08f, 0.6f), new(960f, 0.04f, 0.3f),
    ];

    public static AudioClip Open()
    {
        var sound = new SampleBuffer(1.45);
        sound.Add(0.02, Foley.Strike(Latch, 0.12, 0.0008f, seed: 11), 0.55f);
        sound.Add(0.08, Foley.Strike(Latch, 0.1, 0.0005f, seed: 12), 0.3f);
        // Time in the glide counts from the start of the creak. Both halves meet at 260 when t is
        // 0.5, so the pitch turns without a jump, and the creak ends at 1.31 s, inside the 1.45 s
        // buffer.
        sound.Add(0.16, Foley.Creak(1.15, t => t < 0.5f ? Wave.Glide(t, 0f, 0.5f, 55f, 260f) : Wave.Glide(t, 0.5f, 1.15f, 260f, 120f), Panel, seed: 13), 0.9f);
        Reverb.Apply(sound.Samples, size: 0.6f, decay: 0.55f, wet: 0.25f);
        return sound.Finish(SoundNames.OpenDoor, peak: 0.85f, fadeOutSeconds: 0.05);
    }

    public static AudioClip Close()
    {
        var sound = new SampleBuffer(1.15);
        sound.Add(0.0, Foley.Creak(0.62, t => Wave.Glide(t, 0f, 0.62f, 220f, 45f), Panel, seed: 21), 0.7f);
        // The impact starts 0.02 s before the creak ends at 0.62 s, leaving no silence between
        // them, and the latch follows at 0.63 s.
        sound.Add(0.6, Foley.Thud(0.5, 120f, 62f, 0.22f, seed: 22), 1.0f);
        sound.Add(0.6, Foley.Strike(Frame, 0.4, 0.004f, seed: 23), 0.6f);
        sound.Add(0.63, Foley.Strike(Latch, 0.12, 0.0008f, seed: 24), 0.45f);
        Reverb.Apply(sound.Samples, size: 0.6f, decay: 0.55f, wet: 0.25f);
        return sound.Finish(SoundNames.CloseDoor, peak: 0.9f, fadeOutSeconds: 0.05);
    }
}
