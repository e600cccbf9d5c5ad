using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>One primitive of static geometry, already placed in the world.</summary>
internal readonly record struct StaticShape(MeshShape Shape, Vector3 Size, Matrix4x4 ShapeToWorld, Material Material);

/// <summary>Merged static geometry of one material: drawn with one call.</summary>
internal sealed record MeshBatch(Material Material, MeshData Mesh);

/// <summary>
/// Merges static geometry into as few meshes as the vertex index limit allows, one set per material,
/// so a house of hundreds of boxes costs a handful of draw calls. Texture coordinates are taken from
/// world positions, projected along each face's main axis, so wallpaper and floorboards run on across
/// neighbouring boxes at the material's tile size.
/// </summary>
internal static class StaticBatcher
{
    public static List<MeshBatch> Build(IEnumerable<StaticShape> shapes)
    {
        var templates = new Dictionary<(MeshShape, float), MeshData>();
        var batches = new List<MeshBatch>();
        var open = new Dictionary<Material, MeshBatch>(ReferenceEqualityComparer.Instance);
        foreach (var shape in shapes)
        {
            var key = PrimitiveMeshes.KeyFor(shape.Shape, shape.Size);
            if (!templates.TryGetValue(key, out var template))
            {
                template = PrimitiveMeshes.Build(key.Shape, key.Ratio);
                templates[key] = template;
            }

            if (!open.TryGetValue(shape.Material, out var batch) || batch.Mesh.VertexCount + template.VertexCount > MeshData.MaxVertices)
            {
                batch = new MeshBatch(shape.Material, new MeshData());
                open[shape.Material] = batch;
                batches.Add(batch);
            }

            var tile = shape.Material.TextureTileSize > 1e-4f ? shape.Material.TextureTileSize : 1f;
            batch.Mesh.Append(template, shape.ShapeToWorld, (position, normal) => WorldTexCoord(position, normal, tile));
        }

        return batches;
    }

    /// <summary>Texture coordinates from a world position, projected along the normal's largest axis; v runs down.</summary>
    public static Vector2 WorldTexCoord(Vector3 position, Vector3 normal, float tileSize)
    {
        var a = Vector3.Abs(normal);
        Vector2 uv;
        if (a.Y >= a.X && a.Y >= a.Z)
        {
            uv = new Vector2(position.X, position.Z);
        }
        else if (a.X >= a.Z)
        {
            uv = new Vector2(position.Z * MathF.Sign(normal.X), -position.Y);
        }
        else
        {
            uv = new Vector2(-position.X * MathF.Sign(normal.Z), -position.Y);
        }

        return uv / tileSize;
    }
}
