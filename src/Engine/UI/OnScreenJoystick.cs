using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A stick drawn on the screen for touch play, on its base element: dragging the knob gives a value
/// in the unit disc (x right, y up, which a walker reads as forward), the knob following the finger
/// up to <see cref="Radius"/> from the base's centre. Let go, or hidden, it springs back to zero.
/// </summary>
public sealed class OnScreenJoystick : Component, IDragHandler
{
    /// <summary>The knob, a child pinned at the base's centre; it is moved by its anchored position.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far from the centre the knob travels for a full value, in reference units.</summary>
    public float Radius { get; set; } = 60f;

    public Vector2 Value { get; private set; }

    /// <summary>Raised with each new value, during the interface's events and so before the frame's updates.</summary>
    public UiEvent<Vector2> ValueChanged { get; } = new();

    void IDragHandler.OnDrag(PointerEvent eventData)
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        var offset = (eventData.CanvasPosition - rect.Rect.Center) / Radius;
        var value = new Vector2(offset.X, -offset.Y);
        SetValue(value.LengthSquared() > 1 ? Vector2.Normalize(value) : value);
    }

    void IDragHandler.OnEndDrag(PointerEvent eventData) => SetValue(Vector2.Zero);

    protected override void OnDisabled() => SetValue(Vector2.Zero);

    private void SetValue(Vector2 value)
    {
        if (value == Value)
        {
            return;
        }

        Value = value;
        if (Knob is not null)
        {
            Knob.AnchoredPosition = new Vector2(value.X, -value.Y) * Radius;
        }

        ValueChanged.Invoke(value);
    }
}
