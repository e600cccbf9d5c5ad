namespace NightSeal.Engine.UI;

/// <summary>A picture for images: straight RGBA bytes, row by row from the top left. Immutable once made.</summary>
public sealed class Sprite
{
    private readonly byte[] _pixels;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} sprite needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = (byte[])rgba.Clone();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    public override string ToString() => Name;
}
