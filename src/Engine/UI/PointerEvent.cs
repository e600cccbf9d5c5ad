using System.Numerics;

namespace NightSeal.Engine.UI;

/// <summary>
/// The pointer at the moment of a user-interface event. <see cref="Position"/> is in window pixels
/// (origin top left, as the input reports it and cameras take screen points);
/// <see cref="CanvasPosition"/> is the same point in the canvas's reference units.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 CanvasPosition, Vector2 PressPosition, Vector2 Delta);

/// <summary>A component that answers a click: the pointer pressed and released on the same element.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent eventData);
}

/// <summary>
/// A component that can be dragged. A drag begins once the pressed pointer has moved a few units
/// from where it went down; from then on every pointer move calls <see cref="OnDrag"/>, and the
/// release calls <see cref="OnEndDrag"/>. A drag that began is never also a click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent eventData)
    {
    }

    void OnDrag(PointerEvent eventData);

    void OnEndDrag(PointerEvent eventData);
}
