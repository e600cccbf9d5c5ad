/*
 * Assembles a furnished room in code to show what the renderer can do. Build runs shell,
 * furniture, lighting, enemies, chalice and camera in turn, with one ShowcaseMaterials shared by
 * shell and furniture. The steps depend on each other through coordinates: the walls follow the
 * constants, while lights, enemies, lamp and chalice use typed numbers that fit the geometry, so
 * moving a doorway, window or table means updating those too. Lights, enemies and camera are not
 * children of the room object and would stay behind if it moved.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Content.Scenes;
using NightSeal.Content.Textures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;

namespace NightSeal.Content.Showcase;

/// <summary>
/// A display room for the renderer: a dim parlour with papered walls, floorboards, a table with a
/// lamp, furniture, moonlight through a window, a dark corridor through a doorway, the three enemies
/// cycling through their poses, an outlined chalice and the CRT effect with a little RF noise.
/// </summary>
public static class RenderShowcaseScene
{
    public const int BuildIndex = 11;
    public const string Name = "RenderShowcase";

    /// <summary>
    /// Half and Depth are both half extents, measured to the walls' inner faces: x runs from -4 to
    /// 4 and z from -3.5 to 3.5. RoomHeight is the full height above a floor at y = 0, and Wall is
    /// a thickness added outside that space.
    /// </summary>
    private const float Half = 4f;
    private const float Depth = 3.5f;
    private const float RoomHeight = 3f;
    private const float Wall = 0.2f;

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        var room = world.CreateObject("Parlour");
        var materials = new ShowcaseMaterials();
        BuildShell(world, room, materials);
        BuildFurniture(world, room, materials);
        BuildLighting(world);
        BuildEnemies(world);
        BuildChalice(world, room);
        BuildCamera(world);
    }

    private static void BuildShell(World world, SceneObject room, ShowcaseMaterials m)
    {
        // 8 + 0.4 = 8.4 takes in both side walls, so floor and ceiling reach their outer faces.
        var width = Half * 2 + Wall * 2;
        // Boxes are placed by their centre: half the thickness below zero puts the floor's top at
        // y = 0, and the ceiling's underside lands at 3 the same way.
        Blocks.Box(world, room, "Floor", new Vector3(0, -0.05f, 0), new Vector3(width, 0.1f, Depth * 2 + Wall * 2), m.Floor);
        Blocks.Box(world, room, "Ceiling", new Vector3(0, RoomHeight + 0.05f, 0), new Vector3(width, 0.1f, Depth * 2 + Wall * 2), m.Ceiling);
        Blocks.Box(world, room, "WallSouth", new Vector3(0, RoomHeight / 2, -Depth - Wall / 2), new Vector3(width, RoomHeight, Wall), m.Wallpaper);
        Blocks.Box(world, room, "WallWest", new Vector3(-Half - Wall / 2, RoomHeight / 2, 0), new Vector3(Wall, RoomHeight, Depth * 2), m.Wallpaper);

        // North wall with a doorway into the corridor, between x = 1.5 and 2.6.
        const float doorLeft = 1.5f;
        const float doorRight = 2.6f;
        const float doorTop = 2.2f;
        var north = Depth + Wall / 2;
        // A piece from a to b has its centre at (a + b) / 2 and length b - a. From -4 to 1.5 that
        // gives -1.25 and 5.5; the right piece, 2.6 to 4, gives 3.3 and 1.4. The window wall is
        // cut up the same way.
        Blocks.Box(world, room, "WallNorth", new Vector3((-Half + doorLeft) / 2, RoomHeight / 2, north), new Vector3(doorLeft + Half, RoomHeight, Wall), m.Wallpaper);
        Blocks.Box(world, room, "WallNorthRight", new Vector3((doorRight + Half) / 2, RoomHeight / 2, north), new Vector3(Half - doorRight, RoomHeight, Wall), m.Wallpaper);
        Blocks.Box(world, room, "Lintel", new Vector3((doorLeft + doorRight) / 2, (doorTop + RoomHeight) / 2, north), new Vector3(doorRight - doorLeft, RoomHeight - doorTop, Wall), m.Wallpaper);
        // The post spans x = 1.41 to 1.51, so it covers the wall's edge and narrows the opening by
        // 1 cm. The extra 0.06 of depth makes it stand out 3 cm on both sides of the wall.
        Blocks.Box(world, room, "DoorFrameLeft", new Vector3(doorLeft - 0.04f, doorTop / 2, north), new Vector3(0.1f, doorTop, Wall + 0.06f), m.DarkWood);
        Blocks.Box(world, room, "DoorFrameRight", new Vector3(doorRight + 0.04f, doorTop / 2, north), new Vector3(0.1f, doorTop, Wall + 0.06f), m.DarkWood);
        // 1.1 + 0.18 = 1.28 reaches from 1.41 to 2.69, the outer edges of the two posts.
        Blocks.Box(world, room, "DoorFrameTop", new Vector3((doorLeft + doorRight) / 2, doorTop + 0.04f, north), new Vector3(doorRight - doorLeft + 0.18f, 0.1f, Wall + 0.06f), m.DarkWood);

        // The corridor beyond, 1.6 m wide and 5 m long.
        var corridor = world.CreateObject("Corridor", room);
        const float corridorLength = 5f;
        // The outer face of the north wall, z = 3.7, where the room's floor ends and the
        // corridor's takes over.
        var start = Depth + Wall;
        var mid = start + corridorLength / 2;
        var centerX = (doorLeft + doorRight) / 2;
        Blocks.Box(world, corridor, "Floor", new Vector3(centerX, -0.05f, mid), new Vector3(2f, 0.1f, corridorLength), m.Floor);
        Blocks.Box(world, corridor, "Ceiling", new Vector3(centerX, RoomHeight + 0.05f, mid), new Vector3(2f, 0.1f, corridorLength), m.Ceiling);
        // 0.9 less half the wall's thickness leaves 0.8 on each side of the centre line, the 1.6 m
        // of clear width. The inner faces, at 1.25 and 2.85, lie outside the doorway, so they do
        // not cut into it.
        Blocks.Box(world, corridor, "WallLeft", new Vector3(centerX - 0.9f, RoomHeight / 2, mid), new Vector3(Wall, RoomHeight, corridorLength), m.Wallpaper);
        Blocks.Box(world, corridor, "WallRight", new Vector3(centerX + 0.9f, RoomHeight / 2, mid), new Vector3(Wall, RoomHeight, corridorLength), m.Wallpaper);
        Blocks.Box(world, corridor, "End", new Vector3(centerX, RoomHeight / 2, start + corridorLength), new Vector3(2f, RoomHeight, Wall), m.Wallpaper);

        // East wall with a window between z = -1.4 and 0.2, sill at 0.9 m.
        const float windowBack = -1.4f;
        const float windowFront = 0.2f;
        const float sill = 0.9f;
        const float windowTop = 2.2f;
        var east = Half + Wall / 2;
        // windowBack is negative, so the length is -1.4 + 3.5 = 2.1, from the south wall to the
        // window.
        Blocks.Box(world, room, "WallEastBack", new Vector3(east, RoomHeight / 2, (-Depth + windowBack) / 2), new Vector3(Wall, RoomHeight, windowBack + Depth), m.Wallpaper);
        Blocks.Box(world, room, "WallEastFront", new Vector3(east, RoomHeight / 2, (windowFront + Depth) / 2), new Vector3(Wall, RoomHeight, Depth - windowFront), m.Wallpaper);
        Blocks.Box(world, room, "UnderWindow", new Vector3(east, sill / 2, (windowBack + windowFront) / 2), new Vector3(Wall, sill, windowFront - windowBack), m.Wallpaper);
        Blocks.Box(world, room, "OverWindow", new Vector3(east, (windowTop + RoomHeight) / 2, (windowBack + windowFront) / 2), new Vector3(Wall, RoomHeight - windowTop, windowFront - windowBack), m.Wallpaper);
        // Shifted 0.08 inwards and made 0.16 deeper, the sill stays level with the wall's outer
        // face at x = 4.2 and juts 0.16 into the room.
        Blocks.Box(world, room, "Sill", new Vector3(east - 0.08f, sill, (windowBack + windowFront) / 2), new Vector3(Wall + 0.16f, 0.06f, windowFront - windowBack + 0.1f), m.DarkWood);
        Blocks.Box(world, room, "MullionUpright", new Vector3(east, (sill + windowTop) / 2, (windowBack + windowFront) / 2), new Vector3(0.05f, windowTop - sill, 0.05f), m.DarkWood);
        Blocks.Box(world, room, "MullionAcross", new Vector3(east, (sill + windowTop) / 2 + 0.1f, (windowBack + windowFront) / 2), new Vector3(0.05f, 0.05f, windowFront - windowBack), m.DarkWood);
        // A panel the size of the opening, just beyond the wall, stands in for the view outside.
        // Its material is emissive, so it does not depend on the room's lights to be seen.
        var night = world.CreateObject("NightSky", new Vector3(east + 0.3f, (sill + windowTop) / 2, (windowBack + windowFront) / 2), room);
        night.AddComponent(new MeshRenderer(MeshShape.Box, m.NightSky, new Vector3(0.05f, windowTop - sill, windowFront - windowBack)) { IsStatic = true });

        // Skirting boards along the room's walls.
        Blocks.Box(world, room, "SkirtingWest", new Vector3(-Half + 0.02f, 0.08f, 0), new Vector3(0.04f, 0.16f, Depth * 2), m.DarkWood);
        Blocks.Box(world, room, "SkirtingNorth", new Vector3((-Half + doorLeft) / 2, 0.08f, Depth - 0.02f), new Vector3(Half + doorLeft, 0.16f, 0.04f), m.DarkWood);
        Blocks.Box(world, room, "SkirtingEastBack", new Vector3(Half - 0.02f, 0.08f, (-Depth + windowBack) / 2), new Vector3(0.04f, 0.16f, windowBack + Depth), m.DarkWood);
        // This piece also runs below the window, where the wall is unbroken: the centre is 1.85 -
        // 0.8 = 1.05 and the length 4.9, so it covers z = -1.4 to 3.5 and meets the back piece.
        Blocks.Box(world, room, "SkirtingEastFront", new Vector3(Half - 0.02f, 0.08f, (windowFront + Depth) / 2 - (windowFront - windowBack) / 2), new Vector3(0.04f, 0.16f, Depth - windowBack), m.DarkWood);
    }

    private static void BuildFurniture(World world, SceneObject room, ShowcaseMaterials m)
    {
        // The height 0.78 is repeated in the positions of the lamp and the chalice, and the centre
        // and yaw in the rug, so change them together.
        Blocks.Table(world, room, "Table", new Vector3(0.6f, 0, 0.9f), new Vector3(1.6f, 0.06f, 0.9f), 0.78f, m.DarkWood, yaw: 8f);

        var chair = world.CreateObject("Chair", new Vector3(-0.5f, 0, 0.6f), room);
        // The parts are placed in the chair's own space, so this one yaw turns them all.
        chair.Transform.LocalEulerAngles = new Vector3(0, 75f, 0);
        Blocks.Box(world, chair, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), m.DarkWood);
        Blocks.Box(world, chair, "Back", new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.05f), m.DarkWood);
        // The signs pick the four corners. At 0.19 from the middle the legs stay under the seat,
        // whose half width is 0.225, and their tops at 0.44 end inside it.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            Blocks.Box(world, chair, "Leg", new Vector3(x * 0.19f, 0.22f, z * 0.19f), new Vector3(0.04f, 0.44f, 0.04f), m.DarkWood);
        }

        // The back face, at z = 3.45, just clears the skirting board, whose front is at 3.46.
        Blocks.Box(world, room, "Wardrobe", new Vector3(-1.2f, 1.05f, Depth - 0.35f), new Vector3(1.2f, 2.1f, 0.6f), m.DarkWood);
        Blocks.Box(world, room, "WardrobeCrown", new Vector3(-1.2f, 2.14f, Depth - 0.33f), new Vector3(1.3f, 0.08f, 0.66f), m.DarkWood);
        // Lies against the wardrobe's front face at z = 2.85; set any deeper, the strip would sink
        // into the body and vanish.
        Blocks.Box(world, room, "WardrobeSeam", new Vector3(-1.2f, 1.05f, Depth - 0.66f), new Vector3(0.02f, 1.9f, 0.02f), m.Shadow);
        Blocks.Box(world, room, "Crate", new Vector3(3.3f, 0.35f, 2.8f), new Vector3(0.7f, 0.7f, 0.7f), m.Crate, yaw: 12f);
        // 0.95 - 0.25 = 0.7, the top of the crate below.
        Blocks.Box(world, room, "CrateSmall", new Vector3(3.25f, 0.95f, 2.75f), new Vector3(0.5f, 0.5f, 0.5f), m.Crate, yaw: -20f);
        Blocks.Box(world, room, "Chest", new Vector3(-3.5f, 0.3f, -0.5f), new Vector3(0.6f, 0.6f, 1.1f), m.Crate);
        Blocks.Box(world, room, "Cabinet", new Vector3(3.7f, 0.5f, -2.6f), new Vector3(0.5f, 1f, 1.2f), m.DarkWood);
        Blocks.Box(world, room, "Rug", new Vector3(0.6f, 0.005f, 0.9f), new Vector3(3f, 0.01f, 2.2f), m.Rug, yaw: 8f);
        Blocks.Box(world, room, "Frame", new Vector3(-Half + 0.03f, 1.7f, 1.2f), new Vector3(0.04f, 0.8f, 0.6f), m.DarkWood);
        // Its back meets the frame's front at x = -3.95, and being 0.14 smaller each way it leaves
        // 7 cm of frame showing all round.
        Blocks.Box(world, room, "Portrait", new Vector3(-Half + 0.055f, 1.7f, 1.2f), new Vector3(0.01f, 0.66f, 0.46f), m.Portrait);

        // The lamp on the table: base, stem and a glowing shade.
        var lamp = world.CreateObject("Lamp", new Vector3(1.05f, 0.78f, 1.1f), room);
        // Heights are measured from the table top. The stem, 0.02 to 0.42, starts inside the base
        // and ends inside the shade, 0.36 to 0.6, so the parts show no gaps.
        Blocks.Cylinder(world, lamp, "Base", new Vector3(0, 0.02f, 0), 0.18f, 0.04f, m.Brass);
        Blocks.Cylinder(world, lamp, "Stem", new Vector3(0, 0.22f, 0), 0.03f, 0.4f, m.Brass);
        Blocks.Cylinder(world, lamp, "Shade", new Vector3(0, 0.48f, 0), 0.34f, 0.24f, m.LampShade);
    }

    private static void BuildLighting(World world)
    {
        var setup = world.CreateObject("DynamicLighting");
        setup.AddComponent(new LightingSetup { AmbientColor = new Color(0.07f, 0.07f, 0.09f), FogColor = Color.Black, FogDensity = 0.07f });

        // This is not a child of the lamp model. It repeats the lamp's x and z, and its height
        // lies inside the shade, which spans y = 1.14 to 1.38, so the two must be moved together.
        var lamp = world.CreateObject("LampLight", new Vector3(1.05f, 1.2f, 1.1f), setup);
        lamp.AddComponent(new Light { Color = new Color(1f, 0.68f, 0.38f), Intensity = 3.2f, Range = 8f });
        // The waver in LightFlicker stays within -1 and 1, so 0.12 moves the intensity between
        // about 2.82 and 3.58, and a dip halves it. Its Start takes the light's intensity as the
        // base, so that must be set by then.
        lamp.AddComponent(new LightFlicker { Amount = 0.12f });

        var moon = world.CreateObject("Moonlight", new Vector3(Half + 2.5f, 3.2f, -0.6f), setup);
        // The line to this target crosses the east wall, x = 4.1, at about y = 1.92 and z = -0.68,
        // inside the window opening. After moving the light, the target or the window, check that
        // it still does.
        moon.Transform.LookAt(new Vector3(0.5f, 0f, -0.8f));
        moon.AddComponent(new Light { Type = LightType.Spot, Color = new Color(0.55f, 0.65f, 1f), Intensity = 1.6f, Range = 11f, SpotAngle = 38f });

        // Its x is the middle of the doorway, (1.5 + 2.6) / 2 = 2.05, typed here because
        // BuildShell keeps the door's edges to itself.
        var corridor = world.CreateObject("CorridorLight", new Vector3(2.05f, 2.5f, 6.3f), setup);
        corridor.AddComponent(new Light { Color = new Color(0.85f, 0.25f, 0.18f), Intensity = 2.2f, Range = 5f });
        corridor.AddComponent(new LightFlicker { Amount = 0.4f });

        // A second setup, switched off: the renderer ignores it and its lights until it is made active.
        var still = world.CreateObject("StaticLighting");
        still.AddComponent(new LightingSetup { AmbientColor = new Color(0.2f, 0.2f, 0.22f), FogDensity = 0.03f });
        world.CreateObject("FlatLight", new Vector3(0, 2.8f, 0), still).AddComponent(new Light { Intensity = 1f, Range = 12f });
        // The light hangs under this object, so one call switches both off, and one would switch
        // both on again.
        still.SetActive(false);
    }

    private static void BuildEnemies(World world)
    {
        // The three intervals differ, so the figures do not change pose in step.
        Enemy(world, "Bume", EnemyFigures.Hunter(), AnimationTriggers.Hunter, new Vector3(2.7f, 0, 1.6f), yaw: 225f, interval: 2.2f);
        Enemy(world, "Bune2", EnemyFigures.Captor(), AnimationTriggers.Captor, new Vector3(-2.1f, 0, 2.2f), yaw: 160f, interval: 2.8f);
        // Stands in the corridor, beyond z = 3.7. The line from the camera to it crosses the
        // doorway at about x = 1.9, so it is seen through the opening.
        Enemy(world, "Bume3", EnemyFigures.Watcher(), AnimationTriggers.Watcher, new Vector3(2.45f, 0, 4.2f), yaw: 219f, interval: 3.5f);
    }

    private static void Enemy(World world, string name, FigureBuild build, IReadOnlyList<string> states, Vector3 position, float yaw, float interval)
    {
        var enemy = world.CreateObject(name, position);
        enemy.Tag = Tags.Enemy;
        enemy.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // The same list goes to the figure and to the cycler, so the cycler fires the triggers the
        // figure was dressed with.
        EnemyFigures.Dress(enemy, build, states);
        enemy.AddComponent(new StateCycler { Triggers = states, Interval = interval });
    }

    private static void BuildChalice(World world, SceneObject room)
    {
        var gold = new Material("Gold", new Color(0.85f, 0.65f, 0.25f));
        var chalice = world.CreateObject("Chalice", new Vector3(0.35f, 0.78f, 0.75f), room);
        chalice.Tag = Tags.Item;
        // Foot, stem and cup are three renderers on one object, stacked by their offsets: 0 to
        // 0.02, 0.02 to 0.14 and 0.14 to 0.24. A change to one height means moving the parts above
        // it.
        chalice.AddComponent(new MeshRenderer(MeshShape.Cylinder, gold, new Vector3(0.12f, 0.02f, 0.12f)) { Offset = new Vector3(0, 0.01f, 0) });
        chalice.AddComponent(new MeshRenderer(MeshShape.Cylinder, gold, new Vector3(0.03f, 0.12f, 0.03f)) { Offset = new Vector3(0, 0.08f, 0) });
        chalice.AddComponent(new MeshRenderer(MeshShape.Cylinder, gold, new Vector3(0.13f, 0.1f, 0.13f)) { Offset = new Vector3(0, 0.19f, 0) });
        chalice.AddComponent(new Outline { OutlineColor = new Color(1f, 0.85f, 0.35f), Width = 0.012f });
    }

    private static void BuildCamera(World world)
    {
        var camera = world.CreateObject("MainCamera", new Vector3(-3.3f, 1.65f, -3.0f));
        // From the south-west corner this looks diagonally across the room, close to the doorway's
        // direction, and slightly down.
        camera.Transform.LocalEulerAngles = new Vector3(9f, 42f, 0);
        // The corridor's end is about 13 units away, well inside the far plane.
        camera.AddComponent(new Camera { FieldOfView = 62f, NearClip = 0.05f, FarClip = 40f });
        camera.AddComponent(new CrtEffect { RFNoise = 0.5f, DisplayWidth = 1280, DisplayHeight = 720 });
    }

    /// <summary>The room's materials, made for each build of the scene.</summary>
    private sealed class ShowcaseMaterials
    {
        /// <summary>
        /// Initialised once per ShowcaseMaterials, so blocks that use the same property share one
        /// Material. Written with =&gt; it would make a new one at each read.
        /// </summary>
        public Material Wallpaper { get; } = new("Wallpaper", new Color(0.95f, 0.9f, 0.85f), HouseTextures.Wallpaper) { TextureTileSize = 1.2f };

        public Material Floor { get; } = new("Floorboards", Color.White, HouseTextures.Floorboards) { TextureTileSize = 2.4f };

        public Material Ceiling { get; } = new("Plaster", new Color(0.7f, 0.68f, 0.64f), HouseTextures.Plaster) { TextureTileSize = 2f };

        public Material DarkWood { get; } = new("DarkWood", Color.White, HouseTextures.DarkWood) { TextureTileSize = 0.8f };

        /// <summary>
        /// The floorboard texture again: a tile of 0.7 instead of 2.4 gives narrower planks, and a
        /// tint above 1 lightens them.
        /// </summary>
        public Material Crate { get; } = new("Crate", new Color(1.6f, 1.4f, 1.1f), HouseTextures.Floorboards) { TextureTileSize = 0.7f };

        public Material Rug { get; } = new("Rug", new Color(0.35f, 0.08f, 0.07f), HouseTextures.Plaster) { TextureTileSize = 0.5f };

        public Material Portrait { get; } = new("Portrait", new Color(0.25f, 0.2f, 0.16f), HouseTextures.Plaster) { TextureTileSize = 0.3f };

        public Material Brass { get; } = new("Brass", new Color(0.6f, 0.45f, 0.2f));

        public Material Shadow { get; } = new("Shadow", new Color(0.02f, 0.02f, 0.02f));

        /// <summary>
        /// Emissive only makes the shade itself look lit; the light it seems to cast comes from
        /// LampLight in BuildLighting.
        /// </summary>
        public Material LampShade { get; } = new("LampShade", new Color(1f, 0.75f, 0.45f)) { Emissive = true };

        public Material NightSky { get; } = new("NightSky", new Color(0.1f, 0.13f, 0.22f)) { Emissive = true };
    }
}
