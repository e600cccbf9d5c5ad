using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>What the house's surfaces turn into as the night possesses them.</summary>
public static class PossessedMaterials
{
    /// <summary>How far the flesh darkens at the low of its slow throb.</summary>
    public const float ThrobDepth = 0.4f;

    /// <summary>The surface overgrown with veined red flesh, keeping a little of its own tint, throbbing
    /// slowly like something alive.</summary>
    public static Material Veined(string name, Material surface) =>
        new(name, Color.Lerp(surface.Color, new Color(0.9f, 0.3f, 0.28f), 0.6f), HouseTextures.Veins)
        {
            TextureTileSize = surface.TextureTileSize,
            PulseDepth = ThrobDepth,
        };
}
