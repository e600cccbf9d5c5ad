using System.Numerics;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;
using static NightSeal.Content.Scenes.Cutscenes.CutsceneScreen;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The good ending: the six things on the seal as it closes in a golden light, Bune seized and dragged
/// down through it, the house quiet under the dawn, and the brother at his window in the morning sun.
/// Then the status screen.
/// </summary>
public static class GoodEndingCutscene
{
    public const string Name = "GoodEnding";

    private const int BuneFallsShot = 1;
    private static readonly Vector3 BuneStands = LivingRoomSet.SealCenter + new Vector3(0.9f, 0, 1.5f);
    private static readonly Vector3 BuneGone = BuneStands - new Vector3(0, 2.4f, 0);

    public static int BuildIndex => GlobalValues.GOOD_ENDING;

    public static void Build(World world)
    {
        var player = EndingCutscene.Build(world);
        var materials = HouseMaterials.Create();
        var living = LivingRoomSet.Build(world, "SealClosing", Mood.Dawn, thingsLaid: true, materials);
        var bune = Figure(world, living, "Bune", EnemyFigures.Hunter(), BuneStands, Facing(BuneStands, LivingRoomSet.SealCenter), AnimationTriggers.Frozen);
        bune.AddComponent(new ShotMotion { player = player, shot = BuneFallsShot, from = BuneStands, to = BuneGone });
        var front = HouseFront.Build(world, "HouseAtDawn", Mood.Dawn, materials);
        var brother = BrotherRoomSet.Build(world, "BrotherMorning", Mood.Dawn, materials);

        player.shots =
        [
            Shot(world, living, LivingRoomSet.OverTheSeal, LivingRoomSet.NearerTheSeal, "Cutscene.Good.SealCloses", 6f),
            Shot(world, living, new(new(1.9f, 1.3f, -1.6f), BuneStands + new Vector3(0, 1.2f, 0)), new(new(1.6f, 1.1f, -1.2f), BuneStands + new Vector3(0, 0.3f, 0)), "Cutscene.Good.BuneFalls", 6.5f),
            Shot(world, front, new(new(2f, 1.6f, -16f), new(0, 3.6f, 4)), new(new(0.5f, 2.2f, -12f), new(0, 3.8f, 4)), "Cutscene.Good.Dawn", 6.5f),
            Shot(world, brother, new(new(1f, 1.5f, -1.7f), new(-0.6f, 1.4f, 2.2f)), new(new(0.6f, 1.5f, -1.1f), new(-0.6f, 1.5f, 2.2f)), "Cutscene.Good.Brother", 6f),
        ];
    }
}
