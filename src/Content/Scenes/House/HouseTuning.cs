using System.Numerics;
using NightSeal.Content.Gameplay;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>Where the house's player and enemies start, walk and watch.</summary>
internal static class HouseTuning
{
    /// <summary>The night starts in the brother's room, where a caught player also wakes again.</summary>
    public static readonly PlayerTuning Player = new(new Vector3(-8.85f, UpperFloor, -13.5f), Facing: 90);

    /// <summary>The hunter walks both floors: the living room, the back hall, the kitchen door, then the upper hallway and back down.</summary>
    public static readonly HunterTuning Hunter = new()
    {
        Start = new Vector3(-0.144f, GroundFloor, -8.4f),
        Patrol =
        [
            new(-1.5f, GroundFloor, -8.6f),
            new(-1.5f, GroundFloor, -1.2f),
            new(-6.3f, GroundFloor, -1.2f),
            new(-6.3f, GroundFloor, -9.6f),
            new(-5.2f, GroundFloor, -13.5f),
            new(-1.5f, GroundFloor, -18.2f),
            new(-5.2f, GroundFloor, -18.6f),
            new(-6.3f, GroundFloor, -9.6f),
            new(-4.35f, GroundFloor, -0.8f),
            new(-4.9f, UpperFloor, -11f),
            new(-4.9f, UpperFloor, -19f),
            new(-5.5f, UpperFloor, -0.8f),
            new(-4.9f, UpperFloor, -9.5f),
            new(-4.35f, GroundFloor, -0.8f),
        ],
        Vision = new VisionTuning(8f, 90f),
    };

    /// <summary>The captor keeps to the upper hallway, from the office door to the storage room's.</summary>
    public static readonly CaptorTuning Captor = new()
    {
        Start = new Vector3(-5.5f, UpperFloor, -0.8f),
        Circuit = [new(-5.5f, UpperFloor, -0.8f), new(-4.9f, UpperFloor, -12f), new(-4.9f, UpperFloor, -19.2f), new(-4.9f, UpperFloor, -9f)],
    };

    /// <summary>One place in each part of the house: the kitchen, the back hall, the garden, the office, the upper hallway, the father's room.</summary>
    public static readonly WatcherTuning Watcher = new()
    {
        Places =
        [
            new(-11.3f, GroundFloor, -0.7f),
            new(-7f, GroundFloor, -19.2f),
            new(-10.5f, GroundFloor, -30.5f),
            new(-11.3f, UpperFloor, -4.8f),
            new(-5.6f, UpperFloor, -19.2f),
            new(0.2f, UpperFloor, -0.7f),
        ],
    };

    public const float SafeDistance = 8f;
}
