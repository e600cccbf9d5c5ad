using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Cutscenes;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The living room with the staircase up the west wall, the fireplace and the sofa, and Bune's seal
/// drawn in the open floor. At night the seal glows a dull red; as it closes in the good ending it
/// shines gold; in the bad ending the whole room drowns in red. The scenes put the figures in.
/// </summary>
internal static class LivingRoomSet
{
    public static readonly Vector3 SealCenter = new(0.5f, 0, 1f);

    /// <summary>The endings' first shot: from the door, over the seal and what lies on it, to whoever stands behind it.</summary>
    public static readonly CameraPose OverTheSeal = new(new Vector3(0.5f, 2.2f, -3.8f), new Vector3(0.5f, 0.3f, 1.6f));
    public static readonly CameraPose NearerTheSeal = new(new Vector3(0.5f, 2f, -3.2f), new Vector3(0.5f, 0.4f, 1.6f));
    private static readonly Vector3 Size = new(8, 3, 8);

    /// <summary>The foot of the stairs, and how far each step rises and runs.</summary>
    private static readonly Vector3 StairFoot = new(-3.35f, 0, -1.5f);
    private const float StepRise = 0.25f;
    private const float StepRun = 0.42f;
    private const int Steps = 12;

    private sealed record Look(Color Ambient, Color Fog, float FogDensity, Color Ink, Color Glow, float GlowIntensity);

    private static readonly Dictionary<Mood, Look> Looks = new()
    {
        [Mood.Night] = new(new(0.035f, 0.03f, 0.04f), Color.Black, 0.06f, new(0.75f, 0.1f, 0.07f), new(0.85f, 0.15f, 0.08f), 1.1f),
        [Mood.Dawn] = new(new(0.14f, 0.12f, 0.1f), Color.Black, 0.04f, new(1f, 0.85f, 0.5f), new(1f, 0.85f, 0.55f), 3.2f),
        [Mood.Blood] = new(new(0.09f, 0.01f, 0.01f), new(0.08f, 0, 0), 0.08f, new(0.55f, 0.03f, 0.02f), new(0.95f, 0.08f, 0.05f), 1.8f),
    };

    /// <param name="thingsLaid">Whether the six things lie on the seal.</param>
    public static SceneObject Build(World world, string name, Mood mood, bool thingsLaid, HouseMaterials materials)
    {
        var look = Looks[mood];
        var set = Stage(world, name, look.Ambient, look.Fog, look.FogDensity);
        Room(world, set, Size, materials.Wallpaper, materials.Floor, materials.Plaster);
        BuildStairs(world, set, materials.Wood);
        BuildFurniture(world, set, materials);

        DrawnSeal(world, set, SealCenter, 2.2f, look.Ink);
        Lamp(world, set, "SealGlow", SealCenter + new Vector3(0, 0.4f, 0), look.Glow, look.GlowIntensity, 5.5f);
        if (thingsLaid)
        {
            RitualThings.Lay(world, set, RitualThings.Around(SealCenter, 0.8f));
        }

        if (mood == Mood.Night)
        {
            Window(world, set, new Vector3(-0.8f, 1.6f, Size.Z / 2 - 0.01f), new Vector2(1.2f, 1.4f), 0, new Material("MoonlitGlass", new Color(0.12f, 0.16f, 0.3f)) { Emissive = true }, materials.Wood);
            Lamp(world, set, "Moonlight", new Vector3(-0.8f, 1.9f, 3.2f), new Color(0.45f, 0.55f, 0.95f), 0.9f, 5f);
        }

        return set;
    }

    /// <summary>Where a figure stands on the given step, counted from 1 at the foot.</summary>
    public static Vector3 OnStep(int step) => StairFoot + new Vector3(0, StepRise * step, StepRun * (step - 0.5f));

    private static void BuildStairs(World world, SceneObject set, Material wood)
    {
        for (var i = 1; i <= Steps; i++)
        {
            var top = StepRise * i;
            Blocks.Box(world, set, $"Step{i}", new Vector3(StairFoot.X, top / 2, StairFoot.Z + StepRun * (i - 0.5f)), new Vector3(1.3f, top, StepRun), wood);
        }

        var flight = new Vector2(StepRun * Steps, StepRise * Steps);
        var banister = Blocks.Box(world, set, "Banister", new Vector3(StairFoot.X + 0.66f, flight.Y / 2 + 0.9f, StairFoot.Z + flight.X / 2), new Vector3(0.06f, 0.06f, flight.Length()), wood);
        banister.Transform.LocalEulerAngles = new Vector3(-MathF.Atan2(flight.Y, flight.X) * 180f / MathF.PI, 0, 0);
    }

    private static void BuildFurniture(World world, SceneObject set, HouseMaterials materials)
    {
        var fabric = new Material("SofaFabric", new Color(0.36f, 0.22f, 0.2f));
        var stone = new Material("HearthStone", new Color(0.42f, 0.4f, 0.38f), HouseTextures.Plaster);
        Blocks.Box(world, set, "Sofa", new Vector3(2.9f, 0.4f, -1.6f), new Vector3(0.9f, 0.8f, 2.1f), fabric);
        Blocks.Box(world, set, "SofaBack", new Vector3(3.3f, 0.75f, -1.6f), new Vector3(0.25f, 0.7f, 2.1f), fabric);
        Blocks.Box(world, set, "Fireplace", new Vector3(3.72f, 0.65f, 2f), new Vector3(0.5f, 1.3f, 1.7f), stone);
        Blocks.Box(world, set, "Mantel", new Vector3(3.62f, 1.35f, 2f), new Vector3(0.75f, 0.1f, 1.9f), materials.Wood);
        Part(world, set, "Embers", MeshShape.Quad, new Material("Embers", new Color(0.55f, 0.16f, 0.04f)) { Emissive = true }, new Vector3(3.46f, 0.35f, 2f), new Vector3(0.9f, 0.45f, 1), new Vector3(0, 90, 0));
        Lamp(world, set, "Hearth", new Vector3(3f, 0.5f, 2f), new Color(1f, 0.45f, 0.15f), 0.9f, 3.5f);
        Blocks.Box(world, set, "Sideboard", new Vector3(1.2f, 0.45f, Size.Z / 2 - 0.25f), new Vector3(1.5f, 0.9f, 0.45f), materials.Wood);
        Part(world, set, "Portrait", MeshShape.Quad, new Material("Portrait", new Color(0.3f, 0.24f, 0.18f)), new Vector3(1.2f, 1.75f, Size.Z / 2 - 0.01f), new Vector3(0.7f, 0.9f, 1));
    }
}
