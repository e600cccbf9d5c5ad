/*
 * Checks the ritual seal: placing items one by one, its countdown message, the ending on the
 * sixth, and the scene problems it reports. AddSeal builds the seal with its six items and six
 * hidden models before the rig starts, and the tests then pass items straight to CombineItem
 * without dragging. Index i means the same ritual piece in the names, the items and the models.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Items;

public class SealTests
{
    private static readonly string[] Ritual = ["Vela", "Moeda", "Pena", "Chifre de Prata", "Calice", "Boneca"];

    [Fact]
    public void Each_placed_item_shows_on_the_seal_and_the_count_runs_down_from_five_to_one()
    {
        var rig = new ItemsRig();
        var (seal, items, models) = AddSeal(rig);
        rig.Start();
        // The coin first, then round the others; the doll is the sixth.
        int[] order = [1, 0, 2, 3, 4];

        for (var placed = 0; placed < order.Length; placed++)
        {
            var item = items[order[placed]];
            // Null means the seal gives nothing back for the inventory.
            Assert.Null(seal.CombineItem(item));
            // The first item gives 5 - 0 = 5 and the fifth gives 5 - 4 = 1.
            Assert.Equal($"I NEED TO FIND THE OTHER {5 - placed} ITENS TO END THIS NIGHTMARE", rig.MessageLine.Text);
            // The active models are listed by rising index, so the placed indices are sorted
            // before comparing. After the second step both sides are 0, 1.
            Assert.Equal(order.Take(placed + 1).Order(), Enumerable.Range(0, 6).Where(i => models[i].ActiveSelf));
            // A used item counts as destroyed once the frame has run.
            rig.Host.Frame();
            Assert.True(item.IsDestroyed);
        }

        Assert.Equal(Tags.Observation, seal.SceneObject.Tag);
    }

    [Fact]
    public void On_a_Portuguese_device_the_seal_counts_down_in_Portuguese()
    {
        var rig = new ItemsRig(language: SystemLanguage.Portuguese);
        var (seal, items, _) = AddSeal(rig);
        rig.Start();

        // The doll comes first here, and the message still says 5: the count follows how many are
        // placed, not which.
        seal.CombineItem(items[5]);

        Assert.Equal("FALTAM MAIS 5 ITENS PRA ACABAR COM ESSA LOUCURA", rig.MessageLine.Text);
    }

    /// <summary>Three lives lost make the ending bad whatever the time.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    public void The_sixth_item_ends_the_game_with_the_clocks_time_and_loads_its_ending(int deaths, int endingScene)
    {
        var rig = new ItemsRig();
        // The ending scenes must be in the catalog to be loaded; they are left empty because only
        // the scene index is checked.
        rig.World.Catalog.Register(GlobalValues.GOOD_ENDING, "GoodEnding", _ => { }).Register(GlobalValues.BAD_ENDING, "BadEnding", _ => { });
        var (seal, items, models) = AddSeal(rig);
        rig.Start();
        var status = rig.Enemies.Status;
        status.deathNumber = deaths;
        foreach (var item in items.Take(5))
        {
            seal.CombineItem(item);
        }

        rig.Host.RunFor(65);
        // Read before the last item, with no frame in between, so the recorded time must equal it
        // exactly.
        var clock = Timer.Instance!.currentTime;

        Assert.Null(seal.CombineItem(items[5]));

        Assert.Equal(clock, status.timeToBeatInNumber);
        Assert.Equal("01:05", status.timeToBeat);
        // The last item ends the game without showing its own model.
        Assert.False(models[5].ActiveSelf);
        // The ending scene is in place after the next frame.
        rig.Host.Frame();
        Assert.Equal(endingScene, rig.World.SceneIndex);
    }

    [Fact]
    public void A_seal_of_the_single_kind_or_without_a_clock_or_game_status_is_reported()
    {
        var rig = new ItemsRig();
        var (seal, _, _) = AddSeal(rig);
        rig.Start();
        Assert.Empty(seal.SceneDataProblems());

        seal.returnItemType = CombinableItem.ReturnItemType.SingleItem;
        Timer.Instance!.SceneObject.Destroy();
        rig.Enemies.Status.SceneObject.Destroy();
        // Lets the two destructions take effect before the seal looks for the clock and the
        // status.
        rig.Host.Frame();

        Assert.Equal(
            [
                "has 'returnItemType' SingleItem, so its own rules never run; it must be MultipleItens.",
                "ends the game with the clock's time, but the scene has no game clock.",
                "ends the game through the game status, which the scene lacks.",
            ],
            seal.SceneDataProblems());
    }

    /// <summary>
    /// The models start inactive, so an active one shows that its item was placed. Each item is
    /// given both in the list of accepted objects and in its own named field.
    /// </summary>
    private static (Selo Seal, SceneObject[] Items, SceneObject[] Models) AddSeal(ItemsRig rig)
    {
        var items = Ritual.Select(name => rig.AddItem(name, ritual: true).SceneObject).ToArray();
        var models = Ritual.Select(name => rig.AddBox("Seal " + name, new Vector3(0, 0.5f, 8))).ToArray();
        foreach (var model in models)
        {
            model.SetActive(false);
        }

        var seal = rig.AddCombinable("Seal", new Vector3(0, 0.2f, 8), new Selo
        {
            itensToCombine = [.. items],
            returnItemType = CombinableItem.ReturnItemType.MultipleItens,
            candle = items[0],
            coin = items[1],
            feather = items[2],
            silverHorn = items[3],
            chalice = items[4],
            doll = items[5],
            sealCandle = models[0],
            sealCoin = models[1],
            sealFeather = models[2],
            sealSilverHorn = models[3],
            sealChalice = models[4],
            sealDoll = models[5],
        });
        return (seal, items, models);
    }
}
