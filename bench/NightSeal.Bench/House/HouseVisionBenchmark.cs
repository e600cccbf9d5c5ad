using System.Numerics;
using BenchmarkDotNet.Attributes;
using NightSeal.Content.Building;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Physics;
using NightSeal.Game.Frontend;

namespace NightSeal.Bench.House;

/// <summary>
/// The enemies' eyes in the house: a sphere overlap at the vision radii the enemies use, from the middle
/// of each room's floor in turn (the eyes look from the enemy's origin), for the player's layer as the
/// eyes ask, and for every layer, which is what the same query near the walls and furniture costs at worst.
/// </summary>
[MemoryDiagnoser]
public class HouseVisionBenchmark
{
    private static readonly LayerMask Eyes = LayerMask.Of(Layers.Player);
    private readonly List<Collider> _seen = new();
    private PhysicsWorld _physics = null!;
    private Vector3[] _spots = null!;
    private int _next;

    [Params(8f, 10f)]
    public float Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _physics = new NightInPlay(NewGameOptions.Difficulties.HARD, night: 1).World.GetSystem<PhysicsWorld>();
        _spots =
        [
            .. HousePlan.Rooms.Select(room => new Vector3(
                (room.Min.X + room.Max.X) / 2,
                room.Upstairs ? HousePlan.UpperFloor : HousePlan.GroundFloor,
                (room.Min.Y + room.Max.Y) / 2)),
        ];
    }

    [Benchmark]
    public int OverlapPlayerLayer() => _physics.OverlapSphere(NextSpot(), Radius, Eyes, _seen);

    [Benchmark]
    public int OverlapEveryLayer() => _physics.OverlapSphere(NextSpot(), Radius, LayerMask.Everything, _seen);

    private Vector3 NextSpot() => _spots[_next++ % _spots.Length];
}
