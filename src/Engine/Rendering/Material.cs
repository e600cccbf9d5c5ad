namespace NightSeal.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional main texture multiplied with it, whether it glows
/// (emissive surfaces ignore lighting and fog: lamp shades, flames, eyes) and whether its light is
/// worked out per vertex instead of per pixel. Renderers share materials; changing one changes every
/// surface that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    public bool Emissive { get; set; }

    /// <summary>
    /// Lit at the corners of its geometry and blended across, without sheen: much cheaper to draw on
    /// large surfaces, with softer light. What the walls wear on low quality. A glowing material
    /// ignores it.
    /// </summary>
    public bool VertexLit { get; set; }

    /// <summary>World units one repeat of the main texture covers on static geometry.</summary>
    public float TextureTileSize { get; set; } = 1f;

    public override string ToString() => Name;
}
