using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>The six things that close the seal, as the cutscenes show them up close, each standing on a point.</summary>
internal static class RitualThings
{
    private static readonly Material Gold = new("RitualGold", new Color(0.85f, 0.66f, 0.28f));
    private static readonly Material Silver = new("RitualSilver", new Color(0.8f, 0.82f, 0.86f));
    private static readonly Material FeatherBlue = new("RitualFeather", new Color(0.2f, 0.35f, 0.85f));
    private static readonly Material Quill = new("FeatherQuill", new Color(0.8f, 0.78f, 0.7f));
    private static readonly Material Wine = new("RitualWine", new Color(0.35f, 0.02f, 0.06f));
    private static readonly Material Cloth = new("DollCloth", new Color(0.6f, 0.45f, 0.4f));
    private static readonly Material Earth = new("DollEarth", new Color(0.28f, 0.19f, 0.12f));
    private static readonly Material Thread = new("DollThread", new Color(0.05f, 0.03f, 0.03f));

    /// <summary>The candle, the coin, the feather, the silver horn, the chalice and the doll, in that order, on the six points.</summary>
    public static void Lay(World world, SceneObject parent, IReadOnlyList<Vector3> places)
    {
        Candle(world, parent, places[0]);
        Part(world, parent, "Coin", MeshShape.Cylinder, Gold, places[1] + new Vector3(0, 0.008f, 0), new Vector3(0.12f, 0.016f, 0.12f));
        Feather(world, parent, places[2]);
        Horn(world, parent, places[3]);
        Chalice(world, parent, places[4]);
        Doll(world, parent, places[5]);
    }

    /// <summary>Points on a circle round a centre, the first nearest the camera's side (−z), going round.</summary>
    public static Vector3[] Around(Vector3 center, float radius, int count = 6) =>
        [.. Enumerable.Range(0, count).Select(i => center + radius * new Vector3(MathF.Sin(i * MathF.Tau / count), 0, -MathF.Cos(i * MathF.Tau / count)))];

    /// <summary>A blue feather lying on its side: a quill and the vane along it.</summary>
    private static void Feather(World world, SceneObject parent, Vector3 place)
    {
        var feather = world.CreateObject("Feather", place + new Vector3(0, 0.01f, 0), parent);
        feather.Transform.LocalEulerAngles = new Vector3(0, 35, 0);
        Part(world, feather, "Vane", MeshShape.Sphere, FeatherBlue, new Vector3(0.015f, 0, 0.02f), new Vector3(0.08f, 0.008f, 0.3f));
        Part(world, feather, "Quill", MeshShape.Box, Quill, new Vector3(0, 0.004f, -0.02f), new Vector3(0.008f, 0.006f, 0.36f));
    }

    /// <summary>A horn lying on the ground, curling up to its tip in three narrowing pieces.</summary>
    private static void Horn(World world, SceneObject parent, Vector3 place)
    {
        var segment = world.CreateObject("SilverHorn", place + new Vector3(0, 0.04f, 0), parent);
        segment.Transform.LocalEulerAngles = new Vector3(0, 20, 80);
        (float Width, float Length, float Bend)[] pieces = [(0.075f, 0.12f, 0), (0.055f, 0.1f, -22), (0.035f, 0.09f, -26)];
        var along = 0f;
        foreach (var (width, length, bend) in pieces)
        {
            segment = world.CreateObject("HornPiece", new Vector3(0, along, 0), segment);
            segment.Transform.LocalEulerAngles = new Vector3(0, 0, bend);
            Part(world, segment, "Silver", MeshShape.Cylinder, Silver, new Vector3(0, length / 2, 0), new Vector3(width, length, width));
            along = length * 0.9f;
        }
    }

    private static void Chalice(World world, SceneObject parent, Vector3 place)
    {
        var chalice = world.CreateObject("Chalice", place, parent);
        Part(world, chalice, "Foot", MeshShape.Cylinder, Gold, new Vector3(0, 0.01f, 0), new Vector3(0.12f, 0.02f, 0.12f));
        Part(world, chalice, "Stem", MeshShape.Cylinder, Gold, new Vector3(0, 0.08f, 0), new Vector3(0.03f, 0.13f, 0.03f));
        Part(world, chalice, "Cup", MeshShape.Cylinder, Gold, new Vector3(0, 0.18f, 0), new Vector3(0.14f, 0.1f, 0.14f));
        Part(world, chalice, "Wine", MeshShape.Cylinder, Wine, new Vector3(0, 0.226f, 0), new Vector3(0.12f, 0.01f, 0.12f));
    }

    /// <summary>A rag doll dug out of the earth, its eyes sewn shut.</summary>
    private static void Doll(World world, SceneObject parent, Vector3 place)
    {
        var doll = world.CreateObject("Doll", place, parent);
        Part(world, doll, "Body", MeshShape.Capsule, Cloth, new Vector3(0, 0.1f, 0), new Vector3(0.12f, 0.2f, 0.09f));
        Part(world, doll, "Dirt", MeshShape.Capsule, Earth, new Vector3(0.01f, 0.06f, -0.01f), new Vector3(0.125f, 0.1f, 0.095f));
        Part(world, doll, "Head", MeshShape.Sphere, Cloth, new Vector3(0, 0.25f, 0), new Vector3(0.11f));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(world, doll, "SewnEye", MeshShape.Box, Thread, new Vector3(side * 0.025f, 0.26f, -0.052f), new Vector3(0.03f, 0.006f, 0.006f), new Vector3(0, 0, side * 20));
        }
    }
}
