using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable area. Setting <see cref="Destination"/> asks for a path; the navigation
/// step after that computes it and from then on moves the object along it at <see cref="Speed"/>, turning it
/// to face where it walks and keeping its feet on the surface. The object's position is taken as its feet
/// (plus <see cref="BaseOffset"/>). Moving the object by hand puts the agent back on the area from there.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;
    private const float MovedByHandTolerance = 1e-3f;

    private readonly List<Vector3> _corners = new();
    private NavigationSystem? _system;
    private NavGrid? _placedOn;
    private int _cell = NavGrid.NoCell;
    private Vector3 _position;
    private Vector3 _written;
    private int _nextCorner;
    private float _pathLeft;
    private float _remaining;
    private Vector3 _destination;
    private bool _warnedOffArea;
    private bool _routeFound;
    private bool _retargetQueued;

    /// <summary>
    /// Where the agent is asked to go. A new destination makes <see cref="PathPending"/> true until the next
    /// navigation step has found the path. Moving the destination by at most <see cref="RetargetDistance"/>
    /// once a path has been found keeps following the current path and adjusts it at the next step without
    /// making it pending, so a chase that re-targets every frame still reads a meaningful remaining distance.
    /// A point off the walkable area leads to the nearest walkable point; a point that cannot be reached
    /// leads as near to it as the agent can get.
    /// </summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                // No walkable point lies at infinity: keep going where the agent was going.
                World.Log.Warning($"NavAgent on '{SceneObject.Name}' was sent to {value}; the destination is kept.");
                return;
            }

            var retarget = _routeFound && !PathPending && Vector3.Distance(value, _destination) <= RetargetDistance;
            _destination = value;
            if (retarget)
            {
                _retargetQueued = true;
            }
            else
            {
                PathPending = true;
            }
        }
    }

    /// <summary>How far a destination may move and still count as the same target being followed.</summary>
    public float RetargetDistance { get; set; } = 1f;

    /// <summary>Walking speed in metres per second; 0 stands the agent still without dropping its path.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>How fast the agent turns to its walking direction, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>When on, the agent slows down over the last stretch (at <see cref="Deceleration"/>); when off it walks at full speed to the end.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Braking rate in metres per second squared, used when <see cref="AutoBraking"/> is on.</summary>
    public float Deceleration { get; set; } = 8f;

    /// <summary>The agent stops once the remaining distance is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's position above the surface it walks on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Holds the agent where it is, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True from setting a destination until the next navigation step has computed the path.</summary>
    public bool PathPending { get; private set; }

    /// <summary>The agent is on its way: it has a path and has not reached its end (or its stopping distance).</summary>
    public bool HasPath { get; private set; }

    /// <summary>
    /// Distance left along the path. While the path is pending it is the straight-line distance from the agent
    /// to the destination just set (the shortest the path can be), never the old path's figure, so a caller
    /// that forgets to check <see cref="PathPending"/> does not take a fresh destination for an arrival.
    /// With no destination ever set, or after arriving, it is what is left of the last path (0 when the
    /// stopping distance is 0).
    /// </summary>
    public float RemainingDistance => PathPending ? Vector3.Distance(Feet, _destination) : _remaining;

    /// <summary>The velocity of the last navigation step: walking direction times the speed walked; zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the current path, the agent's own position first; empty without a path.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The agent has been placed on the walkable area.</summary>
    public bool IsOnArea => _cell != NavGrid.NoCell;

    private Vector3 Feet => Transform.Position - new Vector3(0, BaseOffset, 0);

    /// <summary>Moves the agent straight to the walkable point nearest <paramref name="position"/>, without walking, and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var grid = System?.Area;
        if (grid is not null && Place(grid, position))
        {
            return true;
        }

        Transform.Position = position + new Vector3(0, BaseOffset, 0);
        return false;
    }

    /// <summary>Drops the path and any pending request; the agent stands where it is.</summary>
    public void ResetPath()
    {
        PathPending = false;
        HasPath = false;
        _routeFound = false;
        _retargetQueued = false;
        _corners.Clear();
        _remaining = 0;
        Velocity = Vector3.Zero;
    }

    protected override void OnEnabled() => System?.Register(this);

    protected override void OnDisabled() => _system?.Unregister(this);

    private NavigationSystem? System => _system ??= World.FindSystem<NavigationSystem>();

    /// <summary>One navigation step: get onto the area, compute a pending path, walk.</summary>
    internal void Step(NavGrid grid, NavPathFinder finder, float deltaTime)
    {
        Velocity = Vector3.Zero;
        if (_placedOn != grid || Vector3.DistanceSquared(Transform.Position, _written) > MovedByHandTolerance * MovedByHandTolerance)
        {
            var hadPath = HasPath;
            if (!Place(grid, Feet))
            {
                return;
            }

            PathPending |= hadPath;
        }

        if (PathPending || _retargetQueued)
        {
            FollowNewPath(finder);
        }

        if (HasPath && !IsStopped && Speed > 0 && deltaTime > 0)
        {
            Walk(grid, deltaTime);
        }
    }

    private bool Place(NavGrid grid, Vector3 feet)
    {
        var cell = grid.FindNearest(feet);
        if (cell == NavGrid.NoCell)
        {
            _cell = NavGrid.NoCell;
            _placedOn = null;
            if (!_warnedOffArea)
            {
                _warnedOffArea = true;
                World.Log.Warning($"NavAgent on '{SceneObject.Name}' is not near the walkable area.");
            }

            return false;
        }

        _placedOn = grid;
        _cell = cell;
        _position = grid.PointInCell(cell, feet);
        WritePosition();
        return true;
    }

    private void FollowNewPath(NavPathFinder finder)
    {
        PathPending = false;
        _retargetQueued = false;
        _routeFound = true;
        finder.FindPath(_cell, _position, _destination, _corners);
        _nextCorner = 1;
        _pathLeft = 0;
        for (var i = 1; i < _corners.Count; i++)
        {
            _pathLeft += Vector3.Distance(_corners[i - 1], _corners[i]);
        }

        _remaining = _pathLeft;
        HasPath = true;
        if (_remaining <= StoppingDistance + ArrivalTolerance)
        {
            Arrive();
        }
    }

    private void Walk(NavGrid grid, float deltaTime)
    {
        var room = _remaining - StoppingDistance;
        var speed = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Deceleration, 0f) * room)) : Speed;
        var travel = MathF.Min(speed * deltaTime, room);
        var from = _position;
        var heading = Vector3.Zero;
        var left = travel;
        while (left > 0 && _nextCorner < _corners.Count)
        {
            var corner = _corners[_nextCorner];
            var toCorner = corner - _position;
            var length = toCorner.Length();
            if (length > 1e-6f)
            {
                heading = toCorner / length;
            }

            if (length <= left)
            {
                _position = corner;
                _pathLeft -= length;
                left -= length;
                _nextCorner++;
            }
            else
            {
                _position += toCorner * (left / length);
                _pathLeft -= left;
                left = 0;
            }
        }

        _remaining = _nextCorner < _corners.Count ? MathF.Max(0f, _pathLeft) : 0f;
        FollowSurface(grid, from);
        Velocity = heading * speed;
        Face(heading, deltaTime);
        if (_remaining <= StoppingDistance + ArrivalTolerance)
        {
            Arrive();
        }
    }

    /// <summary>Tracks the cell under the agent along the line it walked and puts its feet on that surface.</summary>
    private void FollowSurface(NavGrid grid, Vector3 from)
    {
        var cell = grid.Walk(_cell, from.X, from.Z, _position.X, _position.Z);
        _cell = cell != NavGrid.NoCell ? cell : grid.FindNearest(_position);
        if (_cell == NavGrid.NoCell)
        {
            _placedOn = null;
            return;
        }

        WritePosition();
    }

    private void WritePosition()
    {
        var surface = _placedOn!.SurfaceHeight(_cell, _position.X, _position.Z);
        Transform.Position = new Vector3(_position.X, surface + BaseOffset, _position.Z);
        _written = Transform.Position;
    }

    private void Face(Vector3 heading, float deltaTime)
    {
        if ((heading.X * heading.X) + (heading.Z * heading.Z) < 1e-8f)
        {
            return;
        }

        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var target = MathF.Atan2(heading.X, heading.Z);
        var turn = MathF.IEEERemainder(target - current, 2 * MathF.PI);
        var maxTurn = AngularSpeed * MathF.PI / 180f * deltaTime;
        var yaw = current + Math.Clamp(turn, -maxTurn, maxTurn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private void Arrive()
    {
        HasPath = false;
        _corners.Clear();
    }
}
