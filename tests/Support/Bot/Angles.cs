using System.Numerics;

namespace NightSeal.Testing.Bot;

/// <summary>Compass headings and elevations of directions, in degrees (heading 0 is +z, 90 is +x).</summary>
internal static class Angles
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    public static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;

    public static float Elevation(Vector3 direction) => MathF.Asin(Math.Clamp(Vector3.Normalize(direction).Y, -1f, 1f)) * DegreesPerRadian;

    /// <summary>An angle brought into −180 to 180.</summary>
    public static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    /// <summary>How far to turn from one heading to face another, the short way round.</summary>
    public static float Turn(float from, float to) => Wrap(to - from);
}
