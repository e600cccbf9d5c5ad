/*
 * Plays the items room through pad buttons, with the run's helpers standing the player somewhere
 * and turning the view onto a thing first. A button then acts on what is aimed at, and the test
 * reads the result from the inventory, the screens, the hunter or the game's counters. Items that
 * a test needs in hand are fetched with PickUp, through the same button a player would use. Aiming
 * must come after standing, because moving the player changes what lies in the middle of the view.
 */
using System.Numerics;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Input;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.ItemsRoom;

/// <summary>The items room played with a game pad alone: the view's middle aims, the pad's buttons act.</summary>
public class ItemsRoomPadTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test inherits another's
    /// inventory or player position.
    /// </summary>
    private readonly ItemsRoomRun _run = new();

    private ItemsRoomThings Things => _run.Room.Things;

    private Game.Items.InventoryItem[] Slots => _run.Room.Exploration.Inventory.inventoryItems;

    [Fact]
    public void South_picks_up_the_aimed_item()
    {
        var coin = Things.RitualItems[1];
        _run.Stand(coin.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(coin.SceneObject);

        _run.Host.TapPad(PadButton.South);

        Assert.Equal("Coin", Slots[0].name);
        Assert.False(coin.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemsRoomHouse.CurtainSpot)]
    [InlineData(ItemsRoomHouse.WardrobeSpot)]
    public void South_hides_in_the_aimed_place_and_pressed_again_comes_out_in_front_of_it_without_hiding_again(string spot)
    {
        var expected = HideSpots.Named(spot);
        var front = new Vector3(expected.playerRespawnPosition.X, 0, expected.playerRespawnPosition.Z);
        // The offset is turned by the respawn rotation, so the player stands one unit out on the
        // side they will come out to, whichever way the hiding place faces.
        _run.Stand(front + Vector3.Transform(new Vector3(0, 0, 1f), expected.playerRespawnRotation));
        _run.LookAt(_run.World.FindObject(spot)!, height: 0);

        _run.Host.TapPad(PadButton.South);
        _run.Run(0.5f);

        Assert.False(_run.Cast.Player.ActiveSelf);
        Assert.True(_run.Room.Exploration.Ui.ComeOutButton.SceneObject.ActiveInHierarchy);

        // The player comes out facing a place they could hide in, so this one press must not be
        // taken for both coming out and hiding.
        _run.Host.TapPad(PadButton.South);
        _run.Run(0.5f);

        Assert.True(_run.Cast.Player.ActiveSelf);
        Assert.InRange(Vector3.Distance(front, _run.Cast.Player.Transform.Position with { Y = 0 }), 0, 0.3f);
        // Still 1 after the second press: a renewed hiding would have counted again.
        Assert.Equal(1, GameStatus.Instance!.numberTimesHidden);
    }

    [Fact]
    public void South_opens_the_aimed_letter_and_closes_it_again_without_opening_it_anew()
    {
        var letter = Things.Letter;
        _run.Stand(letter.Transform.Position + new Vector3(0.3f, 0, 1.6f));
        _run.LookAt(letter.SceneObject);
        var screens = _run.Room.Exploration.Ui;

        _run.Host.TapPad(PadButton.South);
        Assert.True(screens.LetterScreen.ActiveSelf);
        Assert.Equal(0, _run.World.Time.TimeScale);

        _run.Host.TapPad(PadButton.South);
        // The letter is still in front of the player, so the game runs on a little to let a
        // mistaken reopening show itself.
        _run.Run(0.2f);

        Assert.False(screens.LetterScreen.ActiveSelf);
        Assert.Equal(1, _run.World.Time.TimeScale);
    }

    [Fact]
    public void The_d_pad_picks_a_slot_holding_an_item_and_the_left_shoulder_drops_it_in_front_of_the_player()
    {
        PickUp(Things.RitualItems[1]);
        var feather = Things.RitualItems[2];
        PickUp(feather);

        // The coin is in the first slot and the feather in the second; one press to the left lands
        // on the feather, as its description on the message line proves.
        _run.Host.TapPad(PadButton.DpadLeft);
        Assert.Equal(feather.englishDescription, _run.Room.Exploration.Ui.MessageLine.Text);
        // The pointer must be in place before the shoulder is pressed, since the drop lands where
        // it points.
        AimPointerAtTheMiddle();
        _run.Host.TapPad(PadButton.LeftShoulder);

        Assert.Equal(("Coin", string.Empty), (Slots[0].name, Slots[1].name));
        Assert.True(feather.SceneObject.ActiveSelf);
        var eyes = _run.Camera.Transform.Parent!.Position;
        // A positive dot product means less than a right angle between the view and the way to the
        // feather.
        Assert.True(Vector3.Dot(feather.Transform.Position - eyes, _run.Camera.Transform.Forward) > 0, "the feather lies in front of the player");
    }

    [Fact]
    public void Holding_west_carries_the_picked_key_to_the_aimed_chest_which_opens_and_hands_over_the_doll()
    {
        PickUp(Things.Key);
        var chest = Things.Chest.SceneObject;
        _run.Stand(new Vector3(-10.2f, 0, -14.2f));
        _run.LookAt(chest, height: 0.25f);
        // The key is the sole item held, so one press picks it; without a picked slot West would
        // have nothing to carry.
        _run.Host.TapPad(PadButton.DpadRight);

        _run.Host.HoldPad(PadButton.West);
        _run.Host.Frame(3);
        // The release needs a frame of its own afterwards, so that the game can see the button go
        // up before the result is read.
        _run.Host.ReleasePad(PadButton.West);
        _run.Host.Frame();

        Assert.Equal("Doll", Slots[0].name);
        Assert.Equal(Tags.Deactivated, chest.Tag);
    }

    [Fact]
    public void Holding_north_carries_the_incense_to_the_aimed_hunter_and_freezes_it()
    {
        var hunter = _run.Cast.Hunter!;
        _run.Stand(hunter.Transform.Position + new Vector3(0, 0, 4f));
        _run.LookAt(hunter.SceneObject, height: 1f);

        // No slot is picked first: the incense is not an inventory item here but has its own
        // button and its own quantity.
        _run.Host.HoldPad(PadButton.North);
        _run.Host.Frame(3);
        _run.Host.ReleasePad(PadButton.North);
        _run.Host.Frame();

        Assert.Equal(Bume.states.FROZEN, hunter.currentState);
        Assert.Equal(0, _run.Room.Exploration.Incense.quantityAvailable);
        Assert.Equal(1, GameStatus.Instance!.numberIncenseUsed);
    }

    /// <summary>
    /// Leaves the item in the inventory and the player standing beside where it lay, so callers
    /// must stand and aim afresh. It does not check that the item was taken.
    /// </summary>
    private void PickUp(Engine.Scene.Component item)
    {
        _run.Stand(item.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(item.SceneObject);
        _run.Host.TapPad(PadButton.South);
    }

    /// <summary>A locked cursor stands in the middle of the window, where a drop lands.</summary>
    private void AimPointerAtTheMiddle() => _run.Host.MovePointer(new Vector2(_run.World.Device.ScreenWidth, _run.World.Device.ScreenHeight) / 2);
}
