using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>The family's letters, each where its writer would have left it.</summary>
internal static class HouseLetters
{
    private static readonly Vector3[] Places =
    [
        new(-0.3f, UpperFloor + 0.6f, -0.5f),      // the father's journal, on his nightstand
        new(-2.4f, 0.8f, -1f),                      // the mother's farewell, on the living-room sofa
        new(-10.3f, 0.5f, -14.85f),                 // the maid's note, on her bed
        new(-10.3f, UpperFloor + 0.5f, -15.35f),    // the brother's scrawl, on his bed
        new(-10.1f, UpperFloor + 0.78f, -1.5f),     // the grimoire's page, on the office desk
        new(-11.6f, 1f, -9.2f),                     // the wine merchant's note, on the pantry shelf
        new(-11.6f, 0.85f, -16.3f),                 // the note about the garden, on the washing machine
    ];

    public static IReadOnlyList<Letter> Build(World world, SceneObject parent)
    {
        var letters = world.CreateObject("Letters", parent);
        return Places.Select((place, i) => Props.Letter(world, letters, place, TextTable.Both($"House.Letter{i + 1}"))).ToArray();
    }
}
