using System.Numerics;

namespace NightSeal.Engine.Physics;

internal enum ShapeKind
{
    Box = 0,
    Sphere = 1,
    Capsule = 2,
}

/// <summary>
/// A collider's shape placed in world space. Each kind is a core (a box, a point or a segment)
/// grown by a radius: a box has radius 0, a sphere is a point with a radius, a capsule a segment with one.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Matrix3 axes, Vector3 halfExtents, Vector3 segmentA, Vector3 segmentB, float radius, Aabb bounds)
    {
        Kind = kind;
        Center = center;
        Axes = axes;
        HalfExtents = halfExtents;
        SegmentA = segmentA;
        SegmentB = segmentB;
        Radius = radius;
        Bounds = bounds;
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    /// <summary>The box's local x, y and z axes in world space (boxes only).</summary>
    public Matrix3 Axes { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>Ends of the capsule's core segment; both equal the centre for a sphere.</summary>
    public Vector3 SegmentA { get; }

    public Vector3 SegmentB { get; }

    public float Radius { get; }

    public Aabb Bounds { get; }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var axes = Matrix3.FromRotation(rotation);
        var reach = new Vector3(
            (MathF.Abs(axes.X.X) * halfExtents.X) + (MathF.Abs(axes.Y.X) * halfExtents.Y) + (MathF.Abs(axes.Z.X) * halfExtents.Z),
            (MathF.Abs(axes.X.Y) * halfExtents.X) + (MathF.Abs(axes.Y.Y) * halfExtents.Y) + (MathF.Abs(axes.Z.Y) * halfExtents.Z),
            (MathF.Abs(axes.X.Z) * halfExtents.X) + (MathF.Abs(axes.Y.Z) * halfExtents.Y) + (MathF.Abs(axes.Z.Z) * halfExtents.Z));
        return new WorldShape(ShapeKind.Box, center, axes, halfExtents, center, center, 0f, new Aabb(center - reach, center + reach));
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Matrix3.Identity, Vector3.Zero, center, center, radius, Aabb.Around(center, radius));

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, (a + b) * 0.5f, Matrix3.Identity, Vector3.Zero, a, b, radius, new Aabb(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)));

    /// <summary>A world point in the box's local frame (relative to its centre).</summary>
    public Vector3 ToLocal(Vector3 point) => Axes.TransposeTimes(point - Center);

    public Vector3 ToLocalDirection(Vector3 direction) => Axes.TransposeTimes(direction);

    public Vector3 ToWorld(Vector3 local) => Center + Axes.Times(local);

    public Vector3 ToWorldDirection(Vector3 local) => Axes.Times(local);

    /// <summary>The point of the shape's core nearest to a world point.</summary>
    public Vector3 ClosestCorePoint(Vector3 point) => Kind switch
    {
        ShapeKind.Box => ToWorld(Vector3.Clamp(ToLocal(point), -HalfExtents, HalfExtents)),
        _ => Geometry.ClosestOnSegment(SegmentA, SegmentB, point),
    };
}

/// <summary>Three orthonormal axes stored as columns: enough for rotating boxes in and out of their frame.</summary>
internal readonly record struct Matrix3(Vector3 X, Vector3 Y, Vector3 Z)
{
    public static Matrix3 Identity => new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public static Matrix3 FromRotation(Quaternion rotation) =>
        new(Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));

    public Vector3 Times(Vector3 local) => (X * local.X) + (Y * local.Y) + (Z * local.Z);

    public Vector3 TransposeTimes(Vector3 world) => new(Vector3.Dot(X, world), Vector3.Dot(Y, world), Vector3.Dot(Z, world));

    public Vector3 Column(int index) => index switch
    {
        0 => X,
        1 => Y,
        _ => Z,
    };
}
