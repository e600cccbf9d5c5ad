using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

/// <summary>
/// An old-television look over the whole frame while enabled: scanlines, a dark rim, colour fringes
/// and radio-frequency noise. The first enabled effect in the scene applies.
/// </summary>
public sealed class CrtEffect : Component
{
    public const float MaxRFNoise = 2f;

    private float _rfNoise;

    /// <summary>Amount of screen noise, from 0 (clean) to 2 (a screen drowning in static).</summary>
    public float RFNoise
    {
        get => _rfNoise;
        set => _rfNoise = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxRFNoise) : 0f;
    }

    /// <summary>Size in pixels of the display the effect imitates; 0 follows the window.</summary>
    public int DisplayWidth { get; set; }

    public int DisplayHeight { get; set; }

    /// <summary>The effect that applies this frame: the first active and enabled one in scene order.</summary>
    public static CrtEffect? FindActive(World world) => world.FindActiveAndEnabled<CrtEffect>();
}
