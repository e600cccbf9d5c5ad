/*
 * Assembles one cutscene set: Stage makes the root with its dim ambient light and fog, Room closes
 * it in, and each piece of furniture, candle and figure is then parented to that root. The root is
 * returned so that the opening cutscene can hand it to a shot. Apart from the ambient colour, the
 * set adds no lamps beyond the lights inside its two candles.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>The maid's room downstairs: her narrow bed, and her dresser turned into an altar of candles, herbs, a saint and a bowl of coarse salt that she stands over.</summary>
internal static class MaidRoomSet
{
    /// <summary>
    /// Inner walls stand at ±2 on x and z. Besides the room itself only the saint's picture follows
    /// this size; the other positions are fixed numbers that must be moved by hand.
    /// </summary>
    private static readonly Vector3 Size = new(4, 2.8f, 4);

    public static SceneObject Build(World world, HouseMaterials materials)
    {
        var set = Stage(world, "MaidRoom", new Color(0.045f, 0.04f, 0.04f), Color.Black, 0.07f);
        Room(world, set, Size, materials.Plaster, materials.Floor, materials.Plaster);
        var salt = new Material("CoarseSalt", new Color(0.92f, 0.92f, 0.9f));
        Blocks.Box(world, set, "Bed", new Vector3(-1.45f, 0.25f, 0.6f), new Vector3(0.9f, 0.5f, 1.9f), new Material("MaidBlanket", new Color(0.4f, 0.36f, 0.3f)));
        // Centred at 0.45 and 0.9 high, so its top is at 0.9, the height the candles and bowl
        // stand on.
        Blocks.Box(world, set, "Dresser", new Vector3(0.7f, 0.45f, 1.72f), new Vector3(1.4f, 0.9f, 0.5f), materials.Wood);
        Part(world, set, "SaltBowl", MeshShape.Cylinder, new Material("Bowl", new Color(0.5f, 0.35f, 0.25f)), new Vector3(0.7f, 0.95f, 1.65f), new Vector3(0.26f, 0.1f, 0.26f));
        // Centred on the bowl's rim at 1.0, so the upper half shows above it.
        Part(world, set, "SaltHeap", MeshShape.Sphere, salt, new Vector3(0.7f, 1.0f, 1.65f), new Vector3(0.22f, 0.1f, 0.22f));
        var herbs = new Material("Herbs", new Color(0.18f, 0.3f, 0.14f));
        for (var i = 0; i < 5; i++)
        {
            // Each stalk shifts and leans 10 degrees further, from -20 to 20, fanning out the
            // bunch.
            Part(world, set, "Herb", MeshShape.Box, herbs, new Vector3(1.15f + 0.03f * i, 0.97f, 1.6f + 0.02f * i), new Vector3(0.02f, 0.14f, 0.02f), new Vector3(0, 0, -20 + 10 * i));
        }

        Part(world, set, "Saint", MeshShape.Quad, new Material("SaintPicture", new Color(0.55f, 0.45f, 0.3f)), new Vector3(0.7f, 1.55f, Size.Z / 2 - 0.01f), new Vector3(0.4f, 0.55f, 1));
        Candle(world, set, new Vector3(0.25f, 0.9f, 1.75f), light: 1.3f);
        Candle(world, set, new Vector3(1.15f, 0.9f, 1.85f), height: 0.16f, light: 0.8f);
        Figure(world, set, "Maid", FamilyFigures.Maid(), new Vector3(1.65f, 0, 1.3f), -100, AnimationTriggers.Idle);
        return set;
    }
}
