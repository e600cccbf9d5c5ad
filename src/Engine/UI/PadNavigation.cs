using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// The pad's way through a page of controls. One of the page's buttons or toggles has the focus: the
/// d-pad or the left stick moves it to the nearest control that way, and the south button presses it
/// as a click would. Only controls the pointer could click count: usable ones that nothing covers at
/// their middle (a page over this one, a screen in front). A control in a scrolling list counts while
/// the list does, and the list scrolls to show it. While the pad is in use a marker lies over the
/// focused control. Each time the page shows, the focus starts again on <see cref="FirstFocus"/>; a
/// page covered for a while takes up its focus where it was.
/// </summary>
public sealed class PadNavigation : Component
{
    /// <summary>Reference units between the focused control's edge and the marker's.</summary>
    public const float MarkerMargin = 6f;

    /// <summary>How much a control off to the side weighs against one straight ahead, per unit aside.</summary>
    private const float AsideWeight = 2f;

    private readonly List<Selectable> _controls = new();

    /// <summary>
    /// Where the focus starts when the page shows: the first reachable control on this object or under
    /// it (a button, or a list whose entries come later); without it, or with none reachable there, the
    /// page's first control.
    /// </summary>
    public SceneObject? FirstFocus { get; set; }

    /// <summary>Laid over the focused control while the pad is in use, hidden otherwise; an element of the page whose pictures let the pointer through.</summary>
    public RectTransform? Marker { get; set; }

    /// <summary>The control the pad acts on; null until the page has had one it can reach since it showed.</summary>
    public Selectable? Focused { get; private set; }

    protected override void OnEnabled() => Focused = null;

    protected override void OnDisabled() => PlaceMarker(null);

    protected override void Update()
    {
        var input = World.Input;
        // A focus out of reach for a while (another page over this one) is kept for when it is back.
        var focused = Focused is not null && Reachable(Focused) ? Focused : FirstReachable();
        if (focused is null)
        {
            PlaceMarker(null);
            return;
        }

        if (input.NavigationPressed is var step and not NavigationDirection.None)
        {
            focused = Nearest(focused, step) ?? focused;
            ScrollListTo(focused);
        }

        Focused = focused;
        if (input.TakePadPress(PadButton.South))
        {
            ScrollListTo(focused);
            Press(focused);
        }

        PlaceMarker(input.PadInUse && focused.IsInteractable ? focused : null);
    }

    private Selectable? FirstReachable() =>
        (FirstFocus is { ActiveInHierarchy: true } first ? FirstReachableUnder(first) : null) ?? FirstReachableUnder(SceneObject);

    private Selectable? FirstReachableUnder(SceneObject root)
    {
        CollectControls(root);
        foreach (var control in _controls)
        {
            if (Reachable(control))
            {
                return control;
            }
        }

        return null;
    }

    /// <summary>The reachable control nearest that way from the focused one, a control straight ahead before one off to the side.</summary>
    private Selectable? Nearest(Selectable from, NavigationDirection step)
    {
        var way = step switch
        {
            NavigationDirection.Up => -Vector2.UnitY,
            NavigationDirection.Down => Vector2.UnitY,
            NavigationDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var start = Middle(from);
        Selectable? nearest = null;
        var best = float.MaxValue;
        CollectControls(SceneObject);
        foreach (var control in _controls)
        {
            var offset = Middle(control) - start;
            var ahead = Vector2.Dot(offset, way);
            if (control == from || ahead <= 0 || !Reachable(control))
            {
                continue;
            }

            var score = ahead + (AsideWeight * MathF.Abs((offset.X * way.Y) - (offset.Y * way.X)));
            if (score < best)
            {
                best = score;
                nearest = control;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Usable, on this page, and what the pointer would hit at its middle (or, inside a scrolling
    /// list, at the list's middle) is the control itself or a part of it.
    /// </summary>
    private bool Reachable(Selectable control)
    {
        if (!control.IsInteractable || !IsWithin(control.SceneObject, SceneObject) || World.FindSystem<UiSystem>() is not { } ui)
        {
            return false;
        }

        var probe = ListAround(control)?.SceneObject ?? control.SceneObject;
        return probe.GetComponent<RectTransform>() is { } area
            && ui.PointerTargetAt(area.ScreenRect.Center) is { } hit
            && IsWithin(hit, probe);
    }

    private ScrollView? ListAround(Selectable control)
    {
        for (var current = control.Transform.Parent; current is not null && current.SceneObject != SceneObject; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<ScrollView>() is { } list)
            {
                return list;
            }
        }

        return null;
    }

    private void ScrollListTo(Selectable control)
    {
        if (ListAround(control) is { } list && control.SceneObject.GetComponent<RectTransform>() is { } entry)
        {
            list.ScrollIntoView(entry);
        }
    }

    private static void Press(Selectable control)
    {
        if (control is not IClickHandler handler || control.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var at = rect.ScreenRect.Center;
        handler.OnClick(new PointerEvent(at, rect.Rect.Center, at, Vector2.Zero));
    }

    private void PlaceMarker(Selectable? control)
    {
        if (Marker is null)
        {
            return;
        }

        var around = control?.SceneObject.GetComponent<RectTransform>();
        if (Marker.SceneObject.ActiveSelf != around is not null)
        {
            Marker.SceneObject.SetActive(around is not null);
        }

        if (around is not null)
        {
            var rect = around.Rect;
            var margin = new Vector2(MarkerMargin);
            var framed = UiRect.FromMinMax(rect.Min - margin, rect.Max + margin);
            Marker.Size = framed.Size;
            Marker.CanvasPosition = framed.PointAt(Marker.Pivot);
        }
    }

    /// <summary>The controls on the object and under it in hierarchy order, those on hidden objects left out.</summary>
    private void CollectControls(SceneObject root)
    {
        _controls.Clear();
        Collect(root);
    }

    /// <summary>Walks the tree by hand, so a frame allocates nothing.</summary>
    private void Collect(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable control)
            {
                _controls.Add(control);
            }
        }

        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                Collect(children[i].SceneObject);
            }
        }
    }

    private static Vector2 Middle(Selectable control) => control.SceneObject.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;

    private static bool IsWithin(SceneObject target, SceneObject ancestor)
    {
        for (var current = target.Transform; current is not null; current = current.Parent)
        {
            if (current.SceneObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
