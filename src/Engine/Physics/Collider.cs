using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>
/// A solid or trigger shape on a scene object, in the object's local space. Its layer is the object's layer.
/// Static colliders (walls, floors, furniture) never move after the scene is built.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger volume reports entries instead of blocking movement.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Set by scene builders for geometry that never moves; it goes into the broad phase once.</summary>
    public bool IsStatic { get; set; }
}

/// <summary>A box, oriented with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>An upright capsule: total height along the object's y axis, rounded ends of the given radius.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}
