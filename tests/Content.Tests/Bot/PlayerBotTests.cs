/*
 * Puts the items room into awkward states, lets the bot play on from them, and reads the outcome
 * from the report's log and touches and from the world itself. All but the same-seed test take a
 * run from BotRuns.LooseRoom, change it first and only then hand it to BotRuns.Play.
 * GameSecondsLimit cuts the night short where its first moments are enough. Log lines are matched
 * by their endings or by a phrase, so a change in the bot's wording breaks these tests.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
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
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Bot;

/// <summary>The bot in the items room's harder moments: a locked door in its way, a life lost, a view tipped as far as it goes, and the same night twice.</summary>
public class PlayerBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_locked_door_walls_the_chest_off_until_the_bot_gives_the_door_its_key()
    {
        var run = BotRuns.LooseRoom(4);
        var door = WallOffTheChest(run.World);

        var report = BotRuns.Play(run, new BotOptions(), output);

        Assert.True(report.EndingScene == GlobalValues.GOOD_ENDING, report.ToString());
        Assert.True(door.IsDestroyed);
        var opened = report.Log.ToList().FindIndex(line => line.EndsWith("gave Door Key to LockedDoor", StringComparison.Ordinal));
        var chest = report.Log.ToList().FindIndex(line => line.EndsWith("gave Key to Chest", StringComparison.Ordinal));
        // FindIndex gives -1 when no line matches, so this fails if the door was never opened, if
        // the chest was never opened (the upper bound is then -2), or if the chest came first.
        Assert.InRange(opened, 0, chest - 1);
    }

    [Fact]
    public void After_a_life_lost_the_bot_tries_again_watches_the_rewarded_advertisement_to_its_end_and_plays_on()
    {
        var run = BotRuns.LooseRoom(1);
        var network = run.World.GetSystem<AdNetwork>();
        // The network has to be online before LoadAd is called, and the run then goes on 0.1
        // seconds past the load latency, so that an advertisement is ready when the game over
        // comes.
        network.Settings = network.Settings with { Offline = false };
        run.World.FindComponent<AdMobRewarded>()!.LoadAd();
        run.Run(network.Settings.LoadLatencySeconds + 0.1f);
        // The hunter has just caught the player.
        run.Cast.GameOver.GameOver();

        var report = BotRuns.Play(run, new BotOptions { GameSecondsLimit = 10 }, output);

        Assert.EndsWith("touched by the hunter before the bot took over", Assert.Single(report.Touches), StringComparison.Ordinal);
        Assert.Contains(report.Log, line => line.EndsWith("lost a life; trying again", StringComparison.Ordinal));
        Assert.Contains(report.Log, line => line.EndsWith("closed the advertisement", StringComparison.Ordinal));
        // No advertisement on screen, the game over screen put away and time running at 1 again
        // together show that play really went on.
        Assert.Null(network.Screen);
        Assert.False(run.Cast.Screens.GameOverScreen.ActiveSelf);
        Assert.Equal(1, run.World.Time.TimeScale);
    }

    [Fact]
    public void A_touch_of_the_hunter_is_written_down_where_it_came_not_where_the_game_over_puts_the_player_back()
    {
        var run = BotRuns.LooseRoom(1);
        var spot = run.Cast.Player.Transform.Position;
        run.Cast.Hunter!.Transform.Position = spot + new Vector3(0.4f, 0, 0);

        var report = BotRuns.Play(run, new BotOptions { GameSecondsLimit = 2 }, output);

        var touch = Assert.Single(report.Touches);
        Assert.Contains(FormattableString.Invariant($"at ({spot.X:0.0}, {spot.Y:0.0}, {spot.Z:0.0}): the hunter idle, 1 incense in stock"), touch);
        // The player has been moved since the touch, so the matching coordinates above can't
        // simply be the position at the end of the run.
        Assert.NotEqual(spot, run.Cast.Player.Transform.Position);
    }

    [Theory]
    [InlineData(69f, false)]
    [InlineData(-69f, false)]
    [InlineData(69f, true)]
    [InlineData(-69f, true)]
    public void The_bot_reads_the_mouse_right_from_a_view_a_degree_short_of_either_stop(float pitch, bool inverted)
    {
        var run = BotRuns.LooseRoom(4);
        // From here the view can tip one degree further at most in one direction, so a reading
        // taken that way would come out too small.
        run.Controller.Pitch = pitch;
        run.Controller.InvertVertical = inverted;

        var report = BotRuns.Play(run, new BotOptions { GameSecondsLimit = 5 }, output);

        // Both axes turn the view alike at the default sensitivities, so the two readings agree, but for the sign a turned-over look gives.
        var reading = Assert.Single(report.Log, line => line.Contains("the mouse turns the view", StringComparison.Ordinal));
        // Picks out the signed decimals that stand before a degree sign. With the look inverted,
        // 0.15 and -0.15 agree, because the second must lie within 0.02 of the first with its sign
        // turned.
        var degrees = Regex.Matches(reading, @"(-?\d+\.\d+)°").Select(match => float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, degrees.Count);
        Assert.Equal(inverted ? -degrees[0] : degrees[0], degrees[1], 0.02f);
    }

    [Fact]
    public void The_same_seed_plays_the_same_night()
    {
        var options = new BotOptions { GameSecondsLimit = 30 };

        // Both runs are built from seed 7 by their own call, so nothing of the first night's room
        // is handed to the second.
        var first = BotRuns.Play(7, options, output);
        var second = BotRuns.Play(7, options, output);

        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.GameSeconds, second.GameSeconds);
    }

    /// <summary>
    /// Walls the room's south-west corner off, the chest inside, behind a door that takes a key lying in the
    /// middle of the room and is destroyed by it; the walkable area is baked again with the new walls.
    /// </summary>
    private static SceneObject WallOffTheChest(World world)
    {
        var corner = world.CreateObject("SouthWestCorner");
        var plaster = new Material("Plaster", new Color(0.6f, 0.58f, 0.55f));
        // The pieces leave no gap along the north side: WallNorth runs from X -12.5 to -11.8, the
        // door from -11.8 to -10.6, and WallEast takes over at -10.6.
        Blocks.Box(world, corner, "WallEast", new Vector3(-10.5f, 1.5f, -15.2f), new Vector3(0.2f, 3f, 3.6f), plaster);
        Blocks.Box(world, corner, "WallNorth", new Vector3(-12.15f, 1.5f, -13.5f), new Vector3(0.7f, 3f, 0.2f), plaster);
        var door = Blocks.Box(world, corner, "LockedDoor", new Vector3(-11.2f, 1.2f, -13.5f), new Vector3(1.2f, 2.4f, 0.2f), plaster);
        door.AddComponent(new Outline { OutlineColor = Color.Cyan });

        var key = world.CreateObject("Door Key", new Vector3(-3f, 0, -11.5f));
        key.Tag = Tags.Item;
        key.AddComponent(new BoxCollider { Size = new Vector3(0.2f), Center = new Vector3(0, 0.1f, 0) });
        key.AddComponent(new Item { name = "Door Key", englishDescription = "An iron key.", description = "Uma chave de ferro.", picture = Sprites.Disc("DoorKey", Color.White), itemPrefab = key });
        // The key has to exist before this point, as the door refers to the object itself. The
        // door also lists itself for destruction, which is what clears the way.
        door.AddComponent(new CombinableItem
        {
            returnItemType = CombinableItem.ReturnItemType.SingleItem,
            itensToCombine = [key],
            itensToDestroy = [door],
        });
        // Baking comes after the walls and the door are in place; done earlier, the walkable area
        // would still lead straight through them.
        world.GetSystem<NavigationSystem>().Bake();
        return door;
    }
}
