using System.Numerics;
using NightSeal.Content.Gameplay;

namespace NightSeal.Content.Scenes.Arena;

/// <summary>Where the arena's player and enemies stand and walk; the enemies keep their standard senses.</summary>
internal static class ArenaTuning
{
    public static readonly PlayerTuning Player = new(new Vector3(-9, 0, 0), Facing: 105);

    public static readonly HunterTuning Hunter = new()
    {
        Start = new Vector3(-0.144f, 0, -8.4f),
        Patrol = [new(2, 0, -14), new(-2, 0, -7), new(3, 0, 0), new(-9, 0, -3), new(-9, ArenaHouse.UpperFloor, -14), new(-9, 0, -12)],
    };

    public static readonly CaptorTuning Captor = new()
    {
        Start = new Vector3(-3, 0, -1),
        Circuit = [new(-3, 0, -1), new(3, 0, -1), new(3, 0, 1.2f), new(-3, 0, 1.2f)],
    };

    public static readonly WatcherTuning Watcher = new()
    {
        Places = [new(3, 0, -14.5f), new(-10.5f, ArenaHouse.UpperFloor, -9), new(-10, 0, 1), new(0, 0, -6)],
    };

    /// <summary>How near an enemy comes before the screen starts to crackle.</summary>
    public const float SafeDistance = 10f;
}
