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
/// neighbouring boxes at the material's tile size. Boxes of a vertex-lit material have their faces cut
/// into cells of at most <see cref="LightCellSize"/>: light worked out at the corners of a whole wall
/// would miss a lamp's pool in its middle.
/// </summary>
internal static class StaticBatcher
{
    /// <summary>World units a cell of a vertex-lit box spans at most.</summary>
    public const float LightCellSize = 1f;

    /// <summary>Cells along one side at most, however long the box.</summary>
    private const int MaxCells = 64;

    public static List<MeshBatch> Build(IEnumerable<StaticShape> shapes)
    {
        var templates = new Dictionary<(MeshShape, float, (int, int, int)), MeshData>();
        var batches = new List<MeshBatch>();
        var open = new Dictionary<Material, MeshBatch>(ReferenceEqualityComparer.Instance);
        foreach (var shape in shapes)
        {
            var (kind, ratio) = PrimitiveMeshes.KeyFor(shape.Shape, shape.Size);
            var cells = LightCells(shape);
            if (!templates.TryGetValue((kind, ratio, cells), out var template))
            {
                template = kind == MeshShape.Box ? PrimitiveMeshes.Box(cells) : PrimitiveMeshes.Build(kind, ratio);
                templates[(kind, ratio, cells)] = template;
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

    /// <summary>How many cells the faces of a box are cut into along its three sides: one, unless it is vertex-lit.</summary>
    private static (int X, int Y, int Z) LightCells(StaticShape shape)
    {
        if (shape.Shape != MeshShape.Box || !shape.Material.VertexLit || shape.Material.Emissive)
        {
            return (1, 1, 1);
        }

        var m = shape.ShapeToWorld;
        return (CellsFor(new Vector3(m.M11, m.M12, m.M13).Length()), CellsFor(new Vector3(m.M21, m.M22, m.M23).Length()), CellsFor(new Vector3(m.M31, m.M32, m.M33).Length()));
    }

    private static int CellsFor(float length) => Math.Clamp((int)MathF.Ceiling((length / LightCellSize) - 1e-3f), 1, MaxCells);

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
