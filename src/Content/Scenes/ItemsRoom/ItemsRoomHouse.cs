using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Content.Scenes.ItemsRoom;

/// <summary>
/// The items room: a hall from x −12.5 to 1.5 and z −17 to −7 (floor top at y 0), walls that the
/// night possesses, lamps, and the two hiding places where their spots' cameras stand: the curtain of
/// "Down Toilet" across an alcove in the east wall, the wardrobe of "Maid Bedroom" in the west corner.
/// </summary>
public static class ItemsRoomHouse
{
    public const string CurtainSpot = "Down Toilet";
    public const string WardrobeSpot = "Maid Bedroom";

    /// <summary>High enough that a player standing at the game over's fixed place, made for the house's upper floor
    /// (3.46 over the floor), fits under the ceiling: one who lost a life drops to the floor instead of being
    /// pushed out onto the roof.</summary>
    private const float Height = 5.5f;
    private const float Wall = 0.2f;

    /// <summary>The room's root and its possession, which the stages drive.</summary>
    public sealed record Shell(SceneObject Root, PossessedHouseTransformation Possession);

    public static Shell Build(World world)
    {
        var root = world.CreateObject("ItemsRoom");
        var (wallpaper, plaster, floor, wood) = HouseMaterials.Create();
        var cloth = new Material("CurtainCloth", new Color(0.42f, 0.06f, 0.07f));

        Blocks.Box(world, root, "Floor", new Vector3(-5.5f, -0.1f, -12), new Vector3(14.4f, 0.2f, 10.4f), floor).Layer = Layers.Floor;
        Blocks.Box(world, root, "Ceiling", new Vector3(-5.5f, Height + 0.1f, -12), new Vector3(14.4f, 0.2f, 10.4f), plaster).Layer = Layers.Floor;
        SceneObject[] walls =
        [
            Blocks.Box(world, root, "WallWest", new Vector3(-12.6f, Height / 2, -12), new Vector3(Wall, Height, 10.4f), wallpaper),
            Blocks.Box(world, root, "WallNorth", new Vector3(-5.5f, Height / 2, -6.9f), new Vector3(14.4f, Height, Wall), wallpaper),
            Blocks.Box(world, root, "WallSouth", new Vector3(-5.5f, Height / 2, -17.1f), new Vector3(14.4f, Height, Wall), wallpaper),
            // The east wall stands back behind the alcove the curtain closes.
            Blocks.Box(world, root, "WallEastNorth", new Vector3(1.6f, Height / 2, -10.35f), new Vector3(Wall, Height, 6.9f), wallpaper),
            Blocks.Box(world, root, "WallEastSouth", new Vector3(1.6f, Height / 2, -16.3f), new Vector3(Wall, Height, 1.6f), wallpaper),
            Blocks.Box(world, root, "Alcove", new Vector3(1.0f, Height / 2, -14.6f), new Vector3(Wall, Height, 1.8f), plaster),
            Blocks.Box(world, root, "Pillar", new Vector3(-6, Height / 2, -13), new Vector3(0.5f, Height, 0.5f), plaster),
        ];

        Props.HidingPlace(world, root, CurtainSpot, new Vector3(-0.25f, 1.15f, -14.3f), new Vector3(0.06f, 2.3f, 1.4f), 0, cloth);
        Props.HidingPlace(world, root, WardrobeSpot, new Vector3(-11.6f, 1.05f, -11.7f), new Vector3(1.1f, 2.1f, 0.6f), -30f, wood);
        BuildLights(world, root);
        RoomArea.Add(world, root, ("Items room", "Sala dos itens"), new Vector3(-12.5f, 0, -17), new Vector3(1.5f, Height, -7));

        var renderers = walls.Select(w => w.GetComponent<MeshRenderer>()).ToArray();
        var possession = root.AddComponent(new PossessedHouseTransformation
        {
            possessedMaterial1 = PossessedMaterials.Veined("PossessedWallpaper", wallpaper),
            possessedMaterial2 = PossessedMaterials.Veined("PossessedPlaster", plaster),
            possessedMaterial3 = PossessedMaterials.Veined("PossessedDeep", wallpaper),
            wallsMaterial1 = renderers[..3],
            wallsMaterial2 = renderers[3..5],
            wallsMaterial3 = renderers[5..],
        });
        return new Shell(root, possession);
    }

    private static void BuildLights(World world, SceneObject root)
    {
        var lights = world.CreateObject("Lights", root);
        lights.AddComponent(new LightingSetup { AmbientColor = new Color(0.2f, 0.18f, 0.18f), FogColor = Color.Black, FogDensity = 0.04f });
        (Vector3 Position, Color Color, float Intensity)[] lamps =
        [
            (new Vector3(-3, 2.6f, -9.5f), new Color(1f, 0.75f, 0.45f), 3f),
            (new Vector3(-9, 2.6f, -10), new Color(1f, 0.7f, 0.45f), 2.5f),
            (new Vector3(-9, 2.6f, -15), new Color(0.9f, 0.45f, 0.3f), 2.2f),
            (new Vector3(-2, 2.6f, -15), new Color(1f, 0.7f, 0.42f), 2.5f),
        ];
        foreach (var (position, color, intensity) in lamps)
        {
            world.CreateObject("Lamp", position, lights).AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = intensity, Range = 9f });
        }
    }
}
