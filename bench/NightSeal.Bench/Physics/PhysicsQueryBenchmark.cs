using System.Numerics;
using BenchmarkDotNet.Attributes;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Bench.Physics;

/// <summary>
/// Queries in a house of 2,000 static boxes: walls on a room grid, floor slabs and turned furniture.
/// Goals: a ray of the scanner's length and a sphere overlap of the vision's radius in 2 µs or less each.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    private const int BoxCount = 2000;
    private const int QueryCount = 256;
    private readonly List<Collider> _overlaps = new();
    private World _world = null!;
    private PhysicsWorld _physics = null!;
    private CharacterMover _mover = null!;
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        _physics = _world.GetSystem<PhysicsWorld>();
        var random = new Random(5);
        using (_world.Batch())
        {
            BuildHouse(random);
            var player = _world.CreateObject("Player", new Vector3(28, 0.05f, 25));
            player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            _mover = player.AddComponent<CharacterMover>();
        }

        _origins = new Vector3[QueryCount];
        _directions = new Vector3[QueryCount];
        for (var i = 0; i < QueryCount; i++)
        {
            _origins[i] = new Vector3(random.NextSingle() * 60f, 1.6f, random.NextSingle() * 60f);
            var angle = random.NextSingle() * MathF.Tau;
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Sin(angle), (random.NextSingle() * 0.6f) - 0.3f, MathF.Cos(angle)));
        }

        _world.Step(1f / 60f);
    }

    [Benchmark]
    public bool RayCast8m()
    {
        var i = _next++ & (QueryCount - 1);
        return _physics.Raycast(_origins[i], _directions[i], 8f, LayerMask.AllButIgnoreRaycast, out _);
    }

    /// <summary>Radius of the overlap sphere in metres: 2 m holds about a dozen boxes, 4 m about forty; 8 and 10 m are the enemies' vision radii.</summary>
    [Params(2f, 4f, 8f, 10f)]
    public float Radius { get; set; }

    [Benchmark]
    public int SphereOverlap()
    {
        var i = _next++ & (QueryCount - 1);
        return _physics.OverlapSphere(_origins[i], Radius, LayerMask.Everything, _overlaps);
    }

    /// <summary>One frame of the player walking circles in a furnished room: its move, then the physics step
    /// (gravity and trigger contacts).</summary>
    [Benchmark]
    public void CharacterFrame()
    {
        var room = new Vector3(25, 0, 25);
        var offset = _mover.Transform.Position - room;
        offset.Y = 0;
        var outward = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : Vector3.UnitX;
        var heading = new Vector3(-outward.Z, 0, outward.X) + (outward * (3f - offset.Length()) * 0.5f);
        _mover.Move(Vector3.Normalize(heading) * (4f / 60f));
        ((IWorldSystem)_physics).Simulate(_world, 1f / 60f);
    }

    /// <summary>A 6 by 6 grid of 10 m rooms with door gaps, two storeys of slabs, the rest furniture.</summary>
    private void BuildHouse(Random random)
    {
        var count = 0;
        void Box(Vector3 position, Vector3 size, float yaw = 0f)
        {
            var placed = _world.CreateObject($"Box{count++}", position);
            placed.Transform.EulerAngles = new Vector3(0, yaw, 0);
            placed.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        }

        for (var x = 0; x < 6; x++)
        {
            for (var z = 0; z < 6; z++)
            {
                var corner = new Vector3(x * 10f, 0, z * 10f);
                Box(corner + new Vector3(5, -0.1f, 5), new Vector3(10, 0.2f, 10));
                Box(corner + new Vector3(5, 3.1f, 5), new Vector3(10, 0.2f, 10));
                Box(corner + new Vector3(2, 1.5f, 0), new Vector3(4, 3, 0.15f));
                Box(corner + new Vector3(8, 1.5f, 0), new Vector3(4, 3, 0.15f));
                Box(corner + new Vector3(0, 1.5f, 2), new Vector3(0.15f, 3, 4));
                Box(corner + new Vector3(0, 1.5f, 8), new Vector3(0.15f, 3, 4));
            }
        }

        while (count < BoxCount)
        {
            var size = new Vector3(0.3f + (random.NextSingle() * 1.5f), 0.2f + (random.NextSingle() * 1.8f), 0.3f + (random.NextSingle() * 1.5f));
            Box(new Vector3(random.NextSingle() * 60f, size.Y / 2, random.NextSingle() * 60f), size, random.NextSingle() * 360f);
        }
    }
}
