using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A vertical list seen through its own rectangle: the active children of <see cref="Content"/> stand
/// in a column in hierarchy order, and the mouse wheel, a drag or the up and down keys move the
/// column, from its first entry at the window's top to its last at the window's bottom; the pad's
/// focus scrolls it to the entry it moves to. Give the window a <see cref="RectMask"/> so entries cut
/// by its edges show only their part inside. The scroll is the content's anchored position, so
/// whoever sets it back to zero scrolls the list back to its start.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    /// <summary>The column, a child of this element pinned to its top.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>Reference units between two entries.</summary>
    public float Spacing { get; set; } = 8f;

    /// <summary>Reference units one notch of the wheel moves.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>Reference units per real second while an arrow key is held.</summary>
    public float KeySpeed { get; set; } = 600f;

    /// <summary>How far the column is scrolled down from its start, in reference units.</summary>
    public float Offset => -Content.AnchoredPosition.Y;

    /// <summary>The furthest the column can scroll: its height less the window's.</summary>
    public float MaximumOffset => MathF.Max(0, Content.SizeDelta.Y - Viewport.Rect.Height);

    private RectTransform Viewport => SceneObject.GetComponent<RectTransform>()!;

    void IDragHandler.OnDrag(PointerEvent eventData) => ScrollBy(-eventData.Delta.Y / (Viewport.Canvas?.Scale ?? 1f));

    void IDragHandler.OnEndDrag(PointerEvent eventData)
    {
    }

    protected override void Update()
    {
        var input = World.Input;
        var keys = (input.KeyHeld(Key.Down) ? 1 : 0) - (input.KeyHeld(Key.Up) ? 1 : 0);
        ScrollBy((-input.Wheel * WheelStep) + (keys * KeySpeed * World.Time.UnscaledDeltaTime));
    }

    /// <summary>Moves the column, kept between its start and its end.</summary>
    public void ScrollBy(float distance)
    {
        StackEntries();
        var offset = Math.Clamp(Offset + distance, 0, MaximumOffset);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -offset);
    }

    /// <summary>Scrolls as little as shows the whole entry, or its top when it is taller than the window.</summary>
    public void ScrollIntoView(RectTransform entry)
    {
        StackEntries();
        var window = Viewport.Rect;
        var shown = entry.Rect;
        if (shown.Y < window.Y)
        {
            ScrollBy(shown.Y - window.Y);
        }
        else if (shown.Max.Y > window.Max.Y)
        {
            ScrollBy(MathF.Min(shown.Max.Y - window.Max.Y, shown.Y - window.Y));
        }
    }

    /// <summary>A hidden entry takes no room, so hiding one closes its gap.</summary>
    private void StackEntries()
    {
        var top = 0f;
        var entries = Content.Transform.Children;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].SceneObject.ActiveSelf && entries[i].SceneObject.GetComponent<RectTransform>() is { } entry)
            {
                entry.Anchor = Anchors.Top;
                entry.Pivot = Anchors.Top;
                entry.AnchoredPosition = new Vector2(0, top);
                top += entry.SizeDelta.Y + Spacing;
            }
        }

        Content.SizeDelta = new Vector2(Content.SizeDelta.X, MathF.Max(0, top - Spacing));
    }
}
