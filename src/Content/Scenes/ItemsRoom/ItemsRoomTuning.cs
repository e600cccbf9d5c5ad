using System.Numerics;
using NightSeal.Content.Gameplay;

namespace NightSeal.Content.Scenes.ItemsRoom;

/// <summary>Where the items room's player and enemies stand and walk.</summary>
internal static class ItemsRoomTuning
{
    public static readonly PlayerTuning Player = new(new Vector3(-6, 0, -8.5f), Facing: 180);

    /// <summary>
    /// The hunter keeps to the far end of the room and sees less far than in the house, so there is
    /// time to try things before it comes; a noise or a careless walk south still brings it.
    /// </summary>
    public static readonly HunterTuning Hunter = new()
    {
        Start = new Vector3(-2, 0, -16),
        Patrol = [new(-2, 0, -16), new(-10, 0, -16), new(-10, 0, -14.5f), new(-2, 0, -14.5f)],
        Vision = new VisionTuning(6f, 90f),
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
