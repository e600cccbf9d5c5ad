using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>Puts engine meshes on the graphics card, mirrored into Raylib's frame. Every mesh has vertex
/// colours, white unless the data brings its own, so the lit shader never reads an unset attribute.</summary>
internal static unsafe class GpuMesh
{
    /// <summary>A mesh uploaded once and never changed.</summary>
    public static Mesh Upload(MeshData data)
    {
        var mesh = Allocate(data.VertexCount, data.Indices.Count);
        Write(ref mesh, data);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>An updatable mesh with room for this many vertices and indices, drawing nothing yet.</summary>
    public static Mesh AllocateDynamic(int vertexCapacity, int indexCapacity)
    {
        var mesh = Allocate(vertexCapacity, indexCapacity);
        Raylib.UploadMesh(ref mesh, true);
        mesh.TriangleCount = 0;
        return mesh;
    }

    /// <summary>Replaces the start of a dynamic mesh's buffers with new geometry; it must fit.</summary>
    public static void Update(ref Mesh mesh, MeshData data)
    {
        Write(ref mesh, data);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, data.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTexCoords, mesh.TexCoords, data.VertexCount * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexNormals, mesh.Normals, data.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, mesh.Indices, data.Indices.Count * sizeof(ushort), 0);
    }

    private static Mesh Allocate(int vertexCapacity, int indexCapacity)
    {
        var mesh = AllocateBuffers(vertexCapacity, indexCapacity);
        new Span<byte>(mesh.Colors, vertexCapacity * 4).Fill(byte.MaxValue);
        return mesh;
    }

    private static Mesh AllocateBuffers(int vertexCapacity, int indexCapacity)
    {
        if (vertexCapacity > MeshData.MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(vertexCapacity), vertexCapacity, $"A mesh holds at most {MeshData.MaxVertices} vertices.");
        }

        return new Mesh
        {
            VertexCount = vertexCapacity,
            TriangleCount = indexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCapacity * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCapacity * sizeof(ushort))),
        };
    }

    /// <summary>Copies the geometry into the mesh's memory and sets how many triangles it draws.</summary>
    private static void Write(ref Mesh mesh, MeshData data)
    {
        for (var i = 0; i < data.VertexCount; i++)
        {
            Put3(mesh.Vertices, i, RaylibFrame.ToRaylib(data.Positions[i]));
            Put3(mesh.Normals, i, RaylibFrame.ToRaylib(data.Normals[i]));
            mesh.TexCoords[i * 2] = data.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
        }

        for (var i = 0; i < data.Colors.Count; i++)
        {
            var color = RaylibColor.From(data.Colors[i]);
            mesh.Colors[i * 4] = color.R;
            mesh.Colors[i * 4 + 1] = color.G;
            mesh.Colors[i * 4 + 2] = color.B;
            mesh.Colors[i * 4 + 3] = color.A;
        }

        for (var i = 0; i < data.Indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)data.Indices[i];
        }

        mesh.TriangleCount = data.TriangleCount;
    }

    private static void Put3(float* target, int index, Vector3 value)
    {
        target[index * 3] = value.X;
        target[index * 3 + 1] = value.Y;
        target[index * 3 + 2] = value.Z;
    }
}
