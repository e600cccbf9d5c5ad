using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

public enum LightType
{
    Point = 0,
    Directional = 1,
    Spot = 2,
}

/// <summary>
/// A light at its object's position; directional and spot lights shine along the object's forward
/// axis. Point and spot light fade to nothing at their range. A light counts while its object is
/// active and it is enabled, so a lighting setup switches its lights by switching its object.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 45f;
}
