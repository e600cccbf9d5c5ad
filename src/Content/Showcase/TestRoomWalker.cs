using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Showcase;

/// <summary>
/// Walks a capsule character with W, A, S and D (Shift to run) and turns its head with the look axes
/// while the cursor is locked. V switches between a camera at the eyes and one over the shoulder, which
/// moves in rather than passing through a wall; Tab frees the cursor for the interface and locks it again.
/// </summary>
public sealed class TestRoomWalker : Component
{
    private CharacterMover _mover = null!;
    private float _yaw;
    private float _pitch;

    /// <summary>The pitching pivot at eye height; the camera is its child.</summary>
    public required Transform Head { get; init; }

    public required Camera Camera { get; init; }

    public float WalkSpeed { get; init; } = 2.5f;

    public float RunSpeed { get; init; } = 5f;

    /// <summary>Degrees turned per unit of look axis.</summary>
    public float LookSpeed { get; init; } = 1.5f;

    public float ShoulderDistance { get; init; } = 2.6f;

    /// <summary>Colliders the over-the-shoulder camera keeps in front of it (not the character's own layer).</summary>
    public LayerMask CameraBlockers { get; init; } = LayerMask.AllButIgnoreRaycast;

    public bool FirstPerson { get; private set; }

    /// <summary>The way the character faces, in degrees about the vertical axis.</summary>
    public float Yaw
    {
        get => _yaw;
        set => _yaw = value % 360f;
    }

    protected override void Start()
    {
        _mover = SceneObject.GetComponent<CharacterMover>() ?? throw new InvalidOperationException("The walker needs a CharacterMover.");
        _yaw = Transform.EulerAngles.Y;
        World.Input.CursorLocked = true;
        World.Input.CursorVisible = false;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.KeyPressed(Key.Tab))
        {
            input.CursorLocked = !input.CursorLocked;
            input.CursorVisible = !input.CursorLocked;
        }

        if (input.KeyPressed(Key.V))
        {
            FirstPerson = !FirstPerson;
        }

        if (input.CursorLocked)
        {
            _yaw = (_yaw + input.Axis(InputState.CameraXAxis) * LookSpeed) % 360f;
            _pitch = Math.Clamp(_pitch - input.Axis(InputState.CameraYAxis) * LookSpeed, -80f, 80f);
        }

        Transform.LocalRotation = Euler.ToRotation(0, _yaw, 0);
        Head.LocalRotation = Euler.ToRotation(_pitch, 0, 0);

        var step = new Vector2(Axis(input, Key.D, Key.A), Axis(input, Key.W, Key.S));
        if (step.LengthSquared() > 0)
        {
            var speed = input.KeyHeld(Key.LeftShift) ? RunSpeed : WalkSpeed;
            step = Vector2.Normalize(step) * speed * World.Time.DeltaTime;
            _mover.Move(Transform.Right * step.X + Transform.Forward * step.Y);
        }

        PlaceCamera();
    }

    private void PlaceCamera()
    {
        if (FirstPerson)
        {
            Camera.Transform.LocalPosition = Vector3.Zero;
            return;
        }

        var wanted = new Vector3(0.45f, 0.25f, -ShoulderDistance);
        var origin = Head.Position;
        var target = Head.TransformPoint(wanted);
        var toTarget = target - origin;
        var distance = toTarget.Length();
        var fraction = 1f;
        if (World.FindSystem<PhysicsWorld>() is { } physics && physics.Raycast(origin, toTarget, distance, CameraBlockers, out var hit, includeTriggers: false))
        {
            fraction = MathF.Max(hit.Distance - 0.2f, 0f) / distance;
        }

        Camera.Transform.LocalPosition = wanted * fraction;
    }

    private static float Axis(InputState input, Key positive, Key negative) =>
        (input.KeyHeld(positive) ? 1f : 0f) - (input.KeyHeld(negative) ? 1f : 0f);
}
