using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>A corner of a piece of surface: where it is and which way the surface faces there.</summary>
internal readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal);

/// <summary>
/// A regular grid of cells over the world, and the cutting of triangles along its planes so that each
/// piece lies in one cell: how static geometry is split into chunks that are culled and lit on their own.
/// A triangle that only grazes a plane (by less than <see cref="Tolerance"/>) is not cut.
/// </summary>
internal sealed class CellGrid(Vector3 cellSize)
{
    public const float Tolerance = 1e-3f;

    public Vector3 CellSize { get; } = cellSize;

    /// <summary>The cell holding a point; a point on a plane belongs to the cell above it.</summary>
    public (int X, int Y, int Z) CellOf(Vector3 point) => (Index(point.X, 0), Index(point.Y, 1), Index(point.Z, 2));

    /// <summary>Cuts a triangle into convex pieces, one for each cell it passes through, corners in the
    /// triangle's own winding order, and hands each piece out with its cell.</summary>
    public void Split(SurfacePoint a, SurfacePoint b, SurfacePoint c, Action<(int X, int Y, int Z), IReadOnlyList<SurfacePoint>> piece) =>
        SplitAlong(0, [a, b, c], default, piece);

    private void SplitAlong(int axis, List<SurfacePoint> polygon, (int X, int Y, int Z) cell, Action<(int X, int Y, int Z), IReadOnlyList<SurfacePoint>> piece)
    {
        if (axis == 3)
        {
            piece(cell, polygon);
            return;
        }

        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in polygon)
        {
            low = MathF.Min(low, Axis(corner.Position, axis));
            high = MathF.Max(high, Axis(corner.Position, axis));
        }

        var size = Axis(CellSize, axis);
        var first = Index(low + Tolerance, axis);
        var last = Math.Max(first, Index(high - Tolerance, axis));
        for (var i = first; i <= last; i++)
        {
            var part = polygon;
            if (i > first)
            {
                part = Clip(part, axis, i * size, keepAbove: true);
            }

            if (i < last)
            {
                part = Clip(part, axis, (i + 1) * size, keepAbove: false);
            }

            if (part.Count >= 3)
            {
                SplitAlong(axis + 1, part, With(cell, axis, i), piece);
            }
        }
    }

    /// <summary>The part of a convex polygon on one side of the plane where the axis has this value.</summary>
    private static List<SurfacePoint> Clip(List<SurfacePoint> polygon, int axis, float plane, bool keepAbove)
    {
        var kept = new List<SurfacePoint>(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Count];
            var fromSide = Axis(from.Position, axis) - plane;
            var toSide = Axis(to.Position, axis) - plane;
            if (!keepAbove)
            {
                (fromSide, toSide) = (-fromSide, -toSide);
            }

            if (fromSide >= 0)
            {
                kept.Add(from);
            }

            if ((fromSide >= 0) != (toSide >= 0))
            {
                var t = fromSide / (fromSide - toSide);
                kept.Add(new SurfacePoint(
                    Vector3.Lerp(from.Position, to.Position, t),
                    Vector3.Normalize(Vector3.Lerp(from.Normal, to.Normal, t))));
            }
        }

        return kept;
    }

    private int Index(float value, int axis) => (int)MathF.Floor(value / Axis(CellSize, axis));

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static (int X, int Y, int Z) With((int X, int Y, int Z) cell, int axis, int index) => axis switch
    {
        0 => cell with { X = index },
        1 => cell with { Y = index },
        _ => cell with { Z = index },
    };
}
