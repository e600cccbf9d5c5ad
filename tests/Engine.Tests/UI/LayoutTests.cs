/*
 * Checks where a horizontal layout group puts its children and when it places them again. Row
 * builds the same padded row for every test, with one slot per given size, and runs a frame so
 * that the slots are placed before the test looks. Tests then change the layout or a slot, usually
 * run another frame, and compare rectangles. RowAdder covers the case of a child created while a
 * frame is running.
 */
using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void A_row_puts_the_active_children_side_by_side_in_hierarchy_order()
    {
        var (_, _, slots) = Row(new Vector2(50, 40), new Vector2(80, 60), new Vector2(50, 40));

        // With widths 50, 80 and 50, padding 10 and spacing 5, the slots start at 110, 165 and
        // 250.
        Assert.Equal([100 + 10, 100 + 10 + 50 + 5, 100 + 10 + 50 + 5 + 80 + 5], slots.Select(s => s.Rect.X));
        Assert.All(slots, s => Assert.Equal(500 + 4, s.Rect.Y));
        Assert.Equal(new Vector2(80, 60), slots[1].Size);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 110, 504)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 100 + 10 + (380 - 105) / 2f, 500 + 4 + (92 - 40) / 2f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 100 + 400 - 10 - 105, 600 - 4 - 40)]
    public void The_child_alignment_places_the_row_within_the_padded_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float firstX, float firstY)
    {
        // Two slots and the gap take 105 of the 380 units inside the padding, so centring starts
        // them at 110 + 137.5 = 247.5. Vertically, 40 of 92 units are used, giving 504 + 26 = 530.
        var (ui, layout, slots) = Row(new Vector2(50, 40), new Vector2(50, 40));

        layout.HorizontalAlignment = horizontal;
        layout.VerticalAlignment = vertical;
        ui.Host.Frame();

        Assert.Equal(new Vector2(firstX, firstY), slots[0].Rect.Min);
        Assert.Equal(firstX + 55, slots[1].Rect.X);
    }

    [Fact]
    public void A_child_moved_by_hand_stays_put_until_the_layout_is_turned_off_and_on()
    {
        var (ui, layout, slots) = Row(new Vector2(50, 40), new Vector2(50, 40));
        var home = slots[0].Rect;

        slots[0].ScreenPosition = new Vector2(900, 100);
        // Frames alone must not undo a move by hand, or a slot could not be dragged out of its
        // row.
        ui.Host.Frame(3);
        Assert.Equal(new Vector2(900, 100), slots[0].ScreenPosition);

        layout.Enabled = false;
        layout.Enabled = true;
        // No frame runs after the switch, so the slot must already be home when its rectangle is
        // read.
        Assert.Equal(home, slots[0].Rect);
    }

    [Fact]
    public void Activating_or_hiding_a_child_re_places_the_row_by_the_next_frame()
    {
        var (ui, _, slots) = Row(new Vector2(50, 40), new Vector2(50, 40), new Vector2(50, 40));
        slots[0].SceneObject.SetActive(false);
        ui.Host.Frame();
        Assert.Equal(110, slots[1].Rect.X);

        slots[0].SceneObject.SetActive(true);
        ui.Host.Frame();
        Assert.Equal([110, 165, 220], slots.Select(s => s.Rect.X));

        // A new width counts as a change too: the third slot moves to 165 + 100 + 5 = 270.
        slots[1].SizeDelta = new Vector2(100, 40);
        ui.Host.Frame();
        Assert.Equal([110, 165, 270], slots.Select(s => s.Rect.X));
    }

    [Fact]
    public void A_child_added_during_the_frame_is_placed_before_the_frame_is_drawn()
    {
        var (ui, layout, slots) = Row(new Vector2(50, 40));
        var added = new RowAdder { Row = layout.SceneObject };
        ui.World.CreateObject("Adder").AddComponent(added);

        // This single frame both creates the child, in the adder's Update, and has to place it.
        ui.Host.Frame();

        Assert.Equal(165, added.Added!.Rect.X);
        Assert.Equal(110, slots[0].Rect.X);
    }

    /// <summary>A 400×100 row at (100, 500), padding 10 left and right and 4 top and bottom, spacing 5.</summary>
    private static (UiFixture Ui, HorizontalLayoutGroup Layout, List<RectTransform> Slots) Row(params Vector2[] sizes)
    {
        var ui = new UiFixture();
        var row = ui.Element("Row", new Vector2(100, 500), new Vector2(400, 100));
        var layout = row.AddComponent(new HorizontalLayoutGroup { Spacing = 5, Padding = new Padding(10, 10, 4, 4) });
        // ToList creates the slots here and once. Left lazy, the query would create new objects
        // each time a test enumerated it.
        var slots = sizes.Select((size, i) => ui.World.CreateObject($"Slot{i}", row).AddComponent(new RectTransform { SizeDelta = size })).ToList();
        ui.Host.Frame();
        return (ui, layout, slots);
    }

    private sealed class RowAdder : Component
    {
        public SceneObject Row { get; set; } = null!;

        public RectTransform? Added { get; private set; }

        protected override void Update()
        {
            // Update runs again in later frames, and the null check keeps it to one added child.
            Added ??= World.CreateObject("Added", Row).AddComponent(new RectTransform { SizeDelta = new Vector2(50, 40) });
        }
    }
}
