using System.Numerics;
using NightSeal.Engine.Physics;

namespace NightSeal.Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>Four shapes around the origin: a box and a sphere on layer 0, a capsule on layer 2 and a trigger box on layer 5.</summary>
    [Theory]
    [InlineData(-1, true, "box sphere capsule trigger")]
    [InlineData(-5, true, "box sphere trigger")]
    [InlineData(-1, false, "box sphere capsule")]
    [InlineData(1 << 5, true, "trigger")]
    [InlineData(1 << 1, true, "")]
    public void Sphere_overlaps_respect_the_mask_and_list_colliders_in_scene_order(int mask, bool includeTriggers, string expected)
    {
        var fixture = new PhysicsFixture();
        fixture.Box("box", new Vector3(2.4f, 0, 0), Vector3.One, isStatic: true);
        fixture.Sphere("sphere", new Vector3(0, 0, -2.9f), 0.5f, isStatic: false);
        fixture.Capsule("capsule", new Vector3(0, 3.4f, 0), 0.5f, 2f, isStatic: true, layer: 2);
        fixture.Box("trigger", new Vector3(-2.4f, 0, 0), Vector3.One, isStatic: false, layer: 5, isTrigger: true);
        fixture.Box("beyond", new Vector3(0, 0, 3.1f), Vector3.One, isStatic: true);

        var found = fixture.Physics.OverlapSphere(Vector3.Zero, 2.5f, mask, includeTriggers);

        Assert.Equal(expected, string.Join(" ", found.Select(c => c.SceneObject.Name)));
    }

    /// <summary>
    /// A moving box inside a holder, found by a ray and an overlap before each change: after the holder moves,
    /// the box turns with its own object, or grows, the queries find it where it is now and nowhere else.
    /// </summary>
    [Theory]
    [InlineData("move the holder")]
    [InlineData("turn the box")]
    [InlineData("grow the box")]
    public void A_moving_collider_is_found_where_it_is_now_after_every_change(string change)
    {
        var fixture = new PhysicsFixture();
        var holder = fixture.World.CreateObject("holder", new Vector3(0, 0, 5));
        var box = fixture.World.CreateObject("box", holder).AddComponent(new BoxCollider { Size = new Vector3(4, 1, 0.5f) });
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10, LayerMask.Everything, out var before));
        Assert.Equal(4.75f, before.Distance, 3);
        Assert.Single(fixture.Physics.OverlapSphere(new Vector3(0, 0, 5), 0.5f, LayerMask.Everything));

        var (rayFrom, rayDistance, emptyNow) = change switch
        {
            "move the holder" => Then(() => holder.Transform.Position = new Vector3(10, 0, 5), new Vector3(10, 0, 0), 4.75f, new Vector3(0, 0, 5)),
            "turn the box" => Then(() => box.Transform.EulerAngles = new Vector3(0, 90, 0), new Vector3(0.1f, 0, 0), 3f, new Vector3(1.5f, 0, 5)),
            _ => Then(() => box.Size = new Vector3(4, 1, 2.5f), Vector3.Zero, 3.75f, new Vector3(3, 0, 5)),
        };

        Assert.True(fixture.Physics.Raycast(rayFrom, Vector3.UnitZ, 10, LayerMask.Everything, out var after));
        Assert.Equal(rayDistance, after.Distance, 3);
        Assert.Empty(fixture.Physics.OverlapSphere(emptyNow, 0.4f, LayerMask.Everything));
    }

    private static (Vector3 RayFrom, float RayDistance, Vector3 EmptyNow) Then(Action change, Vector3 rayFrom, float rayDistance, Vector3 emptyNow)
    {
        change();
        return (rayFrom, rayDistance, emptyNow);
    }

    [Theory]
    [InlineData(0f, 1.6f, true)]
    [InlineData(0f, 1.8f, false)]
    [InlineData(45f, 1.8f, true)]
    public void A_turned_box_overlaps_by_its_own_corners(float yaw, float distance, bool expectOverlap)
    {
        var fixture = new PhysicsFixture();
        fixture.Box("box", new Vector3(distance, 0, 0), new Vector3(2, 1, 2), euler: new Vector3(0, yaw, 0));

        // Straight, the box's near face is 1 from its centre; turned 45 degrees its edge reaches 1.41 towards the sphere.
        Assert.Equal(expectOverlap, fixture.Physics.OverlapSphere(Vector3.Zero, 0.7f, LayerMask.Everything).Count == 1);
    }
}
