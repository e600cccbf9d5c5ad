using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// The navigation service of a world. It bakes the walkable area from the scene's solid box colliders the
/// first time anything needs it after a scene is built, and each frame computes the paths that agents asked
/// for and walks the agents with the frame's game time (so they stand still while the game is paused).
/// Box colliders on an object with a <see cref="NavIgnore"/> or a <see cref="NavAgent"/> (or under one) are
/// left out. A box that closed part of the area (a wall, a locked door, a cupboard) leaving the world, destroyed
/// or switched off, has the area baked again on its next use, so the way it closed opens; boxes that closed
/// nothing (an item on the floor) come and go without a bake.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavBox> _boxes = new();
    private readonly List<BoxCollider> _bakedColliders = new();
    private readonly HashSet<Collider> _closers = new();
    private PhysicsWorld? _watchedPhysics;
    private NavGrid? _area;
    private NavPathFinder? _finder;

    public NavigationSystem(World world, NavigationSettings? settings = null)
    {
        _world = world;
        Settings = settings ?? new NavigationSettings();
    }

    public NavigationSettings Settings { get; }

    /// <summary>The walkable area of the scene on show, baked now if it has not been yet.</summary>
    public NavGrid Area => _area ?? Bake();

    /// <summary>Agents the next step will move, in the order they became active.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Bakes the walkable area again from the scene as it stands, for geometry added or moved since.</summary>
    public NavGrid Bake()
    {
        WatchColliders();
        _boxes.Clear();
        _bakedColliders.Clear();
        foreach (var collider in _world.FindComponents<BoxCollider>())
        {
            if (collider.Enabled && !collider.IsTrigger && !IsLeftOut(collider.SceneObject))
            {
                _boxes.Add(NavBox.From(collider));
                _bakedColliders.Add(collider);
            }
        }

        var closers = new bool[_boxes.Count];
        _area = NavGridBaker.Bake(_boxes, Settings, closers);
        _finder = new NavPathFinder(_area);
        _closers.Clear();
        for (var i = 0; i < closers.Length; i++)
        {
            if (closers[i])
            {
                _closers.Add(_bakedColliders[i]);
            }
        }

        return _area;
    }

    /// <summary>The walkable point nearest to a point, if one lies within the snap distance.</summary>
    public bool TryFindNearest(Vector3 point, out Vector3 nearest) => Area.TryFindNearest(point, out nearest);

    /// <summary>
    /// Corner points of the path from the walkable point nearest <paramref name="from"/> to the one nearest
    /// <paramref name="to"/>. False when the path only gets as near as it can (or <paramref name="from"/> is
    /// off the area, which leaves <paramref name="corners"/> empty).
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var area = Area;
        var start = area.FindNearest(from);
        return start != NavGrid.NoCell && _finder!.FindPath(start, area.PointInCell(start, from), to, corners);
    }

    public SystemOrder Order => SystemOrder.Navigation;

    public void Simulate(World world, float deltaTime)
    {
        if (_agents.Count == 0)
        {
            return;
        }

        var area = Area;
        var finder = _finder!;
        for (var i = 0; i < _agents.Count; i++)
        {
            _agents[i].Step(area, finder, deltaTime);
        }
    }

    public void SceneUnloaded(World world) => Forget();

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Physics joins the world after navigation, so the watch begins with the first bake.</summary>
    private void WatchColliders()
    {
        if (_watchedPhysics is null && _world.FindSystem<PhysicsWorld>() is { } physics)
        {
            _watchedPhysics = physics;
            physics.ColliderLeft += OnColliderLeft;
        }
    }

    private void OnColliderLeft(Collider collider)
    {
        if (_closers.Contains(collider))
        {
            Forget();
        }
    }

    /// <summary>Drops the baked area; the next use bakes it from the scene as it stands.</summary>
    private void Forget()
    {
        _area = null;
        _finder = null;
        _closers.Clear();
    }

    private static bool IsLeftOut(SceneObject owner) =>
        owner.GetComponentInParent<NavIgnore>() is not null || owner.GetComponentInParent<NavAgent>() is not null;
}
