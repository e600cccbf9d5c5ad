using System.Numerics;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;
using static NightSeal.Content.Scenes.Cutscenes.CutsceneScreen;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The story before the night, in under a minute: the family's house; the father, greedy for riches,
/// with the old seal he brought home; Bune called up out of it; the mother leaving; the brother shut
/// in upstairs; the maid with her salt downstairs; the seal on the living-room floor tonight with the
/// three in the dark; the six things that close it; and the hunter listening at the end of a hallway.
/// Then the main menu.
/// </summary>
public static class OpeningCutscene
{
    public const string Name = "Opening";

    private const int MotherLeavesShot = 3;
    private static readonly Vector3 MotherGoesTo = new(3f, 0, -8.5f);

    public static int BuildIndex => GlobalValues.INITIAL_CUTSCENE_GAME;

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        var player = CutsceneScreen.Build(world, GlobalValues.MAIN_MENU);
        var materials = HouseMaterials.Create();
        var front = HouseFront.Build(world, "HouseAtNight", Mood.Night, materials);
        AddMother(world, front, player);
        var study = StudySet.Build(world, materials);
        var summoning = SummoningSet.Build(world, materials, player, risingShot: 2);
        var brother = BrotherRoomSet.Build(world, "BrotherRoom", Mood.Night, materials);
        var maid = MaidRoomSet.Build(world, materials);
        var living = LivingRoomSet.Build(world, "LivingRoom", Mood.Night, thingsLaid: false, materials);
        AddTheThree(world, living);
        var six = SixThingsSet.Build(world, materials);
        var hallway = HallwaySet.Build(world, materials);

        player.shots =
        [
            Shot(world, front, new(new(-3, 1.6f, -17), new(0, 3.6f, 4)), new(new(-1, 2f, -13), new(0, 3.4f, 4)), "Cutscene.Opening.House", 6f),
            Shot(world, study, new(new(0.9f, 1.45f, -1.6f), new(0, 1f, 0.9f)), new(new(0.45f, 1.35f, -0.95f), new(0, 1.05f, 0.8f)), "Cutscene.Opening.Father", 6f),
            Shot(world, summoning, new(new(2.3f, 2.5f, -2.4f), new(-0.3f, 0.7f, 0.9f)), new(new(1.9f, 2.2f, -1.9f), new(-0.2f, 0.9f, 1f)), "Cutscene.Opening.Bune", 7.5f),
            Shot(world, front, new(new(5.5f, 1.5f, -12.5f), new(1.5f, 1.1f, -3f)), new(new(4.8f, 1.5f, -11.5f), new(2.5f, 1f, -6.5f)), "Cutscene.Opening.Mother", 5f),
            Shot(world, brother, new(new(-1.5f, 1.65f, -1.9f), new(0.5f, 1f, 1f)), new(new(-1.2f, 1.55f, -1.5f), new(0.55f, 0.95f, 0.8f)), "Cutscene.Opening.Brother", 5.5f),
            Shot(world, maid, new(new(-1.3f, 1.55f, -1.5f), new(0.9f, 0.95f, 1.5f)), new(new(-0.8f, 1.5f, -1.1f), new(1f, 1f, 1.5f)), "Cutscene.Opening.Maid", 6f),
            Shot(world, living, new(new(2.2f, 2.3f, -3.8f), new(-0.9f, 0.3f, 1.2f)), new(new(1.8f, 1.9f, -3f), new(-1f, 0.6f, 1.2f)), "Cutscene.Opening.Tonight", 7f),
            Shot(world, six, new(new(-0.7f, 1.5f, -1.5f), new(-0.25f, 0.75f, 0.05f)), new(new(0.7f, 1.45f, -1.3f), new(0.25f, 0.75f, 0.05f)), "Cutscene.Opening.SixThings", 7f),
            Shot(world, hallway, new(new(0, 1.6f, -5.5f), new(0, 1.5f, 5f)), new(new(0, 1.55f, -4.2f), new(0, 1.45f, 5f)), "Cutscene.Opening.Warning", 6f),
        ];
    }

    /// <summary>The mother in the doorway with her suitcase, who walks out down the path while her shot plays.</summary>
    private static void AddMother(World world, SceneObject front, CutscenePlayer player)
    {
        var start = HouseFront.Doorstep;
        var mother = Figure(world, front, "Mother", FamilyFigures.Mother(), start, Facing(start, MotherGoesTo), AnimationTriggers.Walking);
        Part(world, mother, "Suitcase", MeshShape.Box, new Material("Suitcase", new Color(0.25f, 0.17f, 0.12f)), new Vector3(0.32f, 0.35f, 0), new Vector3(0.12f, 0.4f, 0.55f));
        mother.AddComponent(new ShotMotion { player = player, shot = MotherLeavesShot, from = start, to = MotherGoesTo });
    }

    /// <summary>The hunter on the stairs, the captor by the hearth and the watcher under the window, all turned to the seal.</summary>
    private static void AddTheThree(World world, SceneObject living)
    {
        var hunter = LivingRoomSet.OnStep(1);
        Figure(world, living, "Hunter", EnemyFigures.Hunter(), hunter, Facing(hunter, LivingRoomSet.SealCenter), AnimationTriggers.Idle);
        Lamp(world, living, "HunterShade", hunter + new Vector3(1f, 1.7f, 0.3f), new Color(0.55f, 0.14f, 0.1f), 0.7f, 2.4f);
        var captor = new Vector3(2.1f, 0, 2.9f);
        Figure(world, living, "Captor", EnemyFigures.Captor(), captor, Facing(captor, LivingRoomSet.SealCenter), AnimationTriggers.Idle);
        var watcher = new Vector3(-1.9f, 0, 3.3f);
        Figure(world, living, "Watcher", EnemyFigures.Watcher(), watcher, Facing(watcher, LivingRoomSet.SealCenter), AnimationTriggers.Idle);
    }
}
