using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Character;

/// <summary>
/// Walks a character with WASD, the pad's left stick or an on-screen stick relative to where its camera
/// looks (running with Shift or the pad's left trigger), and turns the camera with the look axes. The
/// camera sits on a pivot at head height and pulls in when a wall stands between it and the character.
/// </summary>
public sealed class ThirdPersonController : Component
{
    /// <summary>Degrees turned per unit of look axis at sensitivity 1.</summary>
    public const float DegreesPerAxisUnit = 2f;
    private const float PitchLimit = 70f;
    private const float CameraClearance = 0.2f;

    public float WalkSpeed { get; set; } = 2.2f;

    public float RunSpeed { get; set; } = 3.6f;

    public float HorizontalSensitivity { get; set; } = 1f;

    public float VerticalSensitivity { get; set; } = 1f;

    /// <summary>Looking up and down the other way round: the vertical look axis tilts the camera down instead of up.</summary>
    public bool InvertVertical { get; set; }

    /// <summary>While set the look axes do not turn the camera (menus, letters, touch drags on the UI).</summary>
    public bool LookLocked { get; set; }

    /// <summary>The object the camera orbits, a child of the character at head height.</summary>
    public SceneObject? CameraPivot { get; set; }

    /// <summary>The camera object, a child of the pivot; its local position is where it wants to be.</summary>
    public SceneObject? CameraObject { get; set; }

    /// <summary>What blocks the camera when it pulls in; leave the character's own layer out.</summary>
    public LayerMask CameraObstacles { get; set; } = LayerMask.AllButIgnoreRaycast;

    /// <summary>Puts the camera at the pivot (the eyes) instead of behind the character.</summary>
    public bool FirstPerson { get; set; }

    /// <summary>Movement from an on-screen stick: x strafes, y walks forward; added to the keys.</summary>
    public Vector2 StickInput { get; set; }

    public float Yaw { get; set; }

    public float Pitch { get; set; }

    /// <summary>How fast the character was asked to walk in the last frame, in units a second: 0 standing
    /// still or while the game is stopped, up to <see cref="RunSpeed"/>.</summary>
    public float Speed { get; private set; }

    private Vector3 _cameraRest;
    private CharacterMover? _mover;

    protected override void Start()
    {
        _mover = SceneObject.GetComponent<CharacterMover>();
        // Also at start: a builder may turn the object after adding the controller.
        TakeUpHeading();
        if (CameraObject is not null)
        {
            _cameraRest = CameraObject.Transform.LocalPosition;
        }
    }

    /// <summary>A character turned while its object was inactive (hidden away, put back somewhere) comes back facing that way.</summary>
    protected override void OnEnabled() => TakeUpHeading();

    protected override void Update()
    {
        var input = World.Input;
        // A stopped game (paused, a letter open, the game-over screen) neither walks nor looks around.
        if (!LookLocked && World.Time.TimeScale > 0)
        {
            Yaw += input.Axis(InputState.CameraXAxis) * DegreesPerAxisUnit * HorizontalSensitivity;
            var tilt = input.Axis(InputState.CameraYAxis) * DegreesPerAxisUnit * VerticalSensitivity;
            Pitch = Math.Clamp(InvertVertical ? Pitch + tilt : Pitch - tilt, -PitchLimit, PitchLimit);
        }

        Transform.Rotation = Euler.ToRotation(0, Yaw, 0);
        if (CameraPivot is not null)
        {
            CameraPivot.Transform.LocalRotation = Euler.ToRotation(Pitch, 0, 0);
        }

        Walk(input);
        PullCameraIn();
    }

    private void TakeUpHeading() => Yaw = Transform.EulerAngles.Y;

    private void Walk(InputState input)
    {
        var move = StickInput + input.LeftStick;
        move.Y += (input.KeyHeld(Key.W) ? 1 : 0) - (input.KeyHeld(Key.S) ? 1 : 0);
        move.X += (input.KeyHeld(Key.D) ? 1 : 0) - (input.KeyHeld(Key.A) ? 1 : 0);
        if (move.LengthSquared() > 1)
        {
            move = Vector2.Normalize(move);
        }

        var speed = input.KeyHeld(Key.LeftShift) || input.PadHeld(PadButton.LeftTrigger) ? RunSpeed : WalkSpeed;
        Speed = World.Time.DeltaTime > 0 ? move.Length() * speed : 0f;
        var step = (Transform.Forward * move.Y + Transform.Right * move.X) * speed * World.Time.DeltaTime;
        if (_mover is not null)
        {
            _mover.Move(step);
        }
        else
        {
            Transform.Position += step;
        }
    }

    private void PullCameraIn()
    {
        if (CameraPivot is null || CameraObject is null || World.FindSystem<PhysicsWorld>() is not { } physics)
        {
            return;
        }

        if (FirstPerson)
        {
            CameraObject.Transform.LocalPosition = Vector3.Zero;
            return;
        }

        var pivot = CameraPivot.Transform.Position;
        var wanted = CameraPivot.Transform.TransformPoint(_cameraRest);
        var offset = wanted - pivot;
        var distance = offset.Length();
        var local = _cameraRest;
        if (distance > 1e-4f && NearestObstacle(physics, pivot, offset / distance, distance) is { } hit)
        {
            local = _cameraRest * (Math.Max(hit - CameraClearance, 0.1f) / distance);
        }

        CameraObject.Transform.LocalPosition = local;
    }

    /// <summary>
    /// How far the camera can back off before something is in the way: a thick probe, the centre line
    /// and four lines around it, so the camera never slips past the edge of a door frame and ends up
    /// looking at the character through the wall.
    /// </summary>
    private float? NearestObstacle(PhysicsWorld physics, Vector3 pivot, Vector3 direction, float distance)
    {
        var up = CameraPivot!.Transform.Up;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        float? nearest = null;
        foreach (var aside in (ReadOnlySpan<Vector3>)[Vector3.Zero, right, -right, up, -up])
        {
            if (physics.Raycast(pivot + aside * CameraClearance, direction, distance, CameraObstacles, out var hit, includeTriggers: false)
                && (nearest is null || hit.Distance < nearest))
            {
                nearest = hit.Distance;
            }
        }

        return nearest;
    }
}
