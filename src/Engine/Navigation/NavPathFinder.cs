using System.Numerics;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// Finds paths over one baked grid: A* over the cells (eight neighbours, no cutting corners), then string
/// pulling, which keeps only the cells where the straight line of sight breaks. Keeps its scratch arrays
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
    private readonly OpenList _open = new();
    private readonly List<int> _cells = new();
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _openedIn = new int[grid.CellCount];
        _closedIn = new int[grid.CellCount];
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
        var goalX = _grid.ColumnX(goal);
        var goalZ = _grid.ColumnZ(goal);
        _open.Clear();
        Open(start, NavGrid.NoCell, 0f, goalX, goalZ);
        while (_open.TryPop(out var cell))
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
            var height = _grid.Height(cell);
            for (var direction = 0; direction < 4; direction++)
            {
                var side = _grid.Link(cell, direction);
                if (side != NavGrid.NoCell && _closedIn[side] != _search)
                {
                    Relax(cell, side, cost + StepCost(1f, height, side), goalX, goalZ);
                }

                var corner = _grid.Diagonal(cell, direction, (direction + 1) % 4);
                if (corner != NavGrid.NoCell && _closedIn[corner] != _search)
                {
                    Relax(cell, corner, cost + StepCost(Diagonal, height, corner), goalX, goalZ);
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

    private float StepCost(float across, float height, int to)
    {
        var flat = across * _grid.CellSize;
        var rise = _grid.Height(to) - height;
        return MathF.Sqrt((flat * flat) + (rise * rise));
    }

    private void Relax(int from, int to, float cost, int goalX, int goalZ)
    {
        if (_openedIn[to] != _search || cost < _cost[to])
        {
            Open(to, from, cost, goalX, goalZ);
        }
    }

    private void Open(int cell, int parent, float cost, int goalX, int goalZ)
    {
        _openedIn[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        var dx = Math.Abs(_grid.ColumnX(cell) - goalX);
        var dz = Math.Abs(_grid.ColumnZ(cell) - goalZ);
        var estimate = (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz))) * _grid.CellSize;
        _open.Push(cell, cost + estimate);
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

    /// <summary>A binary heap of cells by estimated total cost; stale entries are skipped when popped.</summary>
    private sealed class OpenList
    {
        private (float Priority, int Cell)[] _items = new (float, int)[256];
        private int _count;

        public void Clear() => _count = 0;

        public void Push(int cell, float priority)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            var index = _count++;
            while (index > 0)
            {
                var parent = (index - 1) >> 1;
                if (_items[parent].Priority <= priority)
                {
                    break;
                }

                _items[index] = _items[parent];
                index = parent;
            }

            _items[index] = (priority, cell);
        }

        public bool TryPop(out int cell)
        {
            if (_count == 0)
            {
                cell = NavGrid.NoCell;
                return false;
            }

            cell = _items[0].Cell;
            var moving = _items[--_count];
            var index = 0;
            while (true)
            {
                var child = (index * 2) + 1;
                if (child >= _count)
                {
                    break;
                }

                if (child + 1 < _count && _items[child + 1].Priority < _items[child].Priority)
                {
                    child++;
                }

                if (_items[child].Priority >= moving.Priority)
                {
                    break;
                }

                _items[index] = _items[child];
                index = child;
            }

            _items[index] = moving;
            return true;
        }
    }
}
