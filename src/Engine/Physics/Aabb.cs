using System.Numerics;

namespace NightSeal.Engine.Physics;

/// <summary>An axis-aligned box in world space, the currency of the broad phase.</summary>
internal readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) * 0.5f;

    public static Aabb Around(Vector3 center, float radius) => new(center - new Vector3(radius), center + new Vector3(radius));

    public Aabb Union(Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Aabb Inflate(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public bool Overlaps(Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Half the surface area; the cost measure of the tree builder.</summary>
    public float HalfArea
    {
        get
        {
            var d = Max - Min;
            return d.X < 0 ? 0 : (d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X);
        }
    }

    /// <summary>Entry distance of a ray (given by its inverse direction) into the box, or +inf when it misses within maxDistance.</summary>
    public float RayEntry(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit ? enter : float.PositiveInfinity;
    }
}
