/*
 * Pins down what rays report: which collider is hit, at what distance, with which normal, and how
 * masks, triggers, rotation and parent transforms affect it. Each test builds a fresh
 * PhysicsFixture, places named shapes mostly along +z and casts from at or near the origin, so
 * expected distances follow from centre minus half depth. Later tests change colliders between
 * queries to catch stale results. The last compares static colliders with identical moving ones
 * over many random rays and spheres.
 */
using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The distances 7.9 and 8.1 bracket the ray length of 8 for each kind of shape; boxes are
    /// tried both static and moving.
    /// </summary>
    [Theory]
    [InlineData("box", 7.9f, true, true)]
    [InlineData("box", 8.1f, true, false)]
    [InlineData("box", 7.9f, false, true)]
    [InlineData("box", 8.1f, false, false)]
    [InlineData("sphere", 7.9f, false, true)]
    [InlineData("sphere", 8.1f, false, false)]
    [InlineData("capsule", 7.9f, false, true)]
    [InlineData("capsule", 8.1f, false, false)]
    public void A_ray_hits_only_what_lies_within_its_length(string kind, float distance, bool isStatic, bool expectHit)
    {
        var fixture = new PhysicsFixture();
        var target = fixture.ShapeFacingOrigin(kind, distance, isStatic);

        // The direction has length 3 on purpose: length and distance must be in world units. If
        // the vector were used unscaled, a surface at 7.9 would be reported at about 2.63.
        var hit = fixture.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), 8f, LayerMask.AllButIgnoreRaycast, out var result);

        Assert.Equal(expectHit, hit);
        if (expectHit)
        {
            Assert.Same(target, result.Collider);
            Assert.Same(target.SceneObject, result.SceneObject);
            Assert.Equal(distance, result.Distance, 3);
            AssertClose(new Vector3(0, 0, distance), result.Point);
            // The normal points out of the surface, back towards the start of the ray.
            AssertClose(-Vector3.UnitZ, result.Normal);
        }
    }

    /// <summary>
    /// A mask has one bit per layer: -5 is every bit but bit 2, which hides the near box, -1 has
    /// all bits set, and 0 selects no layer, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(-5, "far")]
    [InlineData(-1, "near")]
    [InlineData(1 << 2, "near")]
    [InlineData(1 << 3, "far")]
    [InlineData(0, null)]
    public void The_mask_chooses_which_layers_a_ray_sees(int mask, string? expected)
    {
        var fixture = new PhysicsFixture();
        fixture.Box("near", new Vector3(0, 0, 2), Vector3.One, layer: LayerMask.IgnoreRaycastLayer);
        fixture.Box("far", new Vector3(0, 0, 5), Vector3.One, isStatic: false, layer: 3);

        var hit = fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, mask, out var result);

        // A null expectation stands for a miss, and the result is read only after a hit.
        Assert.Equal(expected, hit ? result.SceneObject.Name : null);
    }

    /// <summary>A plank 4 wide, 1 high and 0.2 deep, centred at z = 5, turned in different ways.</summary>
    [Theory]
    [InlineData(0f, 0f, 1.5f, true, 4.9f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 1.5f, false, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, true, 3f, 0f, 0f, -1f)]
    [InlineData(0f, 45f, 0f, true, 4.8586f, -0.7071f, 0f, -0.7071f)]
    [InlineData(0f, 45f, 1.5f, false, 0f, 0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, true, 4.5f, 0f, 0f, -1f)]
    public void Rotated_boxes_are_hit_on_their_own_faces(float pitch, float yaw, float rayX, bool expectHit, float distance, float nx, float ny, float nz)
    {
        var fixture = new PhysicsFixture();
        // At yaw 45 the face is met at 5 - 0.1 / cos 45 = 4.8586, and the plank's corner reaches
        // only x = 1.485, so the ray at 1.5 misses. Yaw 90 points the 4 wide side along z, giving
        // 5 - 2 = 3, and pitch 90 does the same with the height, giving 5 - 0.5 = 4.5.
        fixture.Box("plank", new Vector3(0, 0, 5), new Vector3(4, 1, 0.2f), euler: new Vector3(pitch, yaw, 0));

        var hit = fixture.Physics.Raycast(new Vector3(rayX, 0, 0), Vector3.UnitZ, 20f, LayerMask.Everything, out var result);

        Assert.Equal(expectHit, hit);
        if (expectHit)
        {
            Assert.Equal(distance, result.Distance, 3);
            AssertClose(new Vector3(nx, ny, nz), result.Normal);
        }
    }

    [Fact]
    public void A_box_takes_the_scale_and_rotation_of_its_parents()
    {
        var fixture = new PhysicsFixture();
        var parent = fixture.World.CreateObject("parent", new Vector3(0, 0, 10));
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = fixture.World.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        // The long side is the child's own z, so the result is right only if the parent's turn and
        // its scale both reach the collider.
        child.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 3), IsStatic = true });

        // The child sits 2 units along the parent's -z, which the turn points at -x: centre (-2, 0, 10), 6 long in x (from -5 to 1).
        Assert.True(fixture.Physics.Raycast(new Vector3(-4.5f, 0, 0), Vector3.UnitZ, 20f, LayerMask.Everything, out var result));
        // The child's x side of 1 doubles to 2 and lies along world z, so the near face is at 10 -
        // 1 = 9.
        Assert.Equal(9f, result.Distance, 3);
        // The box ends at x = 1, so this ray passes just beside it; an unturned box would end
        // there too, which is why the first ray at -4.5 is needed as well.
        Assert.False(fixture.Physics.Raycast(new Vector3(1.5f, 0, 0), Vector3.UnitZ, 20f, LayerMask.Everything, out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_past_it()
    {
        var fixture = new PhysicsFixture();
        fixture.Sphere("self", Vector3.Zero, 0.5f);
        fixture.Box("wall", new Vector3(0, 0, 3), Vector3.One);

        // The ray starts at the sphere's centre. The sphere must neither be reported at distance
        // zero nor block the wall behind it, so an object can cast from within its own collider.
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var result));
        Assert.Equal("wall", result.SceneObject.Name);
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "wall")]
    public void Trigger_volumes_are_seen_unless_left_out(bool includeTriggers, string expected)
    {
        var fixture = new PhysicsFixture();
        // The trigger stands in front of the wall, so leaving triggers out must let the ray carry
        // on to the wall and not end in a miss.
        fixture.Box("trigger", new Vector3(0, 0, 2), Vector3.One, isStatic: false, isTrigger: true);
        fixture.Box("wall", new Vector3(0, 0, 4), Vector3.One);

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var result, includeTriggers));
        Assert.Equal(expected, result.SceneObject.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var fixture = new PhysicsFixture();
        // The boxes and the sphere are added out of distance order, so a list in creation order
        // would fail. The last box has its near face at 8.5, beyond the length of 8.
        fixture.Box("c", new Vector3(0, 0, 6), Vector3.One);
        fixture.Sphere("a", new Vector3(0, 0, 2), 0.5f);
        fixture.Box("b", new Vector3(0, 0, 4), Vector3.One, layer: LayerMask.IgnoreRaycastLayer);
        fixture.Box("beyond", new Vector3(0, 0, 9), Vector3.One);

        var hits = fixture.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 8f, LayerMask.Everything);
        var seen = fixture.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 8f, LayerMask.AllButIgnoreRaycast);

        Assert.Equal(["a", "b", "c"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // The hit on the ignored layer drops out and the others keep their order.
        Assert.Equal(["a", "c"], seen.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Colliders_leave_the_queries_while_disabled_inactive_or_destroyed()
    {
        var fixture = new PhysicsFixture();
        var box = fixture.Box("box", new Vector3(0, 0, 3), Vector3.One);
        // Runs a new query on each call, so the asserts below see the state left by the line
        // before them.
        bool Hits() => fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out _);

        Assert.True(Hits());
        box.Enabled = false;
        Assert.False(Hits());
        box.Enabled = true;
        Assert.True(Hits());
        box.SceneObject.SetActive(false);
        Assert.False(Hits());
        box.SceneObject.SetActive(true);
        Assert.True(Hits());
        box.SceneObject.Destroy();
        // Destroy is followed by a frame before the query, so the test only requires the collider
        // to be gone once that frame has run.
        fixture.Host.Frame();
        Assert.False(Hits());
    }

    [Fact]
    public void Static_geometry_added_resized_or_moved_after_a_query_is_seen_by_the_next()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("far", new Vector3(0, 0, 8), Vector3.One);
        // Querying before the next change matters: whatever the physics system keeps for static
        // colliders may be built here, and must then be brought up to date.
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var first));

        var near = fixture.Box("near", new Vector3(0, 0, 4), Vector3.One);
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var second));
        // With a depth of 3 the near face moves from 3.5 to 4 - 1.5 = 2.5.
        near.Size = new Vector3(1, 1, 3);
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var third));
        // The move happens while the object is inactive, so its return must place it at the new
        // position: 6 - 1.5 = 4.5.
        near.SceneObject.SetActive(false);
        near.Transform.Position = new Vector3(0, 0, 6);
        near.SceneObject.SetActive(true);
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var fourth));

        Assert.Equal(("far", "near", 2.5f, 4.5f), (first.SceneObject.Name, second.SceneObject.Name, third.Distance, fourth.Distance));
    }

    /// <summary>The grid over static colliders must answer exactly as testing every collider one by one does,
    /// for rays from outside it, along its axes and straight down too.</summary>
    [Fact]
    public void The_static_index_answers_as_a_test_of_every_collider_does()
    {
        // Both worlds get the same boxes and differ only in isStatic, so the moving set serves as
        // the reference for the static one.
        var indexed = new PhysicsFixture();
        var direct = new PhysicsFixture();
        var random = new Random(11);
        for (var i = 0; i < 400; i++)
        {
            // Values are drawn once per box and given to both worlds; separate draws would make
            // the two scenes differ.
            var position = RandomVector(random, 30f);
            var size = new Vector3(0.2f + (random.NextSingle() * 3f), 0.2f + (random.NextSingle() * 3f), 0.2f + (random.NextSingle() * 3f));
            var euler = RandomVector(random, 180f);
            var layer = random.Next(4);
            indexed.Box($"box{i}", position, size, isStatic: true, layer: layer, euler: euler);
            direct.Box($"box{i}", position, size, isStatic: false, layer: layer, euler: euler);
        }

        var sphereResults = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var origin = RandomVector(random, 35f);
            // Half of the rays run exactly along an axis, where two direction components are zero
            // and a grid walk must not divide by them. The random directions are not unit length.
            var direction = (i % 6) switch
            {
                0 => Vector3.UnitX,
                1 => -Vector3.UnitZ,
                2 => -Vector3.UnitY,
                _ => RandomVector(random, 1f),
            };
            var length = random.NextSingle() * 40f;
            // Boxes use layers 0 to 3, so the second mask leaves out layers 1 and 2.
            var mask = random.Next(2) == 0 ? LayerMask.Everything : LayerMask.Of(0, 3);
            // The two worlds hold different collider instances, so hits are compared by name, with
            // null for a miss.
            var indexedHit = indexed.Physics.Raycast(origin, direction, length, mask, out var a) ? a.SceneObject.Name : null;
            var directHit = direct.Physics.Raycast(origin, direction, length, mask, out var b) ? b.SceneObject.Name : null;
            Assert.Equal(directHit, indexedHit);

            var radius = random.NextSingle() * 6f;
            var indexedOverlap = indexed.Physics.OverlapSphere(origin, radius, mask).Select(c => c.SceneObject.Name);
            // The list is reused without being cleared here, so this overload must drop the
            // previous results before filling it. The comparison covers order as well as content.
            direct.Physics.OverlapSphere(origin, radius, mask, sphereResults);
            Assert.Equal(sphereResults.Select(c => c.SceneObject.Name), indexedOverlap);
        }
    }

    /// <summary>
    /// Compares by the length of the difference, not per component, and a difference equal to the
    /// tolerance still passes.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Each component lies between -range and range, so vectors fill a cube and can be longer than
    /// range.
    /// </summary>
    private static Vector3 RandomVector(Random random, float range) =>
        new((random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range);
}
