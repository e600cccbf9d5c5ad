/*
 * Checks picking up, dropping and discarding through a real Inventory in the headless world of
 * ItemsRig. A test adds its items and boxes, calls Start to run the first frame, then calls
 * CollectItem, RemoveItem or DiscardItem and reads the outcome from the slots, the item's own
 * object, the effects audio and the hunter's destination. A drop depends on the camera and the
 * pointer, so both are set before RemoveItem. xUnit builds the class anew for each test case, so
 * the shared rig carries nothing over; tests that need another language or row length build their
 * own.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Physics;
using NightSeal.Engine.UI;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Game.Tests.Items;

public class InventoryTests
{
    private readonly ItemsRig _rig = new();

    /// <summary>
    /// The language is fixed when the rig is built, so each case makes its own. Unknown stands for
    /// a device language the game has no text for, and it gets the English description.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en Vela")]
    [InlineData(SystemLanguage.Portuguese, "pt Vela")]
    [InlineData(SystemLanguage.Unknown, "en Vela")]
    public void A_picked_up_item_fills_a_slot_in_the_device_language_vanishes_from_the_house_and_sounds(SystemLanguage language, string expected)
    {
        var rig = new ItemsRig(language: language);
        var candle = rig.AddItem("Vela");
        rig.Start();

        rig.Inventory.CollectItem(candle);

        var slot = rig.Slots[0];
        Assert.Same(rig.Inventory, Inventory.Instance);
        Assert.Equal(("Vela", expected), (slot.name, slot.description));
        Assert.Same(candle.picture, slot.picture.Sprite);
        // The slot holds the very object that lay in the house, now inactive, which is what lets a
        // later drop put the same one back.
        Assert.Same(candle.SceneObject, slot.itemPrefab);
        Assert.False(candle.SceneObject.ActiveSelf);
        Assert.Equal("PickUpItem", rig.EffectPlaying);
        Assert.All(rig.Slots.Skip(1), s => Assert.Equal(string.Empty, s.name));
    }

    /// <summary>
    /// Removing B leaves the row as A, empty, C, D. The gap is not closed up, so E lands at index 1
    /// and not after D.
    /// </summary>
    [Fact]
    public void An_item_goes_into_the_first_empty_slot_in_row_order()
    {
        _rig.Start();
        _rig.Fill("A", "B", "C", "D");
        _rig.Inventory.RemoveItem(_rig.Slots[1]);

        _rig.Inventory.CollectItem(_rig.AddItem("E"));

        Assert.Equal(["A", "E", "C", "D"], _rig.Slots.Select(s => s.name));
    }

    /// <summary>Ten slots is the most the empty-slot search tells apart from "none".</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void A_full_inventory_takes_nothing_says_nothing_counts_nothing_and_still_clears_the_ritual_mark(int slots)
    {
        var rig = new ItemsRig(slots);
        var progression = StageRig.AddProgression(rig.World);
        rig.Start();
        var names = Enumerable.Range(0, slots).Select(i => $"Item{i}").ToArray();
        var held = rig.Fill(names);
        // Filling the row has just played the pick-up effect. A second later its position has
        // moved on from the start, so an effect started by the refused item would show as a
        // different position. No frame runs between the two readings, so time alone cannot change
        // it.
        rig.Host.RunFor(1);
        var effectPosition = rig.Enemies.Audio.effectsAudioSource.Position;
        var doll = rig.AddItem("Boneca", ritual: true);

        rig.Inventory.CollectItem(doll);

        Assert.Equal(names, rig.Slots.Select(s => s.name));
        // Objects are compared as well as names, so an item that replaced a held one without
        // changing the slot's text would be caught.
        Assert.Equal(held.Select(i => i.SceneObject), rig.Slots.Select(s => s.itemPrefab));
        Assert.True(doll.SceneObject.ActiveSelf);
        Assert.False(doll.isRitualItem);
        Assert.Equal(0, progression.itensCollected);
        Assert.Equal(effectPosition, rig.Enemies.Audio.effectsAudioSource.Position);
    }

    /// <summary>
    /// The coin brings the count to 1 and the letter opener, which has no ritual mark, leaves it
    /// there. The first pick-up also clears the coin's mark, so collecting it again from the floor
    /// adds nothing.
    /// </summary>
    [Fact]
    public void A_ritual_item_counts_once_though_it_is_picked_up_again_after_a_drop()
    {
        var progression = StageRig.AddProgression(_rig.World);
        _rig.Start();
        var coin = _rig.AddItem("Moeda", ritual: true);
        var letterOpener = _rig.AddItem("Abridor");

        _rig.Inventory.CollectItem(coin);
        _rig.Inventory.CollectItem(letterOpener);
        Assert.Equal(1, progression.itensCollected);

        _rig.Inventory.RemoveItem(_rig.Slots[0]);
        _rig.Inventory.CollectItem(coin);

        Assert.Equal(1, progression.itensCollected);
    }

    /// <summary>The hearing flags as the difficulty setup writes them: easy makes the enemies deaf, hard hypersensitive.</summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, true, true)]
    public void Picking_up_is_heard_only_on_hard_and_dropping_on_all_but_easy(bool deaf, bool hiperSensitive, bool pickUpHeard, bool dropHeard)
    {
        var candle = _rig.AddItem("Vela", new Vector3(4, 0, 9));
        _rig.Start();
        _rig.Inventory.areEnemiesDeaf = deaf;
        _rig.Inventory.areEnemiesHiperSensitiveToSounds = hiperSensitive;

        _rig.Inventory.CollectItem(candle);
        // NoiseHeard lets the alert delay pass and gives the hunter's destination only if it is in
        // ALERT, so null means that the noise was not heard. When heard, the place is where the
        // item lay, not where the camera stands.
        Assert.Equal(pickUpHeard ? new Vector3(4, 0, 9) : null, _rig.NoiseHeard());

        // Puts the hunter out of its alert. Otherwise, in the hypersensitive case, the destination
        // left by the pick-up could be read again as the answer for the drop.
        _rig.Hunter.Idle();
        _rig.Host.MovePointer(new Vector2(300, 200));
        _rig.Inventory.RemoveItem(_rig.Slots[0]);
        // The expected place is read after RemoveItem has moved the candle, so the noise must come
        // from where the item landed.
        Assert.Equal(dropHeard ? candle.Transform.Position : null, _rig.NoiseHeard());
    }

    [Fact]
    public void A_dropped_item_falls_to_the_floor_below_the_point_one_unit_in_front_of_the_camera_under_the_pointer()
    {
        // Looking down and along +x, with the pointer off centre, makes a drop that ignored the
        // camera's rotation or the pointer land somewhere else.
        _rig.Camera.Transform.EulerAngles = new Vector3(20, 90, 0);
        var candle = _rig.AddItem("Vela");
        _rig.Start();
        _rig.Inventory.CollectItem(candle);
        var pointer = new Vector2(900, 200);
        _rig.Host.MovePointer(pointer);
        _rig.Host.Frame();

        _rig.Inventory.RemoveItem(_rig.Slots[0]);

        // The third component is the depth in front of the camera. Only Y is then replaced by the
        // floor's 0, so the item must fall straight down, keeping X and Z.
        var inFront = _rig.Camera.ScreenToWorldPoint(new Vector3(pointer, 1));
        Assert.Equal(inFront with { Y = 0 }, candle.Transform.Position);
        Assert.True(candle.SceneObject.ActiveSelf);
        var slot = _rig.Slots[0];
        Assert.Equal((string.Empty, string.Empty, null), (slot.name, slot.description, slot.itemPrefab));
        Assert.Same(_rig.EmptySlot, slot.picture.Sprite);
        Assert.Equal("DropItem", _rig.EffectPlaying);
    }

    /// <summary>Under a ceiling, looking up; then beside a wall, the pointer at the screen's edge; then the
    /// same with an open wardrobe's hiding place there, where a thing let go would lie out of the scanner's reach.</summary>
    [Theory]
    [InlineData(0f, 2.1f, 0f, 20f, 0.2f, 20f, -60f, 0f, 640f, 360f, false)]
    [InlineData(-0.4f, 1f, 2f, 0.2f, 2f, 20f, 0f, 0f, 20f, 600f, false)]
    [InlineData(-0.4f, 1f, 2f, 0.2f, 2f, 20f, 0f, 0f, 20f, 600f, true)]
    public void A_dropped_item_stops_short_of_a_wall_or_a_hiding_place_between_the_camera_and_the_point_in_front_and_falls_on_the_near_side(
        float wallX, float wallY, float wallZ, float width, float height, float depth, float pitch, float yaw, float pointerX, float pointerY, bool hidingPlace)
    {
        // In the first case the box is a ceiling with its underside at 2.1 - 0.1 = 2.0 and its top
        // at 2.2. From eyes at 1.5, looking up 60 degrees, the point one unit ahead is at about
        // 1.5 + 0.87 = 2.37, already above it.
        var wall = _rig.AddBox("Wall", new Vector3(wallX, wallY, wallZ), new Vector3(width, height, depth));
        if (hidingPlace)
        {
            // As a trigger the box is no longer solid, yet the drop has to stop at it just as at
            // the wall.
            wall.GetComponent<BoxCollider>()!.IsTrigger = true;
            wall.Tag = Tags.PlaceToHide;
        }

        _rig.Camera.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var candle = _rig.AddItem("Vela");
        _rig.Start();
        _rig.Inventory.CollectItem(candle);
        var pointer = new Vector2(pointerX, pointerY);
        _rig.Host.MovePointer(pointer);
        _rig.Host.Frame();
        var physics = _rig.World.GetSystem<PhysicsWorld>();
        var inFront = _rig.Camera.ScreenToWorldPoint(new Vector3(pointer, 1));
        // Proves the set-up before the drop: the line from the eyes to the point in front must
        // meet this box first. Without that there would be nothing to stop short of, and the
        // checks below would pass for no reason.
        Assert.True(physics.Raycast(ItemsRig.CameraPosition, inFront - ItemsRig.CameraPosition, Vector3.Distance(inFront, ItemsRig.CameraPosition), LayerMask.Everything, out var blocked));
        Assert.Same(wall, blocked.SceneObject);

        _rig.Inventory.RemoveItem(_rig.Slots[0]);

        var landed = candle.Transform.Position;
        Assert.Equal(0, landed.Y, 3);
        // Looks from the eyes to a spot 0.05 above the landing place, so that the ray ends before
        // it touches the floor. Hitting nothing on the way means the item lies on the player's
        // side of the box.
        var view = landed + new Vector3(0, 0.05f, 0) - ItemsRig.CameraPosition;
        Assert.False(physics.Raycast(ItemsRig.CameraPosition, view, view.Length(), LayerMask.Everything, out _));
    }

    [Fact]
    public void An_item_let_go_over_something_taller_than_the_eyes_lands_on_the_near_side_not_out_of_sight_on_its_top()
    {
        // A wardrobe 1.9 high just ahead, the view raised over its top.
        _rig.AddBox("Wardrobe", new Vector3(0, 0.95f, 0.9f), new Vector3(1f, 1.9f, 0.6f));
        // With the view raised 40 degrees, the point one unit ahead is about 2.14 high and 0.77
        // forward. The wardrobe is 1.9 high and spans Z from 0.6 to 1.2, so a plain fall from
        // there would end on its top.
        _rig.Camera.Transform.EulerAngles = new Vector3(-40, 0, 0);
        var candle = _rig.AddItem("Vela");
        _rig.Start();
        _rig.Inventory.CollectItem(candle);
        _rig.Host.MovePointer(new Vector2(640, 360));
        _rig.Host.Frame();
        var inFront = _rig.Camera.ScreenToWorldPoint(new Vector3(640, 360, 1));
        Assert.True(inFront.Y > 1.9f && inFront.Z is > 0.6f and < 1.2f, $"the point in front, {inFront}, is over the wardrobe");

        _rig.Inventory.RemoveItem(_rig.Slots[0]);

        var landed = candle.Transform.Position;
        Assert.Equal(0, landed.Y, 3);
        // The wardrobe's front face is at Z = 0.9 - 0.3 = 0.6, so this range is the floor between
        // the camera and that face.
        Assert.InRange(landed.Z, 0f, 0.6f);
    }

    /// <summary>Let go by a player standing in an open wardrobe; then with the place reaching over its own
    /// way out too, as a wardrobe's mouth does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_let_go_inside_a_hiding_place_lands_on_the_free_floor_in_front_of_it(bool wayOutCovered)
    {
        var spot = HideSpots.Named("Maid Bedroom");
        _rig.Camera.Transform.EulerAngles = new Vector3(20, 90, 0);
        var pointer = new Vector2(640, 360);
        var inFront = _rig.Camera.ScreenToWorldPoint(new Vector3(pointer, 1)) with { Y = 0 };
        // The box is centred halfway between the eyes and the floor point ahead and reaches 2
        // units each way, so both the player's view and the place of a plain fall are inside it.
        // It bears the spot's PlaceName, and the item is expected at that spot's way out.
        HidingPlace(spot.PlaceName, (ItemsRig.CameraPosition + inFront) / 2, 4f);
        if (wayOutCovered)
        {
            // A one-unit box around the way out makes that point itself covered, so the item has
            // to land further out.
            HidingPlace(spot.PlaceName, spot.playerRespawnPosition, 1f);
        }

        var candle = _rig.AddItem("Vela");
        _rig.Start();
        _rig.Inventory.CollectItem(candle);
        _rig.Host.MovePointer(pointer);
        _rig.Host.Frame();

        _rig.Inventory.RemoveItem(_rig.Slots[0]);

        var landed = candle.Transform.Position;
        // The way the player faces on leaving, flattened to the floor: the respawn rotation
        // applied to +z.
        var outward = Vector3.Transform(Vector3.UnitZ, spot.playerRespawnRotation) with { Y = 0 };
        var away = (landed - spot.playerRespawnPosition) with { Y = 0 };
        // With the way out free, the item lies on it to within rounding. When covered, the cube's
        // side is 0.5 from its centre straight on and about 0.71 through a corner, so 0.5 to 0.8
        // means just beyond its edge.
        Assert.InRange(away.Length(), wayOutCovered ? 0.5f : 0f, wayOutCovered ? 0.8f : 1e-4f);
        // A dot product above 0.99 allows about 8 degrees off the outward direction. The uncovered
        // case is let through first, because there the offset is nearly zero and has no direction
        // to normalise.
        Assert.True(!wayOutCovered || Vector3.Dot(Vector3.Normalize(away), Vector3.Normalize(outward)) > 0.99f, $"landed {away} from the way out, not along {outward}");
    }

    /// <summary>
    /// Makes a cube that counts as a hiding place: it needs both the trigger collider and the
    /// PlaceToHide tag. Call it before Start, like the rig's other additions.
    /// </summary>
    private void HidingPlace(string name, Vector3 centre, float size)
    {
        var place = _rig.AddBox(name, centre, new Vector3(size));
        place.GetComponent<BoxCollider>()!.IsTrigger = true;
        place.Tag = Tags.PlaceToHide;
    }

    /// <summary>
    /// The match is by containing text and minds upper and lower case: the first name matches
    /// through its ending, the third is equal, and the all lower-case fourth stays.
    /// </summary>
    [Fact]
    public void Discarding_empties_every_slot_whose_name_contains_the_text_and_leaves_their_objects_hidden()
    {
        _rig.Start();
        var items = _rig.Fill("Garrafa de Vinho Sangue de Dragao", "Vela", "Vinho Sangue de Dragao", "vinho sangue de dragao");
        // Moved by hand: only a refresh of the row would put it back.
        var firstSlot = _rig.Slots[0].SceneObject.GetComponent<RectTransform>()!;
        var movedTo = firstSlot.AnchoredPosition + new Vector2(40, 0);
        firstSlot.AnchoredPosition = movedTo;
        _rig.Host.RunFor(1);
        var effectPosition = _rig.Enemies.Audio.effectsAudioSource.Position;

        _rig.Inventory.DiscardItem("Vinho Sangue de Dragao");

        Assert.Equal(["", "Vela", "", "vinho sangue de dragao"], _rig.Slots.Select(s => s.name));
        Assert.Equal(["", "en Vela", "", "en vinho sangue de dragao"], _rig.Slots.Select(s => s.description));
        Assert.Equal([_rig.EmptySlot, items[1].picture, _rig.EmptySlot, items[3].picture], _rig.Slots.Select(s => s.picture.Sprite));
        Assert.Equal([null, items[1].SceneObject, null, items[3].SceneObject], _rig.Slots.Select(s => s.itemPrefab));
        // Unlike a drop, discarding does not bring the objects back into the house, so the
        // discarded ones stay as inactive as those still held.
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Equal(effectPosition, _rig.Enemies.Audio.effectsAudioSource.Position);
        // A refresh of the layout would move the slot back by the end of this frame.
        _rig.Host.Frame();
        Assert.Equal(movedTo, firstSlot.AnchoredPosition);
    }

    /// <summary>
    /// An empty name is what marks a slot as free. The nameless item therefore leaves slot 0
    /// looking empty, and the next one is written over it instead of going to slot 1.
    /// </summary>
    [Fact]
    public void An_item_without_a_name_is_overwritten_by_the_next_and_is_reported_for_it()
    {
        var nameless = _rig.AddItem(string.Empty);
        var named = _rig.AddItem("Vela");
        _rig.Start();

        _rig.Inventory.CollectItem(nameless);
        _rig.Inventory.CollectItem(named);

        Assert.Same(named.SceneObject, _rig.Slots[0].itemPrefab);
        Assert.Null(_rig.Slots[1].itemPrefab);
        Assert.Equal(["has an empty 'name', so its slot would count as empty."], nameless.SceneDataProblems());
        Assert.Empty(named.SceneDataProblems());
    }

    /// <summary>
    /// Ten and eleven sit on either side of the limit, so a check that is off by one fails one of
    /// the cases.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_row_of_more_than_ten_slots_is_reported(int slots, bool reported)
    {
        var rig = new ItemsRig(slots);
        rig.Start();

        Assert.Equal(reported, rig.Inventory.SceneDataProblems().Any());
    }
}
