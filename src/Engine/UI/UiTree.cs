using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Walks the active canvases and lists their graphics in drawing order: canvases by sort order,
/// and inside a canvas the hierarchy depth first, a parent before its children and later siblings
/// after earlier ones, so the last element in the list is the front-most. An object without a
/// RectTransform fills its parent's rectangle. A canvas inside another canvas is drawn on its own.
/// Below a <see cref="RectMask"/> every element carries the mask's rectangle as its clip, and one
/// wholly outside it is not listed.
/// </summary>
public sealed class UiTree
{
    private static readonly Comparison<Canvas> DrawingOrder = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    // Kept between frames so walking the tree every frame allocates nothing.
    private readonly List<Canvas> _canvases = new();

    public void Collect(World world, List<UiElement> into)
    {
        into.Clear();
        world.FindComponents(_canvases);
        _canvases.RemoveAll(c => !c.Enabled);
        _canvases.Sort(DrawingOrder);
        foreach (var canvas in _canvases)
        {
            Visit(canvas.SceneObject, canvas, canvas.Rect, new Branch(1, BlocksRaycasts: true, Clip: null), into, isRoot: true);
        }
    }

    private static void Visit(SceneObject target, Canvas canvas, UiRect parentRect, Branch branch, List<UiElement> into, bool isRoot)
    {
        if (!target.ActiveSelf || target.IsDestroyed || (!isRoot && target.GetComponent<Canvas>() is not null))
        {
            return;
        }

        var components = target.Components;
        RectTransform? rectTransform = null;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    branch = branch with { Alpha = branch.Alpha * group.Alpha, BlocksRaycasts = branch.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case RectTransform rect:
                    rectTransform ??= rect;
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }

        var placed = isRoot ? canvas.Rect : rectTransform?.Place(parentRect) ?? parentRect;
        if (masked)
        {
            branch = branch with { Clip = branch.Clip is { } outer ? outer.Intersect(placed) : placed };
        }

        // Wholly outside its mask an element is left out; its children are still visited, they may reach inside.
        if (branch.Clip is not { } clip || clip.Overlaps(placed))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic)
                {
                    var tint = graphic.TintSource?.CurrentTint ?? Color.White;
                    into.Add(new UiElement(graphic, canvas, placed, branch.Clip, Tinted(graphic.Color, tint, branch.Alpha), ScreenRotation(target), branch.BlocksRaycasts));
                }
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, canvas, placed, branch, into, isRoot: false);
        }
    }

    private static Color Tinted(Color color, Color tint, float alpha) =>
        new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * alpha);

    /// <summary>The object's roll about the axis out of the screen. A positive roll turns counter-clockwise as seen.</summary>
    private static float ScreenRotation(SceneObject target)
    {
        var roll = Euler.FromRotation(target.Transform.Rotation).Z;
        return roll is 0 ? 0 : -(roll > 180 ? roll - 360 : roll);
    }

    private readonly record struct Branch(float Alpha, bool BlocksRaycasts, UiRect? Clip);
}
