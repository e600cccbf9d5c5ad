/*
 * Checks how CellGrid, here with cells of 4 by 3 by 4, assigns points to cells and cuts triangles
 * along the planes between them. The cutting tests collect the pieces that Split hands to a
 * callback and compare their cells, total area, corners and facing with the uncut shape. InCell,
 * Area and Normal work from positions alone, borrowing only the grid's tolerance.
 */
using System.Numerics;
using NightSeal.Desktop.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class CellGridTests
{
    private static readonly CellGrid Grid = new(new Vector3(4f, 3f, 4f));

    private static SurfacePoint Up(float x, float y, float z) => new(new Vector3(x, y, z), Vector3.UnitY);

    /// <summary>
    /// The expected cells are the coordinates divided by the cell size and rounded down, not
    /// towards zero: -8.5 / 4 = -2.125 gives -3, while 12 / 4 lies exactly on a plane and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0, 0, 0)]
    [InlineData(3.99f, 2.99f, 3.99f, 0, 0, 0)]
    [InlineData(4f, 3f, -0.01f, 1, 1, -1)]
    [InlineData(-8.5f, -1f, 12f, -3, -1, 3)]
    public void A_point_on_a_plane_belongs_to_the_cell_above_it(float x, float y, float z, int cellX, int cellY, int cellZ) =>
        Assert.Equal((cellX, cellY, cellZ), Grid.CellOf(new Vector3(x, y, z)));

    [Theory]
    [InlineData(0.5f, 0.5f, 3.5f, 3.5f, 1)] // inside one cell
    [InlineData(1f, 1f, 7f, 3f, 2)] // across one plane
    [InlineData(-3f, -3f, 7f, 7f, 9)] // over the corners of nine cells
    [InlineData(0.5f, 0.5f, 4.0005f, 3.5f, 1)] // grazing a plane by less than the tolerance
    public void A_floor_is_cut_into_one_piece_per_cell_with_nothing_lost_or_added(float minX, float minZ, float maxX, float maxZ, int pieces)
    {
        var found = new List<((int X, int Y, int Z) Cell, IReadOnlyList<SurfacePoint> Polygon)>();
        // Two triangles of a rectangle at floor height, wound the same way.
        Grid.Split(Up(minX, 1, minZ), Up(minX, 1, maxZ), Up(maxX, 1, maxZ), (cell, polygon) => found.Add((cell, polygon.ToList())));
        Grid.Split(Up(minX, 1, minZ), Up(maxX, 1, maxZ), Up(maxX, 1, minZ), (cell, polygon) => found.Add((cell, polygon.ToList())));

        // Both triangles can leave a piece in the same cell, so cells are counted rather than
        // callbacks. In the third case the planes at 0 and 4 cut the span -3 to 7 in three along x
        // and z, giving nine.
        Assert.Equal(pieces, found.Select(f => f.Cell).Distinct().Count());
        Assert.Equal((maxX - minX) * (maxZ - minZ), found.Sum(f => Area(f.Polygon)), 3);
        Assert.All(found, f =>
        {
            // Every corner lies in (or on the edge of) its piece's cell, and the piece still faces up the same way.
            Assert.All(f.Polygon, p => Assert.True(InCell(p.Position, f.Cell), $"{p.Position} outside {f.Cell}"));
            Assert.True(Normal(f.Polygon).Y * Normal([Up(minX, 1, minZ), Up(minX, 1, maxZ), Up(maxX, 1, maxZ)]).Y > 0);
        });
    }

    [Fact]
    public void Normals_of_cut_corners_are_blended_from_the_triangles_corners()
    {
        var corners = new List<SurfacePoint>();
        Grid.Split(new(new(3, 1, 0), Vector3.UnitX), new(new(5, 1, 0), Vector3.UnitY), new(new(5, 1, 1), Vector3.UnitY), (_, polygon) => corners.AddRange(polygon));

        // The edge from x = 3 to x = 5 meets the plane x = 4 halfway, so its two normals weigh the
        // same. The z condition leaves out the other crossing, at z = 0.5.
        var onPlane = corners.First(c => MathF.Abs(c.Position.X - 4) < 1e-5f && c.Position.Z < 1e-5f);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)), onPlane.Normal);
    }

    private static bool InCell(Vector3 p, (int X, int Y, int Z) cell)
    {
        const float slack = CellGrid.Tolerance;
        var min = new Vector3(cell.X * 4f, cell.Y * 3f, cell.Z * 4f) - new Vector3(slack);
        // Two slacks are added because min already sits one slack below the cell, which leaves one
        // beyond the far side.
        var max = min + new Vector3(4f, 3f, 4f) + new Vector3(2 * slack);
        return p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;
    }

    private static float Area(IReadOnlyList<SurfacePoint> polygon) => Normal(polygon).Length() / 2;

    /// <summary>The polygon's facing, as long as twice its area.</summary>
    private static Vector3 Normal(IReadOnlyList<SurfacePoint> polygon)
    {
        var sum = Vector3.Zero;
        for (var i = 1; i + 1 < polygon.Count; i++)
        {
            // Fans out from corner 0: for a 2 by 1 rectangle both cross products are 2 long, so
            // Area halves 4 to 2.
            sum += Vector3.Cross(polygon[i].Position - polygon[0].Position, polygon[i + 1].Position - polygon[0].Position);
        }

        return sum;
    }
}
