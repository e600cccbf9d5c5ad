/*
 * Plays the items room through key presses, clicks and drags, from a single pick-up to a whole
 * night that ends the game. A test stands the player near a thing, turns the view onto it and then
 * acts, reading the result from the inventory, screens, hunter and counters. Take and PlaceAll
 * bundle those steps for the long night, and both kinds of drag end in DragFrom, which moves the
 * pointer frame by frame. Screen points are worked out from the camera after it has been turned,
 * because any later move of the player would make them stale.
 */
using System.Numerics;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.ItemsRoom;

/// <summary>The items room played with the keyboard and the pointer, as a player on a desktop would.</summary>
public class ItemsRoomTests
{
    /// <summary>
    /// Built anew for each test case, since xUnit creates the class again each time; the night's
    /// progress starts from nothing in every test.
    /// </summary>
    private readonly ItemsRoomRun _run = new();

    private ItemsRoomThings Things => _run.Room.Things;

    [Fact]
    public void E_picks_up_the_aimed_ritual_item_into_the_first_slot_and_the_night_advances()
    {
        var coin = Things.RitualItems[1];
        _run.Stand(coin.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(coin.SceneObject);

        _run.Press(Key.E);

        Assert.Equal("Coin", _run.Room.Exploration.Inventory.inventoryItems[0].name);
        Assert.False(coin.SceneObject.ActiveSelf);
        // The item has to count as progress of the night as well as lie in a slot; the two are
        // kept in different places.
        Assert.Equal(1, _run.Room.Exploration.Progression!.itensCollected);
        Assert.Equal("PickUpItem", _run.EffectPlaying);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "They say the house")]
    [InlineData(SystemLanguage.Portuguese, "Dizem que a casa")]
    public void A_letter_opens_over_a_stopped_game_and_its_close_button_brings_the_game_back(SystemLanguage language, string opening)
    {
        // The language is fixed when the run is built, so this test makes its own instead of using
        // the shared one.
        var run = new ItemsRoomRun(language);
        var letter = run.Room.Things.Letter;
        run.Stand(letter.Transform.Position + new Vector3(0.3f, 0, 1.6f));
        run.LookAt(letter.SceneObject);

        run.Press(Key.E);

        var screens = run.Room.Exploration.Ui;
        Assert.True(screens.LetterScreen.ActiveSelf);
        Assert.StartsWith(opening, screens.LetterText.Text, StringComparison.Ordinal);
        // Time scale 0 is the stopped game, and closing the letter has to set it back to 1 as well
        // as hide the screen.
        Assert.Equal(0, run.World.Time.TimeScale);

        run.Click(screens.CloseLetterButton.SceneObject);

        Assert.False(screens.LetterScreen.ActiveSelf);
        Assert.Equal(1, run.World.Time.TimeScale);
        Assert.True(run.Cast.Screens.Gameplay.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemsRoomHouse.CurtainSpot)]
    [InlineData(ItemsRoomHouse.WardrobeSpot)]
    public void Hiding_takes_the_player_out_of_the_room_and_coming_out_puts_them_in_front_of_the_hiding_place(string spot)
    {
        var place = _run.World.FindObject(spot)!;
        var expected = HideSpots.Named(spot);
        var front = expected.playerRespawnPosition;
        // A step out from where the player comes out, facing back at the hiding place.
        _run.Stand(new Vector3(front.X, 0, front.Z) + Vector3.Transform(new Vector3(0, 0, 1f), expected.playerRespawnRotation));
        _run.LookAt(place, height: 0);

        _run.Press(Key.E);

        Assert.False(_run.Cast.Player.ActiveSelf);
        // With the player object switched off, the hiding place's own camera has to be on.
        Assert.True(_run.Room.Exploration.Hiding.hiddenCamera.ActiveSelf);
        Assert.Equal(1, GameStatus.Instance!.numberTimesHidden);

        _run.Click(_run.Room.Exploration.Ui.ComeOutButton.SceneObject);
        // Gives the coming out half a second to play before the player's place is read.
        _run.Run(0.5f);

        Assert.True(_run.Cast.Player.ActiveSelf);
        // Height is flattened out of both points, so this measures distance across the floor and
        // allows 0.3 of a unit.
        Assert.InRange(Vector3.Distance(new Vector3(front.X, 0, front.Z), _run.Cast.Player.Transform.Position with { Y = 0 }), 0, 0.3f);
    }

    [Fact]
    public void A_life_lost_puts_the_player_back_on_the_floor_of_the_room_under_its_ceiling()
    {
        _run.Cast.GameOver.GameOver();
        // Waits out the game over's animation with a tenth of a second to spare before the button
        // is clicked.
        _run.Run(GameOverManager.GameOverAnimationDuration + 0.1f);
        _run.Click(_run.Cast.GameOver.btnTryAgain);
        _run.Run(1f);

        // The game over's place for the player is the house's upper floor; here it lies in the air of the room.
        Assert.False(_run.Paused);
        // The floor is at height 0; the small range leaves room for settling, while a player left
        // hanging at another storey's height falls outside it.
        Assert.InRange(_run.Cast.Player.Transform.Position.Y, -0.05f, 0.2f);
    }

    [Fact]
    public void A_number_key_picks_a_slot_and_G_drops_its_item_back_into_the_room_where_the_hunter_hears_it()
    {
        var feather = Things.RitualItems[2];
        _run.Stand(feather.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(feather.SceneObject);
        _run.Press(Key.E);

        // Digit1 stands for index 0 of the inventory, where the feather went as the first item
        // taken.
        _run.Press(Key.Digit1);
        Assert.Equal(feather.englishDescription, _run.Room.Exploration.Ui.MessageLine.Text);
        // A locked cursor stands in the middle of the window.
        _run.Host.MovePointer(new Vector2(_run.World.Device.ScreenWidth, _run.World.Device.ScreenHeight) / 2);
        _run.Press(Key.G);
        // The hunter reacts only after its alert delay, so checking straight after the drop would
        // find it unchanged.
        _run.Run(Bume.AlertDelay + 0.1f);

        Assert.Equal(string.Empty, _run.Room.Exploration.Inventory.inventoryItems[0].name);
        Assert.True(feather.SceneObject.ActiveSelf);
        // A unit in front of the player's eyes, fallen onto what lies below: the floor or the seal's stone. The unit
        // is taken along the camera's ray, and the camera stands above and behind the eyes, so across the floor it
        // comes out a little longer.
        var eyes = _run.Camera.Transform.Parent!.Position;
        Assert.InRange(Vector2.Distance(new Vector2(feather.Transform.Position.X, feather.Transform.Position.Z), new Vector2(eyes.X, eyes.Z)), 0.3f, 1.15f);
        Assert.InRange(feather.Transform.Position.Y, 0f, 0.1f);
        Assert.True(Vector3.Dot(feather.Transform.Position - eyes, _run.Camera.Transform.Forward) > 0, "the feather lies in front of the player");
        Assert.Equal(Bume.states.ALERT, _run.Cast.Hunter!.currentState);
    }

    [Fact]
    public void The_key_dragged_onto_the_chest_opens_it_and_hands_over_the_doll()
    {
        var key = Things.Key;
        _run.Stand(key.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(key.SceneObject);
        _run.Press(Key.E);
        var chest = Things.Chest.SceneObject;
        _run.Stand(new Vector3(-10.2f, 0, -14.2f));
        // Must come before the drag below, whose end point is the chest's place on the screen as
        // the camera sees it now.
        _run.LookAt(chest, height: 0);

        var slot = _run.Room.Exploration.Inventory.inventoryItems[0];
        DragSlotTo(slot, _run.Camera.WorldToScreenPoint(chest.Transform.Position + new Vector3(0, 0.25f, 0)));

        // The same slot held the key before: the key is used up and the doll has taken its place.
        Assert.Equal("Doll", slot.name);
        Assert.Equal(Tags.Deactivated, chest.Tag);
    }

    [Fact]
    public void Incense_dragged_onto_the_hunter_freezes_it_and_counts_one_use()
    {
        var hunter = _run.Cast.Hunter!;
        _run.Stand(hunter.Transform.Position + new Vector3(0, 0, 4f));
        _run.LookAt(hunter.SceneObject, height: 1f);
        var icon = _run.Room.Exploration.Ui.IncenseIcon.GetComponent<RectTransform>()!;

        // Aims one unit above the hunter's origin, at its body and not at its feet.
        DragFrom(icon.ScreenRect.Center, _run.Camera.WorldToScreenPoint(hunter.Transform.Position + new Vector3(0, 1, 0)));

        Assert.Equal(Bume.states.FROZEN, hunter.currentState);
        // Freezing, the stock and the count of uses are checked apart, as one could change without
        // the others.
        Assert.Equal(0, _run.Room.Exploration.Incense.quantityAvailable);
        Assert.Equal(1, GameStatus.Instance!.numberIncenseUsed);
    }

    [Fact]
    public void Every_taker_of_the_room_starts_outlined_in_cyan_and_readable()
    {
        // These four are the objects that take items. Each needs the outline component, or the
        // test stops on a null before it compares the colour.
        CombinableItemsOf(Things).ToList().ForEach(taker =>
        {
            Assert.Equal(Color.Cyan, taker.SceneObject.GetComponent<Outline>()!.OutlineColor);
            Assert.Equal(Tags.Observation, taker.SceneObject.Tag);
        });
    }

    /// <summary>
    /// The steps depend on their order. PlaceAll offers everything held to one target, so the
    /// inventory is emptied onto the seal before the items for the next taker are fetched, and what
    /// that taker hands over is then found in the first slot.
    /// </summary>
    [Fact]
    public void The_whole_night_in_the_room_ends_with_the_sixth_item_on_the_seal_and_an_ending_scene()
    {
        var seal = Things.Seal.SceneObject;
        var inventory = _run.Room.Exploration.Inventory;
        // The fifth ritual item gets no name, as nothing below refers to it directly.
        var (candle, coin, feather, horn, _, doll) = (Things.RitualItems[0], Things.RitualItems[1], Things.RitualItems[2], Things.RitualItems[3], Things.RitualItems[4], Things.RitualItems[5]);
        foreach (var lying in new[] { coin, feather, horn })
        {
            Take(lying);
        }

        PlaceAll(seal, new Vector3(-6, 0, -8.6f));
        Take(Things.Key);
        // The chest takes the key and hands over the doll, which the next line expects in slot 0
        // because nothing else is held.
        PlaceAll(Things.Chest.SceneObject, new Vector3(-10.2f, 0, -14.2f));
        Assert.Equal(doll.name, inventory.inventoryItems[0].name);
        PlaceAll(seal, new Vector3(-6, 0, -8.6f));
        Take(Things.Matches);
        Take(Things.Wax);
        // Matches and wax are both in hand by now, so this one call offers the candelabra the two
        // of them in turn, and the candle comes back.
        PlaceAll(Things.Candelabra.SceneObject, new Vector3(-1, 0, -9.8f));
        Assert.Equal(candle.name, inventory.inventoryItems[0].name);
        PlaceAll(seal, new Vector3(-6, 0, -8.6f));
        // Coin, feather, horn, doll and candle are on the seal by now, which leaves one of the six
        // still wanted.
        Assert.Single(Things.Seal.itensToCombine);

        // The right wine is one of six: offer bottles until the stand hands over the chalice.
        foreach (var bottle in Things.Bottles)
        {
            // Once the stand is deactivated the remaining bottles are left alone, so no wine is
            // picked up that has nowhere to go. The loop therefore works whichever bottle is the
            // right one.
            if (!bottle.SceneObject.IsDestroyed && Things.ChaliceStand.SceneObject.Tag != Tags.Deactivated)
            {
                Take(bottle, fromSouth: true);
                PlaceAll(Things.ChaliceStand.SceneObject, new Vector3(-4, 0, -14.2f));
            }
        }

        Assert.Equal(Tags.Deactivated, Things.ChaliceStand.SceneObject.Tag);
        // No wine may be left in the inventory, whether it was the right one or a wrong one.
        Assert.DoesNotContain(inventory.inventoryItems, slot => slot.name.Contains(Game.Items.ChaliceItem.WineName, StringComparison.Ordinal));
        PlaceAll(seal, new Vector3(-6, 0, -8.6f));

        // Either ending will do: the test asks that the night ends, not how well it was played.
        Assert.Contains(_run.World.SceneIndex, new[] { GlobalValues.GOOD_ENDING, GlobalValues.BAD_ENDING });
        Assert.NotEqual(string.Empty, GameStatus.Instance!.timeToBeat);
    }

    private static IEnumerable<Game.Items.CombinableItem> CombinableItemsOf(ItemsRoomThings things) =>
        [things.Chest, things.Candelabra, things.ChaliceStand, things.Seal];

    /// <summary>Walks up to an item (from the north, or from the south for the bottles on the shelf), looks at it and takes it with E.</summary>
    private void Take(Game.Items.Item item, bool fromSouth = false)
    {
        // The item's height is dropped so that the player stands on the floor even when the item
        // lies on a shelf, 1.8 units away along Z.
        _run.Stand(item.Transform.Position with { Y = 0 } + new Vector3(0, 0, fromSouth ? -1.8f : 1.8f));
        _run.LookAt(item.SceneObject);
        _run.Press(Key.E);
        // Stops the long night at the item that could not be taken, not at some later step that
        // misses it.
        Assert.Contains(_run.Room.Exploration.Inventory.inventoryItems, slot => slot.name == item.name);
    }

    /// <summary>From a spot facing the object, drags every held item onto it, one after another.</summary>
    private void PlaceAll(Engine.Scene.SceneObject target, Vector3 standAt)
    {
        _run.Stand(standAt);
        _run.LookAt(target, height: 0);
        foreach (var slot in _run.Room.Exploration.Inventory.inventoryItems)
        {
            // Both conditions are read afresh at each slot's turn. Placing the last item loads an
            // ending scene in the middle of the loop, after which the target is no longer there to
            // drag to. An item handed over into a slot already passed, such as the doll in slot 0,
            // stays in hand for the caller.
            if (slot.name.Length > 0 && _run.World.SceneIndex != GlobalValues.GOOD_ENDING && _run.World.SceneIndex != GlobalValues.BAD_ENDING)
            {
                DragSlotTo(slot, _run.Camera.WorldToScreenPoint(target.Transform.Position));
            }
        }
    }

    private void DragSlotTo(Game.Items.InventoryItem slot, Vector3 screenPoint) =>
        DragFrom(slot.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center, screenPoint);

    /// <summary>
    /// Takes eight frames: one with the button down at the start, six of movement and one for the
    /// release. The press needs its own frame before the pointer moves, or the drag would not begin
    /// on the thing at the start.
    /// </summary>
    private void DragFrom(Vector2 start, Vector3 end)
    {
        var host = _run.Host;
        host.MovePointer(start);
        host.Input.PrimaryDown = true;
        host.Frame();
        // The screen point's third value is depth, which the pointer has no use for.
        var target = new Vector2(end.X, end.Y);
        for (var step = 1; step <= 6; step++)
        {
            // From (0, 0) to (600, 300) the first step is (100, 50), and the sixth lies exactly on
            // the target, so the release happens there.
            host.MovePointer(Vector2.Lerp(start, target, step / 6f));
            host.Frame();
        }

        host.Input.PrimaryDown = false;
        host.Frame();
    }
}
