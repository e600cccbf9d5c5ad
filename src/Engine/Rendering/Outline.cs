using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

/// <summary>
/// A coloured rim around every mesh renderer of its object and the object's children, drawn while
/// the component is enabled.
/// </summary>
public sealed class Outline : Component
{
    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.3f);

    /// <summary>Thickness of the rim in world units.</summary>
    public float Width { get; set; } = 0.025f;
}
