using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Scenes.Arena;

/// <summary>
/// The arena's two-floor house. Ground floor (top at y 0) from x −12 to 4 and z −16 to 2: a hall in
/// the north, the hunter's room in the south-east behind a wall with a doorway, a free-standing wall
/// to hide behind, and a cellar under the gallery. The gallery (top at y 3) covers x −12 to −5,
/// z −16 to −8 and is reached by a staircase along the west hall.
/// </summary>
internal static class ArenaHouse
{
    public const float UpperFloor = 3f;
    private const float Wall = 0.2f;
    private const float Storey = 3f;
    private const float RailHeight = 1f;

    public static SceneObject Build(World world, HouseMaterials materials)
    {
        var house = world.CreateObject("House");
        var (wallpaper, plaster, floor, wood) = materials;

        Box(world, house, "GroundFloor", new Vector3(-4, -0.1f, -7), new Vector3(16.4f, 0.2f, 18.4f), floor).Layer = Layers.Floor;
        Box(world, house, "Gallery", new Vector3(-8.5f, UpperFloor - 0.1f, -12), new Vector3(7, 0.2f, 8), floor).Layer = Layers.Floor;

        var outer = Storey * 2 + 0.4f;
        Box(world, house, "WallWest", new Vector3(-12.1f, outer / 2, -7), new Vector3(Wall, outer, 18.4f), wallpaper);
        Box(world, house, "WallEast", new Vector3(4.1f, outer / 2, -7), new Vector3(Wall, outer, 18.4f), wallpaper);
        Box(world, house, "WallSouth", new Vector3(-4, outer / 2, -16.1f), new Vector3(16.4f, outer, Wall), wallpaper);
        Box(world, house, "WallNorth", new Vector3(-4, outer / 2, 2.1f), new Vector3(16.4f, outer, Wall), wallpaper);

        // Between the hall and the hunter's room: a wall at z −5 with a doorway from x 1 to 2.2.
        Box(world, house, "RoomWallWest", new Vector3(-2, Storey / 2, -5), new Vector3(6, Storey, Wall), plaster);
        Box(world, house, "RoomWallEast", new Vector3(3.1f, Storey / 2, -5), new Vector3(1.8f, Storey, Wall), plaster);
        Box(world, house, "RoomLintel", new Vector3(1.6f, 2.6f, -5), new Vector3(1.2f, 0.8f, Wall), plaster);

        // The cellar under the gallery opens on the hunter's room through a doorway from z −13 to −11.8.
        Box(world, house, "CellarWallSouth", new Vector3(-5, UpperFloor / 2, -14.5f), new Vector3(Wall, UpperFloor, 3), plaster);
        Box(world, house, "CellarWallNorth", new Vector3(-5, UpperFloor / 2, -9.9f), new Vector3(Wall, UpperFloor, 3.8f), plaster);
        Box(world, house, "CellarLintel", new Vector3(-5, 2.5f, -12.4f), new Vector3(Wall, 1f, 1.2f), plaster);

        Box(world, house, "HideWall", new Vector3(0, 1.25f, -12), new Vector3(4, 2.5f, Wall), plaster);
        Box(world, house, "GalleryWall", new Vector3(-9.5f, UpperFloor + 1.25f, -12), new Vector3(5, 2.5f, Wall), wallpaper);

        // Railings keep the gallery's open edges; the staircase arrives between x −7 and −5.5.
        Box(world, house, "RailNorth", new Vector3(-9.5f, UpperFloor + RailHeight / 2, -8.1f), new Vector3(5, RailHeight, 0.1f), wood);
        Box(world, house, "RailEast", new Vector3(-5.05f, UpperFloor + RailHeight / 2, -12), new Vector3(0.1f, RailHeight, 8), wood);

        BuildStairs(world, house, wood);
        NameRooms(world, house);
        return house;
    }

    private static void NameRooms(World world, SceneObject house)
    {
        RoomArea.Add(world, house, ("Hall", "Salão"), new Vector3(-12, 0, -5), new Vector3(4, Storey, 2));
        RoomArea.Add(world, house, ("Hunter's room", "Quarto do caçador"), new Vector3(-5, 0, -16), new Vector3(4, Storey, -5));
        RoomArea.Add(world, house, ("Cellar", "Porão"), new Vector3(-12, 0, -16), new Vector3(-5, UpperFloor, -8));
        RoomArea.Add(world, house, ("Gallery", "Galeria"), new Vector3(-12, UpperFloor, -12), new Vector3(-5, UpperFloor + Storey, -8));
        RoomArea.Add(world, house, ("Back room", "Quarto dos fundos"), new Vector3(-12, UpperFloor, -16), new Vector3(-5, UpperFloor + Storey, -12));
    }

    /// <summary>Fifteen steps of 0.2 m rising towards −z from the hall to the gallery.</summary>
    private static void BuildStairs(World world, SceneObject house, Material wood)
    {
        const int steps = 15;
        const float rise = UpperFloor / steps;
        const float tread = 0.4f;
        for (var i = 0; i < steps; i++)
        {
            var top = rise * (i + 1);
            Box(world, house, $"Step{i + 1}", new Vector3(-6.25f, top / 2, -2 - tread * i - tread / 2), new Vector3(1.5f, top, tread), wood);
        }
    }

    private static SceneObject Box(World world, SceneObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Blocks.Box(world, parent, name, center, size, material);
}
