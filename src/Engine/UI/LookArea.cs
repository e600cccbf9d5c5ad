using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A region of the screen that turns the view when dragged, for touch play: the drag feeds the look
/// axes, so whatever reads them turns as it would with the mouse. Measured in reference units, a
/// drag turns as far on any screen.
/// </summary>
public sealed class LookArea : Component, IDragHandler
{
    /// <summary>Look axis units per reference unit dragged.</summary>
    public float AxisPerUnit { get; set; } = 0.15f;

    void IDragHandler.OnDrag(PointerEvent eventData)
    {
        var scale = SceneObject.GetComponentInParent<Canvas>()?.Scale ?? 1f;
        var dragged = eventData.Delta / scale;
        World.Input.AddLook(new Vector2(dragged.X, -dragged.Y) * AxisPerUnit);
    }

    void IDragHandler.OnEndDrag(PointerEvent eventData)
    {
    }
}
