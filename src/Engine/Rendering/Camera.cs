using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

/// <summary>
/// A perspective view from its object's position along its forward axis (+z), y up, x to the right.
/// Of the active, enabled cameras the one with the highest depth draws the frame. Screen points are
/// in pixels from the top-left corner, y down, as pointer positions are; a screen point's z is the
/// distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 100f;

    /// <summary>Draw priority: the highest active camera draws.</summary>
    public float Depth { get; set; }

    /// <summary>What the screen shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera that draws this frame: the highest depth, the first in scene order on a tie.</summary>
    public static Camera? FindActive(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Camera? best = null;
        // Asked every drawn frame: walk the world's components rather than collect them into a new list.
        var components = world.ComponentsInSceneOrder;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { IsActiveAndEnabled: true } camera && (best is null || camera.Depth > best.Depth))
            {
                best = camera;
            }
        }

        return best;
    }

    /// <summary>The ray from the near plane through a screen point, for a screen of this size.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var local = ViewDirection(screenPoint, screenSize);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(local, rotation)));
    }

    /// <summary>The ray through a point of the device's screen.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, DeviceScreenSize);

    /// <summary>Where a world point appears: pixel x and y, and z the distance in front of the camera
    /// (negative behind it, where x and y mean nothing).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDistance(screenSize);
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var ndcX = local.X / (depth * halfWidth);
        var ndcY = local.Y / (depth * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, DeviceScreenSize);

    /// <summary>The world point at a screen position, z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint, Vector2 screenSize)
    {
        var local = ViewDirection(new Vector2(screenPoint.X, screenPoint.Y), screenSize) * screenPoint.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ScreenToWorldPoint(screenPoint, DeviceScreenSize);

    private Vector2 DeviceScreenSize => new(World.Device.ScreenWidth, World.Device.ScreenHeight);

    /// <summary>The camera-space direction through a screen point, scaled so its z is 1.</summary>
    private Vector3 ViewDirection(Vector2 screenPoint, Vector2 screenSize)
    {
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDistance(screenSize);
        var ndcX = screenPoint.X / screenSize.X * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenSize.Y * 2f;
        return new Vector3(ndcX * halfWidth, ndcY * halfHeight, 1f);
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAtUnitDistance(Vector2 screenSize)
    {
        var halfHeight = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * DegToRad * 0.5f);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        return (halfHeight * aspect, halfHeight);
    }
}
