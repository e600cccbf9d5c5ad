namespace NightSeal.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional main texture multiplied with it, whether it glows
/// (emissive surfaces ignore lighting and fog: lamp shades, flames, eyes) and whether its light is
/// worked out per vertex instead of per pixel, and whether it throbs. Renderers share materials; changing one changes every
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

    /// <summary>How far the surface darkens at the low of a slow throb, from 0 (steady) to 1 (black);
    /// one throb every <see cref="PulseSeconds"/> of game time, so a paused game holds it.</summary>
    public float PulseDepth { get; set; }

    public float PulseSeconds { get; set; } = 3f;

    /// <summary>The share of its colour the surface shows at this game time: 1 for a steady one.</summary>
    public float BrightnessAt(double time)
    {
        var depth = Math.Clamp(PulseDepth, 0f, 1f);
        if (depth == 0f || !(PulseSeconds > 0f))
        {
            return 1f;
        }

        var phase = (float)(time % PulseSeconds / PulseSeconds);
        return 1f - (depth * 0.5f * (1f - MathF.Cos(phase * MathF.Tau)));
    }

    public override string ToString() => Name;
}
