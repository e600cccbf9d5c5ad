using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>The title screen's television pictures: snow, the blue of a tape playing, and the seal that stands for the game's name.</summary>
public static class MenuTextures
{
    /// <summary>The set before a tape plays: grey snow with the rolling bands of a bad signal.</summary>
    public static Texture Snow() => new TexturePainter(160, 120, seed: 61).Fill(static (u, v) =>
    {
        var grain = Hash(u, v);
        var band = MathF.Sin(v * 9f) > 0.85f ? 0.25f : 0f;
        var tone = 0.15f + (0.55f * grain) + band;
        return new Color(tone, tone, tone * 1.05f);
    }).ToTexture("TvSnow");

    /// <summary>A tape's blue screen, darker at the edges as an old tube is.</summary>
    public static Texture BlueScreen() => new TexturePainter(160, 120, seed: 62).Fill(static (u, v) =>
    {
        var edge = 1f - (0.6f * MathF.Pow(MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) * 2f, 3f));
        var scanline = (int)(v * 120) % 2 == 0 ? 1f : 0.85f;
        var light = edge * scanline;
        return new Color(0.08f * light, 0.12f * light, 0.55f * light);
    }).ToTexture("TvBlue");

    /// <summary>The seal: a ring round a five-pointed star in blood red, on black.</summary>
    public static Texture Seal() => new TexturePainter(128, 128, seed: 63).Fill(static (u, v) =>
        OnSeal(u, v) ? new Color(0.8f, 0.1f, 0.08f) : new Color(0.02f, 0.01f, 0.01f)).ToTexture("SealLogo");

    /// <summary>Whether a point of a square picture (0..1 each way) lies on the seal's ring or its star.</summary>
    public static bool OnSeal(float u, float v)
    {
        var (x, y) = ((u - 0.5f) * 2f, (v - 0.5f) * 2f);
        var radius = MathF.Sqrt((x * x) + (y * y));
        var ring = MathF.Abs(radius - 0.84f) < 0.08f;
        var star = StarLines(x, y) < 0.07f && radius < 0.8f;
        return ring || star;
    }

    /// <summary>Distance to the nearest of the five lines joining every second point of a pentagon.</summary>
    private static float StarLines(float x, float y)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var a = Point(i);
            var b = Point(i + 2);
            var (dx, dy) = (b.X - a.X, b.Y - a.Y);
            var t = Math.Clamp((((x - a.X) * dx) + ((y - a.Y) * dy)) / ((dx * dx) + (dy * dy)), 0, 1);
            var (cx, cy) = (a.X + (t * dx) - x, a.Y + (t * dy) - y);
            nearest = MathF.Min(nearest, MathF.Sqrt((cx * cx) + (cy * cy)));
        }

        return nearest;
    }

    private static (float X, float Y) Point(int index)
    {
        var angle = (-MathF.PI / 2) + (index * MathF.Tau / 5);
        return (0.78f * MathF.Cos(angle), 0.78f * MathF.Sin(angle));
    }

    private static float Hash(float u, float v)
    {
        var h = MathF.Sin((u * 12.9898f) + (v * 78.233f)) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
