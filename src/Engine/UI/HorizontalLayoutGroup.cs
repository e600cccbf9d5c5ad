using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>Space kept free inside a layout's rectangle, in reference units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float amount) => new(amount, amount, amount, amount);
}

/// <summary>
/// Places the active child elements of its object side by side, left to right in hierarchy order,
/// each keeping its own size, <see cref="Spacing"/> apart, inside the rectangle less the padding.
/// The row as a whole, and each child within the row's height, follow the child alignment.
/// It places them when it is enabled (so turning it off and on puts every child back in its place)
/// and again whenever the set of active children, their sizes, its own rectangle or its settings
/// change. Moving a child by hand does not count as a change: the child stays where it was put
/// until the next re-placing.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private readonly List<(RectTransform Child, Vector2 Size)> _placed = new();
    private readonly List<(RectTransform Child, Vector2 Size)> _current = new();
    private UiRect _placedIn;
    private bool _dirty = true;
    private float _spacing;
    private Padding _padding;
    private HorizontalAlignment _horizontalAlignment = HorizontalAlignment.Left;
    private VerticalAlignment _verticalAlignment = VerticalAlignment.Top;

    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public Padding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => _horizontalAlignment;
        set => Change(ref _horizontalAlignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        set => Change(ref _verticalAlignment, value);
    }

    /// <summary>Places the children now if anything they depend on changed since the last placing.</summary>
    public void RefreshIfChanged()
    {
        if (!IsActiveAndEnabled || SceneObject.GetComponent<RectTransform>() is not { } own)
        {
            return;
        }

        var area = own.Rect;
        CollectChildren(_current);
        if (_dirty || area != _placedIn || !_current.SequenceEqual(_placed))
        {
            Place(area);
        }
    }

    /// <summary>Places the children now, changed or not.</summary>
    public void Rebuild()
    {
        _dirty = true;
        RefreshIfChanged();
    }

    protected override void OnEnabled() => Rebuild();

    private void Place(UiRect area)
    {
        var content = new UiRect(
            area.X + _padding.Left,
            area.Y + _padding.Top,
            area.Width - _padding.Left - _padding.Right,
            area.Height - _padding.Top - _padding.Bottom);
        var rowWidth = _current.Sum(c => c.Size.X) + _spacing * Math.Max(_current.Count - 1, 0);
        var x = content.X + (content.Width - rowWidth) * AlignmentFractions.Of(_horizontalAlignment);
        var yFraction = AlignmentFractions.Of(_verticalAlignment);
        foreach (var (child, size) in _current)
        {
            var y = content.Y + (content.Height - size.Y) * yFraction;
            child.Anchor = Anchors.TopLeft;
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(x, y) + size * child.Pivot - area.Min;
            x += size.X + _spacing;
        }

        _placed.Clear();
        _placed.AddRange(_current);
        _placedIn = area;
        _dirty = false;
    }

    private void CollectChildren(List<(RectTransform, Vector2)> into)
    {
        into.Clear();
        // Indexed: this runs twice a frame, and a foreach over the read-only list would box its enumerator.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyRequested && child.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                into.Add((rect, rect.Size));
            }
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}
