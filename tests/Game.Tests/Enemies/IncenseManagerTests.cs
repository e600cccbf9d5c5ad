/*
 * Exercises the IncenseManager icon through real pointer input on IncenseRig, which starts with
 * one incense, the three enemies ahead of the camera and English as language. A press and drag
 * moves the icon and picks a target, and the release either uses the incense on that target or
 * places it in the house. Each path has its own evidence: a use raises numberIncenseUsed and
 * freezes the hunter or captor, while a placement adds a tagged object and makes a noise.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Testing.Lint;
using static NightSeal.Game.Enemies.InsensoOnBume;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>The incense icon: its stock and picture, its tap, the outline under the dragged icon and where a drop puts the incense.</summary>
public class IncenseManagerTests
{
    /// <summary>
    /// In front of the enemies' row at z = 6 and between hunter and captor, so the ray through it
    /// meets the floor rather than an enemy.
    /// </summary>
    private static readonly Vector3 FloorPoint = new(1.5f, 0, 3);

    private readonly IncenseRig _rig = new();

    private IncenseManager Manager => _rig.Manager;

    /// <summary>
    /// Counts incense used on an enemy. Placing one on the floor lowers the stock but leaves this
    /// unchanged.
    /// </summary>
    private int UsesCounted => _rig.Enemies.Status.numberIncenseUsed;

    [Fact]
    public void Starting_publishes_the_icon_with_one_incense_under_the_available_picture()
    {
        Assert.Same(Manager, IncenseManager.Instance);
        Assert.Same(_rig.Hunter, Manager.bune);
        Assert.Equal((1, "1"), (Manager.quantityAvailable, Manager.incenseQuantityUI.Text));
        Assert.Same(IncenseRig.Available, _rig.Icon.GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "pt incenso")]
    [InlineData(SystemLanguage.English, "en incense")]
    [InlineData(SystemLanguage.Unknown, "en incense")]
    public void A_tap_shows_the_description_in_the_device_language_and_spends_nothing(SystemLanguage language, string expected)
    {
        // The language is fixed when a rig is built, so each case needs its own. Unknown falls
        // back to the English text.
        var rig = new IncenseRig(language);

        rig.Enemies.Click(rig.Icon);

        Assert.Equal(expected, rig.Items.MessageLine.Text);
        Assert.Equal(1, rig.Manager.quantityAvailable);
        Assert.Empty(rig.PlacedIncenses);
    }

    [Fact]
    public void An_empty_stock_shows_the_empty_picture_cannot_be_dragged_and_a_tap_still_shows_the_description()
    {
        // Spends the only incense on the watcher, leaving the hunter idle and without outline, so
        // any effect of the refused drag onto it would show.
        _rig.DropOn(BuneTypes.BUNE3);
        Assert.Equal((0, "0"), (Manager.quantityAvailable, Manager.incenseQuantityUI.Text));
        Assert.Same(IncenseRig.Empty, _rig.Icon.GetComponent<Image>()!.Sprite);
        var resting = _rig.IconRect.ScreenPosition;

        _rig.Drag(_rig.OnScreen(BuneTypes.BUNE1));
        Assert.Equal(resting, _rig.IconRect.ScreenPosition);
        Assert.Null(Manager.lastObjectSeen);
        Assert.Equal(Color.Clear, _rig.OutlineOf(BuneTypes.BUNE1));
        _rig.Release();

        Assert.Equal(0, Manager.quantityAvailable);
        // The one use counted is the setup drop on the watcher, not the drag just released.
        Assert.Equal(1, UsesCounted);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
        Assert.Empty(_rig.PlacedIncenses);

        _rig.Enemies.Click(_rig.Icon);
        Assert.Equal("en incense", _rig.Items.MessageLine.Text);
    }

    [Fact]
    public void Collecting_incense_raises_the_stock_and_brings_back_the_available_picture_with_the_pick_up_sound()
    {
        // Empties the stock first, so the available picture has to be brought back and two
        // pick-ups give exactly 2.
        _rig.DropOn(BuneTypes.BUNE3);

        Manager.AddIncense();
        Manager.AddIncense();

        Assert.Equal((2, "2"), (Manager.quantityAvailable, Manager.incenseQuantityUI.Text));
        Assert.Same(IncenseRig.Available, _rig.Icon.GetComponent<Image>()!.Sprite);
        Assert.Equal("PickUpItem", _rig.Items.EffectPlaying);
    }

    /// <summary>
    /// The icon follows the pointer; the enemy under it is outlined and targeted. Another object under
    /// it forgets the target, so a drop there places the incense; empty space changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "hunter" }, "hunter")]
    [InlineData(new[] { "captor" }, "captor")]
    [InlineData(new[] { "hunter", "sky" }, "hunter")]
    [InlineData(new[] { "hunter", "floor" }, null)]
    [InlineData(new[] { "hunter", "floor", "sky" }, null)]
    [InlineData(new[] { "hunter", "captor" }, "captor")]
    [InlineData(new[] { "floor" }, null)]
    [InlineData(new[] { "sky" }, null)]
    public void The_drag_outlines_the_enemy_under_the_icon_and_the_drop_uses_the_incense_on_it_or_places_it(string[] path, string? target)
    {
        // For hunter, floor, sky the floor clears the target and the sky leaves it cleared, so the
        // drop places the incense. For hunter, sky the target survives and the incense is used on
        // the hunter.
        var points = path.Select(Point).ToArray();

        _rig.Drag(points);

        Assert.Equal(points[^1], _rig.IconRect.ScreenPosition, Close);
        Assert.Same(target is null ? null : _rig.Effects[Type(target)].SceneObject, Manager.lastObjectSeen);
        // Checks all three outlines, so moving from hunter to captor must also put the hunter's
        // outline out.
        foreach (var type in _rig.Effects.Keys)
        {
            Assert.Equal(target is not null && type == Type(target) ? IncenseManager.HighlightColor : Color.Clear, _rig.OutlineOf(type));
        }

        _rig.Release();

        Assert.Equal(IncenseManager.RestingPosition, _rig.IconRect.LocalPosition, Close);
        Assert.Null(Manager.lastObjectSeen);
        Assert.All(_rig.Effects.Keys, type => Assert.Equal(Color.Clear, _rig.OutlineOf(type)));
        Assert.Equal(0, Manager.quantityAvailable);
        // The stock falls to 0 in either case, so these two counts tell a use from a placement:
        // exactly one of them is 1.
        Assert.Equal(target is null ? 0 : 1, UsesCounted);
        Assert.Equal(target is null ? 1 : 0, _rig.PlacedIncenses.Count());
        Assert.Equal(target == "hunter", _rig.Hunter.currentState == Bume.states.FROZEN);
        Assert.Equal(target == "captor", _rig.Captor.currentState == Bune2.states.FROZEN);
    }

    [Theory]
    [InlineData("hunter")]
    [InlineData("floor")]
    public void A_drop_puts_the_inventory_slots_back_in_their_row(string place)
    {
        var slot = _rig.Items.Slots[1].SceneObject.GetComponent<RectTransform>()!;
        var inRow = slot.CanvasPosition;
        // Displaces a slot by hand so that there is something to restore. Both cases must restore
        // it, since a use and a placement end the drop differently.
        slot.CanvasPosition += new Vector2(300, -200);

        _rig.DragAndRelease(Point(place));

        Assert.Equal(inRow, slot.CanvasPosition, Close);
    }

    [Fact]
    public void Incense_dropped_on_the_floor_is_placed_under_the_pointer_with_the_drop_sound_and_the_hunter_comes_a_second_later()
    {
        var pointer = _rig.OnScreen(FloorPoint);

        _rig.DragAndRelease(pointer);

        // The expected spot is the pointer's position at a depth of 1 from the camera, lowered to
        // height 0. It is not FloorPoint, which serves only to choose where on the screen to let
        // go.
        var place = _rig.Items.Camera.ScreenToWorldPoint(new Vector3(pointer, 1)) with { Y = 0 };
        var incense = Assert.Single(_rig.PlacedIncenses);
        Assert.InRange(Vector3.Distance(place, incense.Transform.Position), 0, 1e-4f);
        Assert.Equal("DropItem", _rig.Items.EffectPlaying);
        Assert.Equal(0, Manager.quantityAvailable);
        Assert.Equal(0, UsesCounted);
        Assert.InRange(Vector3.Distance(place, _rig.Items.NoiseHeard()!.Value), 0, 1e-4f);
    }

    [Fact]
    public void A_drop_after_a_use_aims_afresh_so_one_over_empty_space_places_the_incense()
    {
        // A second incense is needed, as the drop on the hunter spends one. Empty space keeps a
        // remembered target, so if the first drop left the hunter targeted, the second would count
        // as another use and place nothing.
        Manager.AddIncense();
        _rig.DropOn(BuneTypes.BUNE1);

        _rig.DragAndRelease(IncenseRig.Sky);

        Assert.Single(_rig.PlacedIncenses);
        Assert.Equal(1, UsesCounted);
    }

    [Fact]
    public void Hiding_the_interface_during_a_drag_puts_the_icon_back_puts_the_outline_out_and_spends_nothing()
    {
        _rig.Drag(_rig.OnScreen(BuneTypes.BUNE1));
        Assert.Equal(IncenseManager.HighlightColor, _rig.OutlineOf(BuneTypes.BUNE1));

        _rig.Enemies.Gameplay.SetActive(false);
        // The button is let go while the icon is inactive, and this must not count as a drop on
        // the hunter. The interface is shown again only afterwards.
        _rig.Release();
        _rig.Enemies.Gameplay.SetActive(true);

        Assert.Equal(IncenseManager.RestingPosition, _rig.IconRect.LocalPosition, Close);
        Assert.Equal(Color.Clear, _rig.OutlineOf(BuneTypes.BUNE1));
        Assert.Null(Manager.lastObjectSeen);
        Assert.Equal(1, Manager.quantityAvailable);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
    }

    [Fact]
    public void The_hunter_still_comes_to_a_placed_incense_when_the_interface_is_hidden_right_after_the_drop()
    {
        var pointer = _rig.OnScreen(FloorPoint);
        _rig.DragAndRelease(pointer);

        // The icon sits under the gameplay interface and goes inactive with it while the hunter's
        // alert is still waiting. The noise must be heard all the same, so the wait cannot depend
        // on the icon staying active.
        _rig.Enemies.Gameplay.SetActive(false);

        var onTheFloor = _rig.Items.Camera.ScreenToWorldPoint(new Vector3(pointer, 1)) with { Y = 0 };
        Assert.InRange(Vector3.Distance(onTheFloor, _rig.Items.NoiseHeard()!.Value), 0, 1e-4f);
    }

    [Fact]
    public void The_scene_lint_asks_for_incense_in_the_house_for_each_effect_and_finds_the_rest_wired()
    {
        // The rig gives the manager a method that creates incense, not an object, so nothing
        // carries the tag yet and each of the three effects reports it. Creating one tagged object
        // clears all three.
        Assert.Equal(
            new[] { "Bume", "Bune2", "Bume3" }.Select(enemy => $"InsensoOnBume on '{enemy}': compares the tag 'Incense', which no object has."),
            IncenseProblems());

        IncenseRig.PlacedIncense(_rig.World);

        Assert.Empty(IncenseProblems());
    }

    /// <summary>
    /// Equality within a tolerance has no matching hash, because two close values could hash
    /// differently. A constant hash keeps equal values in agreement.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, v => 0);

    /// <summary>
    /// Any other name gives the watcher, so Point handles "floor" and "sky" before it asks for a
    /// type.
    /// </summary>
    private static BuneTypes Type(string enemy) => enemy switch
    {
        "hunter" => BuneTypes.BUNE1,
        "captor" => BuneTypes.BUNE2,
        _ => BuneTypes.BUNE3,
    };

    private Vector2 Point(string place) => place switch
    {
        "floor" => _rig.OnScreen(FloorPoint),
        "sky" => IncenseRig.Sky,
        _ => _rig.OnScreen(Type(place)),
    };

    /// <summary>
    /// Keeps only messages that begin with one of the two incense classes, so other lint findings
    /// in the rig's scene do not affect the result.
    /// </summary>
    private IEnumerable<string> IncenseProblems() =>
        SceneLint.Check(_rig.World).Where(p => p.StartsWith(nameof(IncenseManager), StringComparison.Ordinal) || p.StartsWith(nameof(InsensoOnBume), StringComparison.Ordinal));
}
