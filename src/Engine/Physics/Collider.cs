using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>
/// A solid or trigger shape on a scene object, in the object's local space. Its layer is the object's layer.
/// Static colliders (walls, floors, furniture) never move or change layer after the scene is built. A
/// collider takes part in physics while it is enabled on an active object; the world's
/// <see cref="PhysicsWorld"/> tracks it.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private bool _isStatic;
    private WorldShape _placedShape;
    private long _placedAt;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>A trigger volume reports entries instead of blocking movement.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    /// <summary>Set by scene builders for geometry that never moves; it goes into the broad phase once.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set => Change(ref _isStatic, value);
    }

    /// <summary>The physics world this collider is registered with while enabled.</summary>
    internal PhysicsWorld? Registry { get; set; }

    /// <summary>The world-space box around the shape as it is placed now.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var bounds = PlacedShape.Bounds;
            return (bounds.Min, bounds.Max);
        }
    }

    /// <summary>
    /// The shape placed by the object's world position, rotation and scale, worked out again only once
    /// the object or an ancestor has moved or the shape itself has changed: every query and every step
    /// of the trigger contacts asks for the shapes of the colliders that are free to move.
    /// </summary>
    internal WorldShape PlacedShape
    {
        get
        {
            var placement = Transform.Placement;
            if (placement != _placedAt)
            {
                _placedShape = ComputeWorldShape();
                _placedAt = placement;
            }

            return _placedShape;
        }
    }

    private protected abstract WorldShape ComputeWorldShape();

    protected override void OnEnabled() => World.FindSystem<PhysicsWorld>()?.Register(this);

    protected override void OnDisabled() => Registry?.Unregister(this);

    protected override void OnDestroyed() => Registry?.Unregister(this);

    /// <summary>An object and its ancestors and descendants are one body: their colliders never touch each other.</summary>
    internal static bool SameBody(SceneObject first, SceneObject second) =>
        first == second || IsAncestor(first, second) || IsAncestor(second, first);

    /// <summary>Largest absolute component of the world scale: how much a radius grows.</summary>
    private protected static float LargestAbs(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    private static bool IsAncestor(SceneObject ancestor, SceneObject descendant)
    {
        for (var parent = descendant.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.SceneObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A change to a registered collider's shape or role; static geometry is re-indexed lazily.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _placedAt = 0;
        Registry?.ColliderChanged(this);
    }
}

/// <summary>A box, oriented with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        var half = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        return WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        return WorldShape.Sphere(transform.TransformPoint(Center), Radius * LargestAbs(transform.LossyScale));
    }
}

/// <summary>An upright capsule: total height along the object's y axis, rounded ends of the given radius.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Change(ref _height, value);
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        return CapsuleShape(transform.TransformPoint(Center), transform.Up, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), Height * MathF.Abs(scale.Y));
    }

    /// <summary>A capsule of total height along an axis; a height below two radii makes it a sphere.</summary>
    internal static WorldShape CapsuleShape(Vector3 center, Vector3 up, float radius, float height)
    {
        var halfSegment = MathF.Max(0f, (height * 0.5f) - radius);
        return WorldShape.Capsule(center - (up * halfSegment), center + (up * halfSegment), radius);
    }
}
