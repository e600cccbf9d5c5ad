/*
 * Checks how RectTransform turns anchors, pivot, position and size into rectangles, and how the
 * canvas turns a hierarchy into a list of drawn elements. The layout tests run for several window
 * shapes: the canvas picks one scale for both axes, rectangles are worked out in canvas units, and
 * the scale takes them to window pixels. The remaining tests read draw order, opacity and rotation
 * from the fixture's element list. Y grows downwards throughout, and comparisons of positions
 * allow for small rounding errors.
 */
using System.Numerics;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is the window
    /// divided by it. For 1000 by 1000 that is 0.78125, which gives 1280 by 1280.
    /// </summary>
    public static TheoryData<int, int, float, float> Screens => new()
    {
        // window, then the canvas size in reference units
        { 1280, 720, 1280, 720 },
        { 1920, 1080, 1280, 720 },
        { 2560, 720, 2560, 720 }, // wider than 16:9: the canvas widens
        { 1000, 1000, 1280, 1280 }, // taller: the canvas grows downwards
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_canvas_fits_the_reference_area_into_the_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);

        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.Canvas.Size, Close);
        // Whatever the scale, the canvas must fill the window exactly, with no bars at the sides.
        Assert.Equal(new UiRect(0, 0, width, height), ui.Canvas.SceneObject.AddComponent(new RectTransform()).ScreenRect, CloseRect);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_and_pivot_place_the_rectangle_against_the_canvas_edges(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        var scale = ui.Canvas.Scale;

        // Bottom centre, pivot at its own bottom centre, lifted 20 units.
        var bar = Rect(ui, new RectTransform { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, AnchoredPosition = new Vector2(0, -20), SizeDelta = new Vector2(600, 100) });
        // At 1280 by 720 this is (340, 600, 600, 100): the lower edge sits at 700, 20 units above
        // the canvas bottom. In a 1920 by 1080 window the scale of 1.5 makes it (510, 900, 900,
        // 150) on the screen.
        Assert.Equal(new UiRect(canvasWidth / 2 - 300, canvasHeight - 120, 600, 100), bar.Rect, CloseRect);
        Assert.Equal(new UiRect((canvasWidth / 2 - 300) * scale, (canvasHeight - 120) * scale, 600 * scale, 100 * scale), bar.ScreenRect, CloseRect);

        // Top right corner with the pivot in the middle: half of it sticks out.
        var corner = Rect(ui, new RectTransform { Anchor = Anchors.TopRight, Pivot = Anchors.Center, SizeDelta = new Vector2(80, 40) });
        Assert.Equal(new UiRect(canvasWidth - 40, -20, 80, 40), corner.Rect, CloseRect);

        // Stretched across the canvas, 10 units in on every side.
        var panel = Rect(ui, RectTransform.Stretched(10));
        Assert.Equal(new UiRect(10, 10, canvasWidth - 20, canvasHeight - 20), panel.Rect, CloseRect);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_child_is_placed_inside_its_parent_rectangle_through_objects_without_one(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        // Anchored from the middle to the right edge over the full height, so it is the right half
        // of the canvas.
        var parent = Rect(ui, new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(1, 1), SizeDelta = Vector2.Zero });
        // Has no RectTransform, so the child must skip it and measure from the rectangle further
        // up.
        var folder = ui.World.CreateObject("Plain", parent.SceneObject);
        var child = ui.World.CreateObject("Child", folder).AddComponent(new RectTransform { Anchor = Anchors.BottomLeft, Pivot = Anchors.TopLeft, AnchoredPosition = new Vector2(5, -50), SizeDelta = new Vector2(30, 30) });

        Assert.Same(parent, child.Parent);
        // The child hangs from the parent's bottom left corner, 5 units in and 50 up: (645, 670)
        // on a canvas of 1280 by 720.
        Assert.Equal(new UiRect(canvasWidth / 2 + 5, canvasHeight - 50, 30, 30), child.Rect, CloseRect);
    }

    /// <summary>
    /// The anchors span 512 by 144 units here, yet the size set must come out as given and not be
    /// added to that span.
    /// </summary>
    [Fact]
    public void Setting_the_size_or_a_position_moves_the_pivot_there_whatever_the_anchors()
    {
        var ui = new UiFixture(1920, 1080);
        var rect = Rect(ui, new RectTransform { AnchorMin = new Vector2(0.2f, 0.3f), AnchorMax = new Vector2(0.6f, 0.5f), Pivot = new Vector2(0.25f, 1) });

        rect.Size = new Vector2(200, 50);
        Assert.Equal(new Vector2(200, 50), rect.Size, Close);

        rect.ScreenPosition = new Vector2(300, 600);
        // The scale is 1.5, so the window point (300, 600) is (200, 400) on the canvas.
        Assert.Equal(new Vector2(200, 400), rect.CanvasPosition, Close);
        // The pivot lies a quarter across and at the bottom: 200 - 0.25 * 200 = 150 and 400 - 50 =
        // 350.
        Assert.Equal(new UiRect(150, 350, 200, 50), rect.Rect, CloseRect);

        rect.LocalPosition = new Vector2(1, 1); // from the canvas centre
        Assert.Equal(new Vector2(641, 361), rect.CanvasPosition, Close);
    }

    [Fact]
    public void Draw_order_is_canvas_sort_order_then_hierarchy_with_later_siblings_on_top()
    {
        var ui = new UiFixture();
        // Made before the elements of the other canvas, so its image can come last only through
        // the sort order.
        var overlay = ui.World.CreateObject("Overlay").AddComponent(new Canvas { SortOrder = 1 });
        ui.World.CreateObject("OverlayImage", overlay.SceneObject).AddComponent(new Image());
        var first = ui.World.CreateObject("First", ui.Canvas.SceneObject);
        first.AddComponent(new Image());
        ui.World.CreateObject("FirstChild", first).AddComponent(new Image());
        ui.World.CreateObject("Second", ui.Canvas.SceneObject).AddComponent(new TextLabel());
        var hidden = ui.World.CreateObject("Hidden", ui.Canvas.SceneObject);
        hidden.AddComponent(new Image());
        hidden.SetActive(false);
        ui.World.CreateObject("Disabled", ui.Canvas.SceneObject).AddComponent(new Image()).Enabled = false;

        Assert.Equal(["First", "FirstChild", "Second", "OverlayImage"], ui.Elements().Select(e => e.Graphic.SceneObject.Name));
    }

    /// <summary>
    /// Inner gets 0.5 * 0.4 from the two groups and 0.5 from its own colour, 0.1 in all. Beside has
    /// only the outer group above it.
    /// </summary>
    [Fact]
    public void Group_opacity_multiplies_down_the_tree_with_the_colour_alpha()
    {
        var ui = new UiFixture();
        var outer = ui.World.CreateObject("Outer", ui.Canvas.SceneObject);
        var outerGroup = outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = ui.World.CreateObject("Inner", outer);
        inner.AddComponent(new CanvasGroup { Alpha = 0.4f });
        inner.AddComponent(new Image { Color = new Rendering.Color(1, 0, 0, 0.5f) });
        ui.World.CreateObject("Beside", outer).AddComponent(new Image());

        float AlphaOf(string name) => ui.Elements().Single(e => e.Graphic.SceneObject.Name == name).Color.A;

        Assert.Equal(0.1f, AlphaOf("Inner"), 1e-5f);
        Assert.Equal(0.5f, AlphaOf("Beside"), 1e-5f);
        outerGroup.Alpha = 2; // clamped to 1
        Assert.Equal(0.2f, AlphaOf("Inner"), 1e-5f);
        // A disabled group counts as opacity 1, so inner is left with its own 0.4. EffectiveAlpha
        // covers groups only and leaves out the colour's alpha.
        outerGroup.Enabled = false;
        Assert.Equal(1f, AlphaOf("Beside"), 1e-5f);
        Assert.Equal(0.4f, CanvasGroup.EffectiveAlpha(inner), 1e-5f);
    }

    /// <summary>
    /// The drawn angle is the negated sum of the rolls, as it is measured clockwise: 10 + 20 gives
    /// -30.
    /// </summary>
    [Theory]
    [InlineData(0, 30, -30)] // a positive roll turns counter-clockwise on the screen
    [InlineData(0, -45, 45)]
    [InlineData(10, 20, -30)] // the parent's roll carries to the child
    public void A_rolled_element_is_drawn_turned_by_its_roll_in_the_world(float parentRoll, float childRoll, float drawnDegrees)
    {
        var ui = new UiFixture();
        var parent = ui.World.CreateObject("Parent", ui.Canvas.SceneObject);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentRoll);
        var child = ui.World.CreateObject("Child", parent);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, childRoll);
        child.AddComponent(new Image());

        Assert.Equal(drawnDegrees, ui.Elements().Single().Rotation, 1e-3f);
    }

    /// <summary>
    /// The hash is constant because values that count as equal must share a hash, and nearly equal
    /// vectors would not if it came from their coordinates.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, v => 0);

    private static readonly IEqualityComparer<UiRect> CloseRect = EqualityComparer<UiRect>.Create(
        (a, b) => Vector2.Distance(a.Min, b.Min) < 1e-3f && Vector2.Distance(a.Size, b.Size) < 1e-3f, r => 0);

    /// <summary>
    /// Adds the given transform to a new object directly under the canvas, so its rectangle is
    /// measured against the canvas itself.
    /// </summary>
    private static RectTransform Rect(UiFixture ui, RectTransform rect) =>
        ui.World.CreateObject("Element", ui.Canvas.SceneObject).AddComponent(rect);
}
