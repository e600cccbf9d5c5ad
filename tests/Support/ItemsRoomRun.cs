using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing;

/// <summary>The items room, explored as a player would.</summary>
public sealed class ItemsRoomRun : ExplorationRun
{
    /// <summary>The room on a desktop, or with touch play's on-screen controls and the pointer as a finger.</summary>
    /// <param name="seed">Seeds the world's random source: the hunter's patrol, the right wine, the watcher's jumps.</param>
    public ItemsRoomRun(SystemLanguage language = SystemLanguage.English, bool touch = false, int seed = DefaultSeed)
        : this(CreateWorld(language, touch, seed))
    {
    }

    private ItemsRoomRun(World world)
        : this(world, ItemsRoomScene.Create(world))
    {
    }

    private ItemsRoomRun(World world, ItemsRoom room)
        : base(world, room.Exploration)
    {
        Room = room;
    }

    public ItemsRoom Room { get; }
}
