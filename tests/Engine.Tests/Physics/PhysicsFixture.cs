/*
 * Gives each physics test its own small world, a host that advances it by frames and the physics
 * system to query. The constructor builds the world first, since the host and the physics system
 * both come from it. The placing helpers create a named object, set its layer and pose, and attach
 * the collider last, returning it so that a test can change it later. ShapeFacingOrigin builds on
 * them, pushing the centre 0.5 beyond the wanted surface distance.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Physics;

/// <summary>A world with physics and helpers that place colliders in it.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        // The fixed seed starts each fixture from the same random state.
        World = EngineWorld.Create(new WorldOptions { Seed = 7 });
        Host = new HeadlessHost(World);
        Physics = World.GetSystem<PhysicsWorld>();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>
    /// Boxes are static unless told otherwise, while spheres and capsules default to moving, so a
    /// test that depends on this should pass isStatic itself. Size holds full edge lengths, not
    /// half extents.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool isStatic = true, int layer = 0, Vector3 euler = default, bool isTrigger = false)
    {
        var placed = World.CreateObject(name, position);
        // Layer and rotation are set before AddComponent, so the collider joins an object that
        // already has its final layer and pose.
        placed.Layer = layer;
        placed.Transform.EulerAngles = euler;
        return placed.AddComponent(new BoxCollider { Size = size, IsStatic = isStatic, IsTrigger = isTrigger });
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool isStatic = false, int layer = 0, bool isTrigger = false)
    {
        var placed = World.CreateObject(name, position);
        placed.Layer = layer;
        return placed.AddComponent(new SphereCollider { Radius = radius, IsStatic = isStatic, IsTrigger = isTrigger });
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, bool isStatic = false, int layer = 0, bool isTrigger = false)
    {
        var placed = World.CreateObject(name, position);
        placed.Layer = layer;
        return placed.AddComponent(new CapsuleCollider { Radius = radius, Height = height, IsStatic = isStatic, IsTrigger = isTrigger });
    }

    /// <summary>A collider of the named kind whose surface nearest the origin lies at the given distance along +z.</summary>
    public Collider ShapeFacingOrigin(string kind, float surfaceDistance, bool isStatic) => kind switch
    {
        "box" => Box("box", new Vector3(0, 0, surfaceDistance + 0.5f), Vector3.One, isStatic),
        "sphere" => Sphere("sphere", new Vector3(0, 0, surfaceDistance + 0.5f), 0.5f, isStatic),
        "capsule" => Capsule("capsule", new Vector3(0, 0, surfaceDistance + 0.5f), 0.5f, 2f, isStatic),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
