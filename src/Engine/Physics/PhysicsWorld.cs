using System.Numerics;
using System.Runtime.InteropServices;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>
/// The world's physics: every enabled collider on an active object, ray casts and sphere overlaps against
/// them, character movers falling under gravity, and trigger volumes raising "entered" on contact.
/// Queries see trigger volumes unless asked not to. A ray that starts inside a shape does not hit it.
/// Static colliders are indexed in a grid built on the first query after new ones arrive (switching one off
/// and on again keeps the grid); moving (dynamic) colliders are tested one by one with their current placement.
/// While game time stands still (time scale 0) nothing falls and no contacts are computed.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    private readonly HashSet<Collider> _static = new();
    private readonly List<Collider> _staticTriggers = new();
    private readonly List<Collider> _dynamic = new();
    private readonly List<CharacterMover> _movers = new();
    private readonly TriggerContacts _contacts = new();
    private StaticGrid? _grid;
    private readonly List<int> _staticRanks = new();
    private readonly List<Collider> _movingOverlaps = new();

    /// <summary>Acceleration of falling characters, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Every collider taking part now: the static ones in scene order, then the moving ones in the order they were switched on.</summary>
    public IReadOnlyList<Collider> Colliders => _static.OrderBy(c => c.Order).Concat(_dynamic).ToList();

    /// <summary>A collider stopped taking part: switched off, or its object made inactive or destroyed.</summary>
    internal event Action<Collider>? ColliderLeft;

    // The lists themselves, not interfaces: the steps walk them every frame and a list's own enumerator allocates nothing.
    internal List<Collider> Dynamic => _dynamic;

    internal List<Collider> StaticTriggers => _staticTriggers;

    internal StaticGrid Grid => _grid ??= new StaticGrid(_static.OrderBy(c => c.Order).ToList());

    /// <summary>The nearest collider on the mask that the ray meets strictly before maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!TryNormalize(direction, out var unit) || !(maxDistance > 0f))
        {
            return false;
        }

        var nearest = new NearestHit(new ColliderFilter(mask, includeTriggers), origin, unit);
        if (Grid.Layers.Overlaps(mask))
        {
            Grid.Raycast(origin, unit, maxDistance, ref nearest);
        }

        var limit = nearest.Found ? nearest.Hit.Distance : maxDistance;
        foreach (var collider in _dynamic)
        {
            limit = nearest.Visit(-1, collider, collider.PlacedShape, limit);
        }

        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>A ray against every layer but the ignore-ray layer.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, LayerMask.AllButIgnoreRaycast, out hit);

    /// <summary>Every collider on the mask that the ray meets before maxDistance, nearest first.</summary>
    public List<RayHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers = true)
    {
        var hits = new List<RayHit>();
        if (!TryNormalize(direction, out var unit) || !(maxDistance > 0f))
        {
            return hits;
        }

        var collector = new AllHits(new ColliderFilter(mask, includeTriggers), origin, unit, hits);
        if (Grid.Layers.Overlaps(mask))
        {
            Grid.Raycast(origin, unit, maxDistance, ref collector);
        }

        foreach (var collider in _dynamic)
        {
            collector.Visit(-1, collider, collider.PlacedShape, maxDistance);
        }

        hits.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Order.CompareTo(b.Collider.Order));
        return hits;
    }

    /// <summary>Fills results (cleared first) with the colliders on the mask that touch the sphere, in scene order.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        _staticRanks.Clear();
        _movingOverlaps.Clear();
        var collector = new SphereOverlaps(new ColliderFilter(mask, includeTriggers), center, radius, _staticRanks, _movingOverlaps);
        var box = Aabb.Around(center, radius);
        var grid = Grid;
        if (grid.Layers.Overlaps(mask))
        {
            grid.Query(box, ref collector);
        }

        foreach (var collider in _dynamic)
        {
            var shape = collider.PlacedShape;
            if (shape.Bounds.Overlaps(box))
            {
                collector.Visit(-1, collider, shape, 0f);
            }
        }

        MergeInSceneOrder(grid, results);
        return results.Count;
    }

    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, mask, results, includeTriggers);
        return results;
    }

    SystemOrder IWorldSystem.Order => SystemOrder.Physics;

    void IWorldSystem.Simulate(World world, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        for (var i = 0; i < _movers.Count; i++)
        {
            _movers[i].Fall(this, deltaTime);
        }

        _contacts.Step(this);
    }

    void IWorldSystem.SceneUnloaded(World world)
    {
        foreach (var collider in _static.Concat(_dynamic).Where(c => c.SceneObject.IsDestroyed).ToArray())
        {
            Unregister(collider);
        }

        _movers.RemoveAll(m => m.SceneObject.IsDestroyed);
        _grid = null;
    }

    internal void Register(CharacterMover mover)
    {
        if (!_movers.Contains(mover))
        {
            _movers.Add(mover);
        }
    }

    internal void Unregister(CharacterMover mover) => _movers.Remove(mover);

    internal void Register(Collider collider)
    {
        if (collider.Registry is not null)
        {
            return;
        }

        collider.Registry = this;
        File(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Registry != this)
        {
            return;
        }

        collider.Registry = null;
        Unfile(collider);
        _contacts.Forget(collider);
        ColliderLeft?.Invoke(collider);
    }

    /// <summary>A registered collider's shape, trigger flag or static flag changed: static geometry is indexed again.</summary>
    internal void ColliderChanged(Collider collider)
    {
        if (collider.IsStatic || _static.Contains(collider))
        {
            Unfile(collider);
            _grid = null;
            File(collider);
        }
    }

    /// <summary>A static collider switched back on where the grid already has it is simply restored;
    /// one the grid has never seen (or that has moved) makes the next query build the grid again.</summary>
    private void File(Collider collider)
    {
        if (collider.IsStatic)
        {
            _static.Add(collider);
            if (collider.IsTrigger)
            {
                _staticTriggers.Add(collider);
            }

            if (_grid is not null && !_grid.Restore(collider))
            {
                _grid = null;
            }
        }
        else
        {
            _dynamic.Add(collider);
        }
    }

    private void Unfile(Collider collider)
    {
        if (_static.Remove(collider))
        {
            _staticTriggers.Remove(collider);
            _grid?.Withdraw(collider);
        }

        _dynamic.Remove(collider);
    }

    internal static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    /// <summary>Static hits come as ranks (scene order among statics), moving ones as colliders: sort both, then merge.</summary>
    private void MergeInSceneOrder(StaticGrid grid, List<Collider> results)
    {
        CollectionsMarshal.AsSpan(_staticRanks).Sort();
        if (_movingOverlaps.Count > 1)
        {
            _movingOverlaps.Sort((a, b) => a.Order.CompareTo(b.Order));
        }

        var moving = 0;
        foreach (var rank in _staticRanks)
        {
            var next = grid[rank];
            while (moving < _movingOverlaps.Count && _movingOverlaps[moving].Order < next.Order)
            {
                results.Add(_movingOverlaps[moving++]);
            }

            results.Add(next);
        }

        while (moving < _movingOverlaps.Count)
        {
            results.Add(_movingOverlaps[moving++]);
        }
    }

    private readonly record struct ColliderFilter(LayerMask Mask, bool IncludeTriggers)
    {
        public bool Accepts(Collider collider) => (IncludeTriggers || !collider.IsTrigger) && Mask.Contains(collider.SceneObject.Layer);
    }

    private struct NearestHit(ColliderFilter filter, Vector3 origin, Vector3 direction) : IShapeVisitor
    {
        public bool Found;
        public RayHit Hit;

        public float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance)
        {
            if (!filter.Accepts(collider) || !Geometry.Raycast(shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                return maxDistance;
            }

            Found = true;
            Hit = new RayHit(collider, origin + (direction * distance), normal, distance);
            return distance;
        }
    }

    private readonly struct AllHits(ColliderFilter filter, Vector3 origin, Vector3 direction, List<RayHit> hits) : IShapeVisitor
    {
        public float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance)
        {
            if (filter.Accepts(collider) && Geometry.Raycast(shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                hits.Add(new RayHit(collider, origin + (direction * distance), normal, distance));
            }

            return maxDistance;
        }
    }

    private readonly struct SphereOverlaps(ColliderFilter filter, Vector3 center, float radius, List<int> staticRanks, List<Collider> moving) : IShapeVisitor
    {
        public float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance)
        {
            if (filter.Accepts(collider) && Geometry.SphereOverlaps(shape, center, radius))
            {
                if (rank >= 0)
                {
                    staticRanks.Add(rank);
                }
                else
                {
                    moving.Add(collider);
                }
            }

            return maxDistance;
        }
    }
}
