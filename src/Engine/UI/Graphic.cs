using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas: an image or a text label.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element. A hit element hides everything behind it from the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button or toggle whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }
}
