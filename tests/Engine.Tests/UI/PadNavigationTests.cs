/*
 * Checks how PadNavigation moves a focus between controls with the d-pad and presses the focused
 * one with south. A test builds a page under the fixture's canvas, runs a frame so that the
 * navigation can settle its starting focus, then taps the pad through the host and looks at the
 * focus or the result of the press. Pages are stretched over the canvas, so one made later lies on
 * top of the earlier ones. Buttons write their name into a shared click list, which also shows the
 * order of the presses.
 */
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class PadNavigationTests
{
    private static readonly Vector2 ButtonSize = new(200, 60);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the world and the click list start fresh
    /// every time.
    /// </summary>
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    /// <summary>
    /// Two rows of two buttons over one a little right of the middle:
    /// top left (200, 130), top right (600, 130), middle left (200, 280), middle right (600, 280), bottom (420, 430).
    /// </summary>
    private (SceneObject Page, PadNavigation Navigation, Dictionary<string, Button> Buttons) Grid()
    {
        var page = Page("Page");
        var buttons = new Dictionary<string, Button>();
        // The cast gives the collection expression the type that foreach needs. Positions are top
        // left corners: (100, 100) with a size of 200 by 60 puts the centre at (200, 130).
        foreach (var (name, x, y) in (ReadOnlySpan<(string, float, float)>)[("Top left", 100, 100), ("Top right", 500, 100), ("Middle left", 100, 250), ("Middle right", 500, 250), ("Bottom", 320, 400)])
        {
            buttons[name] = _ui.Button(name, new Vector2(x, y), ButtonSize, _clicks, page);
        }

        var navigation = page.AddComponent(new PadNavigation { FirstFocus = buttons["Top left"].SceneObject });
        return (page, navigation, buttons);
    }

    /// <summary>
    /// From the bottom button, up goes to middle right because its centre is 180 units to the side,
    /// against 220 for middle left. Left and up from top left find nothing, so the focus stays. The
    /// empty case presses the first focus without a move.
    /// </summary>
    [Theory]
    [InlineData("", "Top left")]
    [InlineData("Right", "Top right")]
    [InlineData("Down", "Middle left")]
    [InlineData("Down,Down", "Bottom")]
    [InlineData("Right,Down,Down", "Bottom")]
    [InlineData("Left,Up", "Top left")]
    [InlineData("Down,Down,Up", "Middle right")]
    [InlineData("Right,Down,Left", "Middle left")]
    public void The_d_pad_moves_the_focus_to_the_nearest_control_that_way_and_south_presses_it(string steps, string pressed)
    {
        Grid();
        _ui.Host.Frame();

        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            _ui.Host.TapPad(Enum.Parse<PadButton>("Dpad" + step));
        }

        _ui.Host.TapPad(PadButton.South);

        Assert.Equal([pressed], _clicks);
    }

    /// <summary>
    /// With top right ruled out, middle right wins although bottom is closer in a straight line
    /// (about 372 units against 427): it lies only 150 units off the direction pressed, bottom 300.
    /// </summary>
    [Theory]
    [InlineData("covered")]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    public void A_control_the_pointer_could_not_click_is_passed_over(string why)
    {
        var (_, navigation, buttons) = Grid();
        var topRight = buttons["Top right"];
        switch (why)
        {
            case "covered":
                // Spans 550..650 by 110..150: the button's centre at (600, 130) is hidden while
                // its edges stay bare, and that is enough to rule it out.
                _ui.Element("Cover", new Vector2(550, 110), new Vector2(100, 40)).AddComponent(new Image());
                break;
            case "not interactable":
                topRight.Interactable = false;
                break;
            default:
                topRight.SceneObject.SetActive(false);
                break;
        }

        _ui.Host.Frame();
        _ui.Host.TapPad(PadButton.DpadRight);

        Assert.Equal(buttons["Middle right"], navigation.Focused);
    }

    /// <summary>
    /// Right moves the uncovered page from top left to top right. Covering it again keeps that
    /// focus: the first south closes the top page once more, the second presses top right.
    /// </summary>
    [Fact]
    public void A_page_under_another_leaves_the_pad_to_the_one_on_top_and_takes_up_its_focus_again_when_uncovered()
    {
        var (_, under, buttons) = Grid();
        var over = Page("Over");
        over.AddComponent(new Image());
        var close = _ui.Button("Close", new Vector2(500, 500), ButtonSize, _clicks, over);
        close.Clicked.AddListener(() => over.SetActive(false));
        over.AddComponent(new PadNavigation());
        _ui.Host.Frame();

        _ui.Host.TapPad(PadButton.DpadDown);
        Assert.Null(under.Focused);
        _ui.Host.TapPad(PadButton.South);
        Assert.Equal(["Close"], _clicks);
        _ui.Host.TapPad(PadButton.DpadRight);
        over.SetActive(true);
        _ui.Host.Frame();
        _ui.Host.TapPad(PadButton.South);
        _ui.Host.TapPad(PadButton.South);

        Assert.Equal(["Close", "Close", "Top right"], _clicks);
    }

    /// <summary>
    /// Deactivating a page drops its focus, whereas being covered by another page keeps it.
    /// </summary>
    [Fact]
    public void A_page_shown_again_starts_at_its_first_focus()
    {
        var (page, navigation, buttons) = Grid();
        _ui.Host.Frame();
        _ui.Host.TapPad(PadButton.DpadDown);
        Assert.Equal(buttons["Middle left"], navigation.Focused);

        page.SetActive(false);
        _ui.Host.Frame();
        page.SetActive(true);
        _ui.Host.Frame();

        Assert.Equal(buttons["Top left"], navigation.Focused);
    }

    /// <summary>
    /// The list is no control itself, so the search goes on below it: entry 0 is not interactable,
    /// which leaves entry 1. With the list hidden nothing under it is usable, and the page's first
    /// control takes the focus.
    /// </summary>
    [Theory]
    [InlineData(true, "Entry 1")]
    [InlineData(false, "Back")]
    public void The_focus_starts_on_the_first_usable_control_under_the_first_focus_or_else_on_the_pages_first(bool listShown, string focused)
    {
        var page = Page("Page");
        _ui.Button("Back", new Vector2(20, 20), ButtonSize, _clicks, page);
        var list = _ui.Element("List", new Vector2(100, 200), new Vector2(400, 300), page);
        _ui.Button("Entry 0", new Vector2(0, 0), ButtonSize, _clicks, list).Interactable = false;
        _ui.Button("Entry 1", new Vector2(0, 100), ButtonSize, _clicks, list);
        list.SetActive(listShown);
        var navigation = page.AddComponent(new PadNavigation { FirstFocus = list });

        _ui.Host.Frame();

        Assert.Equal(focused, navigation.Focused!.SceneObject.Name);
    }

    [Fact]
    public void The_marker_frames_the_focused_control_while_the_pad_is_in_use_and_hides_when_the_mouse_moves()
    {
        var (page, navigation, buttons) = Grid();
        var marker = _ui.Element("Marker", Vector2.Zero, Vector2.One, page).GetComponent<RectTransform>()!;
        navigation.Marker = marker;
        _ui.Host.Frame();
        Assert.False(marker.SceneObject.ActiveSelf);

        _ui.Host.TapPad(PadButton.DpadDown);

        // Middle left spans 100..300 by 250..310; the marker has to surround it by the margin on
        // all four sides.
        var focused = buttons["Middle left"].SceneObject.GetComponent<RectTransform>()!.Rect;
        var margin = new Vector2(PadNavigation.MarkerMargin);
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Equal(UiRect.FromMinMax(focused.Min - margin, focused.Max + margin), marker.Rect);

        _ui.Host.MoveMouse(new Vector2(5, 0));
        _ui.Host.Frame();
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Entries are 110 units apart, so entry 6 starts out at 760..860, below the window's bottom
    /// edge at 400. Six steps must end at an offset of 460, just enough to show it whole.
    /// </summary>
    [Fact]
    public void Stepping_down_a_scrolling_list_reaches_the_entries_below_its_window_and_scrolls_each_into_view()
    {
        var page = Page("Page");
        var window = _ui.Element("Window", new Vector2(100, 100), new Vector2(400, 300), page);
        window.AddComponent(new Image { Color = Rendering.Color.Clear });
        window.AddComponent(new RectMask());
        var content = _ui.World.CreateObject("Content", window);
        var column = content.AddComponent(new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Pivot = Anchors.Top, SizeDelta = Vector2.Zero });
        var entries = Enumerable.Range(0, 10).Select(i => _ui.Button($"Entry {i}", Vector2.Zero, new Vector2(380, 100), _clicks, content)).ToArray();
        window.AddComponent(new ScrollView { Content = column, Spacing = 10 });
        page.AddComponent(new PadNavigation());
        _ui.Host.Frame();

        for (var i = 0; i < 6; i++)
        {
            _ui.Host.TapPad(PadButton.DpadDown);
        }

        _ui.Host.TapPad(PadButton.South);

        var shown = entries[6].SceneObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(["Entry 6"], _clicks);
        Assert.Equal(400f, shown.Max.Y, 2);
    }

    /// <summary>
    /// No first focus is set, so the focus falls on the page's only control, and each press flips
    /// its state.
    /// </summary>
    [Fact]
    public void South_presses_a_toggle_as_a_click_does()
    {
        var page = Page("Page");
        var element = _ui.Element("Toggle", new Vector2(100, 100), ButtonSize, page);
        element.AddComponent(new Image());
        var toggle = element.AddComponent(new Toggle());
        page.AddComponent(new PadNavigation());
        _ui.Host.Frame();

        _ui.Host.TapPad(PadButton.South);
        Assert.True(toggle.IsOn);
        _ui.Host.TapPad(PadButton.South);
        Assert.False(toggle.IsOn);
    }

    private SceneObject Page(string name)
    {
        var page = _ui.World.CreateObject(name, _ui.Canvas.SceneObject);
        page.AddComponent(RectTransform.Stretched());
        return page;
    }
}
