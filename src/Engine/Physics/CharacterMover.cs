using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>
/// Walks an object as an upright capsule: <see cref="Move"/> slides it along walls, lifts it up steps no
/// higher than <see cref="StepHeight"/> and up slopes no steeper than <see cref="SlopeLimit"/>, and keeps it on
/// the ground going down them; each simulated frame, a character that stands on nothing falls under gravity.
/// The capsule is the object's <see cref="CapsuleCollider"/> when it has one, else this component's own size.
/// Other solid colliders on <see cref="CollisionMask"/> block it; trigger volumes and the object's own
/// hierarchy do not.
/// </summary>
public sealed class CharacterMover : Component
{
    private readonly CapsuleMotion _motion = new();
    private PhysicsWorld? _physics;
    private Vector3 _lastSimulatedPosition;
    private float _fallSpeed;

    /// <summary>Radius used when the object has no capsule collider.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Total height used when the object has no capsule collider.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Centre of the capsule in the object's local space, used when the object has no capsule collider
    /// (by default the object's origin is at the feet).</summary>
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);

    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    public LayerMask CollisionMask { get; set; } = LayerMask.Everything;

    public bool UseGravity { get; set; } = true;

    /// <summary>Standing on walkable ground after the latest move or fall.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The upward normal of the ground stood on (straight up when in the air).</summary>
    public Vector3 GroundNormal => IsGrounded ? _motion.GroundNormal : Vector3.UnitY;

    /// <summary>How fast the character actually went over the last simulated frame, walls and falls included.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by this displacement now, stopping at and sliding along what is in the way.</summary>
    public void Move(Vector3 displacement)
    {
        if (!IsActiveAndEnabled || _physics is not { } physics || !float.IsFinite(displacement.LengthSquared()))
        {
            return;
        }

        var motion = CreateMotion(physics, displacement);
        var horizontal = displacement with { Y = 0f };
        var contacts = MotionContacts.None;
        if (horizontal.LengthSquared() > 1e-12f)
        {
            contacts |= Walk(motion, horizontal);
        }

        if (displacement.Y != 0f)
        {
            contacts |= motion.Translate(Vector3.UnitY * displacement.Y);
        }

        Finish(motion, contacts);
    }

    /// <summary>Puts the character at a position at once, passing through anything between; it forgets its speed.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        _lastSimulatedPosition = position;
        _fallSpeed = 0f;
        Velocity = Vector3.Zero;
        IsGrounded = false;
    }

    protected override void OnEnabled()
    {
        _lastSimulatedPosition = Transform.Position;
        _physics = World.FindSystem<PhysicsWorld>();
        _physics?.Register(this);
    }

    protected override void OnDisabled() => _physics?.Unregister(this);

    /// <summary>Called by the physics world once per simulated frame: gravity, then the frame's velocity.</summary>
    internal void Fall(PhysicsWorld physics, float deltaTime)
    {
        if (UseGravity)
        {
            // A grounded character only presses on its floor, so that it notices when the floor is gone.
            _fallSpeed = IsGrounded ? 0f : _fallSpeed + (physics.Gravity.Y * deltaTime);
            var drop = Vector3.UnitY * MathF.Min(_fallSpeed * deltaTime, -CapsuleMotion.Skin);
            var motion = CreateMotion(physics, drop);
            Finish(motion, motion.Translate(drop, stopOnSupport: true));
        }

        var position = Transform.Position;
        Velocity = (position - _lastSimulatedPosition) / deltaTime;
        _lastSimulatedPosition = position;
    }

    /// <summary>Horizontal walking in short pieces: each piece follows the ground's slope, tries a step up
    /// when a wall stops it, and snaps down to the ground after it, so stairs work both ways.</summary>
    private MotionContacts Walk(CapsuleMotion motion, Vector3 horizontal)
    {
        var contacts = MotionContacts.None;
        var grounded = IsGrounded;
        var pieces = Math.Clamp((int)MathF.Ceiling(horizontal.Length() / (motion.Radius * 0.5f)), 1, 256);
        var piece = horizontal / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var start = motion.Position;
            var result = motion.Translate(AlongGround(motion, piece, grounded));
            if (grounded && result.HasFlag(MotionContacts.Wall) && TryStepUp(motion, start, piece))
            {
                result = MotionContacts.Support;
            }

            if (grounded && !result.HasFlag(MotionContacts.Support))
            {
                result |= SnapDown(motion);
            }

            grounded = result.HasFlag(MotionContacts.Support);
            contacts |= result;
        }

        return contacts;
    }

    private static Vector3 AlongGround(CapsuleMotion motion, Vector3 piece, bool grounded)
    {
        var normal = motion.GroundNormal;
        if (!grounded || normal.Y >= 0.9999f)
        {
            return piece;
        }

        return piece with { Y = -((normal.X * piece.X) + (normal.Z * piece.Z)) / normal.Y };
    }

    /// <summary>Lift by the step height, move, settle back down; kept when it gets further and lands on ground
    /// no higher than a step.</summary>
    private static bool TryStepUp(CapsuleMotion motion, Vector3 start, Vector3 piece)
    {
        var blocked = motion.Position;
        var direction = Vector3.Normalize(piece);
        var plainProgress = Vector3.Dot(blocked - start, direction);
        if (plainProgress >= piece.Length() - 1e-4f)
        {
            return false;
        }

        var feet = motion.FeetHeight;
        motion.Position = start;
        motion.Translate(Vector3.UnitY * motion.StepHeight);
        motion.Translate(piece);
        var landing = motion.Translate(-Vector3.UnitY * (motion.StepHeight + CapsuleMotion.Skin), stopOnSupport: true);
        var progress = Vector3.Dot(motion.Position - start, direction);
        // Measured to what it stands on, so resting on the edge of a box too high to climb is no step.
        var rise = MathF.Max(motion.FeetHeight, motion.SupportHeight) - feet;
        if (landing.HasFlag(MotionContacts.Support) && progress > plainProgress + 1e-4f && rise <= motion.StepHeight + CapsuleMotion.Skin)
        {
            return true;
        }

        motion.Position = blocked;
        return false;
    }

    /// <summary>Keeps a walking character on the ground going down steps and slopes; a drop deeper than a step is left to gravity.</summary>
    private static MotionContacts SnapDown(CapsuleMotion motion)
    {
        var before = motion.Position;
        var landing = motion.Translate(-Vector3.UnitY * motion.StepHeight, stopOnSupport: true);
        if (landing.HasFlag(MotionContacts.Support))
        {
            return landing;
        }

        motion.Position = before;
        return MotionContacts.None;
    }

    private void Finish(CapsuleMotion motion, MotionContacts contacts)
    {
        Transform.Position = motion.Position;
        IsGrounded = contacts.HasFlag(MotionContacts.Support);
        if (IsGrounded || (contacts.HasFlag(MotionContacts.Ceiling) && _fallSpeed > 0f))
        {
            _fallSpeed = 0f;
        }
    }

    private CapsuleMotion CreateMotion(PhysicsWorld physics, Vector3 displacement)
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var capsule = SceneObject.GetComponent<CapsuleCollider>();
        var radius = (capsule?.Radius ?? Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var height = (capsule?.Height ?? Height) * MathF.Abs(scale.Y);
        var position = transform.Position;
        _motion.Configure(radius, height, transform.TransformPoint(capsule?.Center ?? Center) - position, StepHeight, SlopeLimit);
        _motion.Position = position;
        _motion.Gather(physics, displacement, CollisionMask, SceneObject);
        return _motion;
    }
}
