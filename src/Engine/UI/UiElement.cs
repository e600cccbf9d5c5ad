using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Engine.UI;

/// <summary>
/// One graphic as it is drawn this frame: its rectangle in the canvas's reference units, the
/// rectangle its masks clip it to (null when none does), its colour with the control tint and group
/// opacity applied, and its turn on the screen in degrees (positive clockwise), about its pivot.
/// </summary>
public readonly record struct UiElement(Graphic Graphic, Canvas Canvas, UiRect Rect, UiRect? Clip, Color Color, float Rotation, bool BlocksRaycasts)
{
    public bool IsPointerTarget => Graphic.RaycastTarget && BlocksRaycasts;

    /// <summary>Whether a point in canvas units falls on the part of the element that shows.</summary>
    public bool Shows(Vector2 canvasPoint) => Rect.Contains(canvasPoint) && (Clip?.Contains(canvasPoint) ?? true);
}
