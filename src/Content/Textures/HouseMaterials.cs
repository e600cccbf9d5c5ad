using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>The house's own surfaces, in the tints its rooms are built with; a scene makes one set and shares it.</summary>
public sealed record HouseMaterials(Material Wallpaper, Material Plaster, Material Floor, Material Wood)
{
    public static HouseMaterials Create() => new(
        new Material("Wallpaper", new Color(0.55f, 0.5f, 0.45f), HouseTextures.Wallpaper),
        new Material("Plaster", new Color(0.6f, 0.58f, 0.55f), HouseTextures.Plaster),
        new Material("Floorboards", new Color(0.5f, 0.4f, 0.3f), HouseTextures.Floorboards) { TextureTileSize = 2f },
        new Material("DarkWood", new Color(0.35f, 0.25f, 0.18f), HouseTextures.DarkWood));
}
