using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>Uploads engine meshes to the graphics card, mirrored into Raylib's frame.</summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        if (data.VertexCount > MeshData.MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MeshData.MaxVertices} vertices, not {data.VertexCount}.", nameof(data));
        }

        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort))),
        };

        for (var i = 0; i < data.VertexCount; i++)
        {
            Put3(mesh.Vertices, i, RaylibFrame.ToRaylib(data.Positions[i]));
            Put3(mesh.Normals, i, RaylibFrame.ToRaylib(data.Normals[i]));
            mesh.TexCoords[i * 2] = data.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
        }

        for (var i = 0; i < data.Indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)data.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Put3(float* target, int index, Vector3 value)
    {
        target[index * 3] = value.X;
        target[index * 3 + 1] = value.Y;
        target[index * 3 + 2] = value.Z;
    }
}
