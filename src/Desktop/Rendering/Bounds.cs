using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>An axis-aligned box in the engine's frame around a piece of geometry.</summary>
internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing: the union with it is the other box.</summary>
    public static Bounds Empty { get; } = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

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

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around a primitive shape: the unit cube placed by its shape-to-world matrix.</summary>
    public static Bounds OfShape(Matrix4x4 shapeToWorld)
    {
        var half = 0.5f * new Vector3(
            MathF.Abs(shapeToWorld.M11) + MathF.Abs(shapeToWorld.M21) + MathF.Abs(shapeToWorld.M31),
            MathF.Abs(shapeToWorld.M12) + MathF.Abs(shapeToWorld.M22) + MathF.Abs(shapeToWorld.M32),
            MathF.Abs(shapeToWorld.M13) + MathF.Abs(shapeToWorld.M23) + MathF.Abs(shapeToWorld.M33));
        return new Bounds(shapeToWorld.Translation - half, shapeToWorld.Translation + half);
    }

    /// <summary>How far a point is from the box; zero inside it.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));
}
