/*
 * Checks the clip rectangle that RectMask gives to the elements below it, and that elements wholly
 * outside are missing from the drawn list. Child positions count from the parent's top left
 * corner.
 */
using System.Numerics;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class RectMaskTests
{
    [Fact]
    public void A_mask_inside_a_mask_clips_to_the_overlap_and_leaves_out_what_lies_wholly_outside()
    {
        var ui = new UiFixture();
        var outer = ui.Element("Outer", new Vector2(100, 100), new Vector2(400, 300));
        outer.AddComponent(new RectMask());
        var inner = ui.Element("Inner", new Vector2(200, -50), new Vector2(400, 200), outer);
        inner.AddComponent(new RectMask());
        inner.AddComponent(new Image());
        ui.Element("Cut", new Vector2(-20, 100), new Vector2(100, 100), inner).AddComponent(new Image());
        // Lies at 550..650 by 70..170: within the inner mask but past the outer one's right edge
        // at 500, so only the overlap of both can drop it.
        ui.Element("Beyond", new Vector2(250, 20), new Vector2(100, 100), inner).AddComponent(new Image());
        ui.Element("Unmasked", new Vector2(600, 500), new Vector2(100, 100)).AddComponent(new Image());

        var drawn = ui.Elements().ToDictionary(e => e.Graphic.SceneObject.Name);

        // The inner mask spans 300..700 by 50..250; inside the outer one only 300..500 by 100..250 shows.
        var overlap = new UiRect(300, 100, 200, 150);
        Assert.Equal(overlap, drawn["Inner"].Clip);
        Assert.Equal(overlap, drawn["Cut"].Clip);
        // The rectangle keeps its full size, although its left 20 units lie outside the clip;
        // cutting is left to Clip.
        Assert.Equal(new UiRect(280, 150, 100, 100), drawn["Cut"].Rect);
        Assert.DoesNotContain("Beyond", drawn.Keys);
        Assert.Null(drawn["Unmasked"].Clip);
    }

    [Fact]
    public void A_disabled_mask_clips_nothing()
    {
        var ui = new UiFixture();
        var window = ui.Element("Window", new Vector2(100, 100), new Vector2(200, 200));
        var mask = window.AddComponent(new RectMask());
        // Lands at 400..450 on both axes, clear of the window that ends at 300.
        ui.Element("Outside", new Vector2(300, 300), new Vector2(50, 50), window).AddComponent(new Image());
        Assert.Empty(ui.Elements());

        mask.Enabled = false;

        Assert.Null(Assert.Single(ui.Elements()).Clip);
    }
}
