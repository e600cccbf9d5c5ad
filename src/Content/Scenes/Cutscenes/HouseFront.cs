/*
 * Builds an exterior set whose layout stays the same while the mood changes its light, colours and
 * glass. Build looks up the mood's Look, opens the stage with its ambient light and fog, and
 * passes the set to the helpers for ground, house, windows and trees. The sky, orb and sunlight
 * follow from the same Look. The front wall lies at z = 0, with the house towards +z and the
 * garden towards -z, where the endings' cameras stand.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The family's house seen from its front garden: two storeys under a gabled roof, the front door
/// facing −z at the origin, a path to the gate, bare trees and the sky behind. At night the moon is up
/// and the rooms where the family keeps are lit; at dawn the low sun warms the front; in the bad
/// ending every window burns red.
/// </summary>
internal static class HouseFront
{
    private const float Depth = 8f;
    private const float Width = 10f;
    private const float Eaves = 6.4f;

    /// <summary>Where the front door opens on the garden.</summary>
    public static readonly Vector3 Doorstep = new(0, 0, -0.7f);

    /// <summary>
    /// One mood's outdoor settings. SkyLight both places the orb and is the vector given to
    /// Sunlight, so the visible moon or sun and its light change together.
    /// </summary>
    private sealed record Look(Color Ambient, Color Fog, float FogDensity, Color SkyOverhead, Color SkyHorizon, bool Stars, Vector3 SkyLight, Color SkyLightColor, float SkyLightIntensity, Color Orb);

    /// <summary>
    /// The values are positional and several neighbours are colours, so swapped arguments would
    /// still compile; check new entries against Look's parameter order.
    /// </summary>
    private static readonly Dictionary<Mood, Look> Looks = new()
    {
        [Mood.Night] = new(new(0.07f, 0.08f, 0.12f), new(0.02f, 0.025f, 0.05f), 0.022f, new(0.0f, 0.01f, 0.03f), new(0.05f, 0.07f, 0.13f), true, new(-20, 26, 44), new(0.5f, 0.6f, 0.9f), 0.55f, new(0.85f, 0.88f, 0.95f)),
        [Mood.Dawn] = new(new(0.32f, 0.28f, 0.3f), new(0.5f, 0.42f, 0.42f), 0.014f, new(0.22f, 0.32f, 0.52f), new(0.95f, 0.62f, 0.42f), false, new(-30, 6, 40), new(1f, 0.78f, 0.58f), 1.25f, new(1f, 0.85f, 0.6f)),
        [Mood.Blood] = new(new(0.1f, 0.02f, 0.02f), new(0.1f, 0.01f, 0.01f), 0.03f, new(0.02f, 0.0f, 0.0f), new(0.3f, 0.03f, 0.02f), false, new(18, 20, 44), new(0.9f, 0.15f, 0.1f), 0.7f, new(0.8f, 0.12f, 0.08f)),
    };

    public static SceneObject Build(World world, string name, Mood mood, HouseMaterials materials)
    {
        // A mood with no entry throws KeyNotFoundException here, before anything is built.
        var look = Looks[mood];
        var set = Stage(world, name, look.Ambient, look.Fog, look.FogDensity);
        BuildGround(world, set);
        BuildHouse(world, set, materials);
        BuildWindows(world, set, mood, materials.Wood);
        BuildTrees(world, set, materials.Wood);

        // The backdrop stands behind the orbs, whose z is 40 or 44. From a camera at z = -17.5 it
        // is 65.5 away, inside the cutscene camera's far clip of 80, which limits how far back it
        // can move.
        Part(world, set, "Sky", MeshShape.Quad, new Material("Sky", Color.White, CutsceneTextures.Sky("Sky" + mood, look.SkyOverhead, look.SkyHorizon, look.Stars)) { Emissive = true }, new Vector3(0, 24, 48), new Vector3(160, 60, 1));
        Part(world, set, "Orb", MeshShape.Sphere, new Material("Orb", look.Orb) { Emissive = true }, look.SkyLight, new Vector3(3.2f));
        Sunlight(world, set, look.SkyLight, look.SkyLightColor, look.SkyLightIntensity);
        return set;
    }

    private static void BuildGround(World world, SceneObject set)
    {
        var grass = new Material("FrontLawn", new Color(0.16f, 0.22f, 0.12f), HouseTextures.Plaster) { TextureTileSize = 3f };
        var stone = new Material("Path", new Color(0.4f, 0.38f, 0.36f), HouseTextures.Plaster);
        var fence = new Material("Fence", new Color(0.3f, 0.24f, 0.2f), HouseTextures.DarkWood);
        Blocks.Box(world, set, "Lawn", new Vector3(0, -0.1f, 0), new Vector3(120, 0.2f, 120), grass);
        // Runs from the fence line at z = -11.5 to under the step, its top at 0.03 so that it
        // shows above the lawn at 0.
        Blocks.Box(world, set, "Path", new Vector3(0, 0.01f, -6), new Vector3(1.4f, 0.04f, 11), stone);
        Blocks.Box(world, set, "Step", new Vector3(0, 0.08f, -0.5f), new Vector3(2.2f, 0.16f, 1f), stone);
        for (var x = -13f; x <= 13f; x += 0.5f)
        {
            // Leaves the gateway open: the nearest pickets are at x = -1.5 and 1.5. The rails,
            // centred 7 out and 12 long, stop at -1 and 1 to match.
            if (MathF.Abs(x) > 1f)
            {
                Blocks.Box(world, set, "Picket", new Vector3(x, 0.55f, -11.5f), new Vector3(0.08f, 1.1f, 0.05f), fence);
            }
        }

        Blocks.Box(world, set, "RailWest", new Vector3(-7, 0.85f, -11.5f), new Vector3(12, 0.07f, 0.04f), fence);
        Blocks.Box(world, set, "RailEast", new Vector3(7, 0.85f, -11.5f), new Vector3(12, 0.07f, 0.04f), fence);
    }

    private static void BuildHouse(World world, SceneObject set, HouseMaterials materials)
    {
        var slate = new Material("Slate", new Color(0.16f, 0.15f, 0.16f), HouseTextures.DarkWood);
        Blocks.Box(world, set, "Body", new Vector3(0, Eaves / 2, Depth / 2), new Vector3(Width, Eaves, Depth), materials.Plaster);
        Blocks.Box(world, set, "StoreyBand", new Vector3(0, 3.1f, -0.04f), new Vector3(Width + 0.1f, 0.15f, 0.1f), materials.Wood);
        var rise = 3f;
        // The roof's half section is a triangle 3 high and 4 deep, so its sloping side is 5; the
        // extra 0.5 lets the slab run past both ends. The pitch comes to about 36.9 degrees.
        var slope = MathF.Sqrt(rise * rise + (Depth / 2) * (Depth / 2)) + 0.5f;
        var pitch = MathF.Atan2(rise, Depth / 2) * 180f / MathF.PI;
        // Centred at z = 2 and 6 and tilted opposite ways, the slabs meet at a ridge over z = 4,
        // at y = 9.4.
        foreach (var (z, angle) in new[] { (Depth / 4, -pitch), (3 * Depth / 4, pitch) })
        {
            var slab = Blocks.Box(world, set, "Roof", new Vector3(0, Eaves + rise / 2, z), new Vector3(Width + 0.8f, 0.2f, slope), slate);
            slab.Transform.LocalEulerAngles = new Vector3(angle, 0, 0);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Blocks.Box(world, set, "Gable", new Vector3(side * (Width / 2 - 0.1f), Eaves + rise / 3, Depth / 2), new Vector3(0.2f, rise * 0.66f, Depth * 0.5f), materials.Plaster);
        }

        // Spans y from 7.8 to 10.2, so its foot is buried in the back slope and its top clears the
        // ridge.
        Blocks.Box(world, set, "Chimney", new Vector3(3, Eaves + 2.6f, 5.2f), new Vector3(0.8f, 2.4f, 0.8f), materials.Plaster);
        Blocks.Box(world, set, "Door", new Vector3(0, 1.1f, -0.03f), new Vector3(1.2f, 2.2f, 0.1f), materials.Wood);
        Blocks.Box(world, set, "Porch", new Vector3(0, 2.55f, -0.6f), new Vector3(2.4f, 0.12f, 1.2f), materials.Wood);
    }

    /// <summary>Five windows: the living room's and the maid's below, the father's, the landing's and the brother's above.</summary>
    private static void BuildWindows(World world, SceneObject set, Mood mood, Material frame)
    {
        var warm = new Color(1f, 0.72f, 0.4f);
        (Vector3 Center, Color Night)[] windows =
        [
            (new(-3, 1.6f, -0.02f), warm),
            (new(3, 1.6f, -0.02f), new Color(0.75f, 0.52f, 0.3f)),
            (new(-3, 4.6f, -0.02f), new Color(0.85f, 0.4f, 0.22f)),
            (new(0, 4.6f, -0.02f), new Color(0.05f, 0.05f, 0.07f)),
            (new(3, 4.6f, -0.02f), new Color(0.45f, 0.55f, 0.85f)),
        ];
        foreach (var (center, night) in windows)
        {
            // Night takes the room's own colour and Blood a single red, both emissive; anything
            // else falls through to dawn glass that does not glow. A new mood would land there
            // too, yet still get the lamps below, which are left out for Dawn alone.
            var glass = mood switch
            {
                Mood.Night => new Material("LitWindow", night) { Emissive = true },
                Mood.Blood => new Material("BurningWindow", new Color(0.85f, 0.1f, 0.05f)) { Emissive = true },
                _ => new Material("MorningWindow", new Color(0.55f, 0.6f, 0.68f)),
            };
            Window(world, set, center, new Vector2(1.1f, 1.4f), 0, glass, frame);
        }

        var porch = mood == Mood.Blood ? new Color(0.9f, 0.12f, 0.06f) : warm;
        if (mood != Mood.Dawn)
        {
            Lamp(world, set, "PorchLight", new Vector3(0, 2.3f, -1.3f), porch, 1.6f, 6f);
            Lamp(world, set, "WindowGlow", new Vector3(-3, 1.8f, -1.2f), porch, 0.9f, 4f);
            Lamp(world, set, "WindowGlow", new Vector3(3, 1.8f, -1.2f), porch, 0.6f, 4f);
        }
    }

    private static void BuildTrees(World world, SceneObject set, Material bark)
    {
        foreach (var (root, height) in new[] { (new Vector3(-7.5f, 0, -4.5f), 5.5f), (new Vector3(8f, 0, -6f), 4.8f) })
        {
            Blocks.Cylinder(world, set, "Trunk", root + new Vector3(0, height / 2, 0), 0.35f, height, bark);
            for (var i = 0; i < 4; i++)
            {
                var yaw = i * 97f;
                // Going up the trunk the branches shorten, from 2.2 long at 55% of the height to
                // 1.3 at 91%, each turned 97 degrees from the last.
                var branch = Part(world, set, "Branch", MeshShape.Box, bark, root + new Vector3(0, height * (0.55f + 0.12f * i), 0), new Vector3(0.1f, 0.1f, 2.2f - 0.3f * i), new Vector3(-35, yaw, 0));
                // The box starts centred on the trunk's axis, so it is pushed 0.8 along its own
                // direction, which needs the rotation set first. The longest then reaches from 0.3
                // behind the axis to 1.9 out, the shortest from 0.15 to 1.45, keeping the inner
                // ends at the trunk.
                branch.Transform.LocalPosition += Vector3.Transform(new Vector3(0, 0, 0.8f), branch.Transform.LocalRotation);
            }
        }
    }
}
