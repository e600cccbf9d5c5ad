using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_angles_turn_forward_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(x, y, z));
        AssertClose(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Euler_angles_apply_about_z_then_x_then_y()
    {
        var angles = new Vector3(30, 50, 70);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(50))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(30))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(70));

        var right = Vector3.Transform(Vector3.UnitX, Euler.ToRotation(angles));
        AssertClose(Vector3.Transform(Vector3.UnitX, expected), right);

        // Applying z, then x, then y step by step gives the same vector.
        var stepwise = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(70)));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(30)));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(50)));
        AssertClose(stepwise, right);
    }

    [Theory]
    [InlineData(30, 50, 70)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 0, 350)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var read = Euler.FromRotation(Euler.ToRotation(x, y, z));
        AssertClose(new Vector3(x, y, z), read, 1e-2f);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        var world = new World();
        var parent = world.CreateObject("parent", new Vector3(10, 0, 0));
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = world.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);

        child.Transform.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-2f);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent);

        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
