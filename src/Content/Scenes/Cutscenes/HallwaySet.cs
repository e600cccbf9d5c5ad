/*
 * Builds the corridor as one cutscene set and returns its root. Build lays the shell and carpet,
 * places the doors in a loop, then adds two lamps and the figure. Length drives the shell, the
 * runner and the figure's place, while the doors and the bulb keep fixed positions.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Content.Showcase;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>A long upstairs hallway of shut doors under one failing bulb, and at its far end the hunter, listening.</summary>
internal static class HallwaySet
{
    private const float Length = 12f;
    private static readonly Vector3 HunterStands = new(0, 0, Length / 2 - 0.8f);

    public static SceneObject Build(World world, HouseMaterials materials)
    {
        var set = Stage(world, "Hallway", new Color(0.03f, 0.03f, 0.04f), Color.Black, 0.1f);
        Room(world, set, new Vector3(2.2f, 2.8f, Length), materials.Wallpaper, materials.Floor, materials.Plaster);
        Blocks.Box(world, set, "Runner", new Vector3(0, 0.01f, 0), new Vector3(0.9f, 0.02f, Length - 1), new Material("Runner", new Color(0.3f, 0.08f, 0.07f)));
        // Runs for z = -3.5, 0 and 3.5, giving three pairs of doors.
        for (var z = -3.5f; z <= 3.6f; z += 3.5f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The side term staggers each pair: at z = 0 the doors stand at -0.6 and 0.6, not
                // face to face.
                Blocks.Box(world, set, "Door", new Vector3(side * 1.08f, 1.05f, z + side * 0.6f), new Vector3(0.06f, 2.1f, 0.95f), materials.Wood);
            }
        }

        var bulb = new Vector3(0, 2.6f, 0.5f);
        Part(world, set, "Bulb", MeshShape.Sphere, new Material("Bulb", new Color(0.85f, 0.85f, 0.75f)) { Emissive = true }, bulb, new Vector3(0.1f));
        Lamp(world, set, "BulbLight", bulb - new Vector3(0, 0.2f, 0), new Color(0.85f, 0.82f, 0.7f), 1.2f, 6f).SceneObject.AddComponent(new LightFlicker { Amount = 0.35f });
        // HunterStands is at z = 5.2, so this lamp hangs at z = 4, in front of him as he faces
        // down the hall.
        Lamp(world, set, "FarGlow", HunterStands + new Vector3(0, 1.8f, -1.2f), new Color(0.5f, 0.1f, 0.08f), 0.8f, 3f);
        Figure(world, set, "Hunter", EnemyFigures.Hunter(), HunterStands, 180, AnimationTriggers.Search);
        return set;
    }
}
