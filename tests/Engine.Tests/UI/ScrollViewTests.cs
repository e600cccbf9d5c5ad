/*
 * Checks that ScrollView stacks entries in a column, moves it by wheel, keys and dragging, and
 * keeps it within its ends. The constructor builds a masked window with ten buttons and runs one
 * frame, so each test starts from a laid out column at offset 0. Tests then feed input through the
 * host and compare the offset, the entry rectangles or the names of the entries drawn.
 */
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class ScrollViewTests
{
    // Ten entries of 100 units, 10 apart, seen through a window 300 high: the column is 1090 high.
    private const float MaximumOffset = 790;

    private static readonly UiRect Window = new(100, 100, 400, 300);

    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();
    private readonly ScrollView _scroll;
    private readonly List<SceneObject> _entries = new();

    public ScrollViewTests()
    {
        var window = _ui.Element("Window", Window.Min, Window.Size);
        window.AddComponent(new Image { Color = Rendering.Color.Clear });
        window.AddComponent(new RectMask());
        var content = _ui.World.CreateObject("Content", window);
        // As wide as the window but without a height of its own; the entries all start at zero and
        // get their places from the scroll view.
        var column = content.AddComponent(new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Pivot = Anchors.Top, SizeDelta = Vector2.Zero });
        for (var i = 0; i < 10; i++)
        {
            _entries.Add(_ui.Button($"Entry {i}", Vector2.Zero, new Vector2(380, 100), _clicks, content).SceneObject);
        }

        _scroll = window.AddComponent(new ScrollView { Content = column, Spacing = 10 });
        _ui.Host.Frame();
    }

    /// <summary>
    /// Entry 2 runs from 320 to 420 and is cut at 400; entry 3 would begin at 430 and is left out.
    /// Entries out of view stay active and are merely not drawn.
    /// </summary>
    [Fact]
    public void At_the_start_the_entries_inside_the_window_are_drawn_clipped_to_it_and_the_rest_not_at_all()
    {
        Assert.Equal(["Entry 0", "Entry 1", "Entry 2"], Drawn());
        Assert.All(EntryElements(), e => Assert.Equal(Window, e.Clip));
        Assert.True(Rect(2).Max.Y > Window.Max.Y, "the third entry should stand out of the window, cut by its edge");
        Assert.All(_entries, e => Assert.True(e.ActiveSelf));
        Assert.Equal(MaximumOffset, _scroll.MaximumOffset);
    }

    /// <summary>
    /// One wheel notch moves 90 units and a held key 10 per frame. At offset 90 entry 0 still shows
    /// its last 10 units, and 20 notches would give 1800 but stop at 790. Further frames follow the
    /// wheel frame, so a notch must count only once.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 90f, new[] { "Entry 0", "Entry 1", "Entry 2", "Entry 3" })]
    [InlineData(-3f, 0, 270f, new[] { "Entry 2", "Entry 3", "Entry 4", "Entry 5" })]
    [InlineData(0f, 12, 120f, new[] { "Entry 1", "Entry 2", "Entry 3" })]
    [InlineData(-20f, 0, MaximumOffset, new[] { "Entry 7", "Entry 8", "Entry 9" })]
    [InlineData(2f, 0, 0f, new[] { "Entry 0", "Entry 1", "Entry 2" })]
    public void The_wheel_and_the_down_key_move_the_column_within_its_ends(float wheel, int framesDown, float offset, string[] drawn)
    {
        _ui.Host.Input.Wheel = wheel;
        _ui.Host.Frame();
        _ui.Host.Hold(Key.Down);
        _ui.Host.Frame(framesDown);
        _ui.Host.Release(Key.Down);
        _ui.Host.Frame();

        Assert.Equal(offset, _scroll.Offset, 2);
        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void Scrolled_to_the_end_the_last_entry_sits_on_the_window_bottom_with_no_gap()
    {
        _ui.Host.Input.Wheel = -50;
        _ui.Host.Frame();

        Assert.Equal(Window.Max.Y, Rect(9).Max.Y, 3);
    }

    [Fact]
    public void A_hidden_entry_takes_no_room_in_the_column()
    {
        _entries[3].SetActive(false);
        _ui.Host.Input.Wheel = -50;
        _ui.Host.Frame();

        // One entry of 100 and its gap of 10 go, and entry 4 moves up to follow entry 2 directly.
        Assert.Equal(MaximumOffset - 110, _scroll.MaximumOffset);
        Assert.Equal(Rect(2).Max.Y + 10, Rect(4).Y, 3);
        Assert.Equal(Window.Max.Y, Rect(9).Max.Y, 3);
    }

    [Fact]
    public void The_part_of_an_entry_outside_the_window_takes_no_clicks()
    {
        // The third entry runs from 320 to 420; the window ends at 400.
        _ui.Press(_ui.Screen(300, 410));
        _ui.Release();
        _ui.Press(_ui.Screen(300, 390));
        _ui.Release();

        Assert.Equal(["Entry 2"], _clicks);
    }

    [Fact]
    public void The_up_key_brings_the_column_back()
    {
        _ui.Host.Input.Wheel = -2;
        _ui.Host.Frame();
        _ui.Host.Hold(Key.Up);
        _ui.Host.Frame(6);

        // Two notches down give 180, and six frames of the up key take back 60.
        Assert.Equal(120f, _scroll.Offset, 2);
    }

    /// <summary>
    /// The pointer goes from 350 to 290 while entry 2 moves along under it. Press and release thus
    /// hit the same button, and only the drag keeps it from being clicked.
    /// </summary>
    [Fact]
    public void Dragging_over_an_entry_scrolls_by_the_pointer_travel_and_clicks_nothing()
    {
        _ui.Press(_ui.Screen(300, 350));
        foreach (var y in new[] { 340f, 320f, 300f, 290f })
        {
            _ui.MoveTo(_ui.Screen(300, y));
        }

        _ui.Release();

        Assert.Equal(60f, _scroll.Offset, 2);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Setting_the_content_back_to_zero_scrolls_to_the_start()
    {
        _ui.Host.Input.Wheel = -5;
        _ui.Host.Frame();

        // Moves the column from outside the scroll view, which must take this over and not restore
        // its offset of 450 in the next frame.
        _scroll.Content.AnchoredPosition = Vector2.Zero;
        _ui.Host.Frame();

        Assert.Equal(["Entry 0", "Entry 1", "Entry 2"], Drawn());
    }

    /// <summary>
    /// Leaves out the window's own clear image, which is among the drawn elements too.
    /// </summary>
    private IEnumerable<UiElement> EntryElements() => _ui.Elements().Where(e => _entries.Contains(e.Graphic.SceneObject));

    private string[] Drawn() => EntryElements().Select(e => e.Graphic.SceneObject.Name).ToArray();

    private UiRect Rect(int entry) => _entries[entry].GetComponent<RectTransform>()!.Rect;
}
