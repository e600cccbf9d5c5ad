/*
 * Checks the camera's mapping between world points, screen positions and rays, and the choice of
 * the camera that draws. MakeCamera places a camera at a given pose in a new world, and the
 * mapping tests mostly pass a fixed screen size so that the results do not depend on the device.
 * The shared Placements are run both through a round trip and through a ray, which must agree on
 * the same point. Screen x grows to the right, y grows downwards, and z carries the depth.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Render;

public class CameraTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fov = 60f)
    {
        var cameraObject = world.CreateObject("Camera", position);
        // The object has no parent, so its local angles are also its world angles.
        cameraObject.Transform.LocalEulerAngles = euler;
        return cameraObject.AddComponent(new Camera { FieldOfView = fov });
    }

    /// <summary>
    /// Each row is a camera position, its angles and a world point in front of it. A point behind
    /// the camera would fail the depth check in the round trip.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(0.5f, -0.3f, 4f) },
        { new Vector3(2, 1.6f, -3), new Vector3(10, 45, 0), new Vector3(4, 1, 1) },
        { new Vector3(-1, 5, 2), new Vector3(80, 200, 0), new Vector3(-1.5f, 0, 1.8f) },
        { new Vector3(0, 1, 0), new Vector3(-20, 300, 15), new Vector3(-3, 2.5f, 1.5f) },
    };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-3, 1)]
    public void A_window_with_no_area_counts_as_one_pixel_so_rays_and_points_through_it_stay_finite(int width, int height)
    {
        var world = new World();
        var camera = MakeCamera(world, new Vector3(0, 1.6f, 0), Vector3.Zero);
        // Sizes of zero or below are assigned as they are; the device must read back at least 1,
        // or the aspect ratio would divide by zero.
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;

        // No screen size is passed here, unlike in the other tests, so the device's own size comes
        // into play.
        var ray = camera.ScreenPointToRay(new Vector2(0, 0));
        var point = camera.ScreenToWorldPoint(new Vector3(0, 0, 2));

        Assert.True(world.Device.ScreenWidth >= 1 && world.Device.ScreenHeight >= 1);
        Assert.True(float.IsFinite(ray.Direction.LengthSquared()) && float.IsFinite(ray.Origin.LengthSquared()), $"{ray}");
        Assert.True(float.IsFinite(point.LengthSquared()), $"{point}");
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_to_screen_and_back_returns_the_same_point(Vector3 position, Vector3 euler, Vector3 point)
    {
        var camera = MakeCamera(new World(), position, euler);

        var screen = camera.WorldToScreenPoint(point, Screen);
        // The depth in Z goes back in with the pixel position; without it the pixel would only fix
        // a line, not a point.
        var back = camera.ScreenToWorldPoint(screen, Screen);

        Assert.True(screen.Z > 0, $"the point should be in front, depth {screen.Z}");
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_ray_through_a_points_screen_position_passes_through_the_point(Vector3 position, Vector3 euler, Vector3 point)
    {
        var camera = MakeCamera(new World(), position, euler);
        var screen = camera.WorldToScreenPoint(point, Screen);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);

        // Gives the distance along the ray to the spot nearest the point, which holds only for a
        // direction of length 1, as checked below.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray starts near the near plane, and off-centre pixels start further from the camera
        // than NearClip. With a field of view of 60 degrees the bound is 1.01 / cos 60 = 2.02
        // times NearClip.
        Assert.True(Vector3.Distance(ray.Origin, position) <= camera.NearClip * 1.01f / MathF.Cos(camera.FieldOfView * MathF.PI / 180f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void Points_to_the_cameras_right_and_above_show_right_and_high_on_screen(float yaw)
    {
        var camera = MakeCamera(new World(), new Vector3(1, 1, 1), new Vector3(0, yaw, 0));
        var ahead = camera.Transform.Position + camera.Transform.Forward * 5;

        var right = camera.WorldToScreenPoint(ahead + camera.Transform.Right, Screen);
        var up = camera.WorldToScreenPoint(ahead + Vector3.UnitY, Screen);
        var centre = camera.WorldToScreenPoint(ahead, Screen);

        Assert.Equal(Screen.X / 2, centre.X, 2);
        Assert.Equal(Screen.Y / 2, centre.Y, 2);
        // One unit aside at a depth of 5 shifts the point by about 360 / tan 30 / 5 = 125 pixels,
        // so 50 tests the direction with room to spare.
        Assert.True(right.X > Screen.X / 2 + 50);
        Assert.True(up.Y < Screen.Y / 2 - 50);
    }

    [Fact]
    public void The_screen_edge_lies_at_half_the_field_of_view()
    {
        var camera = MakeCamera(new World(), Vector3.Zero, Vector3.Zero, fov: 90f);

        var top = camera.ScreenPointToRay(new Vector2(Screen.X / 2, 0), Screen);

        // The pixel is centred in x, so the ray has no sideways part and the angle above +z is
        // half of the vertical field of view.
        Assert.Equal(45f, MathF.Atan2(top.Direction.Y, top.Direction.Z) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void The_active_camera_with_the_highest_depth_draws()
    {
        var world = new World();
        var main = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var captor = MakeCamera(world, Vector3.One, Vector3.Zero);
        captor.Depth = 5;
        // A frame is run before the first lookup; the later lookups follow their changes directly.
        new HeadlessHost(world).Frame();

        Assert.Same(captor, Camera.FindActive(world));
        // An inactive object and a disabled component must both rule a camera out, and null is
        // returned once none is left.
        captor.SceneObject.SetActive(false);
        Assert.Same(main, Camera.FindActive(world));
        main.Enabled = false;
        Assert.Null(Camera.FindActive(world));
    }
}
