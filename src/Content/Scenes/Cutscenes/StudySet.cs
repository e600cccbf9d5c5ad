/*
 * Builds the study under a single root from Stage, which the opening cutscene shows as one shot.
 * The furniture comes first as boxes and a table, then loops fill the bookcase and heap the coins
 * by arithmetic instead of random numbers, so each build looks the same. The seal, its glow, the
 * candle and the moonlight follow, and the father stands behind the desk.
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

/// <summary>The father's study by candlelight: his desk with gold coins heaped on it, and the old seal he brought home glowing faintly among them.</summary>
internal static class StudySet
{
    /// <summary>Where the seal lies on the desk.</summary>
    private static readonly Vector3 Seal = new(0, 0.8f, 0.7f);

    private static readonly Vector3 Size = new(5, 3, 5);

    public static SceneObject Build(World world, HouseMaterials materials)
    {
        var set = Stage(world, "Study", new Color(0.05f, 0.045f, 0.05f), Color.Black, 0.06f);
        Room(world, set, Size, materials.Wallpaper, materials.Floor, materials.Plaster);
        Blocks.Table(world, set, "Desk", new Vector3(0, 0, 0.8f), new Vector3(1.7f, 0.06f, 0.85f), 0.78f, materials.Wood);
        Blocks.Box(world, set, "Bookcase", new Vector3(1.4f, 1.1f, 2.3f), new Vector3(1.6f, 2.2f, 0.4f), materials.Wood);
        var books = new[] { new Color(0.35f, 0.08f, 0.06f), new Color(0.12f, 0.2f, 0.14f), new Color(0.3f, 0.25f, 0.15f) };
        for (var shelf = 0; shelf < 4; shelf++)
        {
            for (var i = 0; i < 7; i++)
            {
                // The remainder picks one of four heights from 0.26 to 0.41, below the 0.5 between
                // shelves, so rows never overlap. For i = 2 on shelf 1, 17 % 4 = 1 gives 0.31.
                var height = 0.26f + 0.05f * ((i * 7 + shelf * 3) % 4);
                // Adding half the height keeps the book's foot on its shelf: that same book is
                // centred at 0.955 and stands on 0.8. Adding the shelf to the colour index shifts
                // the colours along from row to row.
                Part(world, set, "Book", MeshShape.Box, new Material("Book", books[(i + shelf) % books.Length]), new Vector3(0.85f + i * 0.17f, 0.3f + shelf * 0.5f + height / 2, 2.08f), new Vector3(0.12f, height, 0.3f));
            }
        }

        var gold = new Material("CoinGold", new Color(0.85f, 0.66f, 0.28f));
        for (var i = 0; i < 9; i++)
        {
            // Turning 2.4 radians per coin while the radius grows from 0.06 to 0.22 spreads the
            // coins in a spiral instead of lining them up.
            var angle = i * 2.4f;
            var radius = 0.06f + 0.02f * i;
            // Three layers 0.016 apart, just over a coin's 0.015 thickness, keep overlapping coins
            // on different layers from cutting into each other.
            Part(world, set, "Coin", MeshShape.Cylinder, gold, new Vector3(0.45f + radius * MathF.Cos(angle), 0.79f + 0.016f * (i % 3), 0.75f + radius * MathF.Sin(angle)), new Vector3(0.09f, 0.015f, 0.09f));
        }

        Part(world, set, "OldSeal", MeshShape.Cylinder, new Material("Bronze", new Color(0.3f, 0.22f, 0.12f)), Seal + new Vector3(0, 0.015f, 0), new Vector3(0.36f, 0.03f, 0.36f));
        // Lies on the disc's top face at 0.83; DrawnSeal lifts it another 0.006 so the two
        // surfaces don't coincide.
        DrawnSeal(world, set, Seal + new Vector3(0, 0.03f, 0), 0.32f, new Color(0.85f, 0.15f, 0.08f));
        Lamp(world, set, "SealGlow", Seal + new Vector3(0, 0.15f, 0), new Color(0.9f, 0.2f, 0.1f), 0.45f, 1.4f);
        Candle(world, set, new Vector3(-0.6f, 0.78f, 0.95f), light: 1.4f);
        Window(world, set, new Vector3(-Size.X / 2 + 0.01f, 1.6f, 0.6f), new Vector2(1f, 1.3f), 90, new Material("MoonlitGlass", new Color(0.12f, 0.16f, 0.28f)) { Emissive = true }, materials.Wood);
        Lamp(world, set, "Moonlight", new Vector3(-1.8f, 1.8f, 0.6f), new Color(0.45f, 0.55f, 0.9f), 0.7f, 4f);

        // Yaw 180 faces him towards −z, across the desk to the camera.
        Figure(world, set, "Father", FamilyFigures.Father(), new Vector3(0, 0, 1.55f), 180, AnimationTriggers.Idle);
        return set;
    }
}
