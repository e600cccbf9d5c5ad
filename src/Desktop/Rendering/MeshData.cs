using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Triangles in the engine's frame (y up, +z forward, left-handed): front faces wind clockwise seen
/// from outside, so that the one mirror into Raylib's frame (<see cref="RaylibFrame"/>) turns them into
/// the counter-clockwise front faces OpenGL expects.
/// </summary>
internal sealed class MeshData
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> TexCoords { get; } = new();

    /// <summary>A colour for each vertex, or none: merged static geometry carries its materials' colours here.</summary>
    public List<Color> Colors { get; } = new();

    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        TexCoords.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(texCoord);
        return Positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord, Color color)
    {
        Colors.Add(color);
        return AddVertex(position, normal, texCoord);
    }

    /// <summary>Adds a triangle, ordering its corners so that it faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(facing, outward) > 0)
        {
            (b, c) = (c, b);
        }

        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Appends another mesh moved by a matrix, its texture coordinates kept.</summary>
    public void Append(MeshData source, Matrix4x4 transform)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var mirrored = transform.GetDeterminant() < 0;
        var start = VertexCount;
        for (var i = 0; i < source.VertexCount; i++)
        {
            var position = Vector3.Transform(source.Positions[i], transform);
            var normal = Vector3.Normalize(Vector3.TransformNormal(source.Normals[i], normalMatrix));
            AddVertex(position, normal, source.TexCoords[i]);
        }

        for (var i = 0; i < source.Indices.Count; i += 3)
        {
            Indices.Add(start + source.Indices[i]);
            Indices.Add(start + source.Indices[i + (mirrored ? 2 : 1)]);
            Indices.Add(start + source.Indices[i + (mirrored ? 1 : 2)]);
        }
    }
}
