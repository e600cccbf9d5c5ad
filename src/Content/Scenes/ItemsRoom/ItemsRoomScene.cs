using System.Numerics;
using NightSeal.Content.Audio;
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Content.Scenes.ItemsRoom;

/// <summary>
/// One room holding one of everything the player handles: a curtain and a wardrobe to hide in, a
/// letter, loose items and ritual items, incense, a chest that takes a key, a candelabra that takes
/// two things, the chalice with its six bottles, the seal with its six places, walls that turn
/// possessed, and the hunter (the captor and the watcher wait for the stages to wake them). A place
/// to try every interaction in a window and to drive it in tests.
/// </summary>
public static class ItemsRoomScene
{
    public const int BuildIndex = 14;
    public const string Name = "ItemsRoom";

    public static void Build(World world) => Create(world);

    public static ItemsRoom Create(World world)
    {
        PersistentObjects.Ensure(world);
        var room = ItemsRoomHouse.Build(world);
        var screens = new GameplayScreens(world, "ItemsRoomHint");
        var cast = new GameplayCast(world, SceneAudio.Create(world), screens, ItemsRoomTuning.Player);
        var camera = cast.AddPlayerControls();
        cast.AddHunter(ItemsRoomTuning.Hunter);
        cast.AddCaptor(ItemsRoomTuning.Captor).SceneObject.SetActive(false);
        cast.AddWatcher(ItemsRoomTuning.Watcher).SceneObject.SetActive(false);
        cast.AddEnemiesController();

        var exploration = new ExplorationCast(cast, new InteractionScreens(world, screens), camera);
        exploration.AddIncenseEffects();
        exploration.AddCaptions();
        exploration.AddStageProgression(room.Possession);
        var things = ItemsRoomThings.Build(world, room.Root);
        cast.AddProximityAlert(ItemsRoomTuning.SafeDistance);
        return new ItemsRoom(cast, exploration, room, things);
    }
}

/// <summary>What a test or a tool reaches in a built items room.</summary>
public sealed record ItemsRoom(GameplayCast Cast, ExplorationCast Exploration, ItemsRoomHouse.Shell House, ItemsRoomThings Things);
