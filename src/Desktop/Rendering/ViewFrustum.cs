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

    public ViewFrustum(EngineCamera camera, float aspect)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        _near = camera.NearClip;
        _far = camera.FarClip;
        var tanHalfHeight = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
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
}
