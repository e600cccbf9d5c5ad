/*
 * Reads a flat, row-by-row pixel array by x and y, derives the height from its length, and strips
 * alpha from colours for comparison.
 */
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>The pixels of a frame, top row first.</summary>
internal sealed class Screenshot(Color[] pixels, int width)
{
    public IReadOnlyList<Color> Pixels => pixels;

    public int Width => width;

    public int Height => pixels.Length / width;

    public Color this[int x, int y] => pixels[y * width + x];

    public static (int R, int G, int B) Rgb(Color color) => (color.R, color.G, color.B);
}
