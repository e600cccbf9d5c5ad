using NightSeal.Engine.Rendering;

namespace NightSeal.Engine.UI;

/// <summary>A picture for images: a texture shown whole, stretched over the image's rectangle.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
    }

    /// <summary>A sprite of its own texture: straight RGBA bytes, row by row from the top left.</summary>
    public Sprite(string name, int width, int height, byte[] rgba)
        : this(new Texture(name, width, height, rgba))
    {
    }

    public Texture Texture { get; }

    public string Name => Texture.Name;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public override string ToString() => Name;
}
