using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Content.Showcase;
using NightSeal.Content.Textures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// What the cutscenes' sets are built from. A set is a root object with the lighting it is shown in;
/// only one set is active at a time, so every set is built around the origin and none sees another's lights.
/// </summary>
internal static class SetPieces
{
    private const float Wall = 0.2f;

    // The wax glows a little with the flame inside it, whatever light falls on it.
    private static readonly Color CandleWax = new(0.66f, 0.6f, 0.5f);
    private static readonly Color Flame = new(1f, 0.78f, 0.42f);

    public static SceneObject Stage(World world, string name, Color ambient, Color fog, float fogDensity)
    {
        var set = world.CreateObject(name);
        set.AddComponent(new LightingSetup { AmbientColor = ambient, FogColor = fog, FogDensity = fogDensity });
        return set;
    }

    /// <summary>A closed room around the origin: the floor's top at 0, the inner faces of the walls at ±half its size on x and z.</summary>
    public static void Room(World world, SceneObject set, Vector3 size, Material walls, Material floor, Material ceiling)
    {
        var (x, y, z) = (size.X / 2, size.Y, size.Z / 2);
        Blocks.Box(world, set, "Floor", new Vector3(0, -Wall / 2, 0), new Vector3(size.X + 2 * Wall, Wall, size.Z + 2 * Wall), floor);
        Blocks.Box(world, set, "Ceiling", new Vector3(0, y + Wall / 2, 0), new Vector3(size.X + 2 * Wall, Wall, size.Z + 2 * Wall), ceiling);
        Blocks.Box(world, set, "WallBack", new Vector3(0, y / 2, z + Wall / 2), new Vector3(size.X, y, Wall), walls);
        Blocks.Box(world, set, "WallFront", new Vector3(0, y / 2, -z - Wall / 2), new Vector3(size.X, y, Wall), walls);
        Blocks.Box(world, set, "WallLeft", new Vector3(-x - Wall / 2, y / 2, 0), new Vector3(Wall, y, size.Z), walls);
        Blocks.Box(world, set, "WallRight", new Vector3(x + Wall / 2, y / 2, 0), new Vector3(Wall, y, size.Z), walls);
    }

    /// <summary>A shape drawn on its own under its parent, so it can be turned any way and move with what it belongs to.</summary>
    public static SceneObject Part(World world, SceneObject parent, string name, MeshShape shape, Material material, Vector3 position, Vector3 size, Vector3? angles = null)
    {
        var part = world.CreateObject(name, position, parent);
        part.Transform.LocalEulerAngles = angles ?? Vector3.Zero;
        part.AddComponent(new MeshRenderer(shape, material, size));
        return part;
    }

    public static Light Lamp(World world, SceneObject parent, string name, Vector3 position, Color color, float intensity, float range) =>
        world.CreateObject(name, position, parent).AddComponent(new Light { Color = color, Intensity = intensity, Range = range });

    /// <summary>Light from far away along a direction: the moon, the low sun of the morning.</summary>
    public static void Sunlight(World world, SceneObject set, Vector3 from, Color color, float intensity)
    {
        var light = world.CreateObject("Sunlight", from, set);
        light.Transform.LookAt(Vector3.Zero);
        light.AddComponent(new Light { Type = LightType.Directional, Color = color, Intensity = intensity });
    }

    /// <summary>A lit candle standing on a point: wax, a flame and a light that wavers with it.</summary>
    public static void Candle(World world, SceneObject parent, Vector3 standsOn, float height = 0.22f, float light = 1.1f)
    {
        var candle = world.CreateObject("Candle", standsOn, parent);
        Part(world, candle, "Wax", MeshShape.Cylinder, new Material("CandleWax", CandleWax) { Emissive = true }, new Vector3(0, height / 2, 0), new Vector3(0.06f, height, 0.06f));
        Part(world, candle, "Flame", MeshShape.Sphere, new Material("CandleFlame", Flame) { Emissive = true }, new Vector3(0, height + 0.03f, 0), new Vector3(0.025f, 0.06f, 0.025f));
        Lamp(world, candle, "CandleLight", new Vector3(0, height + 0.12f, 0), Flame, light, 3.2f).SceneObject.AddComponent(new LightFlicker { Amount = 0.2f });
    }

    /// <summary>A window on a wall: a pane, lit from behind or not as its glass is, crossed by a frame.</summary>
    public static void Window(World world, SceneObject parent, Vector3 center, Vector2 size, float yaw, Material glass, Material frame)
    {
        var window = world.CreateObject("Window", center, parent);
        window.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Part(world, window, "Pane", MeshShape.Quad, glass, Vector3.Zero, new Vector3(size.X, size.Y, 1));
        const float bar = 0.06f;
        Part(world, window, "Mullion", MeshShape.Box, frame, new Vector3(0, 0, -0.02f), new Vector3(bar, size.Y, bar));
        Part(world, window, "Transom", MeshShape.Box, frame, new Vector3(0, 0, -0.02f), new Vector3(size.X, bar, bar));
        Part(world, window, "Sill", MeshShape.Box, frame, new Vector3(0, -size.Y / 2, -0.05f), new Vector3(size.X + 0.1f, bar, 0.12f));
        Part(world, window, "Head", MeshShape.Box, frame, new Vector3(0, size.Y / 2, -0.03f), new Vector3(size.X + 0.1f, bar, bar));
    }

    /// <summary>The seal drawn on a floor, its lines glowing faintly on their own.</summary>
    public static SceneObject DrawnSeal(World world, SceneObject parent, Vector3 center, float diameter, Color ink) =>
        Part(world, parent, "DrawnSeal", MeshShape.Plane, new Material("DrawnSeal", ink, CutsceneTextures.DrawnSeal()) { Emissive = true }, center + new Vector3(0, 0.006f, 0), new Vector3(diameter, 1, diameter));

    /// <summary>A figure standing on a point, facing along its yaw, moving as its state has it.</summary>
    public static SceneObject Figure(World world, SceneObject parent, string name, FigureBuild build, Vector3 position, float yaw, string state)
    {
        var figure = world.CreateObject(name, position, parent);
        figure.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        EnemyFigures.Dress(figure, build, [state]);
        return figure;
    }

    /// <summary>The yaw that turns a figure at one point to face another.</summary>
    public static float Facing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
