namespace NightSeal.Engine.Rendering;

/// <summary>
/// A picture in memory: rows from the top, 4 bytes (red, green, blue, alpha) per pixel.
/// The pixels are fixed once made; the renderer uploads each texture once and reuses it.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Smooth sampling with mipmaps; off for pixel-art pictures that must stay crisp.</summary>
    public bool Smooth { get; init; } = true;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => Name;
}
