using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
