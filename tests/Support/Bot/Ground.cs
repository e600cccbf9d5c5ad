using System.Numerics;

namespace NightSeal.Testing.Bot;

/// <summary>Distances across the floor, seen from above. Points further apart in height than a stair's few steps stand on different floors.</summary>
internal static class Ground
{
    private const float OtherFloor = 1.5f;

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>The distance across the floor between two points of one floor; infinitely far between floors.</summary>
    public static float Apart(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) > OtherFloor ? float.PositiveInfinity : Flat(a, b);

    /// <summary>How far a point lies from a stretch of way, seen from above.</summary>
    public static float ToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var p = new Vector2(point.X, point.Z);
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var along = b - a;
        var t = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (along * t));
    }
}
