/*
 * Draws one banner back to front inside its bounds: background and frame, candle, button, texts,
 * then the ad badge. It keeps no state between frames; the time passed in goes to the candle's
 * drawing.
 */
using System.Numerics;
using NightSeal.Engine.Ads;
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>Draws a loaded banner: the candle, the house ad's texts and its button, inside the banner's bounds.</summary>
internal sealed class BannerPainter(AdText text)
{
    public void Draw(AdBanner banner, HouseAd creative, AdOverlayTexts words, double time)
    {
        var bounds = banner.Bounds;
        var box = new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        // Sizes are written for a banner 100 units high and scale with its real height: at 50
        // pixels the unit is 0.5 and the button becomes 85 by 24.
        var unit = box.Height / 100;
        var pad = 8 * unit;

        Raylib.DrawRectangleGradientH((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, AdPalette.DeepRed, AdPalette.DarkRed);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1, 2 * unit), AdPalette.Gold);

        var icon = new Rectangle(box.X + pad, box.Y + pad, box.Height - 2 * pad, box.Height - 2 * pad);
        Raylib.DrawRectangleRec(icon, AdPalette.Night);
        HouseAdArt.Candle(icon, time);

        var button = new Rectangle(box.X + box.Width - pad - 170 * unit, box.Y + (box.Height - 48 * unit) / 2, 170 * unit, 48 * unit);
        Raylib.DrawRectangleRounded(button, 0.45f, 8, AdPalette.Gold);
        text.DrawCentred(creative.CallToAction, button, 20 * unit, AdPalette.DarkRed);

        var textLeft = icon.X + icon.Width + 14 * unit;
        // The body wraps in what is left between icon and button, so both must be placed first.
        var textWidth = button.X - 14 * unit - textLeft;
        text.Draw(creative.Headline, new Vector2(textLeft, box.Y + 14 * unit), 26 * unit, AdPalette.Gold);
        text.DrawWrapped(creative.Body, new Vector2(textLeft, box.Y + 48 * unit), textWidth, 16 * unit, AdPalette.SoftText, maxLines: 2);

        // Drawn last because it overlaps the icon's corner, and sized from its own word so that
        // any language fits.
        var badge = new Rectangle(box.X, box.Y, text.Width(words.AdBadge, 14 * unit) + 10 * unit, 18 * unit);
        Raylib.DrawRectangleRec(badge, AdPalette.Gold);
        text.DrawCentred(words.AdBadge, badge, 14 * unit, AdPalette.DarkRed);
    }
}
