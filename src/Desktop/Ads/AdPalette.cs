/*
 * Holds the shared colours of the ad painters, all fully opaque, so that banners and full-screen
 * ads match; a see-through shade is made from one of them with Fade.
 */
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>The house advertisements' colours: candlelight on a dark red night.</summary>
internal static class AdPalette
{
    public static readonly Color Night = new(10, 8, 16, 255);
    public static readonly Color DeepRed = new(58, 12, 18, 255);
    public static readonly Color DarkRed = new(24, 6, 10, 255);
    public static readonly Color Gold = new(214, 170, 84, 255);
    public static readonly Color DimGold = new(120, 94, 48, 255);
    public static readonly Color Candle = new(236, 226, 200, 255);
    public static readonly Color Flame = new(255, 176, 60, 255);
    public static readonly Color FlameCore = new(255, 240, 170, 255);
    public static readonly Color Text = new(244, 236, 222, 255);
    public static readonly Color SoftText = new(196, 184, 170, 255);
    public static readonly Color Moon = new(226, 222, 204, 255);
    public static readonly Color House = new(16, 12, 20, 255);
    public static readonly Color Window = new(255, 196, 90, 255);
    public static readonly Color Disabled = new(92, 86, 90, 255);

    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it. The result is clamped before the
    /// cast, which drops the fraction: 0.85 gives 216.75 and so 216.
    /// </summary>
    public static Color Fade(Color color, float alpha) => new(color.R, color.G, color.B, (byte)Math.Clamp(alpha * 255, 0, 255));
}
