using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>One primitive of static geometry, already placed in the world.</summary>
internal readonly record struct StaticShape(MeshShape Shape, Vector3 Size, Matrix4x4 ShapeToWorld, Material Material);

/// <summary>Merged static geometry of one look in one cell of the grid: drawn with one call, with
/// <paramref name="Look"/>'s texture and glow and each vertex in its own material's colour.</summary>
internal sealed record MeshBatch(Material Look, MeshData Mesh, Bounds Bounds);

/// <summary>What materials must share to be drawn together: the texture, the glow, whether they are
/// see-through, whether they are lit at the vertices and how they throb. The colour differs freely: it
/// rides on the vertices.</summary>
internal readonly record struct SurfaceKind(Texture? Texture, bool Emissive, bool SeeThrough, bool VertexLit, float PulseDepth, float PulseSeconds)
{
    public static SurfaceKind Of(Material material) =>
        new(material.MainTexture, material.Emissive, IsSeeThrough(material), material.VertexLit, material.PulseDepth, material.PulseSeconds);

    public static bool IsSeeThrough(Material material) => material.Color.A < 0.999f;
}

/// <summary>
/// Merges static geometry per cell of a grid and per kind of surface, cutting surfaces that cross
/// cells (a long wall, the floor of a storey) along the cell planes: a house of hundreds of boxes in a
/// dozen materials becomes a few meshes for each patch of it, and what the camera cannot see or a lamp
/// cannot reach is skipped patch by patch. Texture coordinates are taken from world positions,
/// projected along each face's main axis, so wallpaper and floorboards run on across neighbouring
/// boxes and cut pieces at the material's tile size. Boxes of a vertex-lit material have their faces
/// cut into cells of at most <see cref="LightCellSize"/>: light worked out at the corners of a whole
/// wall would miss a lamp's pool in its middle.
/// </summary>
internal static class StaticBatcher
{
    /// <summary>World units a cell of a vertex-lit box spans at most.</summary>
    public const float LightCellSize = 1f;

    /// <summary>Cells along one side at most, however long the box.</summary>
    private const int MaxCells = 64;

    public static List<MeshBatch> Build(IEnumerable<StaticShape> shapes, Vector3 cellSize)
    {
        var grid = new CellGrid(cellSize);
        var pieces = new Pieces();
        var templates = new Dictionary<(MeshShape, float, (int, int, int)), MeshData>();
        var placed = new List<SurfacePoint>();
        foreach (var shape in shapes)
        {
            var (kind, ratio) = PrimitiveMeshes.KeyFor(shape.Shape, shape.Size);
            var cells = LightCells(shape);
            if (!templates.TryGetValue((kind, ratio, cells), out var template))
            {
                template = kind == MeshShape.Box ? PrimitiveMeshes.Box(cells) : PrimitiveMeshes.Build(kind, ratio);
                templates[(kind, ratio, cells)] = template;
            }

            Place(template, shape.ShapeToWorld, placed, out var mirrored);
            pieces.BeginShape(shape.Material, placed);
            for (var i = 0; i < template.Indices.Count; i += 3)
            {
                var a = template.Indices[i];
                var (b, c) = mirrored ? (template.Indices[i + 2], template.Indices[i + 1]) : (template.Indices[i + 1], template.Indices[i + 2]);
                if (OneCellOf(grid, placed[a], placed[b], placed[c]) is { } cell)
                {
                    pieces.AddTriangle(cell, a, b, c);
                }
                else
                {
                    grid.Split(placed[a], placed[b], placed[c], pieces.AddPolygon);
                }
            }
        }

        return pieces.Batches();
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

    /// <summary>The meshes being filled: one open for each cell and kind, and those already full.</summary>
    private sealed class Pieces
    {
        private readonly Dictionary<((int, int, int) Cell, SurfaceKind Kind), MeshData> _open = new();
        private readonly List<(SurfaceKind Kind, MeshData Mesh)> _full = new();
        private readonly Dictionary<SurfaceKind, Material> _looks = new();
        private readonly Dictionary<(MeshData Mesh, int Corner), int> _shared = new();
        private IReadOnlyList<SurfacePoint> _corners = [];
        private Material _material = null!;
        private SurfaceKind _kind;
        private float _tile;

        /// <summary>The next triangles are of this shape, whose corners are placed in the world.</summary>
        public void BeginShape(Material material, IReadOnlyList<SurfacePoint> corners)
        {
            _material = material;
            _kind = SurfaceKind.Of(material);
            _looks.TryAdd(_kind, material);
            _tile = material.TextureTileSize > 1e-4f ? material.TextureTileSize : 1f;
            _corners = corners;
            _shared.Clear();
        }

        /// <summary>A whole triangle of the shape, by its corners: they are shared with its other triangles in the cell.</summary>
        public void AddTriangle((int, int, int) cell, int a, int b, int c)
        {
            var mesh = MeshFor(cell, 3);
            mesh.Indices.Add(Shared(mesh, a));
            mesh.Indices.Add(Shared(mesh, b));
            mesh.Indices.Add(Shared(mesh, c));
        }

        /// <summary>A convex piece cut from a triangle, as a fan of triangles of its own corners.</summary>
        public void AddPolygon((int X, int Y, int Z) cell, IReadOnlyList<SurfacePoint> polygon)
        {
            var mesh = MeshFor(cell, polygon.Count);
            var first = mesh.VertexCount;
            foreach (var corner in polygon)
            {
                Add(mesh, corner);
            }

            for (var k = 1; k + 1 < polygon.Count; k++)
            {
                mesh.Indices.Add(first);
                mesh.Indices.Add(first + k);
                mesh.Indices.Add(first + k + 1);
            }
        }

        /// <summary>Every mesh with triangles, drawn in its kind's first material, with its bounds.</summary>
        public List<MeshBatch> Batches() =>
        [
            .. _full.Concat(_open.Select(open => (open.Key.Kind, Mesh: open.Value)))
                .Where(piece => piece.Mesh.TriangleCount > 0)
                .Select(piece => new MeshBatch(_looks[piece.Kind], piece.Mesh, Bounds.Around(piece.Mesh.Positions))),
        ];

        /// <summary>The open mesh of a cell for the shape's kind, or a fresh one when the next vertices would not fit.</summary>
        private MeshData MeshFor((int, int, int) cell, int vertices)
        {
            if (_open.TryGetValue((cell, _kind), out var mesh) && mesh.VertexCount + vertices <= MeshData.MaxVertices)
            {
                return mesh;
            }

            if (mesh is not null)
            {
                _full.Add((_kind, mesh));
            }

            mesh = new MeshData();
            _open[(cell, _kind)] = mesh;
            return mesh;
        }

        private int Shared(MeshData mesh, int corner)
        {
            if (!_shared.TryGetValue((mesh, corner), out var index))
            {
                index = Add(mesh, _corners[corner]);
                _shared[(mesh, corner)] = index;
            }

            return index;
        }

        private int Add(MeshData mesh, SurfacePoint corner) =>
            mesh.AddVertex(corner.Position, corner.Normal, WorldTexCoord(corner.Position, corner.Normal, _tile), _material.Color);
    }
}
