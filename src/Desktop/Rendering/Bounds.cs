using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>An axis-aligned box in the engine's frame around a piece of geometry.</summary>
internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the diagonal: the radius of the sphere around the box.</summary>
    public float Radius => (Max - Min).Length() * 0.5f;

    public static Bounds Around(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
        {
            throw new ArgumentException("Bounds need at least one point.", nameof(points));
        }

        var (min, max) = (points[0], points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    /// <summary>How far a point is from the box; zero inside it.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));
}
