using System.Numerics;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// Finds paths over one baked grid: A* over the cells (eight neighbours, no cutting corners), then string
/// pulling, which keeps only the cells where the straight line of sight breaks. The search is guided by
/// landmark distances measured when it is made (<see cref="NavLandmarks"/>). Keeps its scratch arrays
/// between searches, so a search allocates nothing once the open list has grown to size.
/// </summary>
internal sealed class NavPathFinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _openedIn;
    private readonly int[] _closedIn;
    private readonly float[] _estimate;
    private readonly NavLandmarks _landmarks;
    private readonly float[] _goalDistances;
    private readonly CellHeap _open = new();
    private readonly List<int> _cells = new();
    private int _search;
    private int _goalX;
    private int _goalZ;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _openedIn = new int[grid.CellCount];
        _closedIn = new int[grid.CellCount];
        _estimate = new float[grid.CellCount];
        _landmarks = NavLandmarks.Measure(grid);
        _goalDistances = new float[_landmarks.Count];
    }

    /// <summary>
    /// Corner points from <paramref name="start"/> (inside <paramref name="startCell"/>) to the walkable point
    /// nearest <paramref name="goal"/>. When that point lies in another region, the path ends at the point of the
    /// start's region nearest the goal instead and the result is false.
    /// </summary>
    public bool FindPath(int startCell, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var goalCell = _grid.FindNearest(goal);
        var region = _grid.Region(startCell);
        var complete = goalCell != NavGrid.NoCell && _grid.Region(goalCell) == region;
        if (!complete)
        {
            goalCell = _grid.FindNearestInRegion(goal, region);
        }

        var reached = Search(startCell, goalCell);
        Smooth(start, _grid.PointInCell(_cells[^1], goal), corners);
        return complete && reached;
    }

    private bool Search(int start, int goal)
    {
        NextSearch();
        _goalX = _grid.ColumnX(goal);
        _goalZ = _grid.ColumnZ(goal);
        _landmarks.Load(goal, _goalDistances);
        _open.Clear();
        Open(start, NavGrid.NoCell, 0f);
        while (_open.TryPop(out var cell, out _))
        {
            if (_closedIn[cell] == _search)
            {
                continue;
            }

            _closedIn[cell] = _search;
            if (cell == goal)
            {
                break;
            }

            var cost = _cost[cell];
            for (var slot = 0; slot < NavGrid.NeighbourSlots; slot++)
            {
                var next = _grid.Neighbour(cell, slot);
                if (next == NavGrid.NoCell || _closedIn[next] == _search)
                {
                    continue;
                }

                var through = cost + _grid.StepCost(cell, slot);
                if (_openedIn[next] != _search || through < _cost[next])
                {
                    Open(next, cell, through);
                }
            }
        }

        _cells.Clear();
        if (_closedIn[goal] != _search)
        {
            _cells.Add(start);
            return false;
        }

        for (var cell = goal; cell != NavGrid.NoCell; cell = _parent[cell])
        {
            _cells.Add(cell);
        }

        _cells.Reverse();
        return true;
    }

    private void NextSearch()
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_openedIn);
            Array.Clear(_closedIn);
            _search = 1;
        }
    }

    private void Open(int cell, int parent, float cost)
    {
        if (_openedIn[cell] != _search)
        {
            _openedIn[cell] = _search;
            _estimate[cell] = Estimate(cell);
        }

        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, cost + _estimate[cell]);
    }

    /// <summary>A lower bound on the walk to the goal: the larger of the flat eight-way distance and the landmarks' bound.</summary>
    private float Estimate(int cell)
    {
        var dx = Math.Abs(_grid.ColumnX(cell) - _goalX);
        var dz = Math.Abs(_grid.ColumnZ(cell) - _goalZ);
        var flat = (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz))) * _grid.CellSize;
        return MathF.Max(flat, _landmarks.Estimate(cell, _goalDistances));
    }

    /// <summary>From each corner, goes on to the furthest cell of the path still in straight sight.</summary>
    private void Smooth(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        var last = _cells.Count - 1;
        var anchorCell = _cells[0];
        var anchor = start;
        var next = 1;
        while (next <= last)
        {
            var reach = next;
            while (reach < last && InSight(anchorCell, anchor, reach + 1, last, end))
            {
                reach++;
            }

            if (reach == last && InSight(anchorCell, anchor, last, last, end))
            {
                break;
            }

            anchorCell = _cells[reach];
            anchor = _grid.CellCenter(anchorCell);
            corners.Add(anchor);
            next = reach + 1;
        }

        corners.Add(end);
    }

    private bool InSight(int anchorCell, Vector3 anchor, int index, int last, Vector3 end)
    {
        var target = index == last ? end : _grid.CellCenter(_cells[index]);
        return _grid.Walk(anchorCell, anchor.X, anchor.Z, target.X, target.Z) == _cells[index];
    }
}
