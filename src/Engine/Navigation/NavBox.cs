using System.Numerics;
using NightSeal.Engine.Physics;

namespace NightSeal.Engine.Navigation;

/// <summary>A solid oriented box in world space, as the baker sees a box collider.</summary>
internal readonly struct NavBox
{
    private readonly Vector3 _center;
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;
    private readonly Vector3 _halfExtents;

    public NavBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        _center = center;
        _axisX = Vector3.Transform(Vector3.UnitX, rotation);
        _axisY = Vector3.Transform(Vector3.UnitY, rotation);
        _axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        _halfExtents = Vector3.Abs(halfExtents);
    }

    public static NavBox From(BoxCollider collider)
    {
        var transform = collider.Transform;
        return new NavBox(transform.TransformPoint(collider.Center), transform.Rotation, collider.Size * 0.5f * transform.LossyScale);
    }

    /// <summary>Smallest and largest x and z the box covers.</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) FootprintBounds()
    {
        var reachX = (MathF.Abs(_axisX.X) * _halfExtents.X) + (MathF.Abs(_axisY.X) * _halfExtents.Y) + (MathF.Abs(_axisZ.X) * _halfExtents.Z);
        var reachZ = (MathF.Abs(_axisX.Z) * _halfExtents.X) + (MathF.Abs(_axisY.Z) * _halfExtents.Y) + (MathF.Abs(_axisZ.Z) * _halfExtents.Z);
        return (_center.X - reachX, _center.Z - reachZ, _center.X + reachX, _center.Z + reachZ);
    }

    /// <summary>
    /// Where the vertical line through (x, z) runs inside the box. With a grow margin the box is first widened
    /// so that it covers every point of the box within that horizontal distance of the line (a whole cell
    /// when the margin is half a cell). <paramref name="topFlatness"/> is the up component of the face the
    /// line leaves through: 1 for a level top, 0 for a wall face.
    /// </summary>
    public bool VerticalSpan(float x, float z, float grow, out float bottom, out float top, out float topFlatness)
    {
        var offset = new Vector3(x - _center.X, -_center.Y, z - _center.Z);
        bottom = float.NegativeInfinity;
        top = float.PositiveInfinity;
        topFlatness = 0f;
        return Clip(offset, _axisX, _halfExtents.X, grow, ref bottom, ref top, ref topFlatness)
            && Clip(offset, _axisY, _halfExtents.Y, grow, ref bottom, ref top, ref topFlatness)
            && Clip(offset, _axisZ, _halfExtents.Z, grow, ref bottom, ref top, ref topFlatness)
            && bottom <= top;
    }

    private static bool Clip(Vector3 offset, Vector3 axis, float halfExtent, float grow, ref float bottom, ref float top, ref float topFlatness)
    {
        var extent = halfExtent + (grow * (MathF.Abs(axis.X) + MathF.Abs(axis.Z)));
        var along = Vector3.Dot(offset, axis);
        var rise = axis.Y;
        if (MathF.Abs(rise) < 1e-6f)
        {
            return MathF.Abs(along) <= extent;
        }

        var first = (-extent - along) / rise;
        var second = (extent - along) / rise;
        var low = MathF.Min(first, second);
        var high = MathF.Max(first, second);
        bottom = MathF.Max(bottom, low);
        if (high < top)
        {
            top = high;
            topFlatness = MathF.Abs(rise);
        }

        return true;
    }
}
