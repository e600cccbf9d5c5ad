/*
 * Checks that RaylibFrame's conversions carry the engine's left-handed space into Raylib without
 * moving or mirroring the picture. One test projects the same points through the engine camera and
 * through Raylib and compares pixels; the other checks that converting a vertex and a model matrix
 * separately agrees with converting the transformed point.
 */
using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using Raylib_cs;
using EngineCamera = NightSeal.Engine.Rendering.Camera;

namespace NightSeal.Desktop.Tests.Rendering;

public class RaylibFrameTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(20f, 200f)]
    [InlineData(-35f, 310f)]
    public void Raylib_projects_engine_points_where_the_engine_camera_says(float pitch, float yaw)
    {
        var world = new World();
        var cameraObject = world.CreateObject("Camera", new Vector3(1, 1.6f, -2));
        cameraObject.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var camera = cameraObject.AddComponent(new EngineCamera { FieldOfView = 60 });
        // A frame runs before the camera is used for projection.
        new HeadlessHost(world).Frame();
        var t = camera.Transform;
        var ahead = t.Position + t.Forward * 4;

        // The points lie straight ahead, to the right, and to the left and up, so a flip of either
        // screen axis shows as a distance.
        foreach (var point in new[] { ahead, ahead + t.Right, ahead - t.Right * 0.5f + t.Up * 0.8f })
        {
            var expected = camera.WorldToScreenPoint(point, new Vector2(1280, 720));
            var drawn = Raylib.GetWorldToScreenEx(RaylibFrame.ToRaylib(point), RaylibFrame.ToRaylib(camera), 1280, 720);
            Assert.True(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)) < 0.5f, $"{point}: engine {expected}, Raylib {drawn}");
        }

        var right = Raylib.GetWorldToScreenEx(RaylibFrame.ToRaylib(ahead + t.Right), RaylibFrame.ToRaylib(camera), 1280, 720);
        // Fixes the side without relying on the engine's own projection: one unit right at a depth
        // of 4 lands about 156 pixels from the centre, at x near 796.
        Assert.True(right.X > 640 + 100, $"a point to the camera's right drew at x = {right.X}");
    }

    [Fact]
    public void A_model_matrix_moves_mirrored_vertices_to_the_mirrored_engine_position()
    {
        var engineModel = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0) * Matrix4x4.CreateTranslation(4, 1, 5);
        var vertex = new Vector3(0.3f, -0.2f, 0.5f);

        // Vector3.Transform treats vectors as rows, so the matrix made for Raylib is transposed
        // before it is applied here.
        var raylibModel = Matrix4x4.Transpose(RaylibFrame.ToRaylibModel(engineModel));
        var moved = Vector3.Transform(RaylibFrame.ToRaylib(vertex), raylibModel);

        Assert.True(Vector3.Distance(moved, RaylibFrame.ToRaylib(Vector3.Transform(vertex, engineModel))) < 1e-4f);
    }
}
