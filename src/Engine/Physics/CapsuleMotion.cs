using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>What happened during one translation of a character's capsule.</summary>
[Flags]
internal enum MotionContacts
{
    None = 0,

    /// <summary>Standing on something walkable (touching it from above).</summary>
    Support = 1,

    /// <summary>Pushed back by a wall or a slope too steep to walk.</summary>
    Wall = 2,

    /// <summary>Pushed down by something overhead.</summary>
    Ceiling = 4,
}

/// <summary>
/// Moves an upright capsule through the solid colliders around it. Motion goes in sub-steps no longer than
/// half the radius, each followed by pushing the capsule out of whatever it overlaps, so the capsule's core
/// never reaches the far side of a wall, however thin. Walls push sideways (the capsule slides along them);
/// walkable ground pushes straight up (the capsule neither sinks nor creeps down slopes); steep slopes push
/// only sideways, so they cannot be climbed; ceilings push down. A capsule whose core ends up inside a box
/// (something put down on it, or a push from one into another) leaves it towards where the motion began
/// when that lies outside the box, and the static geometry is resolved after the things that move, so a
/// wall has the last word and nothing pushes the capsule out through its far side.
/// </summary>
internal sealed class CapsuleMotion
{
    /// <summary>Contacts within this gap still count as touching (standing on a floor, leaning on a wall).</summary>
    public const float Skin = 0.01f;

    private const float Clearance = 1e-4f;
    private const int MaxSubSteps = 256;
    private const int ResolvePasses = 4;

    private readonly List<(Collider Collider, WorldShape Shape)> _candidates = new();
    private Vector3 _start;

    /// <summary>The object's position; the capsule's centre is this plus <see cref="Offset"/>.</summary>
    public Vector3 Position { get; set; }

    public float Radius { get; private set; }

    public float HalfSegment { get; private set; }

    public Vector3 Offset { get; private set; }

    public float StepHeight { get; private set; }

    public float MinWalkableNormalY { get; private set; }

    /// <summary>The upward normal of the last walkable ground touched.</summary>
    /// <summary>
    /// Height of the point the capsule last stood on: the face under it, or the edge its bottom sphere
    /// rests on, which can be higher than the feet.
    /// </summary>
    public float SupportHeight { get; private set; }

    public Vector3 GroundNormal { get; set; } = Vector3.UnitY;

    /// <summary>Sets the capsule up for the next motion: its size, its centre relative to the object, and its limits.</summary>
    public void Configure(float radius, float height, Vector3 offset, float stepHeight, float slopeLimitDegrees)
    {
        Radius = MathF.Max(radius, 1e-3f);
        HalfSegment = MathF.Max(0f, (height * 0.5f) - Radius);
        Offset = offset;
        StepHeight = MathF.Max(stepHeight, 0f);
        MinWalkableNormalY = MathF.Cos(Math.Clamp(slopeLimitDegrees, 0f, 89.9f) * MathF.PI / 180f);
    }

    /// <summary>Lowest point of the capsule.</summary>
    public float FeetHeight => Bottom.Y - Radius;

    private Vector3 Bottom => Position + Offset - (Vector3.UnitY * HalfSegment);

    private Vector3 Top => Position + Offset + (Vector3.UnitY * HalfSegment);

    /// <summary>
    /// Collects the solid colliders on the mask near the capsule's path, leaving out the owner's own body:
    /// the moving ones first, then the static ones, the order they push the capsule in. The position the
    /// capsule has now is where this motion begins.
    /// </summary>
    public void Gather(PhysicsWorld physics, Vector3 displacement, LayerMask mask, SceneObject owner)
    {
        _candidates.Clear();
        _start = Position;
        var margin = StepHeight + Radius + Skin;
        var region = new Aabb(Vector3.Min(Bottom, Bottom + displacement), Vector3.Max(Top, Top + displacement)).Inflate(margin);
        var gatherer = new Gatherer(mask, owner, _candidates);
        foreach (var collider in physics.Dynamic)
        {
            var shape = collider.PlacedShape;
            if (shape.Bounds.Overlaps(region))
            {
                gatherer.Visit(-1, collider, shape, 0f);
            }
        }

        physics.Grid.Query(region, ref gatherer);
    }

    /// <summary>Moves by delta in short sub-steps, resolving overlaps after each. With stopOnSupport the
    /// motion ends at the first sub-step that stands on walkable ground.</summary>
    public MotionContacts Translate(Vector3 delta, bool stopOnSupport = false)
    {
        var length = delta.Length();
        var steps = Math.Clamp((int)MathF.Ceiling(length / (Radius * 0.5f)), 1, MaxSubSteps);
        var step = delta / steps;
        var contacts = MotionContacts.None;
        for (var i = 0; i < steps; i++)
        {
            Position += step;
            contacts |= Resolve();
            if (stopOnSupport && contacts.HasFlag(MotionContacts.Support))
            {
                break;
            }
        }

        return contacts;
    }

    /// <summary>Pushes the capsule out of every overlapping solid, a few passes so that corners settle.</summary>
    public MotionContacts Resolve()
    {
        var contacts = MotionContacts.None;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var (_, shape) in _candidates)
            {
                var bottom = Bottom;
                var top = Top;
                var reach = Radius + shape.Radius + Skin;
                if (!shape.Bounds.Overlaps(new Aabb(Vector3.Min(bottom, top) - new Vector3(reach), Vector3.Max(bottom, top) + new Vector3(reach))))
                {
                    continue;
                }

                if (!Touches(shape, bottom, top, out var contact))
                {
                    continue;
                }

                contacts |= contact.Kind;
                if (contact.Kind == MotionContacts.Support)
                {
                    GroundNormal = contact.Normal.Y >= MinWalkableNormalY ? contact.Normal : Vector3.UnitY;
                    SupportHeight = contact.At.Y;
                }

                if (contact.Push != Vector3.Zero)
                {
                    Position += contact.Push;
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return contacts;
    }

    /// <summary>Whether the capsule touches the shape (within the skin), how, and the push that clears an overlap.</summary>
    private bool Touches(in WorldShape shape, Vector3 bottom, Vector3 top, out Contact contact)
    {
        contact = default;
        var (onCapsule, onShape) = shape.Kind == ShapeKind.Box
            ? Geometry.ClosestSegmentToBox(shape, bottom, top)
            : Geometry.ClosestBetweenSegments(bottom, top, shape.SegmentA, shape.SegmentB);
        var reach = Radius + shape.Radius;
        var gap = onCapsule - onShape;
        var distance = gap.Length();
        if (distance >= reach + Skin)
        {
            return false;
        }

        Vector3 normal;
        float depth;
        if (distance > 1e-5f)
        {
            normal = gap / distance;
            depth = reach - distance;
            onShape += normal * shape.Radius;
        }
        else
        {
            (normal, depth) = EscapeFromCore(shape, onCapsule, onCapsule + (_start - Position));
            depth += reach;
        }

        var isSupport = normal.Y > 0f && IsSupport(shape, bottom, onCapsule, onShape, normal);
        var kind = isSupport ? MotionContacts.Support : normal.Y < 0f ? MotionContacts.Ceiling : MotionContacts.Wall;
        contact = new Contact(kind, normal, depth > 0f ? PushFor(kind, normal, depth, bottom, onShape, reach) : Vector3.Zero, onShape);
        return true;
    }

    /// <summary>Ground the capsule can stand on: touched by the bottom sphere from above, no higher than a step
    /// above the feet, on a walkable surface (for a box edge, the box's walkable face that the edge bounds).</summary>
    private bool IsSupport(in WorldShape shape, Vector3 bottom, Vector3 onCapsule, Vector3 onShape, Vector3 normal)
    {
        if (Vector3.DistanceSquared(onCapsule, bottom) > 1e-8f || onShape.Y >= bottom.Y - Clearance || onShape.Y - (bottom.Y - Radius) > StepHeight + Skin)
        {
            return false;
        }

        if (normal.Y >= MinWalkableNormalY)
        {
            return true;
        }

        if (shape.Kind != ShapeKind.Box)
        {
            return false;
        }

        var local = shape.ToLocal(onShape);
        for (var axis = 0; axis < 3; axis++)
        {
            var value = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
            var half = axis == 0 ? shape.HalfExtents.X : axis == 1 ? shape.HalfExtents.Y : shape.HalfExtents.Z;
            if (MathF.Abs(value) < half - 1e-4f)
            {
                continue;
            }

            var face = shape.Axes.Column(axis) * MathF.Sign(value);
            if (face.Y >= MinWalkableNormalY)
            {
                return true;
            }
        }

        return false;
    }

    private Vector3 PushFor(MotionContacts kind, Vector3 normal, float depth, Vector3 bottom, Vector3 onShape, float reach)
    {
        depth += Clearance;
        switch (kind)
        {
            case MotionContacts.Support when normal.Y >= MinWalkableNormalY:
                return new Vector3(0f, depth / normal.Y, 0f);
            case MotionContacts.Support:
            {
                // Resting on an edge: rise until the bottom sphere clears the edge point.
                var across = new Vector2(bottom.X - onShape.X, bottom.Z - onShape.Z).LengthSquared();
                return new Vector3(0f, MathF.Max(0f, onShape.Y + MathF.Sqrt(MathF.Max(0f, (reach * reach) - across)) - bottom.Y) + Clearance, 0f);
            }

            // Too steep to stand on: slide back horizontally, never up the slope. A face that is level
            // but not under the feet (a table top through the body) has no sideways to slide along.
            case MotionContacts.Wall when normal.Y > 1e-3f && new Vector2(normal.X, normal.Z).Length() > 1e-3f:
            {
                var sideways = new Vector3(normal.X, 0f, normal.Z);
                var length = sideways.Length();
                return length > 1e-4f ? sideways / length * (depth / length) : normal * depth;
            }

            default:
                return normal * depth;
        }
    }

    /// <summary>
    /// The capsule's core is inside the shape's core (a teleport into a wall, a thing put down on the
    /// capsule): leave by the nearest face that looks towards where the core was when the motion began, or
    /// by the nearest face of all when it began inside too.
    /// </summary>
    private static (Vector3 Normal, float Depth) EscapeFromCore(in WorldShape shape, Vector3 point, Vector3 start)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            return (Vector3.UnitY, 0f);
        }

        var local = shape.ToLocal(point);
        var localStart = shape.ToLocal(start);
        var nearest = (Exit: float.PositiveInfinity, Normal: Vector3.UnitY);
        var homeward = nearest;
        for (var axis = 0; axis < 3; axis++)
        {
            var value = Component(local, axis);
            var half = Component(shape.HalfExtents, axis);
            var face = shape.Axes.Column(axis);
            var exit = half - MathF.Abs(value);
            if (exit < nearest.Exit)
            {
                nearest = (exit, face * (value < 0f ? -1f : 1f));
            }

            var from = Component(localStart, axis);
            if (MathF.Abs(from) > half)
            {
                var side = MathF.Sign(from);
                var towards = half - (value * side);
                if (towards < homeward.Exit)
                {
                    homeward = (towards, face * side);
                }
            }
        }

        var (best, normal) = float.IsPositiveInfinity(homeward.Exit) ? nearest : homeward;
        return (normal, best);
    }

    private static float Component(Vector3 vector, int axis) => axis == 0 ? vector.X : axis == 1 ? vector.Y : vector.Z;

    /// <param name="At">The point of the shape touched.</param>
    private readonly record struct Contact(MotionContacts Kind, Vector3 Normal, Vector3 Push, Vector3 At);

    private readonly struct Gatherer(LayerMask mask, SceneObject owner, List<(Collider, WorldShape)> candidates) : IShapeVisitor
    {
        public float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance)
        {
            if (!collider.IsTrigger && mask.Contains(collider.SceneObject.Layer) && !Collider.SameBody(owner, collider.SceneObject))
            {
                candidates.Add((collider, shape));
            }

            return maxDistance;
        }
    }
}
