using System.Numerics;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;
using static NightSeal.Content.Scenes.Cutscenes.CutsceneScreen;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The bad ending: the six things on a seal closed too late in a room gone red, the three coming out
/// of the dark at the camera, and the house burning red in every window. Then the status screen.
/// </summary>
public static class BadEndingCutscene
{
    public const string Name = "BadEnding";

    private const int CloseInShot = 1;

    /// <summary>Each of the three: how it looks, how it moves, where it waits in the dark and where it ends, at the camera.</summary>
    private static readonly (string Name, Func<FigureBuild> Build, string State, Vector3 From, Vector3 To)[] TheThree =
    [
        ("Hunter", EnemyFigures.Hunter, AnimationTriggers.Hunt, new(-0.6f, 0, 3.4f), new(0.1f, 0, -1.9f)),
        ("Captor", EnemyFigures.Captor, AnimationTriggers.Walking, new(2.6f, 0, 3f), new(1.3f, 0, -1.6f)),
        ("Watcher", EnemyFigures.Watcher, AnimationTriggers.Search, new(-2.4f, 0, 2.4f), new(-1f, 0, -1.8f)),
    ];

    public static int BuildIndex => GlobalValues.BAD_ENDING;

    public static void Build(World world)
    {
        var player = EndingCutscene.Build(world);
        var materials = HouseMaterials.Create();
        var living = LivingRoomSet.Build(world, "SealTooLate", Mood.Blood, thingsLaid: true, materials);
        foreach (var (name, build, state, from, to) in TheThree)
        {
            Figure(world, living, name, build(), from, Facing(from, to), state)
                .AddComponent(new ShotMotion { player = player, shot = CloseInShot, from = from, to = to });
        }

        var front = HouseFront.Build(world, "HouseInRed", Mood.Blood, materials);

        player.shots =
        [
            Shot(world, living, LivingRoomSet.OverTheSeal, LivingRoomSet.NearerTheSeal, "Cutscene.Bad.TooLate", 6.5f),
            Shot(world, living, new(new(0.4f, 1.55f, -3.3f), new(0.3f, 1.3f, 1.5f)), new(new(0.4f, 1.5f, -3.6f), new(0.3f, 1.5f, 1f)), "Cutscene.Bad.CloseIn", 6.5f),
            Shot(world, front, new(new(-2f, 1.4f, -15f), new(0, 3.5f, 4)), new(new(-0.5f, 1.8f, -17.5f), new(0, 3.6f, 4)), "Cutscene.Bad.HouseIsHis", 6.5f),
        ];
    }
}
