using System.Numerics;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// The baked walkable area: a grid of square columns seen from above, each holding the walkable cells stacked
/// in it (one per floor), lowest first. A cell links to the cell of each side neighbour that a walker can step
/// to; cells that reach each other share a region number.
/// </summary>
public sealed class NavGrid
{
    internal const int NoCell = -1;

    /// <summary>Eight ways out of a cell: the four sides, then the four diagonals.</summary>
    internal const int NeighbourSlots = 8;

    private static readonly int[] StepX = [1, 0, -1, 0];
    private static readonly int[] StepZ = [0, 1, 0, -1];

    private readonly int[] _columnStart;
    private readonly int[] _cellColumn;
    private readonly float[] _height;
    private readonly float[] _ceiling;
    private readonly int[] _links;
    private readonly int[] _region;
    private readonly int[] _neighbours;
    private readonly float[] _stepCosts;

    /// <param name="ceiling">For each cell, the underside of the lowest solid above its surface (infinity under the open sky).</param>
    internal NavGrid(NavigationSettings settings, float originX, float originZ, int width, int depth, int[] columnStart, float[] height, float[] ceiling, int[] links, int[] region)
    {
        Settings = settings;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        _columnStart = columnStart;
        _height = height;
        _ceiling = ceiling;
        _links = links;
        _region = region;
        _cellColumn = new int[height.Length];
        for (var column = 0; column < width * depth; column++)
        {
            for (var cell = columnStart[column]; cell < columnStart[column + 1]; cell++)
            {
                _cellColumn[cell] = column;
            }
        }

        (_neighbours, _stepCosts) = ListNeighbours();
    }

    public NavigationSettings Settings { get; }

    public float CellSize => Settings.CellSize;

    /// <summary>World x of the grid's lower edge.</summary>
    public float OriginX { get; }

    /// <summary>World z of the grid's lower edge.</summary>
    public float OriginZ { get; }

    /// <summary>Columns along x.</summary>
    public int Width { get; }

    /// <summary>Columns along z.</summary>
    public int Depth { get; }

    public int CellCount => _height.Length;

    /// <summary>Centre of a cell's square, at its surface height.</summary>
    public Vector3 CellCenter(int cell)
    {
        var column = _cellColumn[cell];
        return new Vector3(OriginX + (((column % Width) + 0.5f) * CellSize), _height[cell], OriginZ + (((column / Width) + 0.5f) * CellSize));
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, within the snap distance.</summary>
    public bool TryFindNearest(Vector3 point, out Vector3 nearest)
    {
        var cell = FindNearest(point);
        nearest = cell == NoCell ? point : PointInCell(cell, point);
        return cell != NoCell;
    }

    /// <summary>
    /// Height of the surface at (x, z) inside a cell, blended with its linked neighbours so that stairs
    /// read as a slope rather than as jumps.
    /// </summary>
    public float SurfaceHeight(int cell, float x, float z)
    {
        var center = CellCenter(cell);
        var fx = (x - center.X) / CellSize;
        var fz = (z - center.Z) / CellSize;
        var dirX = fx >= 0 ? 0 : 2;
        var dirZ = fz >= 0 ? 1 : 3;
        var own = _height[cell];
        var alongX = HeightOr(Link(cell, dirX), own);
        var alongZ = HeightOr(Link(cell, dirZ), own);
        var diagonal = HeightOr(Diagonal(cell, dirX, dirZ), (alongX + alongZ) * 0.5f);
        var tx = Math.Clamp(MathF.Abs(fx), 0f, 1f);
        var tz = Math.Clamp(MathF.Abs(fz), 0f, 1f);
        var near = own + ((alongX - own) * tx);
        var far = alongZ + ((diagonal - alongZ) * tx);
        return near + ((far - near) * tz);
    }

    internal float Height(int cell) => _height[cell];

    internal float Ceiling(int cell) => _ceiling[cell];

    internal int Region(int cell) => _region[cell];

    internal int ColumnX(int cell) => _cellColumn[cell] % Width;

    internal int ColumnZ(int cell) => _cellColumn[cell] / Width;

    /// <summary>The cell a walker reaches by stepping from this one across side <paramref name="direction"/> (0 +x, 1 +z, 2 −x, 3 −z).</summary>
    internal int Link(int cell, int direction) => _links[(cell * 4) + direction];

    /// <summary>The diagonal neighbour, reachable only when both side routes to it are open (no cutting corners).</summary>
    internal int Diagonal(int cell, int directionX, int directionZ)
    {
        var viaX = Link(cell, directionX);
        var viaZ = Link(cell, directionZ);
        if (viaX == NoCell || viaZ == NoCell)
        {
            return NoCell;
        }

        var corner = Link(viaX, directionZ);
        return corner != NoCell && corner == Link(viaZ, directionX) ? corner : NoCell;
    }

    /// <summary>A world point moved into a cell's square and onto its surface.</summary>
    internal Vector3 PointInCell(int cell, Vector3 point)
    {
        var x = IntoColumn(point.X, OriginX, ColumnX(cell));
        var z = IntoColumn(point.Z, OriginZ, ColumnZ(cell));
        return new Vector3(x, SurfaceHeight(cell, x, z), z);
    }

    /// <summary>
    /// The cell nearest to a point, searched in growing rings of columns. A surface up to a body's height below
    /// the point counts as right under it, and one above it counts four times as far, so a point anywhere in a
    /// room keeps to that room's floor rather than to the floor overhead; a surface whose ceiling the point is
    /// above counts as one above it, so a point on a floor keeps to that floor rather than the storey under it.
    /// </summary>
    internal int FindNearest(Vector3 point)
    {
        var qx = (int)MathF.Floor((point.X - OriginX) / CellSize);
        var qz = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        var maxRing = (int)MathF.Ceiling(Settings.MaxSnapDistance / CellSize) + 1;
        var best = NoCell;
        var bestScore = Settings.MaxSnapDistance * Settings.MaxSnapDistance;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            var floorDistance = Math.Max(0, ring - 1) * CellSize;
            if (floorDistance * floorDistance > bestScore)
            {
                break;
            }

            for (var z = qz - ring; z <= qz + ring; z++)
            {
                var edgeRow = z == qz - ring || z == qz + ring;
                var xStep = edgeRow ? 1 : Math.Max(1, 2 * ring);
                for (var x = qx - ring; x <= qx + ring; x += xStep)
                {
                    if (x < 0 || z < 0 || x >= Width || z >= Depth)
                    {
                        continue;
                    }

                    var column = (z * Width) + x;
                    for (var cell = _columnStart[column]; cell < _columnStart[column + 1]; cell++)
                    {
                        var score = SnapScore(cell, point);
                        if (score < bestScore)
                        {
                            bestScore = score;
                            best = cell;
                        }
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The cell of one region nearest to a point: where a walker goes when the point cannot be reached.</summary>
    internal int FindNearestInRegion(Vector3 point, int region)
    {
        var best = NoCell;
        var bestScore = float.PositiveInfinity;
        for (var cell = 0; cell < _height.Length; cell++)
        {
            if (_region[cell] != region)
            {
                continue;
            }

            var score = SnapScore(cell, point);
            if (score < bestScore)
            {
                bestScore = score;
                best = cell;
            }
        }

        return best;
    }

    /// <summary>
    /// Follows the straight line from point a (inside cell <paramref name="from"/>) to point b, column by column
    /// through the links, and returns the cell reached in b's column, or <see cref="NoCell"/> if the line leaves
    /// the walkable area. A line through a corner of four columns needs both side routes open.
    /// </summary>
    internal int Walk(int from, float ax, float az, float bx, float bz)
    {
        var x = ColumnX(from);
        var z = ColumnZ(from);
        var targetX = (int)MathF.Floor((bx - OriginX) / CellSize);
        var targetZ = (int)MathF.Floor((bz - OriginZ) / CellSize);
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = targetX > x ? 1 : targetX < x ? -1 : 0;
        var stepZ = targetZ > z ? 1 : targetZ < z ? -1 : 0;
        var directionX = stepX > 0 ? 0 : 2;
        var directionZ = stepZ > 0 ? 1 : 3;
        var nextX = stepX == 0 || MathF.Abs(dx) < 1e-9f ? float.PositiveInfinity : (OriginX + ((x + (stepX > 0 ? 1 : 0)) * CellSize) - ax) / dx;
        var nextZ = stepZ == 0 || MathF.Abs(dz) < 1e-9f ? float.PositiveInfinity : (OriginZ + ((z + (stepZ > 0 ? 1 : 0)) * CellSize) - az) / dz;
        var deltaX = MathF.Abs(dx) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        var deltaZ = MathF.Abs(dz) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        var cell = from;
        while (x != targetX || z != targetZ)
        {
            var moveX = x != targetX && (z == targetZ || nextX < nextZ - 1e-6f);
            var moveZ = z != targetZ && (x == targetX || nextZ < nextX - 1e-6f);
            if (!moveX && !moveZ)
            {
                cell = Diagonal(cell, directionX, directionZ);
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (moveX)
            {
                cell = Link(cell, directionX);
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                cell = Link(cell, directionZ);
                z += stepZ;
                nextZ += deltaZ;
            }

            if (cell == NoCell)
            {
                return NoCell;
            }
        }

        return cell;
    }

    /// <summary>The cell reached through one of a cell's eight ways out, or <see cref="NoCell"/>.</summary>
    internal int Neighbour(int cell, int slot) => _neighbours[(cell * NeighbourSlots) + slot];

    /// <summary>Length of the step through one of a cell's ways out, climb included.</summary>
    internal float StepCost(int cell, int slot) => _stepCosts[(cell * NeighbourSlots) + slot];

    internal static int OffsetX(int direction) => StepX[direction];

    internal static int OffsetZ(int direction) => StepZ[direction];

    /// <summary>A coordinate clamped into a column, nudged off the edge where rounding would put it in the next one.</summary>
    private float IntoColumn(float value, float origin, int column)
    {
        var low = origin + (column * CellSize);
        var clamped = Math.Clamp(value, low, low + CellSize);
        var landsIn = (int)MathF.Floor((clamped - origin) / CellSize);
        return landsIn == column ? clamped : landsIn < column ? low + (CellSize * 1e-3f) : low + (CellSize * 0.999f);
    }

    private (int[] Neighbours, float[] Costs) ListNeighbours()
    {
        var neighbours = new int[_height.Length * NeighbourSlots];
        var costs = new float[_height.Length * NeighbourSlots];
        var diagonal = MathF.Sqrt(2f) * CellSize;
        for (var cell = 0; cell < _height.Length; cell++)
        {
            for (var direction = 0; direction < 4; direction++)
            {
                Fill(cell, direction, Link(cell, direction), CellSize);
                Fill(cell, 4 + direction, Diagonal(cell, direction, (direction + 1) % 4), diagonal);
            }
        }

        return (neighbours, costs);

        void Fill(int cell, int slot, int neighbour, float across)
        {
            var index = (cell * NeighbourSlots) + slot;
            neighbours[index] = neighbour;
            var rise = neighbour == NoCell ? 0f : _height[neighbour] - _height[cell];
            costs[index] = MathF.Sqrt((across * across) + (rise * rise));
        }
    }

    private float HeightOr(int cell, float fallback) => cell == NoCell ? fallback : _height[cell];

    private float SnapScore(int cell, Vector3 point)
    {
        var center = CellCenter(cell);
        var half = CellSize * 0.5f;
        var outX = MathF.Max(0, MathF.Abs(point.X - center.X) - half);
        var outZ = MathF.Max(0, MathF.Abs(point.Z - center.Z) - half);
        var rise = point.Y - center.Y;
        // Above the cell's ceiling the point is on the storey over it (standing in a wardrobe upstairs,
        // say, where that floor has no cells): as far from this cell as a surface that far above it.
        var vertical = point.Y > _ceiling[cell] ? 4f * (point.Y - _ceiling[cell])
            : rise >= 0 ? MathF.Max(0, rise - Settings.AgentHeight)
            : -4f * rise;
        return (outX * outX) + (outZ * outZ) + (vertical * vertical);
    }
}
