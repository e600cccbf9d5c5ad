using System.Numerics;

namespace NightSeal.Content.Imaging;

/// <summary>
/// A picture of opaque pixels, three bytes each, rows top to bottom, with the few fills a plan drawing
/// needs. A shape covers the pixels whose centres lie inside it; whatever falls off the picture is clipped.
/// </summary>
public sealed class RgbImage
{
    private readonly byte[] _pixels;

    public RgbImage(int width, int height, Rgb background)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 3];
        FillRectangle(0, 0, width, height, background);
    }

    public int Width { get; }

    public int Height { get; }

    public Rgb this[int x, int y]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
            var i = Offset(x, y);
            return new Rgb(_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    /// <summary>One row's bytes, red, green, blue per pixel from the left.</summary>
    public ReadOnlySpan<byte> Row(int y) => _pixels.AsSpan(Offset(0, y), Width * 3);

    public void FillRectangle(int x, int y, int width, int height, Rgb color)
    {
        var left = Math.Max(x, 0);
        var right = Math.Min(x + width, Width);
        for (var row = Math.Max(y, 0); row < Math.Min(y + height, Height); row++)
        {
            FillSpan(row, left, right, color);
        }
    }

    /// <summary>A simple polygon (convex or not), by the even-odd rule, in pixel coordinates.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> corners, Rgb color)
    {
        if (corners.Count < 3)
        {
            return;
        }

        var top = Math.Max((int)MathF.Floor(corners.Min(c => c.Y)), 0);
        var bottom = Math.Min((int)MathF.Ceiling(corners.Max(c => c.Y)), Height);
        var crossings = new List<float>();
        for (var row = top; row < bottom; row++)
        {
            var y = row + 0.5f;
            crossings.Clear();
            for (var i = 0; i < corners.Count; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Count];
                if ((a.Y <= y) != (b.Y <= y))
                {
                    crossings.Add(a.X + ((y - a.Y) * (b.X - a.X) / (b.Y - a.Y)));
                }
            }

            crossings.Sort();
            for (var i = 0; i + 1 < crossings.Count; i += 2)
            {
                FillSpan(row, Math.Max(FirstCentreFrom(crossings[i]), 0), Math.Min(FirstCentreFrom(crossings[i + 1]), Width), color);
            }
        }
    }

    /// <summary>A disc, or a ring when <paramref name="hole"/> is above 0.</summary>
    public void FillCircle(Vector2 centre, float radius, Rgb color, float hole = 0f)
    {
        for (var row = Math.Max((int)MathF.Floor(centre.Y - radius), 0); row < Math.Min((int)MathF.Ceiling(centre.Y + radius), Height); row++)
        {
            var dy = row + 0.5f - centre.Y;
            var outer = Reach(radius, dy);
            if (outer < 0f)
            {
                continue;
            }

            var inner = Reach(hole, dy);
            if (inner <= 0f)
            {
                FillSpan(row, Math.Max(FirstCentreFrom(centre.X - outer), 0), Math.Min(FirstCentreFrom(centre.X + outer), Width), color);
                continue;
            }

            FillSpan(row, Math.Max(FirstCentreFrom(centre.X - outer), 0), Math.Min(FirstCentreFrom(centre.X - inner), Width), color);
            FillSpan(row, Math.Max(FirstCentreFrom(centre.X + inner), 0), Math.Min(FirstCentreFrom(centre.X + outer), Width), color);
        }
    }

    /// <summary>Half the width of a circle's chord at this height above its centre; negative when the row misses it.</summary>
    private static float Reach(float radius, float dy) => radius * radius >= dy * dy ? MathF.Sqrt((radius * radius) - (dy * dy)) : -1f;

    /// <summary>The first pixel whose centre lies at or right of x.</summary>
    private static int FirstCentreFrom(float x) => (int)MathF.Ceiling(x - 0.5f);

    /// <summary>Sets the first pixel and copies what is set onto the rest, doubling each time: whole maps get painted while a menu opens.</summary>
    private void FillSpan(int row, int from, int to, Rgb color)
    {
        if (to <= from)
        {
            return;
        }

        var span = _pixels.AsSpan(Offset(from, row), (to - from) * 3);
        span[0] = color.R;
        span[1] = color.G;
        span[2] = color.B;
        for (var set = 3; set < span.Length; set *= 2)
        {
            span[..Math.Min(set, span.Length - set)].CopyTo(span[set..]);
        }
    }

    private int Offset(int x, int y) => ((y * Width) + x) * 3;
}
