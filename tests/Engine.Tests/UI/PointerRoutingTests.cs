/*
 * Checks which interface element receives a pointer press, and when the interface keeps the
 * pointer from the world behind it. Each test makes its own fixture, places buttons that add their
 * name to a click list, drives the mouse through the fixture or its host, and compares the list,
 * the input flags or the drawn colours. Overlapping buttons are the main tool: the name that turns
 * up tells which one was in front, and an empty list tells that the front one swallowed the click.
 * The later tests cover the listeners of a button's click event.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Back covers 50..200 and front 100..250 on both axes, so (150, 150) lies in both, (60, 60)
    /// only in back and (240, 240) only in front.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "Front")] // the overlap: only the later sibling, drawn on top, gets it
    [InlineData(60, 60, "Back")] // the part of the back button the front one does not cover
    [InlineData(240, 240, "Front")]
    public void A_click_goes_to_the_front_most_button_under_the_pointer(float x, float y, string expected)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Back", new Vector2(50, 50), new Vector2(150, 150), clicks);
        ui.Button("Front", new Vector2(100, 100), new Vector2(150, 150), clicks);

        ui.Host.Click(ui.Screen(x, y));

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Clicks_pressed_and_let_go_between_frames_on_consecutive_frames_each_click_the_button_they_were_made_on()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Left", new Vector2(0, 0), new Vector2(100, 100), clicks);
        ui.Button("Right", new Vector2(200, 0), new Vector2(100, 100), clicks);

        // The pointer jumps from one button to the other and then stays, so the second and third
        // click differ in nothing but their frame. They must not merge into one.
        foreach (var x in new[] { 50, 250, 250 })
        {
            ui.Host.ClickBetweenFrames(ui.Screen(x, 50));
            ui.Host.Frame();
        }

        // Extra frames with no input give a late or repeated click the chance to show up in the
        // list.
        ui.Host.Frame(3);

        Assert.Equal(["Left", "Right", "Right"], clicks);
    }

    /// <summary>
    /// Both buttons cover the same area, so only the order of the canvases decides. Sort order 5
    /// beats the later canvas first; once it is 0, the tie goes to the canvas created last.
    /// </summary>
    [Fact]
    public void A_button_on_a_canvas_of_higher_sort_order_is_in_front_of_a_later_canvas()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Canvas.SortOrder = 5;
        ui.Button("OnTop", new Vector2(0, 0), new Vector2(200, 200), clicks);
        var later = ui.World.CreateObject("Later canvas").AddComponent(new Canvas());
        ui.Button("Below", new Vector2(0, 0), new Vector2(200, 200), clicks, later.SceneObject);

        ui.Host.Click(ui.Screen(100, 100));
        ui.Canvas.SortOrder = 0; // equal sort orders: the later canvas is on top
        ui.Host.Click(ui.Screen(100, 100));

        Assert.Equal(["OnTop", "Below"], clicks);
    }

    /// <summary>
    /// Who owns the pointer is decided at the press and holds until the release, wherever the
    /// pointer goes in between.
    /// </summary>
    [Fact]
    public void The_pointer_is_consumed_over_the_interface_and_left_to_the_world_over_empty_space()
    {
        var ui = new UiFixture();
        ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), new List<string>());

        ui.Press(ui.Screen(500, 500));
        Assert.False(ui.World.Input.PointerConsumed);
        Assert.True(ui.World.Input.WorldPrimaryPressed);
        ui.Release();

        ui.Press(ui.Screen(50, 50));
        Assert.True(ui.World.Input.PointerConsumed);
        Assert.False(ui.World.Input.WorldPrimaryPressed);
        ui.MoveTo(ui.Screen(600, 600)); // still held after leaving the button: the interface keeps the pointer
        Assert.True(ui.World.Input.PointerConsumed);
        ui.Release();
        // The release still belongs to the interface, so the world does not see the end of a drag
        // that began on a button. Only the next frame frees the pointer.
        Assert.True(ui.World.Input.PointerConsumed);
        ui.Host.Frame();
        Assert.False(ui.World.Input.PointerConsumed);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("A", new Vector2(0, 0), new Vector2(100, 100), clicks);
        ui.Button("B", new Vector2(200, 0), new Vector2(100, 100), clicks);

        ui.Press(ui.Screen(50, 50));
        ui.MoveTo(ui.Screen(250, 50));
        ui.Release();

        Assert.Empty(clicks);
    }

    /// <summary>
    /// The caption covers the whole button, so both clicks land on it. At first it is no target and
    /// the button behind it is hit; then the caption is hit and the click climbs to its parent.
    /// </summary>
    [Fact]
    public void A_label_child_of_a_button_passes_the_click_to_the_button_or_takes_it_when_it_is_a_target()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(200, 100), clicks);
        var caption = ui.Element("Caption", new Vector2(0, 0), new Vector2(200, 100), button.SceneObject).AddComponent(new TextLabel { Text = "OK" });

        ui.Host.Click(ui.Screen(100, 50));
        caption.RaycastTarget = true; // hit now, and the nearest click handler above it is still the button
        ui.Host.Click(ui.Screen(100, 50));

        Assert.Equal(["Button", "Button"], clicks);
    }

    /// <summary>
    /// An empty list proves both halves: the front button took no click, and the one behind it did
    /// not get the click instead.
    /// </summary>
    [Fact]
    public void Disabled_controls_and_non_interactable_groups_take_no_clicks_but_still_hide_what_is_behind()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Behind", new Vector2(0, 0), new Vector2(100, 100), clicks);
        var front = ui.Button("Front", new Vector2(0, 0), new Vector2(100, 100), clicks);

        front.Interactable = false;
        ui.Host.Click(ui.Screen(50, 50));
        // Restored before the group is added, so that the second click is stopped by the group
        // alone.
        front.Interactable = true;
        ui.Canvas.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        ui.Host.Click(ui.Screen(50, 50));

        Assert.Empty(clicks);
    }

    /// <summary>
    /// The overlay's button is in front and interactable itself; the setting on its parent's group
    /// is what makes the pointer miss it.
    /// </summary>
    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_click_through_to_the_element_behind()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Behind", new Vector2(0, 0), new Vector2(100, 100), clicks);
        var overlay = ui.Element("Overlay", new Vector2(0, 0), new Vector2(300, 300));
        overlay.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        ui.Button("OverlayButton", new Vector2(0, 0), new Vector2(100, 100), clicks, overlay);

        ui.Host.Click(ui.Screen(50, 50));

        Assert.Equal(["Behind"], clicks);
    }

    /// <summary>
    /// The hidden button would be in front if it were active. The second click finds the whole
    /// canvas inactive, so the list keeps its single entry.
    /// </summary>
    [Fact]
    public void Inactive_objects_and_inactive_canvases_are_not_hit()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Behind", new Vector2(0, 0), new Vector2(100, 100), clicks);
        var hidden = ui.Button("Hidden", new Vector2(0, 0), new Vector2(100, 100), clicks);
        hidden.SceneObject.SetActive(false);
        ui.Host.Click(ui.Screen(50, 50));

        ui.Canvas.SceneObject.SetActive(false);
        ui.Host.Click(ui.Screen(50, 50));

        Assert.Equal(["Behind"], clicks);
    }

    /// <summary>
    /// A blocked pointer is not reported as consumed either, since the interface never took it. The
    /// same click works once the blocker lets go.
    /// </summary>
    [Fact]
    public void While_an_overlay_blocks_input_the_interface_does_nothing()
    {
        var blocker = new BlockingSystem();
        var ui = new UiFixture(1280, 720, blocker);
        var clicks = new List<string>();
        ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), clicks);

        ui.Host.Click(ui.Screen(50, 50));
        Assert.Empty(clicks);
        Assert.False(ui.World.Input.PointerConsumed);

        blocker.Blocking = false;
        ui.Host.Click(ui.Screen(50, 50));
        Assert.Equal(["Button"], clicks);
    }

    /// <summary>
    /// The button comes with a listener that records its name, and RemoveAllListeners takes that
    /// one away too. Hence a count of 1 and no "Button" in the list.
    /// </summary>
    [Fact]
    public void Removing_all_listeners_then_adding_one_leaves_exactly_that_handler()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), clicks);
        button.Clicked.AddListener(() => clicks.Add("second"));

        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => clicks.Add("only"));
        ui.Host.Click(ui.Screen(50, 50));

        Assert.Equal(1, button.Clicked.ListenerCount);
        Assert.Equal(["only"], clicks);
    }

    [Fact]
    public void Handlers_added_or_removed_between_clicks_change_the_next_click()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), clicks);
        // Kept in a variable so that adding and removing name the same delegate.
        Action extra = () => clicks.Add("extra");
        button.Clicked.AddListener(extra);
        ui.Host.Click(ui.Screen(50, 50));

        button.Clicked.RemoveListener(extra);
        ui.Host.Click(ui.Screen(50, 50));
        button.Clicked.AddListener(extra);
        ui.Host.Click(ui.Screen(50, 50));

        // Listeners run in the order they were added: the first and third click give two entries,
        // the second only one.
        Assert.Equal(["Button", "extra", "Button", "Button", "extra"], clicks);
    }

    /// <summary>
    /// The handler removes itself and the recording listener while the click is being delivered.
    /// The replacement must stay silent in that click and be the only one to answer the next.
    /// </summary>
    [Fact]
    public void A_handler_that_replaces_the_handlers_during_a_click_takes_effect_from_the_next_click()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), clicks);
        button.Clicked.AddListener(() =>
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(() => clicks.Add("replacement"));
        });

        ui.Host.Click(ui.Screen(50, 50));
        ui.Host.Click(ui.Screen(50, 50));

        Assert.Equal(["Button", "replacement"], clicks);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_interface_keeps_working()
    {
        var ui = new UiFixture();
        // Lets the exception end up in the world's log instead of being thrown out of the host and
        // failing the test.
        ui.Host.ThrowOnComponentException = false;
        var clicks = new List<string>();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), clicks);
        button.Clicked.AddListener(() => throw new InvalidOperationException("boom"));

        ui.Host.Click(ui.Screen(50, 50));
        ui.Host.Click(ui.Screen(50, 50));

        Assert.Equal(["Button", "Button"], clicks);
        // One error per click shows that the failing handler stayed registered and was called
        // again.
        Assert.Equal(2, ui.World.Log.Messages(Device.LogLevel.Error).Count(m => m.Contains("boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void Hovering_and_pressing_tint_the_button_image()
    {
        var ui = new UiFixture();
        var button = ui.Button("Button", new Vector2(0, 0), new Vector2(100, 100), new List<string>());
        // Looks the element up afresh on each call, because the tint shows in the drawn element's
        // colour. Single also fails if the button is drawn twice or not at all.
        Color Drawn() => ui.Elements().Single(e => e.Graphic.SceneObject == button.SceneObject).Color;

        Assert.Equal(button.NormalTint, Drawn());
        ui.MoveTo(ui.Screen(50, 50));
        Assert.Equal(button.HoverTint, Drawn());
        ui.Press(ui.Screen(50, 50));
        Assert.Equal(button.PressedTint, Drawn());
        ui.Release();
        // The pointer still rests on the button here, so the disabled tint has to win over the
        // hover tint.
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, Drawn());
    }

    /// <summary>
    /// Blocks the input anew before each update while Blocking is set, so clearing the flag frees
    /// the interface from the next update on. It starts out blocking.
    /// </summary>
    private sealed class BlockingSystem : IWorldSystem
    {
        public SystemOrder Order => SystemOrder.Overlay;

        public bool Blocking { get; set; } = true;

        public void BeforeUpdate(World world)
        {
            if (Blocking)
            {
                world.Input.Block();
            }
        }
    }
}
