/*
 * Checks the geometry of scene transforms: the Euler angle convention, reading angles back, and
 * how ancestors shape a child's world placement. The rotation tests compare engine results with
 * known vectors or with System.Numerics quaternions. The hierarchy tests build small worlds,
 * change a transform and read world values straight away, without running a frame. Results are
 * compared by distance within a tolerance, because float trigonometry is not exact.
 */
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
        // Forward is +Z, so 90 degrees about y gives +X and 90 about x gives -Y, while a turn
        // about z leaves it alone.
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(x, y, z));
        AssertClose(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Euler_angles_apply_about_z_then_x_then_y()
    {
        var angles = new Vector3(30, 50, 70);
        // A System.Numerics quaternion product applies its right-hand factor first, so z stands
        // last here in order to act first.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(50))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(30))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(70));

        // The x axis is turned rather than forward, because a first turn about z would leave
        // forward unchanged and hide an error in that angle.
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
        // The angles are compared as plain numbers, so 270 read back as -90 would fail although
        // the rotation is the same. The wider tolerance is in degrees.
        AssertClose(new Vector3(x, y, z), read, 1e-2f);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        var world = new World();
        var parent = world.CreateObject("parent", new Vector3(10, 0, 0));
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = world.CreateObject("child", parent);
        // The parent's 90 degree turn about y carries (0, 0, 2) to (2, 0, 0), and its position
        // adds 10 to x, giving (12, 0, 0) in the world.
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);

        // Without the keepWorldPlacement argument the world placement is kept, so the parent's 90
        // degrees must now show in the child's own rotation.
        child.Transform.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-2f);
    }

    /// <summary>World values are read first, then an ancestor changes in each way it can: the descendants' values follow at once.</summary>
    [Theory]
    [InlineData("move the grandparent")]
    [InlineData("turn the grandparent")]
    [InlineData("scale the grandparent")]
    [InlineData("move the parent under another")]
    [InlineData("set the parent's world position")]
    public void A_descendant_read_before_its_ancestors_change_reads_their_new_placement(string change)
    {
        var world = new World();
        var grandparent = world.CreateObject("grandparent", new Vector3(1, 2, 3));
        var parent = world.CreateObject("parent", grandparent);
        parent.Transform.LocalPosition = new Vector3(0, 0, 2);
        var child = world.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var other = world.CreateObject("other", new Vector3(-5, 0, 0));
        other.Transform.EulerAngles = new Vector3(0, 180, 0);
        // Any world value a transform keeps from an earlier read is filled in here. Without this
        // read, a stale one could not show up after the change.
        _ = (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale, child.Transform.WorldMatrix);

        // The child starts at (2, 2, 5), offset (1, 0, 2) from the grandparent. Turning that by 90
        // degrees about y gives (2, 0, -1), hence (3, 2, 2); doubling it gives (2, 0, 4), hence
        // (3, 2, 7). Only the matching arm is evaluated, so each case makes one change.
        var (position, forward, scale) = change switch
        {
            "move the grandparent" => Do(() => grandparent.Transform.Position = new Vector3(0, 10, 0), new Vector3(1, 10, 2), Vector3.UnitZ, Vector3.One),
            "turn the grandparent" => Do(() => grandparent.Transform.EulerAngles = new Vector3(0, 90, 0), new Vector3(3, 2, 2), Vector3.UnitX, Vector3.One),
            "scale the grandparent" => Do(() => grandparent.Transform.LocalScale = new Vector3(2, 2, 2), new Vector3(3, 2, 7), Vector3.UnitZ, new Vector3(2)),
            "move the parent under another" => Do(() => parent.Transform.SetParent(other.Transform, keepWorldPlacement: false), new Vector3(-6, 0, -2), -Vector3.UnitZ, Vector3.One),
            _ => Do(() => parent.Transform.Position = new Vector3(0, 0, 0), new Vector3(1, 0, 0), Vector3.UnitZ, Vector3.One),
        };

        AssertClose(position, child.Transform.Position);
        // The matrix and the transformed origin are other routes to the same point, and must not
        // lag behind Position.
        AssertClose(position, child.Transform.WorldMatrix.Translation);
        AssertClose(position, child.Transform.TransformPoint(Vector3.Zero));
        AssertClose(forward, child.Transform.Forward);
        AssertClose(scale, child.Transform.LossyScale);
    }

    /// <summary>
    /// Makes the change before returning the expected values untouched, which lets a switch arm
    /// hold both the action and its outcome in one expression.
    /// </summary>
    private static (Vector3 Position, Vector3 Forward, Vector3 Scale) Do(Action change, Vector3 position, Vector3 forward, Vector3 scale)
    {
        change();
        return (position, forward, scale);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent);

        // The child already hangs under the parent, so accepting this would close a loop with no
        // root.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
