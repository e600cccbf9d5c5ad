using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Turns the pointer into user-interface events. The front-most pointer target under the pointer
/// is hit; the nearest click handler and the nearest drag handler at or above it receive the events.
/// A press followed by a release that hits the same click handler is a click. A press on a drag
/// handler that moves more than <see cref="DragThreshold"/> reference units starts a drag, which
/// ends at the release and is then not a click.
/// </summary>
internal sealed class PointerRouter
{
    public const float DragThreshold = 6f;

    private bool _held;
    private Press? _press;
    private Vector2 _lastPosition;
    private Selectable? _hovered;
    private Selectable? _pressedControl;

    /// <summary>Handles one frame of pointer input; true when the interface used the pointer.</summary>
    public bool Step(World world, IReadOnlyList<UiElement> elements)
    {
        var input = world.Input;
        var position = input.PointerPosition;
        var hit = FrontMost(elements, position);
        var held = input.PrimaryHeld;
        var pressedNow = held && !_held;
        var releasedNow = !held && _held;
        var pressBefore = _press;
        _held = held;

        if (pressedNow)
        {
            BeginPress(hit, position);
        }
        else if (_press is { } press && held)
        {
            ContinuePress(world, press, hit, position);
        }
        else if (releasedNow && _press is { } released)
        {
            EndPress(world, released, hit, position);
        }

        SetHovered(_press is { Dragging: true } ? null : NearestHandler<Selectable>(hit));
        _lastPosition = position;
        return hit is not null || pressBefore is not null || _press is not null;
    }

    /// <summary>Forgets any press in progress, as when the scene it belonged to is gone.</summary>
    public void Reset()
    {
        SetPressed(null);
        _press = null;
        SetHovered(null);
    }

    /// <summary>The front-most pointer target showing at a window point, or null.</summary>
    internal static UiElement? FrontMost(IReadOnlyList<UiElement> elements, Vector2 screenPoint)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.IsPointerTarget && element.Shows(element.Canvas.ScreenToCanvas(screenPoint)))
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>The first enabled component of this kind on the hit object or its ancestors, up to its canvas.</summary>
    private static T? NearestHandler<T>(UiElement? hit)
        where T : class
    {
        if (hit is not { } element)
        {
            return null;
        }

        for (var current = element.Graphic.SceneObject; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && components[i].IsActiveAndEnabled)
                {
                    return match;
                }
            }

            if (current == element.Canvas.SceneObject)
            {
                break;
            }
        }

        return null;
    }

    private void BeginPress(UiElement? hit, Vector2 position)
    {
        if (hit is not { } element)
        {
            _press = null;
            return;
        }

        _press = new Press(element.Canvas, NearestHandler<IClickHandler>(hit), NearestHandler<IDragHandler>(hit), NearestHandler<Selectable>(hit), position);
        SetPressed(_press.Control);
    }

    private void ContinuePress(World world, Press press, UiElement? hit, Vector2 position)
    {
        if (press.Dragging)
        {
            if (position != _lastPosition && StillThere(press.Drag))
            {
                Dispatch(world, press.Drag!, EventAt(press, position), static (handler, e) => handler.OnDrag(e), nameof(IDragHandler.OnDrag));
            }

            return;
        }

        var moved = Vector2.Distance(press.Canvas.ScreenToCanvas(position), press.Canvas.ScreenToCanvas(press.Position));
        if (press.Drag is not null && moved > DragThreshold && StillThere(press.Drag))
        {
            press.Dragging = true;
            SetPressed(null);
            var eventData = EventAt(press, position);
            Dispatch(world, press.Drag, eventData, static (handler, e) => handler.OnBeginDrag(e), nameof(IDragHandler.OnBeginDrag));
            Dispatch(world, press.Drag, eventData, static (handler, e) => handler.OnDrag(e), nameof(IDragHandler.OnDrag));
            return;
        }

        SetPressed(press.Control is not null && NearestHandler<Selectable>(hit) == press.Control ? press.Control : null);
    }

    private void EndPress(World world, Press press, UiElement? hit, Vector2 position)
    {
        _press = null;
        SetPressed(null);
        var eventData = EventAt(press, position);
        if (press.Dragging)
        {
            if (StillThere(press.Drag))
            {
                Dispatch(world, press.Drag!, eventData, static (handler, e) => handler.OnEndDrag(e), nameof(IDragHandler.OnEndDrag));
            }

            return;
        }

        if (press.Click is not null && NearestHandler<IClickHandler>(hit) == press.Click)
        {
            Dispatch(world, press.Click, eventData, static (handler, e) => handler.OnClick(e), nameof(IClickHandler.OnClick));
        }
    }

    /// <summary>A drag whose object was hidden or destroyed meanwhile ends without telling it.</summary>
    private static bool StillThere(IDragHandler? handler) => handler is Component { IsActiveAndEnabled: true };

    private static PointerEvent EventAt(Press press, Vector2 position) =>
        new(position, press.Canvas.ScreenToCanvas(position), press.Position, position - press.LastReported(position));

    /// <summary>Calls one handler, reporting what it throws. The calls are static lambdas, so a drag's
    /// every-frame events allocate nothing.</summary>
    private static void Dispatch<T>(World world, T handler, PointerEvent eventData, Action<T, PointerEvent> call, string hookName)
    {
        try
        {
            call(handler, eventData);
        }
        catch (Exception exception)
        {
            var owner = handler is Component component ? $" on '{component.SceneObject.Name}'" : string.Empty;
            world.ReportException(exception, $"{handler!.GetType().Name}.{hookName}{owner}");
        }
    }

    private void SetHovered(Selectable? control)
    {
        if (_hovered == control)
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = control;
        if (control is not null)
        {
            control.IsHovered = true;
        }
    }

    private void SetPressed(Selectable? control)
    {
        if (_pressedControl == control)
        {
            return;
        }

        if (_pressedControl is not null)
        {
            _pressedControl.IsPressed = false;
        }

        _pressedControl = control;
        if (control is not null)
        {
            control.IsPressed = true;
        }
    }

    private sealed class Press(Canvas canvas, IClickHandler? click, IDragHandler? drag, Selectable? control, Vector2 position)
    {
        private Vector2 _lastReported = position;

        public Canvas Canvas { get; } = canvas;

        public IClickHandler? Click { get; } = click;

        public IDragHandler? Drag { get; } = drag;

        public Selectable? Control { get; } = control;

        /// <summary>Where the pointer went down, in window pixels.</summary>
        public Vector2 Position { get; } = position;

        public bool Dragging { get; set; }

        /// <summary>The position given in the previous event; records the new one.</summary>
        public Vector2 LastReported(Vector2 now)
        {
            var last = _lastReported;
            _lastReported = now;
            return last;
        }
    }
}
