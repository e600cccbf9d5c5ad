using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Where a user-interface element sits inside its parent's rectangle. The anchors are fractions of
/// the parent's rectangle (x left to right, y top to bottom): equal anchors pin the element to one
/// point, different anchors stretch it with the parent. The pivot is the element's own reference
/// point, as a fraction of its size. <see cref="AnchoredPosition"/> is the pivot's offset from the
/// anchor point, and <see cref="SizeDelta"/> is the size added to the anchors' span (the plain size
/// when the anchors are equal). All values are canvas reference units.
/// The parent rectangle is that of the nearest ancestor carrying a RectTransform, or the canvas.
/// UI objects are moved through this component; the object's transform only lends its rotation
/// to the drawing.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = Anchors.Center;

    public Vector2 AnchorMax { get; set; } = Anchors.Center;

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    public Vector2 Pivot { get; set; } = Anchors.Center;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The canvas this element is drawn on; null outside any canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle of the nearest ancestor element; null when the parent area is the canvas itself.</summary>
    public RectTransform? Parent
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() is not null)
            {
                return null;
            }

            for (var ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
            {
                if (ancestor.SceneObject.GetComponent<Canvas>() is not null)
                {
                    return null;
                }

                if (ancestor.SceneObject.GetComponent<RectTransform>() is { } rect)
                {
                    return rect;
                }
            }

            return null;
        }
    }

    /// <summary>The element's rectangle in canvas reference units, origin at the canvas's top left.</summary>
    public UiRect Rect => SceneObject.GetComponent<Canvas>() is { } own ? own.Rect : Place(ParentRect);

    /// <summary>The element's rectangle in window pixels.</summary>
    public UiRect ScreenRect => Rect.Scaled(CanvasScale);

    /// <summary>The rectangle's current size; setting it changes <see cref="SizeDelta"/> to match.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta += value - Size;
    }

    /// <summary>The pivot's place on the canvas, in reference units.</summary>
    public Vector2 CanvasPosition
    {
        get => Rect.PointAt(Pivot);
        set => AnchoredPosition += value - CanvasPosition;
    }

    /// <summary>The pivot's place in window pixels (the pointer's coordinates).</summary>
    public Vector2 ScreenPosition
    {
        get => CanvasPosition * CanvasScale;
        set => CanvasPosition = value / CanvasScale;
    }

    /// <summary>The pivot's offset from the parent's pivot (the canvas's centre at the top), in reference units.</summary>
    public Vector2 LocalPosition
    {
        get => CanvasPosition - ParentPivotPoint;
        set => CanvasPosition = ParentPivotPoint + value;
    }

    /// <summary>A rectangle that fills its parent, less an inset on every side.</summary>
    public static RectTransform Stretched(float inset = 0) => new()
    {
        AnchorMin = Anchors.TopLeft,
        AnchorMax = Anchors.BottomRight,
        SizeDelta = new Vector2(-2 * inset),
    };

    /// <summary>A rectangle of a fixed size pinned to one point of its parent, with its pivot at the same point.</summary>
    public static RectTransform Pinned(Vector2 anchor, Vector2 position, Vector2 size) => new()
    {
        Anchor = anchor,
        Pivot = anchor,
        AnchoredPosition = position,
        SizeDelta = size,
    };

    /// <summary>This element's rectangle inside a parent rectangle.</summary>
    public UiRect Place(UiRect parent)
    {
        var anchorMin = parent.PointAt(AnchorMin);
        var anchorMax = parent.PointAt(AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return UiRect.FromMinMax(pivotPoint - size * Pivot, pivotPoint - size * Pivot + size);
    }

    private float CanvasScale => Canvas?.Scale ?? 1f;

    private UiRect ParentRect => Parent?.Rect ?? Canvas?.Rect ?? new UiRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private Vector2 ParentPivotPoint => Parent is { } parent ? parent.CanvasPosition : ParentRect.Center;
}
