using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Ads;
using NightSeal.Game.Items;
using NightSeal.Game.State;
using NightSeal.Testing;
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Bot;

/// <summary>The bot plays the items room to its end through the player's own controls, the hunter let loose.</summary>
public class PlayerBotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_lays_the_six_ritual_items_on_the_seal_within_eight_minutes_and_earns_the_good_ending(int seed)
    {
        var report = Play(seed, new BotOptions());

        Assert.True(report.EndingScene == GlobalValues.GOOD_ENDING, report.ToString());
        Assert.InRange(report.GameSeconds, 0, GameStatus.GoodEndingTimeLimit);
        Assert.InRange(report.Hides, 0, GameStatus.BadEndingHides - 1);
        Assert.InRange(report.Deaths, 0, GameStatus.GoodEndingMaxDeaths);
        Assert.Equal(1, report.LettersRead);
    }

    [Fact]
    public void Hiding_five_times_on_purpose_earns_the_bad_ending_however_quick_the_night()
    {
        var report = Play(1, new BotOptions { HideTimes = GameStatus.BadEndingHides });

        Assert.True(report.EndingScene == GlobalValues.BAD_ENDING, report.ToString());
        Assert.InRange(report.Hides, GameStatus.BadEndingHides, int.MaxValue);
        Assert.Equal(report.Hides, GameStatus.Instance!.numberTimesHidden);
        Assert.InRange(report.GameSeconds, 0, GameStatus.GoodEndingTimeLimit);
        Assert.InRange(report.Deaths, 0, GameStatus.GoodEndingMaxDeaths);
    }

    [Fact]
    public void A_locked_door_walls_the_chest_off_until_the_bot_gives_the_door_its_key()
    {
        var run = new ItemsRoomRun(seed: 4);
        run.HoldHunter(false);
        var door = WallOffTheChest(run.World);

        var report = PlayPlaced(run);

        Assert.True(report.EndingScene == GlobalValues.GOOD_ENDING, report.ToString());
        Assert.True(door.IsDestroyed);
        var opened = report.Log.ToList().FindIndex(line => line.EndsWith("gave Door Key to LockedDoor", StringComparison.Ordinal));
        var chest = report.Log.ToList().FindIndex(line => line.EndsWith("gave Key to Chest", StringComparison.Ordinal));
        Assert.InRange(opened, 0, chest - 1);
    }

    [Fact]
    public void After_a_life_lost_the_bot_tries_again_watches_the_rewarded_advertisement_to_its_end_and_plays_on()
    {
        var run = new ItemsRoomRun(seed: 1);
        var network = run.World.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = false };
        run.World.FindComponent<AdMobRewarded>()!.LoadAd();
        run.Run(network.Settings.LoadLatencySeconds + 0.1f);
        // The hunter has just caught the player.
        run.Cast.GameOver.GameOver();

        var report = PlayPlaced(run, new BotOptions { GameSecondsLimit = 10 });

        Assert.Contains(report.Log, line => line.EndsWith("lost a life; trying again", StringComparison.Ordinal));
        Assert.Contains(report.Log, line => line.EndsWith("closed the advertisement", StringComparison.Ordinal));
        Assert.Null(network.Screen);
        Assert.False(run.Cast.Screens.GameOverScreen.ActiveSelf);
        Assert.Equal(1, run.World.Time.TimeScale);
    }

    [Fact]
    public void The_same_seed_plays_the_same_night()
    {
        var options = new BotOptions { GameSecondsLimit = 40 };

        var first = Play(7, options);
        var second = Play(7, options);

        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.GameSeconds, second.GameSeconds);
    }

    private BotReport Play(int seed, BotOptions options)
    {
        var run = new ItemsRoomRun(seed: seed);
        run.HoldHunter(false);
        return PlayPlaced(run, options);
    }

    private BotReport PlayPlaced(ItemsRoomRun run, BotOptions? options = null)
    {
        var report = PlayerBot.Play(run.World, options ?? new BotOptions());
        output.WriteLine(report.ToString());
        return report;
    }

    /// <summary>
    /// Walls the room's south-west corner off, the chest inside, behind a door that takes a key lying in the
    /// middle of the room and is destroyed by it; the walkable area is baked again with the new walls.
    /// </summary>
    private static SceneObject WallOffTheChest(World world)
    {
        var corner = world.CreateObject("SouthWestCorner");
        var plaster = new Material("Plaster", new Color(0.6f, 0.58f, 0.55f));
        Blocks.Box(world, corner, "WallEast", new Vector3(-10.5f, 1.5f, -15.2f), new Vector3(0.2f, 3f, 3.6f), plaster);
        Blocks.Box(world, corner, "WallNorth", new Vector3(-12.15f, 1.5f, -13.5f), new Vector3(0.7f, 3f, 0.2f), plaster);
        var door = Blocks.Box(world, corner, "LockedDoor", new Vector3(-11.2f, 1.2f, -13.5f), new Vector3(1.2f, 2.4f, 0.2f), plaster);
        door.AddComponent(new Outline { OutlineColor = Color.Cyan });

        var key = world.CreateObject("Door Key", new Vector3(-3f, 0, -11.5f));
        key.Tag = Tags.Item;
        key.AddComponent(new BoxCollider { Size = new Vector3(0.2f), Center = new Vector3(0, 0.1f, 0) });
        key.AddComponent(new Item { name = "Door Key", englishDescription = "An iron key.", description = "Uma chave de ferro.", picture = Sprites.Disc("DoorKey", Color.White), itemPrefab = key });
        door.AddComponent(new CombinableItem
        {
            returnItemType = CombinableItem.ReturnItemType.SingleItem,
            itensToCombine = [key],
            itensToDestroy = [door],
        });
        world.GetSystem<NavigationSystem>().Bake();
        return door;
    }
}
