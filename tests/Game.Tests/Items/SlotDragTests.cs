/*
 * Checks dragging an inventory slot onto things in the scene, from pointer press to release,
 * through the host's input. The constructor builds the door, cupboard and wall, starts the rig and
 * puts the key in slot 0. Drag leaves the pointer held so that outlines can be checked on the way,
 * and Release or DragAndRelease decides between combining, dropping and doing nothing. Targets are
 * given as screen points by projecting their centres through the camera.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;

namespace NightSeal.Game.Tests.Items;

/// <summary>
/// A key in the first slot; ahead of the camera a door that takes it, a cupboard that does not
/// and a plain wall behind them; above them only open sky.
/// </summary>
public class SlotDragTests
{
    private static readonly Vector2 Sky = new(640, 10);

    private readonly ItemsRig _rig = new();
    private readonly Item _key;
    private readonly SceneObject _reward;
    private readonly CombinableItem _door;
    private readonly CombinableItem _cupboard;
    private readonly SceneObject _wall;

    /// <summary>
    /// The cupboard accepts only a box that is not the key, so it refuses the key. The key is
    /// collected last, after the starting frame, because the inventory and its slots must be
    /// running first.
    /// </summary>
    public SlotDragTests()
    {
        _key = _rig.AddItem("Chave");
        _reward = _rig.AddItem("Moeda", ritual: true).SceneObject;
        _reward.SetActive(false);
        _door = _rig.AddCombinable("Door", new Vector3(-1, 1.5f, 4), CombinableItemTests.Combinable(CombinableItem.ReturnItemType.SingleItem, [_key.SceneObject], _reward));
        _cupboard = _rig.AddCombinable("Cupboard", new Vector3(1, 1.5f, 4), CombinableItemTests.Combinable(CombinableItem.ReturnItemType.SingleItem, [_rig.AddBox("Other", Vector3.Zero)], null));
        _wall = _rig.AddBox("Wall", new Vector3(0, 1.5f, 8), new Vector3(8, 3, 0.2f));
        _rig.Start();
        _rig.Inventory.CollectItem(_key);
    }

    private InventoryItem Slot => _rig.Slots[0];

    private Color DoorOutline => _door.SceneObject.GetComponent<Outline>()!.OutlineColor;

    private Color CupboardOutline => _cupboard.SceneObject.GetComponent<Outline>()!.OutlineColor;

    [Fact]
    public void The_object_under_the_slot_turns_green_when_it_takes_the_item_red_when_not_and_cyan_once_the_slot_leaves_it()
    {
        var cupboardOutline = _cupboard.SceneObject.GetComponent<Outline>()!;
        // Switched off beforehand to show that dragging over the cupboard changes the outline's
        // colour without enabling it.
        cupboardOutline.Enabled = false;

        _rig.Drag(Slot, _rig.OnScreen(_door.SceneObject));
        Assert.Equal(Color.Green, DoorOutline);
        Assert.Same(_door.SceneObject, Slot.lastObjectSeen);

        _rig.Host.MovePointer(_rig.OnScreen(_cupboard.SceneObject));
        _rig.Host.Frame();
        // One frame does both: the object left behind goes back to cyan as the new one is
        // coloured.
        Assert.Equal((Color.Cyan, Color.Red), (DoorOutline, CupboardOutline));
        Assert.False(cupboardOutline.Enabled);

        _rig.Host.MovePointer(_rig.OnScreen(_wall));
        _rig.Host.Frame();
        Assert.Equal(Color.Cyan, CupboardOutline);
        // The wall takes no items, so over it the slot remembers no object.
        Assert.Null(Slot.lastObjectSeen);
    }

    [Fact]
    public void Letting_go_over_an_object_that_takes_the_item_combines_them_and_the_reward_goes_into_the_first_free_slot()
    {
        var progression = StageRig.AddProgression(_rig.World);
        _rig.Fill("Vela");
        var place = Slot.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;

        _rig.DragAndRelease(Slot, _rig.OnScreen(_door.SceneObject));

        // The key's slot is freed before the reward is stored, so the coin takes slot 0 ahead of
        // the candle in slot 1.
        Assert.Equal(["Moeda", "Vela", "", ""], _rig.Slots.Select(s => s.name));
        Assert.True(_key.SceneObject.IsDestroyed);
        Assert.Equal(Tags.Deactivated, _door.SceneObject.Tag);
        Assert.Equal("THE BOX OPENED", _rig.MessageLine.Text);
        Assert.Equal("PickUpItem", _rig.EffectPlaying);
        // The reward goes through the same counting as an item picked up by hand, and so loses its
        // ritual mark too.
        Assert.Equal(1, progression.itensCollected);
        Assert.False(_reward.GetComponent<Item>()!.isRitualItem);
        Assert.Equal(place, Slot.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_reward_takes_the_first_free_slot_though_another_one_was_just_emptied()
    {
        // Arranges the row as empty, Livro, Chave: the key goes out, Vela and Livro take slots 0
        // and 1, the key returns to slot 2, and Vela is removed. Using the key then empties slot 2
        // as well, and the reward must choose slot 0.
        _rig.Inventory.RemoveItem(Slot);
        _rig.Fill("Vela", "Livro");
        _rig.Inventory.CollectItem(_key);
        _rig.Inventory.RemoveItem(Slot);
        var keySlot = _rig.Slots[2];

        _rig.DragAndRelease(keySlot, _rig.OnScreen(_door.SceneObject));

        Assert.Equal(["Moeda", "Livro", "", ""], _rig.Slots.Select(s => s.name));
    }

    /// <summary>The slot was over the door, then moved off it before the finger left the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_away_from_the_object_drops_the_item_in_front_of_the_camera(bool overTheSky)
    {
        var away = overTheSky ? Sky : _rig.OnScreen(_wall);

        _rig.DragAndRelease(Slot, _rig.OnScreen(_door.SceneObject), away);

        Assert.True(_key.SceneObject.ActiveSelf);
        // Z is the depth along the view. The camera looks level, so falling to the floor does not
        // change it and it stays at 1.
        Assert.Equal(1f, _rig.Camera.WorldToScreenPoint(_key.Transform.Position).Z, 1e-4f);
        Assert.Equal(Tags.Observation, _door.SceneObject.Tag);
        Assert.Equal(string.Empty, Slot.name);
        Assert.Equal("DropItem", _rig.EffectPlaying);
        Assert.Equal(Color.Cyan, DoorOutline);
    }

    [Fact]
    public void The_place_the_finger_leaves_the_screen_decides_though_it_moved_there_on_the_release()
    {
        _rig.Drag(Slot, _rig.OnScreen(_wall));
        // No frame runs after this move, so the new position and the release are seen together. A
        // slot that relied on the object from the last drag frame would still take the wall as its
        // target.
        _rig.Host.MovePointer(_rig.OnScreen(_door.SceneObject));

        _rig.Release();

        Assert.Equal(Tags.Deactivated, _door.SceneObject.Tag);
        Assert.Equal("Moeda", Slot.name);
    }

    /// <summary>
    /// Refusing counts as missing: the item leaves the slot and lies in the house, and the cupboard
    /// stays usable.
    /// </summary>
    [Fact]
    public void Letting_go_over_an_object_that_refuses_the_item_drops_it_there()
    {
        _rig.DragAndRelease(Slot, _rig.OnScreen(_cupboard.SceneObject));

        Assert.True(_key.SceneObject.ActiveSelf);
        Assert.Null(Slot.itemPrefab);
        Assert.Equal(Tags.Observation, _cupboard.SceneObject.Tag);
        Assert.Equal(Color.Cyan, CupboardOutline);
    }

    [Fact]
    public void An_emptied_slot_dragged_anywhere_drops_nothing_and_only_returns_to_its_place()
    {
        _rig.Host.RunFor(1);
        var effectPosition = _rig.Enemies.Audio.effectsAudioSource.Position;
        // Empties the slot but leaves the key's object hidden, so a drop that still remembered the
        // key would make it active again.
        _rig.Inventory.DiscardItem("Chave");
        var place = Slot.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;

        _rig.DragAndRelease(Slot, Sky);

        Assert.False(_key.SceneObject.ActiveSelf);
        // The earlier pick-up effect has simply played on. A drop effect would have started over
        // from the beginning.
        Assert.True(_rig.Enemies.Audio.effectsAudioSource.Position > effectPosition);
        Assert.Equal(place, Slot.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_combination_is_heard_like_a_drop_except_by_deaf_enemies(bool deaf, bool heard)
    {
        _rig.Inventory.areEnemiesDeaf = deaf;
        var door = _rig.OnScreen(_door.SceneObject);

        _rig.DragAndRelease(Slot, door);

        // Dropped a unit in front of the camera, it falls to the floor.
        var dropPoint = _rig.Camera.ScreenToWorldPoint(new Vector3(door, 1)) with { Y = 0 };
        Assert.Equal(heard ? dropPoint : null, _rig.NoiseHeard());
    }

    [Fact]
    public void The_right_wine_dragged_onto_the_chalice_clears_every_bottle_itself_included_and_brings_none_back()
    {
        var bottles = Enumerable.Range(1, 6).Select(i => _rig.AddItem($"{ChaliceItem.WineName} {i}")).ToArray();
        var filled = _rig.AddItem("Calice com vinho");
        var chalice = _rig.AddCombinable("Chalice", new Vector3(0, 1.5f, 4), new ChaliceItem
        {
            itensToCombine = bottles.Select(b => b.SceneObject).ToList(),
            itemToSendToInventory = filled.SceneObject,
            returnItemType = CombinableItem.ReturnItemType.MultipleItens,
        });
        // The bottles and the chalice were added after the rig had started, so they need a frame
        // of their own to start.
        _rig.Host.Frame();
        ChaliceTests.SetRightWine(chalice, 5);
        _rig.Inventory.CollectItem(bottles[0]);
        _rig.Inventory.CollectItem(bottles[1]);

        // The key holds slot 0 and the bottles slots 1 and 2, so the second bottle is the one
        // dragged.
        _rig.DragAndRelease(_rig.Slots[2], _rig.OnScreen(chalice.SceneObject));

        // Both bottles bear the wine's name and are cleared together, which makes slot 1 the first
        // free one for the filled chalice.
        Assert.Equal(["Chave", "Calice com vinho", "", ""], _rig.Slots.Select(s => s.name));
        // The dragged bottle's slot is already empty when the release ends, so that bottle is not
        // dropped in front of the camera either.
        Assert.All(bottles.Take(2), b => Assert.False(b.SceneObject.ActiveSelf));
    }
}
