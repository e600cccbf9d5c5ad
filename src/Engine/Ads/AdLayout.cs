using System.Drawing;

namespace NightSeal.Engine.Ads;

public enum BannerAnchor
{
    Bottom = 0,
    Top = 1,
}

/// <summary>A banner's size in reference units (a 1280 by 720 screen).</summary>
public readonly record struct BannerSize(float Width, float Height)
{
    /// <summary>The standard phone banner, 320 by 50 points at a density of two.</summary>
    public static BannerSize Standard => new(640, 100);
}

/// <summary>
/// Maps the ad screens' 1280 by 720 reference layout onto the real screen: uniformly scaled to fit
/// and centred, so hit areas and drawing agree at any window size.
/// </summary>
public readonly record struct AdLayout(int ScreenWidth, int ScreenHeight)
{
    public const float ReferenceWidth = 1280;
    public const float ReferenceHeight = 720;

    /// <summary>The close (or skip) control, top right.</summary>
    public static readonly RectangleF ReferenceCloseButton = new(1280 - 24 - 260, 24, 260, 64);

    /// <summary>The advertisement itself; a click here counts as a click on the ad.</summary>
    public static readonly RectangleF ReferenceAdArea = new(190, 112, 900, 500);

    public float Scale => Math.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);

    public RectangleF Map(RectangleF reference)
    {
        var scale = Scale;
        var offsetX = (ScreenWidth - ReferenceWidth * scale) / 2;
        var offsetY = (ScreenHeight - ReferenceHeight * scale) / 2;
        return new RectangleF(offsetX + reference.X * scale, offsetY + reference.Y * scale, reference.Width * scale, reference.Height * scale);
    }

    public RectangleF Banner(BannerSize size, BannerAnchor anchor)
    {
        var width = size.Width * Scale;
        var height = size.Height * Scale;
        var y = anchor == BannerAnchor.Bottom ? ScreenHeight - height : 0;
        return new RectangleF((ScreenWidth - width) / 2, y, width, height);
    }
}
