/*
 * Draws the full-screen ad from the state of the AdScreen, which it only reads: backdrop, card,
 * progress bar, control and, for a rewarded ad, a line about the reward. Fixed positions go
 * through the layout's Map, while the card and close button come from the screen already placed,
 * and other sizes are multiplied by the layout's scale. Nothing here handles input or advances the
 * countdown.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Ads;
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>Draws the full-screen ad on show: the house ad card, its countdown, and the close or reward control.</summary>
internal sealed class FullScreenAdPainter(AdText text)
{
    public void Draw(AdScreen screen, AdLayout layout, AdOverlayTexts words, double time)
    {
        var unit = layout.Scale;
        Raylib.DrawRectangleGradientV(0, 0, layout.ScreenWidth, layout.ScreenHeight, AdPalette.Night, AdPalette.DarkRed);
        text.Draw(words.Advertisement, Point(layout, 24, 38), 22 * unit, AdPalette.SoftText);

        var card = Rect(screen.AdArea);
        DrawCard(screen.Ad.Creative, card, unit, time);
        DrawProgress(screen, layout);
        DrawControl(screen, words, unit);
        if (screen.Ad is RewardedAd rewarded)
        {
            var template = screen.RewardEarned ? words.RewardEarned : words.WatchToEarn;
            // Both templates receive the same arguments, so in either one {0} is the amount and
            // {1} the reward's translated name.
            var line = string.Format(CultureInfo.InvariantCulture, template, rewarded.Reward.Amount, words.RewardName(rewarded.Reward.Type));
            var size = 24 * unit;
            var at = layout.Map(new System.Drawing.RectangleF(190, 660, 900, 30));
            text.Draw(line, new Vector2(at.X + (at.Width - text.Width(line, size)) / 2, at.Y), size, screen.RewardEarned ? AdPalette.Gold : AdPalette.SoftText);
        }
    }

    private void DrawCard(HouseAd creative, Rectangle card, float unit, double time)
    {
        Raylib.DrawRectangleRec(card, AdPalette.DarkRed);
        var art = new Rectangle(card.X + 16 * unit, card.Y + 16 * unit, card.Width * 0.46f, card.Height - 32 * unit);
        // The headline's hash stays the same from frame to frame, but .NET seeds string hashes per
        // process, so it differs between runs.
        HouseAdArt.HouseAtNight(art, time, creative.Headline.GetHashCode(StringComparison.Ordinal));
        Raylib.DrawRectangleLinesEx(art, MathF.Max(1, unit), AdPalette.DimGold);
        Raylib.DrawRectangleLinesEx(card, MathF.Max(1, 3 * unit), AdPalette.Gold);

        var left = art.X + art.Width + 32 * unit;
        var width = card.X + card.Width - 32 * unit - left;
        // The body starts below the headline's last line, so a headline of one line pulls it up.
        var y = text.DrawWrapped(creative.Headline, new Vector2(left, card.Y + 60 * unit), width, 44 * unit, AdPalette.Gold, maxLines: 2);
        text.DrawWrapped(creative.Body, new Vector2(left, y + 24 * unit), width, 26 * unit, AdPalette.Text, maxLines: 5);

        var button = new Rectangle(left, card.Y + card.Height - 110 * unit, MathF.Min(width, 300 * unit), 64 * unit);
        Raylib.DrawRectangleRounded(button, 0.4f, 8, AdPalette.Gold);
        text.DrawCentred(creative.CallToAction, button, 26 * unit, AdPalette.DarkRed);
    }

    private static void DrawProgress(AdScreen screen, AdLayout layout)
    {
        var bar = Rect(layout.Map(new System.Drawing.RectangleF(190, 630, 900, 10)));
        Raylib.DrawRectangleRounded(bar, 1, 6, AdPalette.Fade(AdPalette.Disabled, 0.6f));
        // A duration of zero or less counts as finished, which also avoids dividing by zero.
        var done = screen.Duration <= 0 ? 1 : Math.Clamp(screen.Elapsed / screen.Duration, 0, 1);
        if (done > 0)
        {
            // The fill is never narrower than the bar is high, so its round ends keep their shape.
            // On a bar 900 by 10, 0.5% done would be 4.5 wide and is drawn as 10; 40% is 360.
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * done) }, 1, 6, AdPalette.Gold);
        }
    }

    private void DrawControl(AdScreen screen, AdOverlayTexts words, float unit)
    {
        var button = Rect(screen.CloseButton);
        // A rewarded ad's label hangs on the reward alone and counts down to it; any other ad
        // counts down to when it can be closed.
        var label = screen.IsRewarded
            ? screen.RewardEarned ? words.Close : string.Format(CultureInfo.InvariantCulture, words.RewardIn, screen.SecondsLeft)
            : screen.CanClose ? words.Close : string.Format(CultureInfo.InvariantCulture, words.CloseIn, screen.SecondsLeft);
        // Gold marks a control that is ready: the ad can be closed and, if it is rewarded, the
        // reward has been earned.
        var bright = screen.CanClose && (!screen.IsRewarded || screen.RewardEarned);
        Raylib.DrawRectangleRounded(button, 0.5f, 8, bright ? AdPalette.Gold : AdPalette.Fade(AdPalette.Night, 0.85f));
        Raylib.DrawRectangleRoundedLinesEx(button, 0.5f, 8, MathF.Max(1, 2 * unit), bright ? AdPalette.Gold : AdPalette.Disabled);
        // Shrinks a long label to leave 12 units free on each side, and never enlarges a short
        // one. With a unit of 1, a button 120 wide and a label 192 wide, the size is 24 * 96 / 192
        // = 12.
        var size = MathF.Min(24 * unit, 24 * unit * (button.Width - 24 * unit) / text.Width(label, 24 * unit));
        text.DrawCentred(label, button, size, bright ? AdPalette.DarkRed : AdPalette.SoftText);
    }

    private static Vector2 Point(AdLayout layout, float x, float y)
    {
        // Map takes rectangles, so a point travels as one without size.
        var mapped = layout.Map(new System.Drawing.RectangleF(x, y, 0, 0));
        return new Vector2(mapped.X, mapped.Y);
    }

    private static Rectangle Rect(System.Drawing.RectangleF area) => new(area.X, area.Y, area.Width, area.Height);
}
