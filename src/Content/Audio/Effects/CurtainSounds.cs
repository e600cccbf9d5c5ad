/*
 * Synthesizes both curtain clips through one recipe, Draw, where just the clip name, sweep
 * direction and seed differ. Layers are mixed into a buffer, reverb is applied to its samples, and
 * Finish turns the result into a clip.
 */
using NightSeal.Content.Audio.Synthesis;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio.Effects;

/// <summary>A heavy curtain drawn along its rod: a fabric swish rising when opened, falling when closed, and the rings ticking.</summary>
internal static class CurtainSounds
{
    private static readonly Mode[] Ring = [new(3100f, 0.03f, 1f), new(4700f, 0.02f, 0.6f), new(7200f, 0.01f, 0.3f)];

    public static AudioClip Open() => Draw(SoundNames.OpenCurtain, 350f, 2800f, seed: 31);

    public static AudioClip Close() => Draw(SoundNames.CloseCurtain, 2800f, 350f, seed: 41);

    private static AudioClip Draw(string name, float fromHz, float toHz, uint seed)
    {
        var sound = new SampleBuffer(1.0);
        sound.Add(0.02, Foley.Swish(0.85, fromHz, toHz, 1.8f, seed), 1f);
        sound.Add(0.05, Foley.Swish(0.7, fromHz * 2f, toHz * 2f, 2.5f, seed + 1), 0.3f);
        // Each layer gets its own seed: opening uses 31 to 38 and closing 41 to 48, so the two
        // clips share none.
        var noise = new NoiseSource(seed + 2);
        for (var ring = 0; ring < 5; ring++)
        {
            // Ticks are 0.13 s apart with at most 0.03 s of jitter either way, so neighbours stay
            // at least 0.07 s apart.
            var at = 0.12 + (ring * 0.13) + noise.Range(-0.03f, 0.03f);
            sound.Add(at, Foley.Strike(Ring, 0.08, 0.0004f, seed + 3 + (uint)ring), noise.Range(0.03f, 0.07f));
        }

        Reverb.Apply(sound.Samples, size: 0.7f, decay: 0.5f, wet: 0.2f);
        return sound.Finish(name, peak: 0.8f, fadeOutSeconds: 0.05);
    }
}
