using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>What the house's surfaces turn into as the night possesses them.</summary>
public static class PossessedMaterials
{
    /// <summary>The surface overgrown with veined red flesh, keeping a little of its own tint.</summary>
    public static Material Veined(string name, Material surface) =>
        new(name, Color.Lerp(surface.Color, new Color(0.9f, 0.3f, 0.28f), 0.6f), HouseTextures.Veins) { TextureTileSize = surface.TextureTileSize };
}
