using System.Numerics;
using NightSeal.Content.Gameplay;

namespace NightSeal.Content.Scenes.ItemsRoom;

/// <summary>Where the items room's player and enemies stand and walk.</summary>
internal static class ItemsRoomTuning
{
    public static readonly PlayerTuning Player = new(new Vector3(-6, 0, -8.5f), Facing: 180);

    /// <summary>The hunter starts in the far corner and walks the room's edge.</summary>
    public static readonly HunterTuning Hunter = new()
    {
        Start = new Vector3(-2, 0, -16),
        Patrol = [new(-2, 0, -16), new(-10, 0, -16), new(-10, 0, -9), new(-1.5f, 0, -9)],
    };

    public static readonly CaptorTuning Captor = new()
    {
        Start = new Vector3(-9, 0, -15.5f),
        Circuit = [new(-9, 0, -15.5f), new(-4, 0, -15.5f)],
    };

    public static readonly WatcherTuning Watcher = new()
    {
        Places = [new(-11.5f, 0, -16.5f), new(0.8f, 0, -7.6f)],
    };

    public const float SafeDistance = 8f;
}
