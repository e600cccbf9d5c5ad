using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.Items;

/// <summary>
/// Where a thing let go in front of the camera comes to rest: one unit ahead under the pointer, then
/// down onto whatever lies below (the floor, a table), so it never hangs in the air. A camera that
/// follows a pair of eyes from behind (its parent) measures the unit from the eyes, so the thing lands
/// in front of the player, not between the player and the camera. A wall or ceiling between the eyes
/// and that point stops the thing just short of it: let go towards the top of the screen under a low
/// ceiling, or at its edge beside a wall, it would land on the roof or in the next room. So does a
/// hiding place: inside an open wardrobe, the place itself is what the scanner finds, not the thing, so
/// a thing let go by a player standing in one lands on the free floor in front of it instead. Nor does a
/// thing come to rest on top of something taller than the eyes, where no one would see it again.
/// </summary>
public static class DropPoint
{
    public const float Reach = 1f;
    private const float FallLimit = 10f;

    /// <summary>How far short of a wall in the way the thing stops, so that its fall starts on the near side.</summary>
    private const float WallClearance = 0.1f;

    /// <summary>How far under the eyes a thing must come to rest to stay in sight and reach.</summary>
    private const float SightMargin = 0.3f;

    /// <summary>Where a resting thing is looked for inside a hiding place: just above the floor it lies on.</summary>
    private const float RestProbeHeight = 0.05f;
    private const float RestProbeRadius = 0.02f;

    /// <summary>How far at a time, and how many times, a thing rolls on out of a hiding place.</summary>
    private const float OutStep = 0.1f;
    private const int OutSteps = 20;

    public static Vector3 UnderPointer(World world, Camera camera)
    {
        var pointer = world.Input.PointerPosition;
        var eyes = camera.Transform.Parent;
        var behindTheEyes = eyes is null ? 0f : Vector3.Distance(camera.Transform.Position, eyes.Position);
        var inFront = camera.ScreenToWorldPoint(new Vector3(pointer, Reach + behindTheEyes));
        if (world.FindSystem<PhysicsWorld>() is not { } physics)
        {
            return inFront;
        }

        var from = eyes?.Position ?? camera.Transform.Position;
        var rest = Fall(physics, ShortOfWalls(physics, from, inFront));
        if (rest.Y > from.Y - SightMargin)
        {
            // On top of something taller than the eyes the thing would lie out of sight and reach: let go
            // straight ahead at eye height instead, or at the player's feet when that is tall too.
            var ahead = Fall(physics, ShortOfWalls(physics, from, from + (Level(camera.Transform.Forward) * Reach)));
            rest = ahead.Y > from.Y - SightMargin ? Fall(physics, from) : ahead;
        }

        return HidingPlaceAt(physics, rest) is { } place ? OutInFront(physics, HideSpots.Named(place)) : rest;
    }

    private static Vector3 Level(Vector3 direction)
    {
        var level = direction with { Y = 0 };
        return level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.Zero;
    }

    private static Vector3 Fall(PhysicsWorld physics, Vector3 from) =>
        physics.Raycast(from, -Vector3.UnitY, FallLimit, LayerMask.AllButIgnoreRaycast, out var ground, includeTriggers: false) ? ground.Point : from;

    /// <summary>The hiding place a resting point lies in (let go by a player standing inside an open
    /// wardrobe), if it is one of the house's.</summary>
    private static string? HidingPlaceAt(PhysicsWorld physics, Vector3 point) =>
        physics.OverlapSphere(point + (Vector3.UnitY * RestProbeHeight), RestProbeRadius, LayerMask.AllButIgnoreRaycast)
            .Select(collider => collider.SceneObject)
            .FirstOrDefault(place => place.Tag == Tags.PlaceToHide && HideSpots.Exists(place.Name))?.Name;

    /// <summary>The floor in front of a hiding place: from where a player leaving it stands, on the way
    /// they face, until clear of the place (a respawn place may lie in a wardrobe's mouth).</summary>
    private static Vector3 OutInFront(PhysicsWorld physics, HideSystem.HideSpot spot)
    {
        var outward = Level(Vector3.Transform(Vector3.UnitZ, spot.playerRespawnRotation));
        var rest = Fall(physics, spot.playerRespawnPosition);
        for (var step = 0; step < OutSteps && HidingPlaceAt(physics, rest) is not null; step++)
        {
            rest = Fall(physics, spot.playerRespawnPosition + (outward * (OutStep * (step + 1))));
        }

        return rest;
    }

    private static Vector3 ShortOfWalls(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var distance = way.Length();
        if (distance < 1e-4f)
        {
            return to;
        }

        var direction = way / distance;
        foreach (var hit in physics.RaycastAll(from, direction, distance, LayerMask.AllButIgnoreRaycast))
        {
            if (!hit.Collider.IsTrigger || hit.SceneObject.Tag == Tags.PlaceToHide)
            {
                return from + (direction * Math.Max(hit.Distance - WallClearance, 0f));
            }
        }

        return to;
    }
}
