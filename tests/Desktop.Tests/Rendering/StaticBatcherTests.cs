using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    private static StaticShape BoxAt(Vector3 position, Material material, Vector3? size = null)
    {
        var s = size ?? Vector3.One;
        return new StaticShape(MeshShape.Box, s, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(position), material);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public void Boxes_of_one_material_merge_into_one_mesh(int count)
    {
        var wall = new Material("Wall", Color.White);
        var shapes = Enumerable.Range(0, count).Select(i => BoxAt(new Vector3(i * 2, 0, 0), wall));

        var batches = StaticBatcher.Build(shapes);

        var batch = Assert.Single(batches);
        Assert.Same(wall, batch.Material);
        Assert.Equal(count * 24, batch.Mesh.VertexCount);
        Assert.Equal(count * 12, batch.Mesh.TriangleCount);
        Assert.Equal((count - 1) * 2 + 0.5f, batch.Mesh.Positions.Max(p => p.X));
    }

    [Fact]
    public void Each_material_gets_its_own_meshes_and_a_full_mesh_starts_another()
    {
        var wall = new Material("Wall", Color.White);
        var floor = new Material("Floor", Color.White);
        var perMesh = MeshData.MaxVertices / 24;
        var shapes = Enumerable.Range(0, perMesh + 10).Select(i => BoxAt(new Vector3(i, 0, 0), wall))
            .Append(BoxAt(Vector3.Zero, floor));

        var batches = StaticBatcher.Build(shapes);

        Assert.Equal([wall, wall, floor], batches.Select(b => b.Material));
        Assert.All(batches, b => Assert.InRange(b.Mesh.VertexCount, 1, MeshData.MaxVertices));
        Assert.Equal(10 * 24, batches[1].Mesh.VertexCount);
    }

    [Fact]
    public void Texture_coordinates_run_on_across_neighbouring_boxes()
    {
        var wall = new Material("Wall", Color.White) { TextureTileSize = 2f };
        var batches = StaticBatcher.Build([BoxAt(new Vector3(0, 1, 0), wall, new Vector3(2, 2, 0.2f)), BoxAt(new Vector3(2, 1, 0), wall, new Vector3(2, 2, 0.2f))]);
        var mesh = batches[0].Mesh;

        // The back faces of both boxes meet at x = 1: the same world point must get the same coordinate.
        var seam = Enumerable.Range(0, mesh.VertexCount)
            .Where(i => MathF.Abs(mesh.Positions[i].X - 1) < 1e-4f && mesh.Normals[i].Z < -0.9f)
            .Select(i => (mesh.Positions[i].Y, mesh.TexCoords[i]))
            .GroupBy(v => v.Y)
            .ToList();
        Assert.Equal(2, seam.Count);
        Assert.All(seam, group => Assert.Single(group.Select(v => v.Item2).Distinct()));
        Assert.Equal(0.5f, MathF.Abs(seam[0].First().Item2.X), 4);
    }

    [Theory]
    [InlineData(false, 1, 1, 1)]
    [InlineData(true, 6, 3, 1)]
    public void A_vertex_lit_box_has_its_faces_cut_into_cells_a_metre_at_most(bool vertexLit, int along, int up, int through)
    {
        // A wall 6 long, 2.5 high and 0.2 thick.
        var wall = new Material("Wall", Color.White) { VertexLit = vertexLit };

        var mesh = Assert.Single(StaticBatcher.Build([BoxAt(new Vector3(0, 1.25f, 0), wall, new Vector3(6, 2.5f, 0.2f))])).Mesh;

        var cells = (2 * along * up) + (2 * up * through) + (2 * along * through);
        Assert.Equal(cells * 2, mesh.TriangleCount);
        Assert.Equal(along + 1, mesh.Positions.Where(p => p.Y == 0 && p.Z < 0).Select(p => p.X).Distinct().Count());
        Assert.Equal(up + 1, mesh.Positions.Where(p => p.X == -3 && p.Z < 0).Select(p => p.Y).Distinct().Count());
    }
}
