using NightSeal.Content.Imaging;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Building;

/// <summary>Small pictures painted in code for the interface: gradients, discs, ticks and frames.</summary>
public static class Sprites
{
    /// <summary>A vertical gradient from the top colour to the bottom one.</summary>
    public static Sprite Gradient(string name, Color top, Color bottom, int width = 4, int height = 128) =>
        Pattern(name, width, height, (_, y) => Color.Lerp(top, bottom, y));

    /// <summary>A soft-edged disc on a transparent ground.</summary>
    public static Sprite Disc(string name, Color color, int size = 64) =>
        Pattern(name, size, size, (x, y) =>
        {
            var distance = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f)) * 2;
            return color.WithAlpha(color.A * Math.Clamp((1 - distance) * size / 4, 0, 1));
        });

    /// <summary>A tick mark, thick enough to read at small sizes.</summary>
    public static Sprite Check(string name, Color color, int size = 48) =>
        Pattern(name, size, size, (x, y) =>
        {
            var distance = MathF.Min(DistanceToSegment(x, y, 0.15f, 0.5f, 0.4f, 0.78f), DistanceToSegment(x, y, 0.4f, 0.78f, 0.85f, 0.2f));
            return color.WithAlpha(Math.Clamp((0.09f - distance) * size / 2, 0, 1));
        });

    /// <summary>A rectangle with a lighter border, for panels and slots.</summary>
    /// <remarks>Paint it at the size it is shown, so the border keeps its width.</remarks>
    public static Sprite Frame(string name, Color fill, Color border, int width, int height, int borderWidth = 2) =>
        Pattern(name, width, height, (x, y) =>
        {
            var px = (int)(x * width);
            var py = (int)(y * height);
            var onBorder = px < borderWidth || py < borderWidth || px >= width - borderWidth || py >= height - borderWidth;
            return onBorder ? border : fill;
        });

    /// <summary>Any picture painted by a function of the point (0..1 each way), for overlays made of repeating shapes.</summary>
    public static Sprite Pattern(string name, int width, int height, Func<float, float, Color> paint) =>
        new(new TexturePainter(width, height, seed: 0).Fill(paint).ToTexture(name));

    /// <summary>An opaque picture painted as an RGB image (a map), to show pixel for pixel.</summary>
    public static Sprite Picture(string name, RgbImage picture)
    {
        var rgba = new byte[picture.Width * picture.Height * 4];
        for (var y = 0; y < picture.Height; y++)
        {
            var row = picture.Row(y);
            var start = y * picture.Width * 4;
            for (var x = 0; x < picture.Width; x++)
            {
                row.Slice(x * 3, 3).CopyTo(rgba.AsSpan(start + (x * 4)));
                rgba[start + (x * 4) + 3] = byte.MaxValue;
            }
        }

        return new Sprite(name, picture.Width, picture.Height, rgba);
    }

    private static float DistanceToSegment(float x, float y, float ax, float ay, float bx, float by)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        var (cx, cy) = (ax + t * dx - x, ay + t * dy - y);
        return MathF.Sqrt(cx * cx + cy * cy);
    }
}
