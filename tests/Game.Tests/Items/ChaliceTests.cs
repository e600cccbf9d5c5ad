/*
 * Checks the chalice puzzle, in which one of six wine flags decides which offered bottle is right.
 * The flag's index is the number of bottles left once the offered one is taken away, so the order
 * of attempts matters and not the bottle itself. Starting the chalice draws a flag at random, so
 * tests that need a known answer call SetRightWine after the start. AddChalice builds the chalice
 * with its bottles and its reward.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Game.Tests.Items;

public class ChaliceTests
{
    /// <summary>The right wine is the one offered when k bottles are left: attempt 6 - k, whichever bottles come first.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 6)]
    [InlineData(2, 4)]
    public void Only_the_attempt_with_k_bottles_left_completes_the_chalice_and_every_wrong_bottle_is_used_up(int k, int rightAttempt)
    {
        var rig = new ItemsRig();
        var (chalice, bottles) = AddChalice(rig);
        rig.Start();
        SetRightWine(chalice, k);

        // Offered from the last to the first, so the list order is no help.
        for (var attempt = 1; attempt < rightAttempt; attempt++)
        {
            // With k = 2 the bottles 6, 5 and 4 are wrong and leave 5, 4 and 3. The fourth offer,
            // bottle 3, leaves 2 and matches the flag.
            var wrong = bottles[^attempt];
            Assert.Null(chalice.CombineItem(wrong));
            Assert.Equal("THIS IS NOT THE CORRECT WINE. I NEED TO TRY ANOTHER ONE", rig.MessageLine.Text);
            Assert.Equal(Tags.Observation, chalice.SceneObject.Tag);
            // A used bottle is destroyed by the end of the next frame, so one has to run before
            // the check.
            rig.Host.Frame();
            Assert.True(wrong.IsDestroyed);
        }

        Assert.Same(chalice.itemToSendToInventory, chalice.CombineItem(bottles[^rightAttempt]));
        Assert.Equal("THE WINE IS IN THE CHALICE", rig.MessageLine.Text);
        Assert.Equal(Tags.Deactivated, chalice.SceneObject.Tag);
    }

    [Fact]
    public void The_right_wine_clears_every_bottle_the_player_carries_and_nothing_else()
    {
        var rig = new ItemsRig();
        var (chalice, bottles) = AddChalice(rig);
        rig.Start();
        // Flag 5 makes the very first offer right, since it leaves five of the six bottles.
        SetRightWine(chalice, 5);
        rig.Inventory.CollectItem(bottles[1].GetComponent<Item>()!);
        // Puts another item between two bottles, in the second slot, to show that slots are
        // emptied in place and that the rest do not move up.
        rig.Fill("Vela");
        rig.Inventory.CollectItem(bottles[4].GetComponent<Item>()!);

        chalice.CombineItem(bottles[0]);

        Assert.Equal(["", "Vela", "", ""], rig.Slots.Select(s => s.name));
        Assert.False(bottles[1].ActiveSelf || bottles[4].ActiveSelf);
    }

    [Fact]
    public void On_a_Portuguese_device_a_wrong_wine_says_so_in_Portuguese()
    {
        var rig = new ItemsRig(language: SystemLanguage.Portuguese);
        var (chalice, bottles) = AddChalice(rig);
        rig.Start();
        // Flag 0 is met only by the sixth offer, so this first one is sure to be wrong.
        SetRightWine(chalice, 0);

        chalice.CombineItem(bottles[0]);

        Assert.Equal("ESSA MERDA DE VINHO NÃO É O CERTO. TENHO QUE TESTAR OUTRO.", rig.MessageLine.Text);
    }

    [Fact]
    public void Starting_sets_exactly_one_of_the_six_flags_and_over_many_games_each_of_them()
    {
        var drawn = new HashSet<int>();
        // Each seed stands for one game. The seeds are fixed, so the draws repeat on every run and
        // the test cannot fail by chance.
        for (var seed = 0; seed < 40; seed++)
        {
            var world = new World(new WorldOptions { Seed = seed });
            var chalice = world.CreateObject("Chalice").AddComponent(new ChaliceItem());
            // One step is enough to start the chalice, which is when it draws its flag.
            world.Step(1f / 60);

            Assert.Equal(6, chalice.wines.Length);
            Assert.Single(chalice.wines, set => set);
            drawn.Add(Array.IndexOf(chalice.wines, true));
        }

        Assert.Equal(6, drawn.Count);
    }

    [Fact]
    public void A_seventh_bottle_is_never_the_right_one_and_the_chalice_is_reported()
    {
        var rig = new ItemsRig();
        var (chalice, bottles) = AddChalice(rig, bottles: 7);
        rig.Start();
        SetRightWine(chalice, 5);
        Assert.Equal(["accepts 7 bottles but has 6 wine flags; some draws could never be met."], chalice.SceneDataProblems());

        // The first of seven bottles leaves six, and the flags end at index 5, so the offer counts
        // as wrong. The second leaves five and meets flag 5.
        Assert.Null(chalice.CombineItem(bottles[0]));
        Assert.Same(chalice.itemToSendToInventory, chalice.CombineItem(bottles[1]));
    }

    [Fact]
    public void A_chalice_of_the_single_kind_is_reported_for_its_rules_never_run()
    {
        var rig = new ItemsRig();
        var (chalice, _) = AddChalice(rig);
        // Set before the start and against AddChalice's own choice, because the chalice's rules
        // run only for the multiple kind.
        chalice.returnItemType = CombinableItem.ReturnItemType.SingleItem;
        rig.Start();

        Assert.Equal(["has 'returnItemType' SingleItem, so its own rules never run; it must be MultipleItens."], chalice.SceneDataProblems());
    }

    /// <summary>
    /// Call this after the start, or the random draw would replace the choice. Clearing the array
    /// first keeps exactly one flag set; k must be from 0 to 5.
    /// </summary>
    internal static void SetRightWine(ChaliceItem chalice, int k)
    {
        Array.Clear(chalice.wines);
        chalice.wines[k] = true;
    }

    private static (ChaliceItem Chalice, SceneObject[] Bottles) AddChalice(ItemsRig rig, int bottles = 6)
    {
        var wines = Enumerable.Range(1, bottles).Select(i => rig.AddItem($"{ChaliceItem.WineName} {i}").SceneObject).ToArray();
        var chalice = rig.AddCombinable("Chalice", new Vector3(0, 1.5f, 4), new ChaliceItem
        {
            combinationSuccessMessage = "O VINHO ESTA NO CALICE",
            combinationSuccessMessageEnglish = "THE WINE IS IN THE CHALICE",
            itensToCombine = [.. wines],
            itemToSendToInventory = rig.AddItem("Calice com vinho", ritual: true).SceneObject,
            returnItemType = CombinableItem.ReturnItemType.MultipleItens,
        });
        return (chalice, wines);
    }
}
