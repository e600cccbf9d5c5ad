using NightSeal.Engine.Rendering;

namespace NightSeal.Engine.Animation;

/// <summary>
/// Proportions and materials of a figure made of primitives. Lengths are fractions of the height
/// unless named otherwise; together they decide whether a figure reads as tall and thin, hunched and
/// heavy, or small with a large head.
/// </summary>
public sealed record FigureBuild
{
    public required Material Body { get; init; }

    public required Material Skin { get; init; }

    /// <summary>Usually emissive, so the eyes glow in the dark.</summary>
    public required Material Eyes { get; init; }

    /// <summary>Standing height in world units, feet to crown.</summary>
    public float Height { get; init; } = 1.8f;

    public float LegLength { get; init; } = 0.47f;

    public float ArmLength { get; init; } = 0.4f;

    /// <summary>Shoulder width in world units.</summary>
    public float ShoulderWidth { get; init; } = 0.42f;

    /// <summary>Thickness of limbs and torso, 1 for an ordinary build.</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Head diameter in world units.</summary>
    public float HeadSize { get; init; } = 0.24f;

    /// <summary>Stretch of the head along x, y and z (a long skull, a flat face).</summary>
    public System.Numerics.Vector3 HeadStretch { get; init; } = System.Numerics.Vector3.One;

    /// <summary>Forward stoop of the spine at rest, in degrees; the head stays level.</summary>
    public float Hunch { get; init; }

    /// <summary>Long robe instead of visible legs; the figure seems to glide.</summary>
    public bool Robed { get; init; }

    /// <summary>Diameter of each eye in world units.</summary>
    public float EyeSize { get; init; } = 0.04f;
}
