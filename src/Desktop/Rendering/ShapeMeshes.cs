using System.Numerics;
using NightSeal.Engine.Rendering;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>One uploaded mesh per primitive shape (per proportion for capsules), shared by every
/// moving renderer that draws it.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    private readonly Dictionary<(MeshShape, float), Mesh> _meshes = new();

    public Mesh Get(MeshShape shape, Vector3 size)
    {
        var key = PrimitiveMeshes.KeyFor(shape, size);
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            mesh = GpuMesh.Upload(PrimitiveMeshes.Build(key.Shape, key.Ratio));
            _meshes[key] = mesh;
        }

        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        _meshes.Clear();
    }
}
