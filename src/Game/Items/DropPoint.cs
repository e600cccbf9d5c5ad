using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// Where a thing let go in front of the camera comes to rest: one unit ahead under the pointer, then
/// down onto whatever lies below (the floor, a table), so it never hangs in the air. A camera that
/// follows a pair of eyes from behind (its parent) measures the unit from the eyes, so the thing lands
/// in front of the player, not between the player and the camera.
/// </summary>
public static class DropPoint
{
    public const float Reach = 1f;
    private const float FallLimit = 10f;

    public static Vector3 UnderPointer(World world, Camera camera)
    {
        var pointer = world.Input.PointerPosition;
        var eyes = camera.Transform.Parent;
        var behindTheEyes = eyes is null ? 0f : Vector3.Distance(camera.Transform.Position, eyes.Position);
        var inFront = camera.ScreenToWorldPoint(new Vector3(pointer, Reach + behindTheEyes));
        var physics = world.FindSystem<PhysicsWorld>();
        return physics is not null && physics.Raycast(inFront, -Vector3.UnitY, FallLimit, LayerMask.AllButIgnoreRaycast, out var ground, includeTriggers: false)
            ? ground.Point
            : inFront;
    }
}
