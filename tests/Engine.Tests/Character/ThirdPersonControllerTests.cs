/*
 * Drives a ThirdPersonController with keys, mouse and pad through a headless host and reads back
 * its yaw, pitch, position and camera. The constructor builds the scene the tests share: a floor,
 * a wall behind the character, and a camera hanging from a pivot on the character. It also runs
 * one frame, so tests begin with the scene already stepped. xUnit makes a new instance for each
 * test case, so nothing carries over between them. A test sets input or moves the character, runs
 * frames, then compares.
 */
using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Character;

public class ThirdPersonControllerTests
{
    private readonly World _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
    private readonly HeadlessHost _host;
    private readonly ThirdPersonController _controller;
    private readonly SceneObject _camera;

    public ThirdPersonControllerTests()
    {
        _host = new HeadlessHost(_world);
        // The box is 0.2 thick and centred at -0.1, so its top is at Y 0, level with the bottom of
        // the character's capsule.
        var floor = _world.CreateObject("Floor", new Vector3(0, -0.1f, 0));
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 0.2f, 40), IsStatic = true });
        // The wall's near face is at Z -2.9, the limit the camera tests rely on.
        var wall = _world.CreateObject("Wall", new Vector3(0, 1.5f, -3));
        wall.AddComponent(new BoxCollider { Size = new Vector3(10, 3, 0.2f), IsStatic = true });

        var character = _world.CreateObject("Character");
        // The camera's obstacle mask holds only layer 0, so on layer 8 the character's own capsule
        // does not pull the camera in.
        character.Layer = 8;
        character.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        character.AddComponent(new CharacterMover());
        var pivot = _world.CreateObject("Pivot", new Vector3(0, 1.6f, 0), character);
        // The offset is local to the pivot, so the camera turns and moves with the character and
        // rests 2 behind it when nothing is in the way.
        _camera = _world.CreateObject("Camera", new Vector3(0, 0, -2f), pivot);
        _controller = character.AddComponent(new ThirdPersonController { CameraPivot = pivot, CameraObject = _camera, CameraObstacles = LayerMask.Of(0) });
        _host.Frame();
    }

    [Fact]
    public void Forward_walks_where_the_character_faces_after_turning_with_the_look_axis()
    {
        _host.Hold(Key.Right);
        _host.Frame(45);
        _host.Release(Key.Right);
        var yaw = _controller.Yaw;
        _host.Hold(Key.W);
        _host.RunFor(1f);

        var position = _controller.Transform.Position;
        // Yaw 0 faces +Z and yaw 90 faces +X, so one second of walking should end near (WalkSpeed,
        // 0, 0).
        var expected = new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180)) * _controller.WalkSpeed;
        // A float as third argument is a tolerance, here one degree; an int there would mean
        // decimal places.
        Assert.Equal(90f, yaw, 1f);
        Assert.True(Vector3.Distance(expected, position with { Y = 0 }) < 0.15f, $"at {position}, expected {expected}");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_second_of_a_held_arrow_key_turns_as_far_at_any_frame_rate(int framesPerSecond)
    {
        // One second is 30, 60 or 120 frames, and the total turn must not depend on which, so each
        // frame's share has to scale with its length.
        _host.FrameTime = 1f / framesPerSecond;
        _host.Hold(Key.Right);
        _host.RunFor(1f);

        Assert.Equal(InputState.KeyAxisPerSecond * ThirdPersonController.DegreesPerAxisUnit, _controller.Yaw, 2);
    }

    /// <summary>
    /// The stick's lean sets the share of full speed. A corner push (-1, 1) is 1.414 long and is
    /// cut to length 1, which gives 0.7071 on each axis, so diagonals are no faster.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0f, 1f)]
    [InlineData(0.5f, 0f, false, 0.5f, 0f)]
    [InlineData(-1f, 1f, false, -0.7071f, 0.7071f)]
    [InlineData(0f, 0.8f, true, 0f, 0.8f)]
    public void The_pads_left_stick_walks_as_far_as_it_leans_and_the_left_trigger_runs(float x, float y, bool trigger, float right, float forward)
    {
        var start = _controller.Transform.Position;
        _host.Input.LeftStick = new Vector2(x, y);
        if (trigger)
        {
            _host.HoldPad(PadButton.LeftTrigger);
        }

        _host.RunFor(1f);

        var speed = trigger ? _controller.RunSpeed : _controller.WalkSpeed;
        var moved = (_controller.Transform.Position - start) with { Y = 0 };
        // Projecting on the character's own axes splits the path into sideways and forward parts;
        // each is compared to one decimal place.
        Assert.Equal(right * speed, Vector3.Dot(moved, _controller.Transform.Right), 1);
        Assert.Equal(forward * speed, Vector3.Dot(moved, _controller.Transform.Forward), 1);
    }

    /// <summary>
    /// A full lean for 0.25 seconds at sensitivity 1 turns 15 degrees. So -0.5 at sensitivity 3
    /// gives -22.5, and 1 at sensitivity 2 gives 30, which is negative for looking up unless the
    /// vertical look is inverted.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1f, false, 15f, 0f)]
    [InlineData(-0.5f, 0f, 3f, 1f, false, -22.5f, 0f)]
    [InlineData(0f, 1f, 1f, 2f, false, 0f, -30f)]
    [InlineData(0f, 1f, 1f, 2f, true, 0f, 30f)]
    [InlineData(0f, -0.5f, 1f, 1f, true, 0f, -7.5f)]
    public void The_pads_right_stick_looks_around_with_the_controllers_sensitivity_and_inversion(float x, float y, float horizontal, float vertical, bool inverted, float yaw, float pitch)
    {
        _controller.HorizontalSensitivity = horizontal;
        _controller.VerticalSensitivity = vertical;
        _controller.InvertVertical = inverted;
        _host.Input.RightStick = new Vector2(x, y);

        _host.RunFor(0.25f);

        Assert.Equal(yaw, _controller.Yaw, 2);
        Assert.Equal(pitch, _controller.Pitch, 2);
    }

    [Fact]
    public void The_camera_pulls_in_when_a_wall_stands_behind_the_character()
    {
        _host.Frame();
        Assert.Equal(-2f, _camera.Transform.LocalPosition.Z, 3);

        // From here the camera's full distance would put it at Z -3.6, beyond the wall, so it must
        // end between the wall's face and the pivot.
        _controller.Transform.Position = new Vector3(0, 0, -1.6f);
        _host.Frame(2);

        Assert.InRange(_camera.Transform.Position.Z, -2.9f, -1.6f);
    }

    /// <summary>
    /// Standing at -2, the wall leaves the camera less than 0.9 of its 2 units, so the body hides.
    /// At -0.5 the camera reaches -2.5 and keeps its full distance. In the last row the
    /// first-person view hides the body with no wall involved.
    /// </summary>
    [Theory]
    [InlineData(-2f, false, true)]
    [InlineData(-0.5f, false, false)]
    [InlineData(0f, true, true)]
    public void The_body_hides_while_the_camera_is_pulled_in_close_or_at_the_eyes_and_shows_again_when_it_backs_off(float standZ, bool firstPerson, bool hidden)
    {
        var body = _world.CreateObject("Body", new Vector3(0, 1f, 0), _controller.SceneObject).AddComponent(new MeshRenderer(MeshShape.Box, new Material("Coat", Color.White)));
        var hider = _controller.SceneObject.AddComponent(new CloseCameraHidesBody());
        _host.Frame();

        _controller.Transform.Position = new Vector3(0, 0, standZ);
        _controller.FirstPerson = firstPerson;
        _host.Frame(2);
        Assert.Equal((hidden, !hidden), (hider.BodyHidden, body.Enabled));

        // Going back to the open place and the third-person view must undo the hiding, whichever
        // of the two caused it.
        _controller.Transform.Position = Vector3.Zero;
        _controller.FirstPerson = false;
        _host.Frame(2);
        Assert.Equal((false, true), (hider.BodyHidden, body.Enabled));
    }

    [Fact]
    public void The_camera_does_not_slip_past_the_edge_of_a_lintel_the_centre_line_just_misses()
    {
        // A beam 0.13 above the straight line from the pivot to the camera's place.
        var beam = _world.CreateObject("Lintel", new Vector3(0, 1.78f, -1.2f));
        // The beam's underside is at 1.73 and the pivot at 1.6, so a thin ray passes below it;
        // only a check that gives the camera some width finds it.
        beam.AddComponent(new BoxCollider { Size = new Vector3(4, 0.1f, 0.2f), IsStatic = true });
        _host.Frame(2);

        // The camera has to stop on the pivot's side of the beam without collapsing onto the
        // pivot.
        Assert.InRange(_camera.Transform.Position.Z, -1.2f, -0.05f);
    }

    [Fact]
    public void A_stopped_game_or_a_locked_look_does_not_turn_the_camera()
    {
        _world.Time.TimeScale = 0;
        _host.Hold(Key.Right);
        _host.Hold(Key.W);
        _host.Frame(10);
        Assert.Equal(0f, _controller.Yaw);
        Assert.Equal(Vector3.Zero, _controller.Transform.Position with { Y = 0 });

        // Both keys are still held and time runs again, so now only LookLocked can keep the yaw at
        // 0.
        _world.Time.TimeScale = 1;
        _controller.LookLocked = true;
        _host.Frame(10);
        Assert.Equal(0f, _controller.Yaw);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void Moving_the_mouse_up_tilts_the_camera_up_unless_the_vertical_look_is_inverted(bool inverted, int pitchSign)
    {
        _controller.InvertVertical = inverted;
        _controller.VerticalSensitivity = 3f;

        _host.MoveMouse(new Vector2(0, -40));
        _host.Frame();

        // Mouse Y is negative upwards and so is pitch. Only the sign is compared, so the
        // sensitivity does not affect the result.
        Assert.Equal(pitchSign, Math.Sign(_controller.Pitch));
        Assert.Equal(0f, _controller.Yaw);
    }
}
