using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Navigation;

/// <summary>
/// A 14 m × 14 m house of boxes, centred on the origin: a ground floor (top at y 0) split by a wall along
/// x = 0 with a doorway at z 2 to 3, a staircase of fourteen 0.2 m steps climbing north along x 4 to 5.5
/// from z −4.2 to 0, and an upper floor (top at y 3) with a stairwell over the stairs and a wall along z = 3
/// with a doorway at x −3 to −2.
/// </summary>
public static class HousePlan
{
    public const float Upper = 3f;
    public const float Half = 7f;

    public static readonly Vector3 GroundWest = new(-5f, 0f, -5f);
    public static readonly Vector3 GroundEast = new(2.5f, 0f, -5f);
    public static readonly Vector3 UpperNorthWest = new(-5f, Upper, 5f);
    public static readonly Vector3 UpperSouthWest = new(-5f, Upper, -5f);

    public static void Build(World world)
    {
        Box(world, "Ground", new Vector3(0, -0.1f, 0), new Vector3(2 * Half, 0.2f, 2 * Half));

        var slab = Upper - 0.1f;
        Box(world, "Upper west", new Vector3(-1.5f, slab, 0), new Vector3(11f, 0.2f, 2 * Half));
        Box(world, "Upper east", new Vector3(6.25f, slab, 0), new Vector3(1.5f, 0.2f, 2 * Half));
        Box(world, "Upper north", new Vector3(4.75f, slab, 3.5f), new Vector3(1.5f, 0.2f, 7f));
        Box(world, "Upper south", new Vector3(4.75f, slab, -5.6f), new Vector3(1.5f, 0.2f, 2.8f));

        for (var step = 1; step <= 14; step++)
        {
            var top = step * 0.2f;
            Box(world, $"Step {step}", new Vector3(4.75f, top / 2, -4.2f + ((step - 0.5f) * 0.3f)), new Vector3(1.5f, top, 0.3f));
        }

        var storey = Upper - 0.2f;
        Box(world, "Wall south", new Vector3(0, storey / 2, -2.5f), new Vector3(0.2f, storey, 9f));
        Box(world, "Wall north", new Vector3(0, storey / 2, 5f), new Vector3(0.2f, storey, 4f));
        Box(world, "Lintel", new Vector3(0, 2.45f, 2.5f), new Vector3(0.2f, 0.7f, 1f));
        Box(world, "Upper wall west", new Vector3(-5f, Upper + 1.4f, 3f), new Vector3(4f, 2.8f, 0.2f));
        Box(world, "Upper wall east", new Vector3(2.5f, Upper + 1.4f, 3f), new Vector3(9f, 2.8f, 0.2f));
    }

    public static BoxCollider Box(World world, string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = world.CreateObject(name, center);
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        return box.AddComponent(new BoxCollider { Size = size, IsStatic = true });
    }
}
