namespace NightSeal.Engine.Navigation;

/// <summary>
/// Bakes the walkable area from solid boxes. Each box is sampled along the vertical line through every column
/// centre it covers. A box top that the line leaves through, level enough, is a candidate surface. A candidate
/// is walkable unless it lies inside another box, or some box (widened to the whole column square) reaches
/// between a step above it and head height. Walkable cells link to side neighbours within a step's height;
/// then the area's edges are worn back by the walker's radius and the cells are grouped into regions.
/// The baker also tells which boxes crowded a candidate: only taking one of those away opens ground to a walker.
/// (A box that buries the surface under it but crowds none, an item on the floor, lends it its own top instead;
/// a box taller than a step always crowds the columns along its rim.)
/// </summary>
internal static class NavGridBaker
{
    private const float BuriedTolerance = 0.02f;
    private const float SameSurfaceTolerance = 0.05f;

    /// <param name="closers">Set true, one flag per box, for the boxes that crowded a candidate surface.</param>
    public static NavGrid Bake(IReadOnlyList<NavBox> boxes, NavigationSettings settings, bool[] closers)
    {
        var cellSize = settings.CellSize;
        var (originX, originZ, width, depth) = Frame(boxes, cellSize);
        var spans = Rasterize(boxes, originX, originZ, width, depth, cellSize);

        var columnStart = new int[(width * depth) + 1];
        var heights = new List<float>();
        var ceilings = new List<float>();
        var minFlatness = MathF.Cos(settings.MaxSlopeDegrees * MathF.PI / 180f);
        var surfaces = new List<float>();
        for (var column = 0; column < width * depth; column++)
        {
            columnStart[column] = heights.Count;
            if (spans[column] is { } columnSpans)
            {
                FindWalkableSurfaces(columnSpans, settings, minFlatness, surfaces, closers);
                heights.AddRange(surfaces);
                ceilings.AddRange(surfaces.Select(surface => Ceiling(columnSpans, surface)));
            }
        }

        columnStart[width * depth] = heights.Count;
        var links = Link(columnStart, heights, width, depth, settings.MaxStepHeight);
        var grid = new NavGrid(settings, originX, originZ, width, depth, columnStart, [.. heights], [.. ceilings], links, new int[heights.Count]);
        var kept = Erode(grid, links, settings.ErosionRings);
        return Compact(grid, columnStart, heights, ceilings, links, kept, settings);
    }

    private static (float OriginX, float OriginZ, int Width, int Depth) Frame(IReadOnlyList<NavBox> boxes, float cellSize)
    {
        if (boxes.Count == 0)
        {
            return (0, 0, 1, 1);
        }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var box in boxes)
        {
            var bounds = box.FootprintBounds();
            minX = MathF.Min(minX, bounds.MinX);
            minZ = MathF.Min(minZ, bounds.MinZ);
            maxX = MathF.Max(maxX, bounds.MaxX);
            maxZ = MathF.Max(maxZ, bounds.MaxZ);
        }

        var originX = (MathF.Floor(minX / cellSize) - 1) * cellSize;
        var originZ = (MathF.Floor(minZ / cellSize) - 1) * cellSize;
        var width = (int)MathF.Ceiling((maxX - originX) / cellSize) + 1;
        var depth = (int)MathF.Ceiling((maxZ - originZ) / cellSize) + 1;
        return (originX, originZ, width, depth);
    }

    private static List<Span>?[] Rasterize(IReadOnlyList<NavBox> boxes, float originX, float originZ, int width, int depth, float cellSize)
    {
        var spans = new List<Span>?[width * depth];
        var grow = cellSize * 0.5f;
        for (var index = 0; index < boxes.Count; index++)
        {
            var box = boxes[index];
            var bounds = box.FootprintBounds();
            var x0 = Math.Max(0, (int)MathF.Floor((bounds.MinX - originX) / cellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((bounds.MinZ - originZ) / cellSize));
            var x1 = Math.Min(width - 1, (int)MathF.Floor((bounds.MaxX - originX) / cellSize));
            var z1 = Math.Min(depth - 1, (int)MathF.Floor((bounds.MaxZ - originZ) / cellSize));
            for (var z = z0; z <= z1; z++)
            {
                var centerZ = originZ + ((z + 0.5f) * cellSize);
                for (var x = x0; x <= x1; x++)
                {
                    var centerX = originX + ((x + 0.5f) * cellSize);
                    if (!box.VerticalSpan(centerX, centerZ, grow, out var wideBottom, out var wideTop, out _))
                    {
                        continue;
                    }

                    var exact = box.VerticalSpan(centerX, centerZ, 0f, out var bottom, out var top, out var flatness);
                    var span = new Span(index, wideBottom, wideTop, exact, bottom, top, flatness);
                    (spans[(z * width) + x] ??= new List<Span>(2)).Add(span);
                }
            }
        }

        return spans;
    }

    /// <summary>Walkable surface heights of one column, lowest first; marks the box that crowded each candidate it turns down.</summary>
    private static void FindWalkableSurfaces(List<Span> spans, NavigationSettings settings, float minFlatness, List<float> surfaces, bool[] closers)
    {
        surfaces.Clear();
        foreach (var candidate in spans)
        {
            if (!candidate.HasExact || candidate.Flatness < minFlatness)
            {
                continue;
            }

            var surface = candidate.Top;
            if (Burier(spans, surface) is { } burier)
            {
                // Buried under something too high to step onto (a door standing on the floor), the floor is
                // closed by it; under an item or a low step it is not, the walker stands on top instead.
                closers[burier.Box] |= burier.Top - surface > settings.MaxStepHeight;
                continue;
            }

            if (Crowder(spans, surface, settings) is { } box)
            {
                closers[box] = true;
                continue;
            }

            surfaces.Add(surface);
        }

        surfaces.Sort();
        for (var i = surfaces.Count - 2; i >= 0; i--)
        {
            if (surfaces[i + 1] - surfaces[i] < SameSurfaceTolerance)
            {
                surfaces.RemoveAt(i);
            }
        }
    }

    /// <summary>The underside of the lowest box above the surface in the column, or infinity where there is none.</summary>
    private static float Ceiling(List<Span> spans, float surface)
    {
        var ceiling = float.PositiveInfinity;
        foreach (var span in spans)
        {
            if (span.HasExact && span.Bottom > surface + BuriedTolerance)
            {
                ceiling = MathF.Min(ceiling, span.Bottom);
            }
        }

        return ceiling;
    }

    /// <summary>The box the surface lies inside (a floor under a door standing on it), if any.</summary>
    private static Span? Burier(List<Span> spans, float surface)
    {
        var probe = surface + BuriedTolerance;
        foreach (var span in spans)
        {
            if (span.HasExact && span.Bottom < probe && span.Top > probe)
            {
                return span;
            }
        }

        return null;
    }

    /// <summary>The box that stands in the body's room above the surface, higher than a step and lower than the head, if any.</summary>
    private static int? Crowder(List<Span> spans, float surface, NavigationSettings settings)
    {
        var knee = surface + settings.MaxStepHeight;
        var head = surface + settings.AgentHeight;
        foreach (var span in spans)
        {
            if (span.WideBottom < head && span.WideTop > knee)
            {
                return span.Box;
            }
        }

        return null;
    }

    private static int[] Link(int[] columnStart, List<float> heights, int width, int depth, float maxStep)
    {
        var links = new int[heights.Count * 4];
        Array.Fill(links, NavGrid.NoCell);
        for (var column = 0; column < width * depth; column++)
        {
            var x = column % width;
            var z = column / width;
            for (var cell = columnStart[column]; cell < columnStart[column + 1]; cell++)
            {
                for (var direction = 0; direction < 4; direction++)
                {
                    var nx = x + NavGrid.OffsetX(direction);
                    var nz = z + NavGrid.OffsetZ(direction);
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                    {
                        continue;
                    }

                    var neighbourColumn = (nz * width) + nx;
                    var best = NavGrid.NoCell;
                    var bestRise = maxStep;
                    for (var other = columnStart[neighbourColumn]; other < columnStart[neighbourColumn + 1]; other++)
                    {
                        var rise = MathF.Abs(heights[other] - heights[cell]);
                        if (rise <= bestRise)
                        {
                            bestRise = rise;
                            best = other;
                        }
                    }

                    links[(cell * 4) + direction] = best;
                }
            }
        }

        return links;
    }

    /// <summary>Removes, ring by ring, every cell that misses one of its eight neighbours.</summary>
    private static bool[] Erode(NavGrid grid, int[] links, int rings)
    {
        var kept = new bool[grid.CellCount];
        Array.Fill(kept, true);
        var edge = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            edge.Clear();
            for (var cell = 0; cell < grid.CellCount; cell++)
            {
                if (kept[cell] && MissesANeighbour(grid, cell))
                {
                    edge.Add(cell);
                }
            }

            foreach (var cell in edge)
            {
                kept[cell] = false;
                for (var direction = 0; direction < 4; direction++)
                {
                    var neighbour = links[(cell * 4) + direction];
                    if (neighbour != NavGrid.NoCell)
                    {
                        links[(neighbour * 4) + ((direction + 2) % 4)] = NavGrid.NoCell;
                        links[(cell * 4) + direction] = NavGrid.NoCell;
                    }
                }
            }
        }

        return kept;
    }

    private static bool MissesANeighbour(NavGrid grid, int cell)
    {
        for (var direction = 0; direction < 4; direction++)
        {
            if (grid.Link(cell, direction) == NavGrid.NoCell)
            {
                return true;
            }
        }

        return grid.Diagonal(cell, 0, 1) == NavGrid.NoCell || grid.Diagonal(cell, 0, 3) == NavGrid.NoCell
            || grid.Diagonal(cell, 2, 1) == NavGrid.NoCell || grid.Diagonal(cell, 2, 3) == NavGrid.NoCell;
    }

    /// <summary>Drops the worn cells, renumbers the links and labels the regions.</summary>
    private static NavGrid Compact(NavGrid eroded, int[] columnStart, List<float> heights, List<float> ceilings, int[] links, bool[] kept, NavigationSettings settings)
    {
        var renumber = new int[heights.Count];
        var columns = eroded.Width * eroded.Depth;
        var newStart = new int[columns + 1];
        var newHeights = new List<float>(heights.Count);
        var newCeilings = new List<float>(heights.Count);
        for (var column = 0; column < columns; column++)
        {
            newStart[column] = newHeights.Count;
            for (var cell = columnStart[column]; cell < columnStart[column + 1]; cell++)
            {
                renumber[cell] = kept[cell] ? newHeights.Count : NavGrid.NoCell;
                if (kept[cell])
                {
                    newHeights.Add(heights[cell]);
                    newCeilings.Add(ceilings[cell]);
                }
            }
        }

        newStart[columns] = newHeights.Count;
        var newLinks = new int[newHeights.Count * 4];
        for (var cell = 0; cell < heights.Count; cell++)
        {
            if (!kept[cell])
            {
                continue;
            }

            for (var direction = 0; direction < 4; direction++)
            {
                var target = links[(cell * 4) + direction];
                newLinks[(renumber[cell] * 4) + direction] = target == NavGrid.NoCell ? NavGrid.NoCell : renumber[target];
            }
        }

        var regions = LabelRegions(newHeights.Count, newLinks);
        return new NavGrid(settings, eroded.OriginX, eroded.OriginZ, eroded.Width, eroded.Depth, newStart, [.. newHeights], [.. newCeilings], newLinks, regions);
    }

    private static int[] LabelRegions(int cellCount, int[] links)
    {
        var regions = new int[cellCount];
        Array.Fill(regions, -1);
        var stack = new Stack<int>();
        var next = 0;
        for (var seed = 0; seed < cellCount; seed++)
        {
            if (regions[seed] >= 0)
            {
                continue;
            }

            regions[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var cell = stack.Pop();
                for (var direction = 0; direction < 4; direction++)
                {
                    var neighbour = links[(cell * 4) + direction];
                    if (neighbour != NavGrid.NoCell && regions[neighbour] < 0)
                    {
                        regions[neighbour] = next;
                        stack.Push(neighbour);
                    }
                }
            }

            next++;
        }

        return regions;
    }

    /// <summary>Where one box (by its index) runs along a column: widened to the column square, and exactly through its centre.</summary>
    private readonly record struct Span(int Box, float WideBottom, float WideTop, bool HasExact, float Bottom, float Top, float Flatness);
}
