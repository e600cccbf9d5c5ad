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
