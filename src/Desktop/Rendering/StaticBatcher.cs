using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>One primitive of static geometry, already placed in the world.</summary>
internal readonly record struct StaticShape(MeshShape Shape, Vector3 Size, Matrix4x4 ShapeToWorld, Material Material);

/// <summary>Merged static geometry of one look in one cell of the grid: drawn with one call, with
/// <paramref name="Look"/>'s texture and glow and each vertex in its own material's colour.</summary>
internal sealed record MeshBatch(Material Look, MeshData Mesh, Bounds Bounds);

/// <summary>What materials must share to be drawn together: the texture, the glow, and whether they
/// are see-through. The colour differs freely: it rides on the vertices.</summary>
internal readonly record struct SurfaceKind(Texture? Texture, bool Emissive, bool SeeThrough)
{
    public static SurfaceKind Of(Material material) => new(material.MainTexture, material.Emissive, IsSeeThrough(material));

    public static bool IsSeeThrough(Material material) => material.Color.A < 0.999f;
}

/// <summary>
/// Merges static geometry per cell of a grid and per kind of surface, cutting surfaces that cross
/// cells (a long wall, the floor of a storey) along the cell planes: a house of hundreds of boxes in a
/// dozen materials becomes a few meshes for each patch of it, and what the camera cannot see or a lamp
/// cannot reach is skipped patch by patch. Texture coordinates are taken from world positions, projected along each face's
/// main axis, so wallpaper and floorboards run on across neighbouring boxes and cut pieces at the
/// material's tile size.
/// </summary>
internal static class StaticBatcher
{
    public static List<MeshBatch> Build(IEnumerable<StaticShape> shapes, Vector3 cellSize)
    {
        var grid = new CellGrid(cellSize);
        var templates = new Dictionary<(MeshShape, float), MeshData>();
        var chunks = new Dictionary<((int, int, int) Cell, SurfaceKind Kind), MeshData>();
        var looks = new Dictionary<SurfaceKind, Material>();
        var full = new List<(SurfaceKind Kind, MeshData Mesh)>();
        var placed = new List<SurfacePoint>();
        var reused = new Dictionary<(MeshData Mesh, int Vertex), int>();
        foreach (var shape in shapes)
        {
            var key = PrimitiveMeshes.KeyFor(shape.Shape, shape.Size);
            if (!templates.TryGetValue(key, out var template))
            {
                template = PrimitiveMeshes.Build(key.Shape, key.Ratio);
                templates[key] = template;
            }

            var material = shape.Material;
            var kind = SurfaceKind.Of(material);
            looks.TryAdd(kind, material);
            var tile = material.TextureTileSize > 1e-4f ? material.TextureTileSize : 1f;
            Place(template, shape.ShapeToWorld, placed, out var mirrored);
            reused.Clear();
            for (var i = 0; i < template.Indices.Count; i += 3)
            {
                var a = template.Indices[i];
                var (b, c) = mirrored ? (template.Indices[i + 2], template.Indices[i + 1]) : (template.Indices[i + 1], template.Indices[i + 2]);
                if (OneCellOf(grid, placed[a], placed[b], placed[c]) is { } cell)
                {
                    // Whole triangles keep sharing the shape's corners.
                    var mesh = ChunkFor(cell, kind, 3);
                    mesh.Indices.Add(Corner(mesh, a));
                    mesh.Indices.Add(Corner(mesh, b));
                    mesh.Indices.Add(Corner(mesh, c));
                    continue;
                }

                grid.Split(placed[a], placed[b], placed[c], (pieceCell, polygon) =>
                {
                    var mesh = ChunkFor(pieceCell, kind, polygon.Count);
                    var first = mesh.VertexCount;
                    foreach (var corner in polygon)
                    {
                        mesh.AddVertex(corner.Position, corner.Normal, WorldTexCoord(corner.Position, corner.Normal, tile), material.Color);
                    }

                    for (var k = 1; k + 1 < polygon.Count; k++)
                    {
                        mesh.Indices.Add(first);
                        mesh.Indices.Add(first + k);
                        mesh.Indices.Add(first + k + 1);
                    }
                });

                int Corner(MeshData mesh, int vertex)
                {
                    if (!reused.TryGetValue((mesh, vertex), out var index))
                    {
                        var corner = placed[vertex];
                        index = mesh.AddVertex(corner.Position, corner.Normal, WorldTexCoord(corner.Position, corner.Normal, tile), material.Color);
                        reused[(mesh, vertex)] = index;
                    }

                    return index;
                }
            }
        }

        return [.. full.Concat(chunks.Select(c => (c.Key.Kind, Mesh: c.Value)))
            .Where(c => c.Mesh.TriangleCount > 0)
            .Select(c => new MeshBatch(looks[c.Kind], c.Mesh, Bounds.Around(c.Mesh.Positions)))];

        // The open mesh of a cell and kind, or a fresh one when the next vertices would not fit.
        MeshData ChunkFor((int, int, int) cell, SurfaceKind kind, int vertices)
        {
            if (chunks.TryGetValue((cell, kind), out var mesh) && mesh.VertexCount + vertices <= MeshData.MaxVertices)
            {
                return mesh;
            }

            if (mesh is not null)
            {
                full.Add((kind, mesh));
            }

            mesh = new MeshData();
            chunks[(cell, kind)] = mesh;
            return mesh;
        }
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

    /// <summary>The template's corners moved into the world; a mirroring placement reverses the winding.</summary>
    private static void Place(MeshData template, Matrix4x4 transform, List<SurfacePoint> placed, out bool mirrored)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        mirrored = transform.GetDeterminant() < 0;
        placed.Clear();
        for (var i = 0; i < template.VertexCount; i++)
        {
            placed.Add(new SurfacePoint(
                Vector3.Transform(template.Positions[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(template.Normals[i], normalMatrix))));
        }
    }

    /// <summary>The cell a triangle lies in, allowing for the grid's tolerance; null when it crosses cells.</summary>
    private static (int X, int Y, int Z)? OneCellOf(CellGrid grid, SurfacePoint a, SurfacePoint b, SurfacePoint c)
    {
        // As the grid's cutting does: the cell of the lowest corner, unless the triangle reaches past it.
        var low = grid.CellOf(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)) + new Vector3(CellGrid.Tolerance));
        var high = grid.CellOf(Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)) - new Vector3(CellGrid.Tolerance));
        return high.X <= low.X && high.Y <= low.Y && high.Z <= low.Z ? low : null;
    }
}
