/*
 * Checks how pointer presses, moves and releases become drag events on a UI element. DraggableSlot
 * builds an element whose listeners append each event to a list, and the tests drive the pointer
 * through the fixture and read that list. Positions are written in reference units and turned into
 * screen pixels by the fixture's Screen method, so one set of numbers serves several screen sizes.
 */
using System.Numerics;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class DragTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)] // 1.5 pixels per reference unit: the two positions differ
    public void A_drag_goes_to_the_dragged_element_with_the_pointer_position_and_ends_at_the_release(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var (_, log) = DraggableSlot(ui, "Slot", new Vector2(100, 100));
        var (_, otherLog) = DraggableSlot(ui, "Other", new Vector2(400, 100));

        // The press logs nothing by itself. The first move past the threshold sends both begin and
        // drag, which is why two moves give four entries with the end.
        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(ui.Screen(170, 150));
        ui.MoveTo(ui.Screen(450, 150)); // over the other slot: the drag stays with the first
        ui.Release();

        Assert.Equal(["Slot begin", "Slot drag", "Slot drag", "Slot end"], log.Select(e => e.Name));
        Assert.Equal(ui.Screen(170, 150), log[1].Event.Position);
        // Canvas positions are in reference units whatever the screen: at 1920 by 1080 the pixel
        // position (255, 225) is (170, 150) here.
        Assert.Equal(new Vector2(170, 150), log[1].Event.CanvasPosition, Close);
        Assert.Equal(ui.Screen(450, 150), log[2].Event.Position);
        Assert.Equal(ui.Screen(450, 150) - ui.Screen(170, 150), log[2].Event.Delta);
        Assert.Equal(ui.Screen(150, 150), log[3].Event.PressPosition);
        Assert.Equal(new Vector2(450, 150), log[3].Event.CanvasPosition, Close);
        Assert.Empty(otherLog);
    }

    [Fact]
    public void A_move_under_the_threshold_is_still_a_click_and_a_drag_is_never_a_click()
    {
        var ui = new UiFixture();
        var (slot, log) = DraggableSlot(ui, "Slot", new Vector2(100, 100));
        var clicks = new List<string>();
        // The button sits on the same element as the draggable, so one press could end as either a
        // click or a drag.
        var button = slot.SceneObject.AddComponent(new Button());
        button.Clicked.AddListener(() => clicks.Add("click"));

        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(ui.Screen(150 + PointerRouter.DragThreshold - 1, 150));
        ui.Release();
        Assert.Equal(["click"], clicks);
        Assert.Empty(log);

        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(ui.Screen(150 + PointerRouter.DragThreshold + 1, 150));
        ui.MoveTo(ui.Screen(150, 150)); // back on the slot before letting go
        // The release lands where the press began, so the click count stays at one only because
        // the drag has ruled the click out.
        ui.Release();
        Assert.Equal(["click"], clicks);
        Assert.Equal(["Slot begin", "Slot drag", "Slot drag", "Slot end"], log.Select(e => e.Name));
    }

    [Fact]
    public void Holding_still_during_a_drag_sends_no_moves()
    {
        var ui = new UiFixture();
        var (_, log) = DraggableSlot(ui, "Slot", new Vector2(100, 100));

        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(ui.Screen(200, 150));
        // Five frames pass with the pointer held still; the single drag entry comes from the move
        // before them.
        ui.Host.Frame(5);
        ui.Release();

        Assert.Equal(["Slot begin", "Slot drag", "Slot end"], log.Select(e => e.Name));
    }

    [Fact]
    public void An_element_that_follows_the_pointer_lands_its_pivot_on_the_pointer()
    {
        var ui = new UiFixture(1920, 1080);
        var (slot, _) = DraggableSlot(ui, "Slot", new Vector2(100, 100));
        var rect = slot.SceneObject.GetComponent<RectTransform>()!;
        // The listener moves the element while it is being dragged, so the drag must not depend on
        // where the element first stood.
        slot.Dragged.AddListener(e => rect.ScreenPosition = e.Position);

        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(new Vector2(900, 600));

        Assert.Equal(new Vector2(900, 600), rect.ScreenPosition, Close);
        // At 1.5 pixels per unit, (900, 600) on the screen is (600, 400) on the canvas.
        Assert.Equal(new Vector2(600, 400), rect.CanvasPosition, Close);
    }

    [Fact]
    public void A_drag_whose_element_is_hidden_ends_without_calling_it()
    {
        var ui = new UiFixture();
        var (slot, log) = DraggableSlot(ui, "Slot", new Vector2(100, 100));

        ui.Press(ui.Screen(150, 150));
        ui.MoveTo(ui.Screen(200, 150));
        // Hiding the slot ends its drag at once for the listeners: neither the later move nor the
        // release may reach them.
        slot.SceneObject.SetActive(false);
        ui.MoveTo(ui.Screen(250, 150));
        ui.Release();

        Assert.Equal(["Slot begin", "Slot drag"], log.Select(e => e.Name));
    }

    /// <summary>
    /// Treats vectors less than 0.001 apart as equal, to absorb rounding in the scaling. The
    /// constant hash keeps the comparer consistent, since near vectors would otherwise hash
    /// differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, v => 0);

    private static (Draggable Slot, List<(string Name, PointerEvent Event)> Log) DraggableSlot(UiFixture ui, string name, Vector2 topLeft)
    {
        // The listeners keep adding to this list after it is returned, so a test reads it once its
        // pointer moves are done.
        var log = new List<(string, PointerEvent)>();
        var element = ui.Element(name, topLeft, new Vector2(100, 100));
        element.AddComponent(new Image());
        var slot = element.AddComponent(new Draggable());
        slot.DragStarted.AddListener(e => log.Add(($"{name} begin", e)));
        slot.Dragged.AddListener(e => log.Add(($"{name} drag", e)));
        slot.DragEnded.AddListener(e => log.Add(($"{name} end", e)));
        return (slot, log);
    }
}
