using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>The furniture that makes each room readable at a glance, and holds up what lies on it.</summary>
internal static class HouseFurniture
{
    private enum Stuff
    {
        Wood,
        Fabric,
        Stone,
        Enamel,
        Metal,
    }

    /// <summary>Each piece by its floor centre, its size, and what it is made of; tables get legs.</summary>
    private static readonly (string Name, Vector3 Floor, Vector3 Size, Stuff Stuff)[] Pieces =
    [
        // Living room: the sofa, the fireplace, the sideboard with two bottles.
        ("Sofa", new(-1.7f, GroundFloor, -0.55f), new(2.2f, 0.8f, 0.9f), Stuff.Fabric),
        ("Fireplace", new(0.65f, GroundFloor, -4f), new(0.5f, 1.2f, 1.6f), Stuff.Stone),
        ("Sideboard", new(-6.8f, GroundFloor, -0.35f), new(1.4f, 0.9f, 0.45f), Stuff.Wood),
        // Kitchen: the counter along the north wall.
        ("Counter", new(-10.5f, GroundFloor, -0.35f), new(2.8f, 0.9f, 0.6f), Stuff.Stone),
        // Pantry: the shelves along its west wall.
        ("PantryShelf", new(-11.6f, GroundFloor, -8.6f), new(0.7f, 1f, 1.6f), Stuff.Wood),
        ("WineShelf", new(-11.6f, GroundFloor, -6.8f), new(0.7f, 1.4f, 1.4f), Stuff.Wood),
        // Old office: the bookcase.
        ("Bookcase", new(-9.65f, GroundFloor, -8f), new(0.4f, 2f, 1.6f), Stuff.Wood),
        // Maid's room: her bed along the south wall and the dresser with the salt.
        ("MaidBed", new(-10.3f, GroundFloor, -14.85f), new(2f, 0.5f, 1f), Stuff.Fabric),
        ("Dresser", new(-8.2f, GroundFloor, -15.05f), new(0.8f, 0.8f, 0.5f), Stuff.Wood),
        // Laundry: the workbench with the saw, the washing machine.
        ("Workbench", new(-11.3f, GroundFloor, -18.6f), new(1.2f, 0.9f, 0.6f), Stuff.Wood),
        ("WashingMachine", new(-11.6f, GroundFloor, -16.3f), new(0.7f, 0.85f, 0.7f), Stuff.Enamel),
        // Back hall: shelves in its south-east end.
        ("HallShelf", new(0.55f, GroundFloor, -17.6f), new(0.5f, 1.6f, 1.4f), Stuff.Wood),
        // Lower bathroom: the sink with the soap, the toilet.
        ("Sink", new(-2.5f, GroundFloor, -16f), new(0.6f, 0.86f, 0.45f), Stuff.Enamel),
        ("Toilet", new(0.4f, GroundFloor, -11f), new(0.45f, 0.45f, 0.6f), Stuff.Enamel),
        // Garden: two old trees.
        ("Tree", new(-10f, GroundFloor, -25f), new(0.5f, 4f, 0.5f), Stuff.Wood),
        ("Tree", new(-2f, GroundFloor, -27.5f), new(0.6f, 4.5f, 0.6f), Stuff.Wood),
        // Upper hallway: the small altar at the top of the stairs.
        ("Altar", new(-5.85f, UpperFloor, -9.6f), new(0.45f, 0.9f, 0.6f), Stuff.Stone),
        // Office: the bookcase.
        ("OfficeBookcase", new(-11.75f, UpperFloor, -3.5f), new(0.4f, 2f, 2f), Stuff.Wood),
        // Guest room: the bed and its nightstand with a bottle.
        ("GuestBed", new(-10.2f, UpperFloor, -7.5f), new(2f, 0.5f, 1.4f), Stuff.Fabric),
        ("GuestNightstand", new(-11.4f, UpperFloor, -9.8f), new(0.5f, 0.5f, 0.5f), Stuff.Wood),
        // Brother's room: the bed and the cabinet with a bottle.
        ("BrotherBed", new(-10.3f, UpperFloor, -15.35f), new(2f, 0.5f, 1f), Stuff.Fabric),
        ("BrotherCabinet", new(-7.3f, UpperFloor, -15.6f), new(0.6f, 0.5f, 0.5f), Stuff.Wood),
        // Storage: crates.
        ("Crate", new(-9f, UpperFloor, -19.2f), new(1f, 0.8f, 0.8f), Stuff.Wood),
        ("Crate", new(-11.4f, UpperFloor, -17f), new(0.8f, 0.6f, 0.8f), Stuff.Wood),
        // Father's room: the nightstand with his journal.
        ("FatherNightstand", new(-0.3f, UpperFloor, -0.5f), new(0.5f, 0.6f, 0.45f), Stuff.Wood),
        // Empty bedrooms: what was left under sheets.
        ("CoveredChair", new(-2.6f, UpperFloor, -12.2f), new(0.6f, 1f, 0.6f), Stuff.Fabric),
        ("CoveredBed", new(-2.2f, UpperFloor, -16.2f), new(1.9f, 0.5f, 1.2f), Stuff.Fabric),
        // Upper toilet.
        ("UpperToilet", new(-3f, UpperFloor, -19.4f), new(0.45f, 0.45f, 0.6f), Stuff.Enamel),
    ];

    /// <summary>Tables by the floor centre under their top, the top's size and height.</summary>
    private static readonly (string Name, Vector3 Floor, Vector3 Top, float Height, float Yaw)[] Tables =
    [
        ("KitchenTable", new(-9.6f, GroundFloor, -2.3f), new(1.6f, 0.06f, 0.9f), 0.78f, 0),
        ("OfficeDesk", new(-9.3f, GroundFloor, -10.3f), new(0.9f, 0.06f, 0.6f), 0.78f, 0),
        ("DiningTable", new(-4.2f, GroundFloor, -14.5f), new(1.6f, 0.06f, 0.9f), 0.78f, 90),
        ("Desk", new(-10.6f, UpperFloor, -1.6f), new(1.6f, 0.06f, 0.7f), 0.78f, 0),
        ("SideTable", new(-8.2f, UpperFloor, -0.8f), new(0.6f, 0.06f, 0.6f), 0.78f, 0),
    ];

    public static void Build(World world, SceneObject house, HouseMaterials materials)
    {
        var furniture = world.CreateObject("Furniture", house);
        var stuff = new Dictionary<Stuff, Material>
        {
            [Stuff.Wood] = new("Furniture", new Color(0.35f, 0.25f, 0.18f), HouseTextures.DarkWood),
            [Stuff.Fabric] = new("Fabric", new Color(0.85f, 0.8f, 0.78f), SurfaceTextures.Fabric) { TextureTileSize = 0.6f },
            [Stuff.Stone] = new("Stone", new Color(0.42f, 0.4f, 0.38f), HouseTextures.Plaster),
            [Stuff.Enamel] = new("Enamel", new Color(0.78f, 0.78f, 0.74f)),
            [Stuff.Metal] = new("Iron", new Color(0.22f, 0.22f, 0.24f)),
        };
        foreach (var (name, floor, size, made) in Pieces)
        {
            Blocks.Box(world, furniture, name, floor + new Vector3(0, size.Y / 2, 0), size, stuff[made]);
        }

        foreach (var (name, floor, top, height, yaw) in Tables)
        {
            Blocks.Table(world, furniture, name, floor, top, height, stuff[Stuff.Wood], yaw);
        }
    }

    /// <summary>The bath alcoves' baths are enamel, as the sinks are.</summary>
    public static Material Enamel() => new("BathEnamel", new Color(0.78f, 0.78f, 0.74f));
}
