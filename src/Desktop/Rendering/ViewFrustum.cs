using System.Numerics;
using EngineCamera = NightSeal.Engine.Rendering.Camera;

namespace NightSeal.Desktop.Rendering;

/// <summary>What a camera can see, for skipping objects that are surely off screen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _near;
    private readonly float _far;
    private readonly Vector3 _top;
    private readonly Vector3 _right;
    private readonly float _tanHalfHeight;

    public ViewFrustum(EngineCamera camera, float aspect)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        _near = camera.NearClip;
        _far = camera.FarClip;
        var tanHalfHeight = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        _tanHalfHeight = tanHalfHeight;
        _top = Vector3.Normalize(new Vector3(0, 1, -tanHalfHeight));
        _right = Vector3.Normalize(new Vector3(1, 0, -tanHalfHeight * aspect));
    }

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public bool MayContain(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - _position, _inverseRotation);
        if (p.Z < _near - radius || p.Z > _far + radius)
        {
            return false;
        }

        var mirrored = new Vector3(MathF.Abs(p.X), MathF.Abs(p.Y), p.Z);
        return Vector3.Dot(mirrored, _top) <= radius && Vector3.Dot(mirrored, _right) <= radius;
    }

    /// <summary>About how many pixels of a picture this many pixels tall a sphere's radius spans.</summary>
    public float PixelsAcross(Vector3 center, float radius, int pictureHeight) =>
        radius / MathF.Max(Vector3.Distance(center, _position) * _tanHalfHeight, 1e-4f) * pictureHeight / 2f;

    /// <summary>False only when the box lies wholly outside one of the view's planes.</summary>
    public bool MayContain(Bounds box)
    {
        var center = Vector3.Transform(box.Center - _position, _inverseRotation);
        var half = (box.Max - box.Min) * 0.5f;
        // The box's edges as seen from the camera: its reach towards any plane is the sum of their projections.
        var x = Vector3.Transform(Vector3.UnitX, _inverseRotation) * half.X;
        var y = Vector3.Transform(Vector3.UnitY, _inverseRotation) * half.Y;
        var z = Vector3.Transform(Vector3.UnitZ, _inverseRotation) * half.Z;
        float Reach(Vector3 normal) => MathF.Abs(Vector3.Dot(normal, x)) + MathF.Abs(Vector3.Dot(normal, y)) + MathF.Abs(Vector3.Dot(normal, z));

        var depthReach = Reach(Vector3.UnitZ);
        if (center.Z + depthReach < _near || center.Z - depthReach > _far)
        {
            return false;
        }

        var bottom = _top with { Y = -_top.Y };
        var left = _right with { X = -_right.X };
        return Vector3.Dot(center, _top) <= Reach(_top) && Vector3.Dot(center, bottom) <= Reach(bottom)
            && Vector3.Dot(center, _right) <= Reach(_right) && Vector3.Dot(center, left) <= Reach(left);
    }
}
