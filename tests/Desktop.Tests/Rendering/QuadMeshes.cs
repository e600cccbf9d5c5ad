using System.Numerics;
using NightSeal.Desktop.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

/// <summary>Flat four-cornered faces added to a mesh, for the tests of what a piece's faces allow.</summary>
internal static class QuadMeshes
{
    public static void AddQuad(this MeshData mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var first = mesh.VertexCount;
        foreach (var corner in new[] { a, b, c, d })
        {
            mesh.AddVertex(corner, normal, Vector2.Zero);
        }

        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }
}
