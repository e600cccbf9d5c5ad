/*
 * Checks the geometry that PrimitiveMeshes.Build makes for each shape, both fine and coarse:
 * extent, winding, normals and triangle count. Meshes are built in a unit cube around the origin
 * and stretched to size later, so the capsule test goes through KeyFor to get the ratio that keeps
 * its caps round after stretching. The checks read the vertex and index lists directly and need no
 * window.
 */
using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    /// <summary>
    /// Each row is shape, ratio and coarse. The ratio matters for the capsule, where it is height
    /// over width, as the capsule test at the end shows.
    /// </summary>
    public static TheoryData<MeshShape, float, bool> Shapes => new()
    {
        { MeshShape.Box, 1f, false },
        { MeshShape.Cylinder, 1f, false },
        { MeshShape.Cylinder, 1f, true },
        { MeshShape.Sphere, 1f, false },
        { MeshShape.Sphere, 1f, true },
        { MeshShape.Capsule, 1f, false },
        { MeshShape.Capsule, 3.5f, false },
        { MeshShape.Capsule, 3.5f, true },
        { MeshShape.Plane, 1f, false },
        { MeshShape.Quad, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_the_unit_cube_with_clockwise_front_faces(MeshShape shape, float ratio, bool coarse)
    {
        var mesh = PrimitiveMeshes.Build(shape, ratio, coarse);

        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p}"));
        // Takes the largest coordinate over the three axes together, so a flat shape such as the
        // plane passes without having any thickness.
        Assert.Equal(0.5f, mesh.Positions.Max(p => MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)))), 3);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var winding = Vector3.Cross(b - a, c - a);
            // A triangle with no area has no direction to compare, so it is passed over.
            if (winding.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Left-handed front faces: the right-hand cross product points inward, against the normal.
            var normal = mesh.Normals[mesh.Indices[i]];
            // Compares with the normal of the triangle's first corner only; on a curved shape the
            // corners' normals differ slightly but stay on the same side of the face.
            Assert.True(Vector3.Dot(winding, normal) < 0, $"{shape} triangle {i / 3} faces the wrong way");
        }
    }

    [Theory]
    [InlineData(MeshShape.Box, 1f, false)]
    [InlineData(MeshShape.Sphere, 1f, false)]
    [InlineData(MeshShape.Sphere, 1f, true)]
    [InlineData(MeshShape.Capsule, 4f, false)]
    [InlineData(MeshShape.Capsule, 4f, true)]
    public void Normals_point_away_from_the_centre(MeshShape shape, float ratio, bool coarse)
    {
        var mesh = PrimitiveMeshes.Build(shape, ratio, coarse);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // This holds for shapes centred on the origin: a box corner at (0.5, 0.5, 0.5) with
            // normal +x gives 0.5.
            Assert.True(Vector3.Dot(mesh.Positions[i], mesh.Normals[i]) > 0, $"{shape} vertex {i}");
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
        }

        Assert.Equal(0.5f, mesh.Positions.Max(p => p.Y), 3);
    }

    /// <summary>
    /// The lower bound of 8 keeps a coarse mesh from passing by being empty or nearly so.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Cylinder, 1f)]
    [InlineData(MeshShape.Sphere, 1f)]
    [InlineData(MeshShape.Capsule, 4f)]
    public void A_coarse_round_shape_has_at_most_half_the_triangles(MeshShape shape, float ratio) =>
        Assert.InRange(PrimitiveMeshes.Build(shape, ratio, coarse: true).TriangleCount, 8, PrimitiveMeshes.Build(shape, ratio).TriangleCount / 2);

    [Fact]
    public void A_capsule_keeps_round_ends_when_stretched_to_its_size()
    {
        var size = new Vector3(0.2f, 0.9f, 0.2f);
        var key = PrimitiveMeshes.KeyFor(MeshShape.Capsule, size);
        var mesh = PrimitiveMeshes.Build(key.Shape, key.Ratio);

        // Scaled to its size, the top cap is a half sphere of the capsule's radius.
        var top = mesh.Positions.Select(p => p * size).Where(p => p.Y > 0.35f).ToList();
        // The capsule's half height is 0.45 and its radius 0.1, so the cap's centre is at y =
        // 0.35, the same height above which the vertices were picked. The ratio is 0.9 / 0.2 =
        // 4.5.
        var capCentre = new Vector3(0, 0.45f - 0.1f, 0);
        Assert.All(top, p => Assert.Equal(0.1f, Vector3.Distance(p, capCentre), 2));
        Assert.Equal(4.5f, key.Ratio);
    }
}
