/*
 * Checks how a scene object accepts items, in its two kinds: one completes on the first accepted
 * item, the other counts down until all are used. Tests build the object with Combinable, place it
 * through the rig, start the rig and then call CombineItem, which returns the reward on completion
 * and null otherwise. Messages, tags and outlines change at once, but used items are destroyed
 * only when a frame runs. The last tests read SceneDataProblems, which lists mistakes in how a
 * scene is set up.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Game.Tests.Items;

public class CombinableItemTests
{
    private readonly ItemsRig _rig = new();

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "A CAIXA ABRIU", "BOA! FALTAM MAIS 2 ITENS", "BOA! FALTAM MAIS 1 ITENS")]
    [InlineData(SystemLanguage.English, "THE BOX OPENED", "NICE! JUST MORE 2 LEFT", "NICE! JUST MORE 1 LEFT")]
    public void A_multiple_kind_counts_down_using_each_item_up_and_completes_on_the_last(SystemLanguage language, string success, string twoLeft, string oneLeft)
    {
        var rig = new ItemsRig(language: language);
        var keys = new[] { rig.AddBox("Key1", Vector3.Zero), rig.AddBox("Key2", Vector3.Zero), rig.AddBox("Key3", Vector3.Zero) };
        var reward = rig.AddItem("Moeda").SceneObject;
        var box = rig.AddCombinable("Box", new Vector3(0, 1.5f, 4), Combinable(CombinableItem.ReturnItemType.MultipleItens, keys, reward));
        rig.Start();

        // The keys are offered out of list order, second, first, third, to show that any accepted
        // item counts. Three keys give the messages 2 left and 1 left, then success.
        Assert.Null(box.CombineItem(keys[1]));
        Assert.Equal(twoLeft, rig.MessageLine.Text);
        // No frame has run since the first key, so the count goes down at once and does not wait
        // for that key to be destroyed.
        Assert.Null(box.CombineItem(keys[0]));
        Assert.Equal(oneLeft, rig.MessageLine.Text);
        rig.Host.Frame();
        Assert.True(keys[0].IsDestroyed && keys[1].IsDestroyed);
        // The tag stays Observation while keys are missing; completion changes it to Deactivated
        // and turns the outline off.
        Assert.Equal(Tags.Observation, box.SceneObject.Tag);

        Assert.Same(reward, box.CombineItem(keys[2]));
        Assert.Equal(success, rig.MessageLine.Text);
        Assert.Equal(Tags.Deactivated, box.SceneObject.Tag);
        Assert.False(box.SceneObject.GetComponent<Outline>()!.Enabled);
        rig.Host.Frame();
        Assert.True(keys[2].IsDestroyed);
    }

    [Fact]
    public void A_single_kind_completes_on_its_first_item_destroying_and_revealing_its_objects_and_returning_nothing_unset()
    {
        var key = _rig.AddBox("Key", Vector3.Zero);
        var padlock = _rig.AddBox("Padlock", new Vector3(2, 1, 6));
        var openDoor = _rig.AddBox("OpenDoor", new Vector3(2, 1, 7));
        openDoor.SetActive(false);
        // Two items are accepted, so completing on the first shows that this kind does not wait
        // for the other. With no reward set, the result is null even on success.
        var door = _rig.AddCombinable("Door", new Vector3(2, 1, 6), Combinable(CombinableItem.ReturnItemType.SingleItem, [key, _rig.AddBox("OtherKey", Vector3.Zero)], reward: null));
        door.itensToDestroy = [padlock];
        door.itensToSpawn = [openDoor];
        _rig.Start();

        Assert.Null(door.CombineItem(key));

        Assert.Equal("THE BOX OPENED", _rig.MessageLine.Text);
        Assert.Equal(Tags.Deactivated, door.SceneObject.Tag);
        // The single kind does not take the used item off its list, unlike the multiple kind,
        // which counts down.
        Assert.Equal(2, door.itensToCombine.Count);
        Assert.True(openDoor.ActiveSelf);
        _rig.Host.Frame();
        Assert.True(key.IsDestroyed && padlock.IsDestroyed);
        Assert.False(door.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_object_that_destroys_itself_on_completion_still_clears_its_message_after_five_seconds()
    {
        var key = _rig.AddBox("Key", Vector3.Zero);
        var padlock = _rig.AddCombinable("Padlock", new Vector3(2, 1, 6), Combinable(CombinableItem.ReturnItemType.SingleItem, [key], reward: null));
        // The padlock lists itself for destruction, so clearing the message cannot depend on the
        // padlock still being there when the time is up.
        padlock.itensToDestroy = [padlock.SceneObject];
        _rig.Start();

        padlock.CombineItem(key);
        _rig.Host.RunFor(Inventory.MessageDuration);

        Assert.True(padlock.SceneObject.IsDestroyed);
        Assert.Equal(string.Empty, _rig.MessageLine.Text);
    }

    [Fact]
    public void Starting_makes_a_combinable_object_readable_in_the_device_language_but_leaves_a_seal_item_as_the_scene_set_it()
    {
        var rig = new ItemsRig(language: SystemLanguage.Portuguese);
        var box = rig.AddCombinable("Box", new Vector3(1, 1, 5), new CombinableItem());
        var sealItem = rig.AddCombinable("SealItem", new Vector3(-1, 1, 5), new SeloItem());
        // Both objects start with the Item tag, so any difference afterwards comes from their own
        // start: the plain one changes its tag and reads the language, the seal item does neither.
        box.SceneObject.Tag = Tags.Item;
        sealItem.SceneObject.Tag = Tags.Item;

        rig.Start();

        Assert.Equal((Tags.Observation, SystemLanguage.Portuguese), (box.SceneObject.Tag, box.systemLanguage));
        Assert.Equal((Tags.Item, SystemLanguage.Unknown), (sealItem.SceneObject.Tag, sealItem.systemLanguage));
    }

    [Fact]
    public void An_object_without_an_outline_or_with_a_reward_that_is_no_item_is_reported()
    {
        var reward = _rig.AddBox("NotAnItem", Vector3.Zero);
        var sound = _rig.AddCombinable("Sound", new Vector3(1, 1, 5), new CombinableItem { itemToSendToInventory = _rig.AddItem("Vela").SceneObject });
        // AddBox gives no outline, unlike AddCombinable, and the reward is a plain box without an
        // Item, so this one object has both problems.
        var bare = _rig.AddBox("Bare", new Vector3(1, 1, 5)).AddComponent(new CombinableItem { itemToSendToInventory = reward });
        _rig.Start();

        Assert.Empty(sound.SceneDataProblems());
        Assert.Equal(
            ["has no outline to highlight it while an item is dragged over it.", "'itemToSendToInventory' ('NotAnItem') has no Item to put into the inventory."],
            bare.SceneDataProblems());
    }

    [Fact]
    public void An_object_in_a_scene_without_an_inventory_is_reported_for_it_has_nowhere_to_show_its_messages()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var box = world.CreateObject("Box");
        // The outline rules out the other complaint, leaving the missing inventory as the only
        // one.
        box.AddComponent(new Outline());
        var combinable = box.AddComponent(new CombinableItem());
        world.Step(1f / 60);

        Assert.Equal(["shows its messages on the inventory's line, but the scene has no inventory."], combinable.SceneDataProblems());
    }

    /// <summary>
    /// Spreads the accepted items into a new list, so a countdown that shortens the list leaves the
    /// caller's array whole for later checks.
    /// </summary>
    internal static CombinableItem Combinable(CombinableItem.ReturnItemType kind, SceneObject[] accepted, SceneObject? reward) => new()
    {
        combinationSuccessMessage = "A CAIXA ABRIU",
        combinationSuccessMessageEnglish = "THE BOX OPENED",
        itensToCombine = [.. accepted],
        itemToSendToInventory = reward,
        returnItemType = kind,
    };
}
