/*
 * Damages a running house on purpose and expects the monkey's checks to notice. Each fault row
 * lets the monkey play ten frames, has Break spoil one thing, and runs one more frame, which must
 * throw a MonkeyFailure with the problem and what is needed to replay it. The other test guards
 * the opposite side: unusual but legal states must run on without a failure. Both work through the
 * monkey's own house, so faults land in the same world that the checks read.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Game.Items;
using NightSeal.Testing.Monkey;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.House;

/// <summary>The monkey's checks: each catches the house in the state it guards against, and names the seed and the frame.</summary>
public class HouseMonkeyChecksTests
{
    private const int Seed = 5;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each fault starts from a
    /// fresh house with the same seed.
    /// </summary>
    private readonly HouseMonkey _monkey = new(new HouseVariant(Difficulties.NORMAL, SystemLanguage.English, Touch: false), Seed, headStarts: false);

    private HouseView House => _monkey.House;

    private Inventory Inventory => House.Inventory;

    /// <summary>
    /// Each row pairs a fault, which must match a case in Break word for word, with a piece of the
    /// message it should cause.
    /// </summary>
    public static TheoryData<string, string> HouseFaults => new()
    {
        { "destroy the candle", "the ritual item 'Candle' was destroyed before the seal took it" },
        { "hold the candle and show it", "the ritual item 'Candle' is held in a slot and lies in the house as well" },
        { "hide the candle", "the ritual item 'Candle' is out of sight in the house, neither held nor still to be earned" },
        { "hold the candle twice", "the ritual item 'Candle' is held in 2 slots at once" },
        { "throw the coin onto the roof", "the ritual item 'Coin' lies out of reach" },
        { "drop the coin into the brother's wardrobe", "the ritual item 'Coin' lies inside the hiding place 'Incel Bedroom'" },
        { "put the player in the garden's fence", "the player left the house" },
        { "put the player under the floor", "the player left the house" },
        { "turn the clock back", "the game clock ran backwards" },
        { "spend incense not held", "the incense count is -1" },
        { "log an error", "the log has an error: Something broke." },
    };

    [Theory]
    [MemberData(nameof(HouseFaults))]
    public void A_fault_fails_the_monkey_at_the_frame_it_shows_with_the_seed_to_replay_it(string fault, string problem)
    {
        // These ten frames must pass without a failure, so that the one thrown below comes from
        // the fault.
        _monkey.Run(10);
        Break(fault);

        var failure = Assert.Throws<MonkeyFailure>(() => _monkey.Run(1));

        Assert.Contains(problem, failure.Message);
        Assert.Contains($"seed {Seed}", failure.Message);
        // Ten frames before the fault and one after it make 11, both as the frame reported and as
        // the run length for the replay.
        Assert.Contains("at frame 11,", failure.Message);
        Assert.Contains(".Run(11)", failure.Message);
        Assert.Contains("headStarts: false", failure.Message);
    }

    [Fact]
    public void Items_laid_on_the_seal_held_or_still_to_be_earned_and_the_ad_networks_refusals_are_all_in_order()
    {
        _monkey.Run(10);
        var (coin, _) = House.RitualItems[1];
        var (horn, hornOnSeal) = House.RitualItems[3];
        Inventory.CollectItem(coin.GetComponent<Item>()!);
        // The coin is expected in the first slot; the assertions on the coin and its model below
        // fail if something else was combined.
        var slot = Inventory.inventoryItems[0];
        // Setting the last object seen stands in for the player looking at the seal, which makes
        // it the target of the combination.
        slot.lastObjectSeen = House.Seal.SceneObject;
        slot.CombineItens();
        Inventory.CollectItem(House.RitualItems[0].Item.GetComponent<Item>()!);
        // This error must be let through, while the "Something broke." of the fault rows must not.
        House.World.Log.Error("Rewarded ad is not ready yet.");

        // The real check is that these 30 frames do not throw; the assertions after it confirm
        // that the states meant to be legal were in fact set up.
        _monkey.Run(30);

        Assert.True(House.RitualItems[1].Model.ActiveSelf);
        Assert.True(coin.IsDestroyed);
        // The horn is neither in the house nor on the seal, which is the state of an item still to
        // be earned.
        Assert.False(horn.ActiveSelf || hornOnSeal.ActiveSelf);
    }

    /// <summary>
    /// A name with no case here changes nothing, and the calling test then fails because no
    /// MonkeyFailure is thrown.
    /// </summary>
    private void Break(string fault)
    {
        var candle = House.RitualItems[0].Item;
        switch (fault)
        {
            case "destroy the candle":
                candle.Destroy();
                break;
            case "hold the candle and show it":
                Inventory.CollectItem(candle.GetComponent<Item>()!);
                candle.SetActive(true);
                break;
            case "hide the candle":
                candle.SetActive(false);
                break;
            case "hold the candle twice":
                Inventory.CollectItem(candle.GetComponent<Item>()!);
                Inventory.CollectItem(candle.GetComponent<Item>()!);
                break;
            case "throw the coin onto the roof":
                House.RitualItems[1].Item.Transform.Position = new Vector3(-5f, 6.4f, -10f);
                break;
            case "drop the coin into the brother's wardrobe":
                House.RitualItems[1].Item.Transform.Position = new Vector3(-10.95f, 3.314f, -12.45f);
                break;
            case "put the player in the garden's fence":
                House.Player.Transform.Position = new Vector3(-12.5f, 0f, -25f);
                // The player is switched off as well as moved, so the check has to judge the
                // position of an inactive player too.
                House.Player.SetActive(false);
                break;
            case "put the player under the floor":
                House.Player.Transform.Position = new Vector3(-1.7f, -2f, -5f);
                House.Player.SetActive(false);
                break;
            case "turn the clock back":
                House.Clock.currentTime -= 1f;
                break;
            case "spend incense not held":
                House.Incense.quantityAvailable = -1;
                break;
            case "log an error":
                House.World.Log.Error("Something broke.");
                break;
        }
    }
}
