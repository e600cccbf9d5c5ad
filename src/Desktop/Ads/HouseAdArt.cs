/*
 * Paints two animated pictures straight onto the current raylib frame, keeping no state between
 * calls. Positions and sizes are shares of the rectangle passed in, and shapes are laid back to
 * front, so the order of the draw calls decides what covers what. Movement comes only from sines
 * of the time: the same time, seed and rectangle give the same picture. The night scene paints its
 * backdrop first, then hands the house and the seal a common unit and an anchor point.
 */
using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>The pictures of the house advertisements, drawn with shapes: a candle, and the house at night.</summary>
internal static class HouseAdArt
{
    private static readonly Color Sky = new(18, 14, 34, 255);

    /// <summary>A lit candle standing in the box, with a flicker driven by the time.</summary>
    public static void Candle(Rectangle box, double time)
    {
        var centreX = box.X + box.Width / 2;
        var bodyWidth = box.Width * 0.22f;
        var bodyTop = box.Y + box.Height * 0.42f;
        var bodyBottom = box.Y + box.Height * 0.92f;
        // Two sines of unrelated speed multiplied keep the beat irregular; the product stays
        // within -1 and 1, so the factor runs from 0.92 to 1.08.
        var flicker = 1 + 0.08f * MathF.Sin((float)time * 11) * MathF.Sin((float)time * 3.7f);
        var flameCentre = new Vector2(centreX, bodyTop - box.Height * 0.14f);

        // The glow goes first so that the candle stands in front of it. Centred 0.28 of the height
        // down with a radius near 0.42, it reaches above the box.
        Raylib.DrawCircleGradient((int)flameCentre.X, (int)flameCentre.Y, box.Height * 0.42f * flicker, AdPalette.Fade(AdPalette.Flame, 0.35f), AdPalette.Fade(AdPalette.Flame, 0));
        Raylib.DrawRectangleRec(new Rectangle(centreX - bodyWidth / 2, bodyTop, bodyWidth, bodyBottom - bodyTop), AdPalette.Candle);
        Raylib.DrawEllipse((int)centreX, (int)bodyTop, bodyWidth / 2, bodyWidth * 0.18f, new Color(250, 244, 226, 255));
        // The wick ends 0.06 of the height above the body, inside the flame, which is drawn next
        // and hides its tip.
        Raylib.DrawLineEx(new Vector2(centreX, bodyTop), new Vector2(centreX, bodyTop - box.Height * 0.06f), MathF.Max(1, box.Height * 0.02f), AdPalette.House);
        Raylib.DrawEllipse((int)flameCentre.X, (int)flameCentre.Y, box.Width * 0.07f * flicker, box.Height * 0.13f * flicker, AdPalette.Flame);
        Raylib.DrawEllipse((int)flameCentre.X, (int)(flameCentre.Y + box.Height * 0.03f), box.Width * 0.035f, box.Height * 0.07f, AdPalette.FlameCore);
        Raylib.DrawRectangleRec(new Rectangle(centreX - bodyWidth * 0.9f, bodyBottom, bodyWidth * 1.8f, box.Height * 0.05f), AdPalette.DimGold);
    }

    /// <summary>A moonlit house with lit windows above a ritual seal glowing on the ground.</summary>
    public static void HouseAtNight(Rectangle area, double time, int seed)
    {
        Raylib.DrawRectangleGradientV((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, Sky, AdPalette.DeepRed);
        DrawStars(area, seed);
        // One unit is a hundredth of the height, so house, moon and seal keep their proportions
        // however wide the area is.
        var unit = area.Height / 100;
        var moon = new Vector2(area.X + area.Width * 0.74f, area.Y + area.Height * 0.22f);
        Raylib.DrawCircleV(moon, 10 * unit, AdPalette.Moon);

        // The crescent's shadow takes the sky's colour at its height; the glow goes over both.
        var shadow = moon + new Vector2(3.5f * unit, -2 * unit);
        Raylib.DrawCircleV(shadow, 8.5f * unit, Lerp(Sky, AdPalette.DeepRed, (shadow.Y - area.Y) / area.Height));
        Raylib.DrawCircleGradient((int)moon.X, (int)moon.Y, 22 * unit, AdPalette.Fade(AdPalette.Moon, 0.25f), AdPalette.Fade(AdPalette.Moon, 0));

        var ground = area.Y + area.Height * 0.78f;
        Raylib.DrawRectangleRec(new Rectangle(area.X, ground, area.Width, area.Y + area.Height - ground), AdPalette.House);
        // House and ground share one colour and merge into a single silhouette.
        DrawHouse(new Vector2(area.X + area.Width * 0.42f, ground), unit, time);
        DrawSeal(new Vector2(area.X + area.Width * 0.5f, ground + (area.Y + area.Height - ground) / 2), unit, time);
    }

    private static void DrawHouse(Vector2 foot, float unit, double time)
    {
        var width = 44 * unit;
        var height = 30 * unit;
        var left = foot.X - width / 2;
        var top = foot.Y - height;
        Raylib.DrawRectangleRec(new Rectangle(left, top, width, height), AdPalette.House);
        // raylib expects the corners counter-clockwise: apex, left, right. In the other order the
        // roof would be culled.
        Raylib.DrawTriangle(new Vector2(foot.X, top - 18 * unit), new Vector2(left - 4 * unit, top), new Vector2(left + width + 4 * unit, top), AdPalette.House);
        Raylib.DrawRectangleRec(new Rectangle(left + width * 0.72f, top - 20 * unit, 5 * unit, 12 * unit), AdPalette.House);
        var glow = 0.75f + 0.25f * MathF.Sin((float)time * 2.3f);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Dark where row plus column leaves 1: the middle window above and the left one
                // below, so four of six are lit.
                var lit = (row + column) % 3 != 1;
                var window = new Rectangle(left + (6 + column * 13) * unit, top + (5 + row * 12) * unit, 6 * unit, 7 * unit);
                Raylib.DrawRectangleRec(window, lit ? AdPalette.Fade(AdPalette.Window, glow) : new Color(34, 28, 40, 255));
            }
        }
    }

    private static void DrawSeal(Vector2 centre, float unit, double time)
    {
        var radius = 7 * unit;
        var pulse = 0.6f + 0.4f * MathF.Sin((float)time * 1.7f);
        var colour = AdPalette.Fade(AdPalette.Gold, pulse);
        Raylib.DrawRing(centre, radius - unit * 0.6f, radius, 0, 360, 48, colour);
        for (var i = 0; i < 5; i++)
        {
            // Joining every second corner draws the star: 0-2, 2-4, 4-6, 6-8, 8-10. Steps past 4
            // wrap round the circle, so 10 is corner 0 again and the figure closes.
            var from = PentagramPoint(centre, radius, i * 2);
            var to = PentagramPoint(centre, radius, i * 2 + 2);
            Raylib.DrawLineEx(from, to, MathF.Max(1, unit * 0.5f), colour);
        }
    }

    private static Vector2 PentagramPoint(Vector2 centre, float radius, int step)
    {
        // Starts at the top, since y grows downwards, and goes 72 degrees clockwise a step.
        var angle = -MathF.PI / 2 + step * MathF.Tau / 5;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>
    /// Expects t from 0 to 1, as the byte casts do not clamp; the result is opaque.
    /// </summary>
    private static Color Lerp(Color from, Color to, float t) => new(
        (byte)(from.R + (to.R - from.R) * t), (byte)(from.G + (to.G - from.G) * t), (byte)(from.B + (to.B - from.B) * t), (byte)255);

    private static void DrawStars(Rectangle area, int seed)
    {
        // Reseeding on each call repeats the same sequence, so the stars stand still from frame to
        // frame. Each star takes four numbers in turn (x, y, size, opacity); adding or reordering
        // a draw moves the whole sky.
        var random = new Random(seed);
        for (var i = 0; i < 40; i++)
        {
            var star = new Vector2(area.X + (float)random.NextDouble() * area.Width, area.Y + (float)random.NextDouble() * area.Height * 0.6f);
            Raylib.DrawCircleV(star, 1 + (float)random.NextDouble() * 1.2f, AdPalette.Fade(AdPalette.Moon, 0.3f + (float)random.NextDouble() * 0.6f));
        }
    }
}
