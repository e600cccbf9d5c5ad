using System.Numerics;

namespace NightSeal.Engine.Physics;

/// <summary>
/// The broad phase over static colliders: a uniform grid of columns over the ground plane (x, z), built once
/// from the colliders as placed then. A house is wide and low, so columns suit it; each collider is listed in
/// every column its bounds cross, and a stamp per collider keeps a query from testing it twice.
/// Colliders are held in scene order, so a collider's index (its rank) sorts results in scene order.
/// It knows the layers its colliders stand on, so that a query for other layers (the enemies' eyes look
/// for the player's layer alone) need not walk it at all; a static collider keeps its layer.
/// </summary>
internal sealed class StaticGrid
{
    private const float MinCellSize = 1f;
    private const int MaxCells = 1 << 16;

    /// <summary>Aim for about this many colliders per cell: fewer cells to walk, short lists in each.</summary>
    private const float CollidersPerCell = 4f;

    private readonly Collider[] _colliders;
    private readonly WorldShape[] _shapes;
    private readonly Aabb[] _bounds;
    private readonly int[] _cellStart;
    private readonly int[] _entries;
    private readonly int[] _stamps;
    private readonly bool[] _present;
    private readonly Dictionary<Collider, int> _ranks = new();
    private readonly Aabb _extent;
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;
    private int _stamp;

    /// <summary>Indexes the colliders, which must come in scene order.</summary>
    public StaticGrid(IReadOnlyList<Collider> colliders)
    {
        var count = colliders.Count;
        _colliders = colliders.ToArray();
        _shapes = new WorldShape[count];
        _bounds = new Aabb[count];
        _stamps = new int[count];
        _present = new bool[count];
        Array.Fill(_present, true);
        _extent = Aabb.Empty;
        for (var i = 0; i < count; i++)
        {
            _ranks[_colliders[i]] = i;
            Layers = Layers.With(_colliders[i].SceneObject.Layer);
            _shapes[i] = _colliders[i].PlacedShape;
            _bounds[i] = _shapes[i].Bounds;
            _extent = _extent.Union(_bounds[i]);
        }

        var width = count == 0 ? 1f : MathF.Max(_extent.Max.X - _extent.Min.X, 1e-3f);
        var depth = count == 0 ? 1f : MathF.Max(_extent.Max.Z - _extent.Min.Z, 1e-3f);
        _cellSize = MathF.Max(MinCellSize, MathF.Sqrt(width * depth * CollidersPerCell / Math.Max(count, 1)));
        while (Cells(width) * (long)Cells(depth) > MaxCells)
        {
            _cellSize *= 1.5f;
        }

        _columns = Cells(width);
        _rows = Cells(depth);
        _cellStart = new int[(_columns * _rows) + 1];
        for (var i = 0; i < count; i++)
        {
            var (first, last) = (CellOf(_bounds[i].Min), CellOf(_bounds[i].Max));
            for (var row = first.Row; row <= last.Row; row++)
            {
                for (var column = first.Column; column <= last.Column; column++)
                {
                    _cellStart[(row * _columns) + column + 1]++;
                }
            }
        }

        for (var cell = 0; cell < _columns * _rows; cell++)
        {
            _cellStart[cell + 1] += _cellStart[cell];
        }

        _entries = new int[_cellStart[^1]];
        var filled = new int[_columns * _rows];
        for (var i = 0; i < count; i++)
        {
            var (first, last) = (CellOf(_bounds[i].Min), CellOf(_bounds[i].Max));
            for (var row = first.Row; row <= last.Row; row++)
            {
                for (var column = first.Column; column <= last.Column; column++)
                {
                    var cell = (row * _columns) + column;
                    _entries[_cellStart[cell] + filled[cell]++] = i;
                }
            }
        }
    }

    public int Count => _colliders.Length;

    /// <summary>Every layer a collider of the grid stands on.</summary>
    public LayerMask Layers { get; } = LayerMask.Nothing;

    /// <summary>Leaves a switched-off collider out of queries without rebuilding.</summary>
    public void Withdraw(Collider collider)
    {
        if (_ranks.TryGetValue(collider, out var rank))
        {
            _present[rank] = false;
        }
    }

    /// <summary>Brings a switched-off collider back; false when the grid does not hold it where it is now.</summary>
    public bool Restore(Collider collider)
    {
        if (!_ranks.TryGetValue(collider, out var rank) || collider.PlacedShape.Bounds != _bounds[rank])
        {
            return false;
        }

        _present[rank] = true;
        return true;
    }

    /// <summary>The collider of a rank (its place in scene order among the static colliders).</summary>
    public Collider this[int rank] => _colliders[rank];

    /// <summary>Calls the visitor for every collider whose bounds overlap the box, each once.</summary>
    public void Query<TVisitor>(Aabb box, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor
    {
        if (Count == 0 || !_extent.Overlaps(box))
        {
            return;
        }

        var stamp = NextStamp();
        var (firstColumn, firstRow) = CellOf(box.Min);
        var (lastColumn, lastRow) = CellOf(box.Max);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var cell = (row * _columns) + column;
                for (var entry = _cellStart[cell]; entry < _cellStart[cell + 1]; entry++)
                {
                    var rank = _entries[entry];
                    if (FirstVisit(rank, stamp) && _bounds[rank].Overlaps(box))
                    {
                        visitor.Visit(rank, _colliders[rank], _shapes[rank], float.PositiveInfinity);
                    }
                }
            }
        }
    }

    /// <summary>Walks the columns a ray (unit direction) crosses, nearest first, calling the visitor for every
    /// collider whose bounds it meets before maxDistance; the visitor returns the new maxDistance, and the walk
    /// stops once that lies within the column just searched (nothing further can be nearer).</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor
    {
        if (Count == 0)
        {
            return;
        }

        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        var enter = _extent.RayEntry(origin, inverse, maxDistance);
        if (enter == float.PositiveInfinity)
        {
            return;
        }

        var stamp = NextStamp();
        var (column, row) = CellOf(origin + (direction * enter));
        var stepColumn = direction.X > 0f ? 1 : -1;
        var stepRow = direction.Z > 0f ? 1 : -1;
        var nextColumnAt = BoundaryDistance(origin.X, direction.X, _extent.Min.X, column, stepColumn);
        var nextRowAt = BoundaryDistance(origin.Z, direction.Z, _extent.Min.Z, row, stepRow);
        var columnSpan = MathF.Abs(_cellSize * inverse.X);
        var rowSpan = MathF.Abs(_cellSize * inverse.Z);
        while (true)
        {
            var cell = (row * _columns) + column;
            for (var entry = _cellStart[cell]; entry < _cellStart[cell + 1]; entry++)
            {
                var rank = _entries[entry];
                if (FirstVisit(rank, stamp) && _bounds[rank].RayEntry(origin, inverse, maxDistance) < float.PositiveInfinity)
                {
                    maxDistance = visitor.Visit(rank, _colliders[rank], _shapes[rank], maxDistance);
                }
            }

            var cellExit = MathF.Min(nextColumnAt, nextRowAt);
            if (maxDistance <= cellExit)
            {
                return;
            }

            if (nextColumnAt < nextRowAt)
            {
                column += stepColumn;
                nextColumnAt += columnSpan;
            }
            else
            {
                row += stepRow;
                nextRowAt += rowSpan;
            }

            if (column < 0 || column >= _columns || row < 0 || row >= _rows)
            {
                return;
            }
        }
    }

    private static float Inverse(float value) => 1f / (MathF.Abs(value) < 1e-20f ? 1e-20f : value);

    private int Cells(float length) => Math.Max(1, (int)MathF.Ceiling(length / _cellSize));

    private (int Column, int Row) CellOf(Vector3 point) =>
        (Math.Clamp((int)MathF.Floor((point.X - _extent.Min.X) / _cellSize), 0, _columns - 1),
         Math.Clamp((int)MathF.Floor((point.Z - _extent.Min.Z) / _cellSize), 0, _rows - 1));

    /// <summary>Ray distance to the cell boundary it crosses next along one axis (infinite when it runs parallel).</summary>
    private float BoundaryDistance(float origin, float direction, float gridStart, int cell, int step)
    {
        if (MathF.Abs(direction) < 1e-20f)
        {
            return float.PositiveInfinity;
        }

        var boundary = gridStart + ((cell + (step > 0 ? 1 : 0)) * _cellSize);
        return (boundary - origin) / direction;
    }

    /// <summary>True the first time a query meets a collider that is switched on; marks it as met.</summary>
    private bool FirstVisit(int rank, int stamp)
    {
        if (_stamps[rank] == stamp || !_present[rank])
        {
            return false;
        }

        _stamps[rank] = stamp;
        return true;
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }

        return _stamp;
    }
}

/// <summary>Receives the colliders a broad-phase query reaches; a struct so the calls inline without allocating.</summary>
internal interface IShapeVisitor
{
    /// <summary>Rank is the static collider's place in scene order, or -1 for a moving collider. Returns the
    /// distance limit for the rest of a ray query (ignored by box queries).</summary>
    float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance);
}
