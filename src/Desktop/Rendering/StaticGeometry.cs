using System.Runtime.CompilerServices;
using NightSeal.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = NightSeal.Engine.Rendering.Material;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged into GPU meshes per material. Merging is redone only when the
/// set changes: a static renderer appears, goes, turns inactive or gets another material, or a
/// material turns vertex-lit or back.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    private readonly List<(EngineMaterial Material, Mesh Mesh)> _meshes = new();
    private int _signature;
    private int _count = -1;

    public IReadOnlyList<(EngineMaterial Material, Mesh Mesh)> Meshes => _meshes;

    /// <summary>How many times the geometry has been merged; for the frame statistics.</summary>
    public int Builds { get; private set; }

    public void Refresh(IReadOnlyList<MeshRenderer> statics)
    {
        var signature = Signature(statics);
        if (signature == _signature && statics.Count == _count)
        {
            return;
        }

        _signature = signature;
        _count = statics.Count;
        Unload();
        var shapes = statics.Select(r => new StaticShape(r.Shape, r.Size, r.ShapeToWorld, r.Material!));
        foreach (var batch in StaticBatcher.Build(shapes))
        {
            _meshes.Add((batch.Material, GpuMesh.Upload(batch.Mesh)));
        }

        Builds++;
    }

    public void Dispose() => Unload();

    private static int Signature(IReadOnlyList<MeshRenderer> statics)
    {
        var hash = new HashCode();
        foreach (var renderer in statics)
        {
            hash.Add(RuntimeHelpers.GetHashCode(renderer));
            hash.Add(RuntimeHelpers.GetHashCode(renderer.Material));
            hash.Add(renderer.Material!.TextureTileSize);
            hash.Add(renderer.Material.VertexLit);
        }

        return hash.ToHashCode();
    }

    private void Unload()
    {
        foreach (var (_, mesh) in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        _meshes.Clear();
    }
}
