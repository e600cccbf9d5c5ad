using System.Numerics;
using BenchmarkDotNet.Attributes;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Testing.Navigation;

namespace NightSeal.Bench.Navigation;

/// <summary>
/// The 14 m × 14 m two-floor house: baking its walkable area, a path from the ground floor to the far side
/// of the upper floor, and one frame of ten agents patrolling both floors (each gets a new patrol point
/// when it arrives, so the frame sometimes includes a path search, as in play), alone and followed by the
/// physics step with the agents' trigger volumes and the player.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private static readonly Vector3[] PatrolPoints =
    [
        HousePlan.GroundWest, HousePlan.GroundEast, new(-5f, 0, 5f), new(5f, 0, 5f), new(2f, 0, 0f),
        HousePlan.UpperNorthWest, HousePlan.UpperSouthWest, new(5f, HousePlan.Upper, 5f), new(2f, HousePlan.Upper, -5f), new(-1f, HousePlan.Upper, 1f),
    ];

    private readonly List<Vector3> _corners = new();
    private readonly List<NavAgent> _agents = new();
    private World _world = null!;
    private NavigationSystem _navigation = null!;
    private IWorldSystem _physics = null!;
    private int _nextPoint;

    [GlobalSetup]
    public void Setup()
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        _navigation = _world.GetSystem<NavigationSystem>();
        _physics = _world.GetSystem<PhysicsWorld>();
        HousePlan.Build(_world);
        var player = _world.CreateObject("Player", new Vector3(-3f, 0.9f, -3f));
        player.Tag = "Player";
        player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        for (var i = 0; i < 10; i++)
        {
            var walker = _world.CreateObject($"Walker {i}", PatrolPoints[i]);
            walker.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, IsTrigger = true, Center = new Vector3(0, 0.9f, 0) });
            var agent = walker.AddComponent(new NavAgent { Speed = 2.5f, AutoBraking = false });
            agent.Destination = PatrolPoints[(i + 5) % PatrolPoints.Length];
            _agents.Add(agent);
        }

        _navigation.Bake();
        _world.Step(FrameTime);
    }

    [Benchmark]
    public int BakeHouse() => _navigation.Bake().CellCount;

    [Benchmark]
    public bool PathBetweenFloors() => _navigation.FindPath(HousePlan.GroundWest, HousePlan.UpperNorthWest, _corners);

    [Benchmark]
    public void StepTenWalkingAgents()
    {
        Retarget();
        _navigation.Simulate(_world, FrameTime);
    }

    [Benchmark]
    public void StepTenWalkingAgentsAndPhysics()
    {
        Retarget();
        _navigation.Simulate(_world, FrameTime);
        _physics.Simulate(_world, FrameTime);
    }

    private void Retarget()
    {
        foreach (var agent in _agents)
        {
            if (!agent.HasPath && !agent.PathPending)
            {
                agent.Destination = PatrolPoints[_nextPoint++ % PatrolPoints.Length];
            }
        }
    }
}
