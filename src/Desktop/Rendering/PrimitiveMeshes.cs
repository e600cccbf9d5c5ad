using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The engine's primitive shapes as triangles, each filling the unit cube around the origin.
/// Capsules depend on their proportions (the ends must stay round once scaled), so they are made per
/// height-to-width ratio, rounded to a quarter. Round shapes also come coarse, with half the segments
/// around, for when they are a few pixels across.
/// </summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 16;
    private const int Rings = 10;
    private const int CoarseSegments = 8;
    private const int CoarseRings = 6;

    /// <summary>The mesh key for a shape drawn at a size: the shape and, for capsules, the rounded ratio.</summary>
    public static (MeshShape Shape, float Ratio) KeyFor(MeshShape shape, Vector3 size)
    {
        if (shape != MeshShape.Capsule)
        {
            return (shape, 1f);
        }

        var width = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z));
        var ratio = width > 1e-5f ? MathF.Abs(size.Y) / width : 1f;
        return (shape, Math.Clamp(MathF.Round(ratio * 4f) / 4f, 1f, 12f));
    }

    public static MeshData Build(MeshShape shape, float ratio = 1f, bool coarse = false) => shape switch
    {
        MeshShape.Box => Box((1, 1, 1)),
        MeshShape.Cylinder => Cylinder(coarse ? CoarseSegments : Segments),
        MeshShape.Sphere => Capsule(1f, coarse ? CoarseSegments : Segments, coarse ? CoarseRings : Rings),
        MeshShape.Capsule => Capsule(ratio, coarse ? CoarseSegments : Segments, coarse ? CoarseRings : Rings),
        MeshShape.Plane => Face(new Vector3(0, 1, 0), new Vector3(0, 0, 1), centered: true),
        MeshShape.Quad => Face(new Vector3(0, 0, -1), new Vector3(0, 1, 0), centered: true),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>The unit box with each face cut into a grid of cells: <paramref name="cells"/> of them along x, y and z.</summary>
    public static MeshData Box((int X, int Y, int Z) cells)
    {
        var mesh = new MeshData();
        foreach (var (normal, up) in new[]
        {
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        })
        {
            AddFace(mesh, normal, up, normal * 0.5f, CellsAlong(Vector3.Cross(normal, up), cells), CellsAlong(up, cells));
        }

        return mesh;
    }

    private static int CellsAlong(Vector3 axis, (int X, int Y, int Z) cells) =>
        MathF.Abs(axis.X) > 0.5f ? cells.X : MathF.Abs(axis.Y) > 0.5f ? cells.Y : cells.Z;

    private static MeshData Face(Vector3 normal, Vector3 up, bool centered)
    {
        var mesh = new MeshData();
        AddFace(mesh, normal, up, centered ? Vector3.Zero : normal * 0.5f, 1, 1);
        return mesh;
    }

    /// <summary>A unit square facing <paramref name="normal"/>, in a grid of cells; its texture reads
    /// upright along <paramref name="up"/> and unmirrored seen from the front.</summary>
    private static void AddFace(MeshData mesh, Vector3 normal, Vector3 up, Vector3 center, int columns, int rows)
    {
        // Seen from the front in a left-handed frame, "right" is normal × up.
        var right = Vector3.Cross(normal, up);
        var first = mesh.VertexCount;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var u = ((float)column / columns) - 0.5f;
                var v = ((float)row / rows) - 0.5f;
                mesh.AddVertex(center + right * u + up * v, normal, new Vector2(u + 0.5f, 0.5f - v));
            }
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = first + (row * (columns + 1)) + column;
                var above = corner + columns + 1;
                mesh.AddTriangle(corner, corner + 1, above + 1);
                mesh.AddTriangle(corner, above + 1, above);
            }
        }
    }

    private static MeshData Cylinder(int segments)
    {
        var mesh = new MeshData();
        for (var i = 0; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var radial = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var u = (float)i / segments;
            mesh.AddVertex(radial * 0.5f + new Vector3(0, -0.5f, 0), radial, new Vector2(u, 1));
            mesh.AddVertex(radial * 0.5f + new Vector3(0, 0.5f, 0), radial, new Vector2(u, 0));
        }

        for (var i = 0; i < segments; i++)
        {
            var b = i * 2;
            mesh.AddTriangle(b, b + 2, b + 3);
            mesh.AddTriangle(b, b + 3, b + 1);
        }

        foreach (var y in new[] { -0.5f, 0.5f })
        {
            var normal = new Vector3(0, MathF.Sign(y), 0);
            var center = mesh.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
            var rim = mesh.VertexCount;
            for (var i = 0; i <= segments; i++)
            {
                var angle = i * MathF.Tau / segments;
                var (s, c) = MathF.SinCos(angle);
                mesh.AddVertex(new Vector3(s * 0.5f, y, c * 0.5f), normal, new Vector2(0.5f + s * 0.5f, 0.5f - c * 0.5f));
            }

            for (var i = 0; i < segments; i++)
            {
                mesh.AddTriangle(center, rim + i, rim + i + 1);
            }
        }

        return mesh;
    }

    /// <summary>A capsule <paramref name="ratio"/> times as tall as it is wide, squeezed into the unit cube;
    /// a ratio of 1 is a sphere. The ends are half-ellipsoids in the cube that turn round once scaled.</summary>
    private static MeshData Capsule(float ratio, int segments, int rings)
    {
        var mesh = new MeshData();
        var capHeight = 0.5f / ratio;
        var halfMiddle = 0.5f - capHeight;
        var ringCount = rings + (halfMiddle > 0 ? 1 : 0);
        for (var ring = 0; ring <= ringCount; ring++)
        {
            // Rings 0..rings/2 cover the top cap; with a middle, the lower cap repeats the equator lower down.
            var capRing = halfMiddle > 0 && ring > rings / 2 ? ring - 1 : ring;
            var polar = capRing * MathF.PI / rings;
            var (sinPolar, cosPolar) = MathF.SinCos(polar);
            var shift = halfMiddle > 0 ? (ring <= rings / 2 ? halfMiddle : -halfMiddle) : 0f;
            for (var i = 0; i <= segments; i++)
            {
                var angle = i * MathF.Tau / segments;
                var (s, c) = MathF.SinCos(angle);
                var position = new Vector3(s * sinPolar * 0.5f, cosPolar * capHeight + shift, c * sinPolar * 0.5f);
                var normal = Vector3.Normalize(new Vector3(s * sinPolar / 0.5f, cosPolar / capHeight, c * sinPolar / 0.5f));
                mesh.AddVertex(position, normal, new Vector2((float)i / segments, 0.5f - position.Y));
            }
        }

        var stride = segments + 1;
        for (var ring = 0; ring < ringCount; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = ring * stride + i;
                var b = a + stride;
                if (ring > 0)
                {
                    mesh.AddTriangle(a, a + 1, b + 1);
                }

                if (ring < ringCount - 1)
                {
                    mesh.AddTriangle(a, b + 1, b);
                }
            }
        }

        return mesh;
    }
}
