using NightSeal.Engine.Rendering;

namespace NightSeal.Engine.UI;

/// <summary>
/// One graphic as it is drawn this frame: its rectangle in the canvas's reference units, its colour
/// with the control tint and group opacity applied, and its turn on the screen in degrees
/// (positive clockwise), about its pivot.
/// </summary>
public readonly record struct UiElement(Graphic Graphic, Canvas Canvas, UiRect Rect, Color Color, float Rotation, bool BlocksRaycasts)
{
    public bool IsPointerTarget => Graphic.RaycastTarget && BlocksRaycasts;
}
