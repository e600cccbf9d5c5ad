using System.Numerics;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Cutscenes;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>The night of the calling: the seal drawn on the floor inside a ring of candles, the father before it with his arms raised, and Bune rising out of it in his own red light.</summary>
internal static class SummoningSet
{
    private static readonly Vector3 SealCenter = new(0, 0, 1f);
    private static readonly Vector3 FatherStands = new(-1.1f, 0, -0.2f);
    private static readonly Vector3 BuneStands = new(0.35f, 0, 1.5f);
    private static readonly Vector3 BuneBelow = BuneStands - new Vector3(0, 1.8f, 0);

    /// <summary>The set, with Bune rising through the floor during the given shot of the player.</summary>
    public static SceneObject Build(World world, HouseMaterials materials, CutscenePlayer player, int risingShot)
    {
        var set = Stage(world, "Summoning", new Color(0.03f, 0.02f, 0.025f), Color.Black, 0.08f);
        var stone = new Material("CellarStone", new Color(0.32f, 0.3f, 0.3f), HouseTextures.Plaster);
        Room(world, set, new Vector3(6, 3.2f, 6), stone, materials.Floor, stone);
        DrawnSeal(world, set, SealCenter, 2.4f, new Color(0.8f, 0.1f, 0.06f));
        foreach (var place in RitualThings.Around(SealCenter, 1.45f, 5))
        {
            Candle(world, set, place, height: 0.3f, light: 0.8f);
        }

        Lamp(world, set, "SealLight", SealCenter + new Vector3(0, 0.3f, 0), new Color(0.9f, 0.15f, 0.08f), 1.2f, 3.5f);
        Figure(world, set, "Father", FamilyFigures.Father(), FatherStands, Facing(FatherStands, BuneStands), AnimationTriggers.Frozen);

        var bune = Figure(world, set, "Bune", EnemyFigures.Hunter(), BuneBelow, Facing(BuneStands, FatherStands), AnimationTriggers.Idle);
        bune.AddComponent(new ShotMotion { player = player, shot = risingShot, from = BuneBelow, to = BuneStands });
        Lamp(world, bune, "BuneGlow", new Vector3(0, 1.4f, 0.6f), new Color(1f, 0.18f, 0.1f), 1.6f, 4.5f);
        return set;
    }
}
