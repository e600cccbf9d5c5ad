using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Building;

/// <summary>
/// The interface's pictures, painted from simple shapes: the interact button's hand, eye and
/// wardrobe, the incense icon lit and spent, the touch pause button, and an empty inventory slot.
/// </summary>
public static class Icons
{
    private const int Size = 128;
    private static readonly Color Ink = new(0.93f, 0.88f, 0.78f);
    private static readonly Color Ember = new(1f, 0.55f, 0.2f);

    /// <summary>An open hand: a palm and four fingers with a thumb, for picking things up.</summary>
    public static Sprite Hand() => Paint("HandIcon", (x, y) =>
    {
        var palm = RoundBox(x - 0.5f, y - 0.62f, 0.2f, 0.17f, 0.07f);
        var fingers = MathF.Min(
            MathF.Min(Capsule(x, y, 0.35f, 0.5f, 0.35f, 0.22f, 0.05f), Capsule(x, y, 0.45f, 0.48f, 0.45f, 0.14f, 0.05f)),
            MathF.Min(Capsule(x, y, 0.55f, 0.48f, 0.55f, 0.16f, 0.05f), Capsule(x, y, 0.65f, 0.5f, 0.65f, 0.26f, 0.05f)));
        var thumb = Capsule(x, y, 0.3f, 0.7f, 0.17f, 0.5f, 0.055f);
        return Fill(MathF.Min(palm, MathF.Min(fingers, thumb)), Ink);
    });

    /// <summary>An eye with its pupil, for reading letters and looking closer.</summary>
    public static Sprite Eye() => Paint("EyeIcon", (x, y) =>
    {
        var dx = x - 0.5f;
        var dy = y - 0.5f;
        // Two circles cut each other into the almond of an eye.
        var almond = MathF.Max(Circle(dx, dy + 0.32f, 0.5f), Circle(dx, dy - 0.32f, 0.5f));
        var rim = MathF.Abs(almond) - 0.025f;
        var pupil = Circle(dx, dy, 0.1f);
        return Fill(MathF.Min(rim, pupil), Ink);
    });

    /// <summary>A wardrobe with its doors ajar, for hiding.</summary>
    public static Sprite Wardrobe() => Paint("HideIcon", (x, y) =>
    {
        var body = MathF.Abs(RoundBox(x - 0.5f, y - 0.52f, 0.26f, 0.38f, 0.02f)) - 0.025f;
        var seam = MathF.Max(MathF.Abs(x - 0.5f) - 0.015f, MathF.Abs(y - 0.52f) - 0.36f);
        var knobs = MathF.Min(Circle(x - 0.44f, y - 0.52f, 0.03f), Circle(x - 0.56f, y - 0.52f, 0.03f));
        return Fill(MathF.Min(body, MathF.Min(seam, knobs)), Ink);
    });

    /// <summary>A stick of incense in its holder with a glowing tip and a curl of smoke; grey and unlit when spent.</summary>
    public static Sprite Incense(bool lit) => Paint(lit ? "IncenseIcon" : "IncenseEmptyIcon", (x, y) =>
    {
        var stick = Capsule(x, y, 0.5f, 0.82f, 0.5f, 0.38f, 0.025f);
        var holder = RoundBox(x - 0.5f, y - 0.85f, 0.2f, 0.04f, 0.02f);
        var body = Fill(MathF.Min(stick, holder), lit ? Ink : Ink.WithAlpha(0.45f));
        if (!lit)
        {
            return body;
        }

        var tip = Fill(Circle(x - 0.5f, y - 0.36f, 0.04f), Ember);
        var smoke = MathF.Abs(x - 0.5f - (0.08f * MathF.Sin(y * 18f))) - 0.015f;
        var curl = Fill(MathF.Max(smoke, MathF.Abs(y - 0.2f) - 0.14f), new Color(0.8f, 0.8f, 0.85f, 0.6f));
        return Over(tip, Over(body, curl));
    });

    /// <summary>A padlock: a shackle over a body with a keyhole, for a tip not yet revealed.</summary>
    public static Sprite Lock() => Paint("LockIcon", (x, y) =>
    {
        var shackle = MathF.Max(MathF.Abs(Circle(x - 0.5f, y - 0.42f, 0.17f)) - 0.04f, y - 0.45f);
        var legs = MathF.Min(Capsule(x, y, 0.33f, 0.42f, 0.33f, 0.52f, 0.04f), Capsule(x, y, 0.67f, 0.42f, 0.67f, 0.52f, 0.04f));
        var body = RoundBox(x - 0.5f, y - 0.68f, 0.26f, 0.19f, 0.04f);
        var keyhole = MathF.Min(Circle(x - 0.5f, y - 0.64f, 0.05f), Capsule(x, y, 0.5f, 0.64f, 0.5f, 0.76f, 0.025f));
        return Fill(MathF.Min(MathF.Max(body, -keyhole), MathF.Min(shackle, legs)), Ink);
    });

    /// <summary>A chevron pointing left or right; dim where there is no page further that way.</summary>
    public static Sprite Arrow(bool pointsRight, bool active) => Paint($"Arrow{(pointsRight ? "Right" : "Left")}{(active ? string.Empty : "Dim")}", (x, y) =>
    {
        var across = pointsRight ? x : 1 - x;
        var chevron = MathF.Min(Capsule(across, y, 0.36f, 0.2f, 0.66f, 0.5f, 0.07f), Capsule(across, y, 0.66f, 0.5f, 0.36f, 0.8f, 0.07f));
        return Fill(chevron, active ? Ink : Ink.WithAlpha(0.25f));
    });

    /// <summary>Two upright bars on a dim disc, the on-screen button that pauses touch play.</summary>
    public static Sprite Pause() => Paint("PauseIcon", (x, y) =>
    {
        var bars = MathF.Min(RoundBox(x - 0.4f, y - 0.5f, 0.06f, 0.2f, 0.03f), RoundBox(x - 0.6f, y - 0.5f, 0.06f, 0.2f, 0.03f));
        return Over(Fill(bars, Ink), Fill(Circle(x - 0.5f, y - 0.5f, 0.46f), new Color(0.05f, 0.04f, 0.05f, 0.55f)));
    });

    /// <summary>An empty slot of the inventory row: a dark tile with a faint border.</summary>
    public static Sprite EmptySlot() => Sprites.Frame("EmptySlot", new Color(0.05f, 0.04f, 0.05f, 0.55f), new Color(0.55f, 0.5f, 0.45f, 0.6f), 84, 84, 2);

    private static Sprite Paint(string name, Func<float, float, Color> paint) => Sprites.Pattern(name, Size, Size, paint);

    /// <summary>A shape's colour from its signed distance, with a pixel of soft edge.</summary>
    private static Color Fill(float distance, Color color) =>
        color.WithAlpha(color.A * Math.Clamp(0.5f - (distance * Size), 0f, 1f));

    private static Color Over(Color top, Color below)
    {
        var alpha = top.A + (below.A * (1 - top.A));
        if (alpha <= 0)
        {
            return Color.Clear;
        }

        var blend = Vector3.Lerp(new Vector3(below.R, below.G, below.B) * below.A * (1 - top.A) / alpha, new Vector3(top.R, top.G, top.B), top.A / alpha);
        return new Color(blend.X, blend.Y, blend.Z, alpha);
    }

    private static float Circle(float dx, float dy, float radius) => MathF.Sqrt((dx * dx) + (dy * dy)) - radius;

    private static float RoundBox(float dx, float dy, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Abs(dx) - halfWidth + radius;
        var qy = MathF.Abs(dy) - halfHeight + radius;
        var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    private static float Capsule(float x, float y, float ax, float ay, float bx, float by, float radius)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var t = Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / ((dx * dx) + (dy * dy)), 0, 1);
        return Circle(ax + (t * dx) - x, ay + (t * dy) - y, radius);
    }
}
