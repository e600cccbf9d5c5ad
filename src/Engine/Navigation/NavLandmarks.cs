namespace NightSeal.Engine.Navigation;

/// <summary>
/// Walking distances from a few landmark cells to every cell of the largest region, measured once per bake.
/// By the triangle inequality, the difference between two cells' distances to a landmark never exceeds the
/// path between them, so it is a lower bound that A* can use, far tighter than the straight line when the
/// path must go round by a doorway or a staircase. Landmarks are picked one by one as the cell furthest from
/// those already picked, which spreads them over the ends of the house.
/// </summary>
internal sealed class NavLandmarks
{
    private const int MaxCount = 8;

    private readonly float[] _distances;

    private NavLandmarks(int count, float[] distances)
    {
        Count = count;
        _distances = distances;
    }

    public int Count { get; }

    public static NavLandmarks Measure(NavGrid grid)
    {
        var seed = LargestRegionCell(grid);
        if (seed == NavGrid.NoCell)
        {
            return new NavLandmarks(0, []);
        }

        var heap = new CellHeap();
        var fromLandmark = new float[grid.CellCount];
        var nearestLandmark = new float[grid.CellCount];
        Array.Fill(nearestLandmark, float.PositiveInfinity);
        var distances = new float[grid.CellCount * MaxCount];
        Spread(grid, seed, heap, fromLandmark);
        var landmark = Furthest(fromLandmark);
        var count = 0;
        while (count < MaxCount && landmark != NavGrid.NoCell)
        {
            Spread(grid, landmark, heap, fromLandmark);
            for (var cell = 0; cell < grid.CellCount; cell++)
            {
                distances[(cell * MaxCount) + count] = fromLandmark[cell];
                nearestLandmark[cell] = MathF.Min(nearestLandmark[cell], fromLandmark[cell]);
            }

            count++;
            landmark = Furthest(nearestLandmark);
        }

        return new NavLandmarks(count, Pack(distances, grid.CellCount, count));
    }

    /// <summary>Copies a goal's distances out, so that a search reads them from one place.</summary>
    public void Load(int goal, Span<float> goalDistances) => _distances.AsSpan(goal * Count, Count).CopyTo(goalDistances);

    /// <summary>The best lower bound on the walk from a cell to the goal whose distances were loaded.</summary>
    public float Estimate(int cell, ReadOnlySpan<float> goalDistances)
    {
        var best = 0f;
        var row = _distances.AsSpan(cell * Count, Count);
        for (var i = 0; i < row.Length; i++)
        {
            var gap = MathF.Abs(goalDistances[i] - row[i]);
            if (gap > best && float.IsFinite(gap))
            {
                best = gap;
            }
        }

        return best;
    }

    private static int LargestRegionCell(NavGrid grid)
    {
        var sizes = new Dictionary<int, int>();
        var best = NavGrid.NoCell;
        var bestSize = 0;
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            var size = sizes[grid.Region(cell)] = sizes.GetValueOrDefault(grid.Region(cell)) + 1;
            if (size > bestSize)
            {
                bestSize = size;
                best = cell;
            }
        }

        return best;
    }

    /// <summary>Dijkstra's walk from one cell over its region; unreached cells stay infinitely far.</summary>
    private static void Spread(NavGrid grid, int source, CellHeap heap, float[] distance)
    {
        Array.Fill(distance, float.PositiveInfinity);
        distance[source] = 0;
        heap.Clear();
        heap.Push(source, 0);
        while (heap.TryPop(out var cell, out var reached))
        {
            if (reached > distance[cell])
            {
                continue;
            }

            for (var slot = 0; slot < NavGrid.NeighbourSlots; slot++)
            {
                var next = grid.Neighbour(cell, slot);
                if (next == NavGrid.NoCell)
                {
                    continue;
                }

                var through = reached + grid.StepCost(cell, slot);
                if (through < distance[next])
                {
                    distance[next] = through;
                    heap.Push(next, through);
                }
            }
        }
    }

    private static int Furthest(float[] distance)
    {
        var best = NavGrid.NoCell;
        var bestDistance = 0f;
        for (var cell = 0; cell < distance.Length; cell++)
        {
            if (float.IsFinite(distance[cell]) && distance[cell] > bestDistance)
            {
                bestDistance = distance[cell];
                best = cell;
            }
        }

        return best;
    }

    private static float[] Pack(float[] distances, int cellCount, int count)
    {
        var packed = new float[cellCount * count];
        for (var cell = 0; cell < cellCount; cell++)
        {
            Array.Copy(distances, cell * MaxCount, packed, cell * count, count);
        }

        return packed;
    }
}
