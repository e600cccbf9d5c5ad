using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    public static TheoryData<MeshShape, float> Shapes => new()
    {
        { MeshShape.Box, 1f },
        { MeshShape.Cylinder, 1f },
        { MeshShape.Sphere, 1f },
        { MeshShape.Capsule, 1f },
        { MeshShape.Capsule, 3.5f },
        { MeshShape.Plane, 1f },
        { MeshShape.Quad, 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_the_unit_cube_with_clockwise_front_faces(MeshShape shape, float ratio)
    {
        var mesh = PrimitiveMeshes.Build(shape, ratio);

        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p}"));
        Assert.Equal(0.5f, mesh.Positions.Max(p => MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)))), 3);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var winding = Vector3.Cross(b - a, c - a);
            if (winding.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Left-handed front faces: the right-hand cross product points inward, against the normal.
            var normal = mesh.Normals[mesh.Indices[i]];
            Assert.True(Vector3.Dot(winding, normal) < 0, $"{shape} triangle {i / 3} faces the wrong way");
        }
    }

    [Theory]
    [InlineData(MeshShape.Box, 1f, 0.5f)]
    [InlineData(MeshShape.Sphere, 1f, 0.5f)]
    [InlineData(MeshShape.Capsule, 4f, 0.5f)]
    public void Normals_point_away_from_the_centre(MeshShape shape, float ratio, float extent)
    {
        var mesh = PrimitiveMeshes.Build(shape, ratio);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(Vector3.Dot(mesh.Positions[i], mesh.Normals[i]) > 0, $"{shape} vertex {i}");
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
        }

        Assert.Equal(extent, mesh.Positions.Max(p => p.Y), 3);
    }

    [Fact]
    public void A_capsule_keeps_round_ends_when_stretched_to_its_size()
    {
        var size = new Vector3(0.2f, 0.9f, 0.2f);
        var key = PrimitiveMeshes.KeyFor(MeshShape.Capsule, size);
        var mesh = PrimitiveMeshes.Build(key.Shape, key.Ratio);

        // Scaled to its size, the top cap is a half sphere of the capsule's radius.
        var top = mesh.Positions.Select(p => p * size).Where(p => p.Y > 0.35f).ToList();
        var capCentre = new Vector3(0, 0.45f - 0.1f, 0);
        Assert.All(top, p => Assert.Equal(0.1f, Vector3.Distance(p, capCentre), 2));
        Assert.Equal(4.5f, key.Ratio);
    }
}
