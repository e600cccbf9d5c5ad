/*
 * Checks how StaticBatcher.Build turns static boxes into batches: which boxes merge, how grid
 * cells and the vertex limit split them, and what becomes of colours, texture coordinates and
 * faces. Each test places boxes with BoxAt and builds them with a cell size that holds everything
 * (OneCell) or forces a split. The expected counts, bounds and vertices are worked out by hand
 * from the box sizes.
 */
using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>Cells so large that everything near the origin falls in one.</summary>
    private static readonly Vector3 OneCell = new(1000f);

    private static readonly Texture Boards = new("Boards", 1, 1, [255, 255, 255, 255]);

    private static StaticShape BoxAt(Vector3 position, Material material, Vector3? size = null)
    {
        var s = size ?? Vector3.One;
        // Scale comes first, so the size does not stretch the position: a box of size 1 at x = 1
        // spans 0.5 to 1.5.
        return new StaticShape(MeshShape.Box, s, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(position), material);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public void Boxes_of_one_material_in_one_cell_merge_into_one_mesh(int count)
    {
        var wall = new Material("Wall", Color.White);
        var shapes = Enumerable.Range(0, count).Select(i => BoxAt(new Vector3(i * 2 + 1, 1, 1), wall));

        var batches = StaticBatcher.Build(shapes, OneCell);

        var batch = Assert.Single(batches);
        Assert.Same(wall, batch.Look);
        Assert.Equal(count * 24, batch.Mesh.VertexCount);
        Assert.Equal(count * 12, batch.Mesh.TriangleCount);
        // Box i is centred at 2i + 1, so the last of 300 ends at 299 × 2 + 1.5 = 599.5, still
        // inside the cell.
        Assert.Equal((count - 1) * 2 + 1.5f, batch.Bounds.Max.X);
    }

    [Fact]
    public void Materials_differing_only_in_colour_share_a_mesh_and_keep_their_colours_on_the_vertices_but_lighting_and_throbbing_keep_apart()
    {
        var red = new Material("Red", new Color(0.8f, 0.1f, 0.1f), Boards);
        var blue = new Material("Blue", new Color(0.1f, 0.1f, 0.8f), Boards);
        var plain = new Material("Plain", Color.White);
        var glowing = new Material("Glow", Color.White, Boards) { Emissive = true };
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.4f), Boards);
        var cornerLit = new Material("CornerLit", new Color(0.8f, 0.1f, 0.1f), Boards) { VertexLit = true };
        var throbbing = new Material("Throbbing", new Color(0.8f, 0.1f, 0.1f), Boards) { PulseDepth = 0.4f };

        var batches = StaticBatcher.Build([BoxAt(new(1, 1, 1), red), BoxAt(new(3, 1, 1), blue), BoxAt(new(5, 1, 1), plain), BoxAt(new(7, 1, 1), glowing), BoxAt(new(9, 1, 1), glass), BoxAt(new(11, 1, 1), cornerLit), BoxAt(new(13, 1, 1), throbbing)], OneCell);

        // Seven boxes give six batches: blue joins red, whose material, being first, becomes the
        // look. Plain lacks the texture, glass is translucent, and the others differ in a flag or
        // the pulse depth.
        Assert.Equal(["Red", "Plain", "Glow", "Glass", "CornerLit", "Throbbing"], batches.Select(b => b.Look.Name));
        var shared = batches[0].Mesh;
        Assert.Equal(48, shared.VertexCount);
        Assert.Equal(shared.VertexCount, shared.Colors.Count);
        Assert.Equal([red.Color, blue.Color], shared.Colors.Distinct());
        // Red's box spans x 0.5 to 1.5 and blue's 2.5 to 3.5, so x = 2 tells whose vertex it is.
        Assert.All(Enumerable.Range(0, shared.VertexCount), i => Assert.Equal(shared.Positions[i].X < 2 ? red.Color : blue.Color, shared.Colors[i]));
    }

    [Fact]
    public void Each_cell_gets_its_own_meshes_and_a_full_mesh_starts_another()
    {
        var wall = new Material("Wall", Color.White);
        var perMesh = MeshData.MaxVertices / 24;
        // Box i ends at x = 1 + i / 1000, so up to 3000 boxes stay within the cell from 0 to 4.
        // Ten more than one mesh can hold force a second mesh, and the appended box, from -2 to
        // -1, lies in the neighbouring cell.
        var shapes = Enumerable.Range(0, perMesh + 10).Select(i => BoxAt(new Vector3(0.5f + i * 1e-3f, 0.5f, 0.5f), wall))
            .Append(BoxAt(new Vector3(-1.5f, 0.5f, 0.5f), wall));

        var batches = StaticBatcher.Build(shapes, new Vector3(4f));

        Assert.Equal(3, batches.Count);
        Assert.All(batches, b => Assert.InRange(b.Mesh.VertexCount, 1, MeshData.MaxVertices));
        Assert.Equal((perMesh + 11) * 12, batches.Sum(b => b.Mesh.TriangleCount));
        var apart = Assert.Single(batches, b => b.Bounds.Max.X <= 0);
        Assert.Equal((24, 12), (apart.Mesh.VertexCount, apart.Mesh.TriangleCount));
    }

    [Fact]
    public void A_long_wall_is_cut_at_the_cell_planes_and_each_piece_is_bounded_by_its_cell()
    {
        var wall = new Material("Wall", Color.White);

        var batches = StaticBatcher.Build([BoxAt(new Vector3(5, 1.5f, 0.5f), wall, new Vector3(10, 3, 0.2f))], new Vector3(4f));

        Assert.Equal([(0f, 4f), (4f, 8f), (8f, 10f)], batches.Select(b => (MathF.Round(b.Bounds.Min.X, 3), MathF.Round(b.Bounds.Max.X, 3))).Order());
        // Nothing added or lost: the wall's two big faces, 10 × 3 each, are all there.
        var bigFaces = batches.Sum(b => FaceArea(b.Mesh, n => MathF.Abs(n.Z) > 0.9f));
        Assert.Equal(60f, bigFaces, 3);
    }

    [Fact]
    public void Texture_coordinates_run_on_across_neighbouring_boxes_and_across_cut_pieces()
    {
        var wall = new Material("Wall", Color.White) { TextureTileSize = 2f };
        // The boxes meet at x = 2 and the cells, 1.5 wide, cut at 1.5 and 3, so seams of both
        // kinds occur.
        var batches = StaticBatcher.Build([BoxAt(new Vector3(1, 1, 0.5f), wall, new Vector3(2, 2, 0.2f)), BoxAt(new Vector3(3, 1, 0.5f), wall, new Vector3(2, 2, 0.2f))], new Vector3(1.5f, 100f, 100f));

        // Wherever two vertices of the wall's back faces share a point, they share a texture coordinate.
        var backs = batches.SelectMany(b => Enumerable.Range(0, b.Mesh.VertexCount)
                .Where(i => b.Mesh.Normals[i].Z < -0.9f)
                .Select(i => (Point: b.Mesh.Positions[i], Uv: b.Mesh.TexCoords[i])))
            .ToList();
        var meeting = backs.GroupBy(v => (MathF.Round(v.Point.X, 3), MathF.Round(v.Point.Y, 3))).Where(g => g.Count() > 1).ToList();
        // Both kinds of seam must be present, or the check over the meeting points could pass with
        // nothing to compare.
        Assert.Contains(meeting, g => MathF.Abs(g.First().Point.X - 1.5f) < 1e-3f);
        Assert.Contains(meeting, g => MathF.Abs(g.First().Point.X - 2f) < 1e-3f);
        Assert.All(meeting, g => Assert.Single(g.Select(v => (MathF.Round(v.Uv.X, 4), MathF.Round(v.Uv.Y, 4))).Distinct()));
        Assert.All(backs, v => Assert.Equal(v.Point.X / 2f, v.Uv.X, 4));
    }

    /// <summary>
    /// Sums half the cross product of two edges over the triangles whose first vertex normal passes
    /// the test; box faces are flat, so one corner speaks for all three.
    /// </summary>
    private static float FaceArea(MeshData mesh, Func<Vector3, bool> facing)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            if (facing(mesh.Normals[mesh.Indices[i]]))
            {
                area += Vector3.Cross(b - a, c - a).Length() / 2;
            }
        }

        return area;
    }

    [Theory]
    [InlineData(false, 1, 1, 1)]
    [InlineData(true, 6, 3, 1)]
    public void A_vertex_lit_box_has_its_faces_cut_into_cells_a_metre_at_most(bool vertexLit, int along, int up, int through)
    {
        // A wall 6 long, 2.5 high and 0.2 thick, inside one cell of the grid.
        var wall = new Material("Wall", Color.White) { VertexLit = vertexLit };

        var mesh = Assert.Single(StaticBatcher.Build([BoxAt(new Vector3(3.5f, 1.25f, 0.5f), wall, new Vector3(6, 2.5f, 0.2f))], OneCell)).Mesh;

        // Opposite faces come in pairs, and a cell is two triangles. With vertex lighting, 6 × 2.5
        // × 0.2 rounds up to 6, 3 and 1 cells: 36 + 6 + 12 = 54 cells, 108 triangles. Without it,
        // 6 faces give 12.
        var cells = (2 * along * up) + (2 * up * through) + (2 * along * through);
        Assert.Equal(cells * 2, mesh.TriangleCount);
        // The wall starts at x = 0.5 and y = 0, so these two filters pick its bottom and left
        // edges at z = 0.4; n cells along an edge have n + 1 distinct positions.
        Assert.Equal(along + 1, mesh.Positions.Where(p => p.Y == 0 && p.Z < 0.5f).Select(p => p.X).Distinct().Count());
        Assert.Equal(up + 1, mesh.Positions.Where(p => p.X == 0.5f && p.Z < 0.5f).Select(p => p.Y).Distinct().Count());
    }
}
