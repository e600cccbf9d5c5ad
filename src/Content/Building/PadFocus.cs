using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Building;

/// <summary>
/// Lets the pad walk a page: the page gets its navigation and, drawn over the page's other elements,
/// the marker that frames the focused control while the pad is in use: four thin bright bars that
/// leave the pointer alone.
/// </summary>
public static class PadFocus
{
    public const string MarkerName = "PadFocus";

    private const float Thickness = 4;
    private static readonly Color Glow = new(1f, 0.85f, 0.45f);

    /// <summary>Call once the page's own elements are built, so the marker is drawn over them.</summary>
    /// <param name="first">Where the focus starts each time the page shows; the page's first control without it.</param>
    public static PadNavigation Attach(World world, SceneObject page, SceneObject? first = null)
    {
        var marker = world.CreateObject(MarkerName, page);
        var frame = marker.AddComponent(RectTransform.Pinned(Anchors.TopLeft, Vector2.Zero, Vector2.One));
        Bar(world, marker, "Top", Anchors.TopLeft, Anchors.TopRight, Anchors.Top, new Vector2(0, Thickness));
        Bar(world, marker, "Bottom", Anchors.BottomLeft, Anchors.BottomRight, Anchors.Bottom, new Vector2(0, Thickness));
        Bar(world, marker, "Left", Anchors.TopLeft, Anchors.BottomLeft, Anchors.Left, new Vector2(Thickness, 0));
        Bar(world, marker, "Right", Anchors.TopRight, Anchors.BottomRight, Anchors.Right, new Vector2(Thickness, 0));
        marker.SetActive(false);
        return page.AddComponent(new PadNavigation { FirstFocus = first, Marker = frame });
    }

    /// <summary>A bar along one edge of the marker, stretched with it.</summary>
    private static void Bar(World world, SceneObject marker, string name, Vector2 from, Vector2 to, Vector2 pivot, Vector2 thickness)
    {
        var bar = world.CreateObject(name, marker);
        bar.AddComponent(new RectTransform { AnchorMin = from, AnchorMax = to, Pivot = pivot, SizeDelta = thickness });
        bar.AddComponent(new Image { Color = Glow, RaycastTarget = false });
    }
}
