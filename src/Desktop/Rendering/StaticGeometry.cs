using System.Numerics;
using System.Runtime.CompilerServices;
using NightSeal.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = NightSeal.Engine.Rendering.Material;

namespace NightSeal.Desktop.Rendering;

/// <summary>A piece of the merged static geometry on the card: one kind of surface in one cell of the
/// grid, drawn with its look's texture and glow, its colours on its vertices.</summary>
internal readonly record struct StaticChunk(EngineMaterial Look, Mesh Mesh, Bounds Bounds, FacePlanes Faces, LitSides Sides);

/// <summary>
/// The scene's static renderers merged into GPU meshes per cell and material. Merging is redone only
/// when the set changes: a static renderer appears, goes, turns inactive or gets another material, or
/// a material of theirs changes colour, texture, glow, lighting or throb.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    /// <summary>Cells about a room across and a storey tall: the game's storeys are 3.3 m apart, so
    /// floors and ceilings fall in the bands of their own storeys. Twice as wide would save a third of
    /// the draws, but a piece would then span rooms lit by more lamps than the shader takes, and the
    /// strongest somewhere in it would leave other parts of it dark.</summary>
    public static readonly Vector3 CellSize = new(4f, 3.2f, 4f);

    private readonly List<StaticChunk> _chunks = new();
    private int _signature;
    private int _count = -1;

    public IReadOnlyList<StaticChunk> Chunks => _chunks;

    public SlabOccluders Slabs { get; private set; } = SlabOccluders.None;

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
        var shapes = statics.Select(r => new StaticShape(r.Shape, r.Size, r.ShapeToWorld, r.Material!)).ToList();
        Slabs = SlabOccluders.Among(shapes);
        foreach (var batch in StaticBatcher.Build(shapes, CellSize))
        {
            _chunks.Add(new StaticChunk(batch.Look, GpuMesh.Upload(batch.Mesh), batch.Bounds, FacePlanes.Of(batch.Mesh), LitSides.Of(batch.Mesh)));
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
            var material = renderer.Material!;
            hash.Add(RuntimeHelpers.GetHashCode(material));
            hash.Add(material.TextureTileSize);
            hash.Add(material.Color);
            hash.Add(material.MainTexture is null ? 0 : RuntimeHelpers.GetHashCode(material.MainTexture));
            hash.Add(material.Emissive);
            hash.Add(material.VertexLit);
            hash.Add(material.PulseDepth);
            hash.Add(material.PulseSeconds);
        }

        return hash.ToHashCode();
    }

    private void Unload()
    {
        foreach (var chunk in _chunks)
        {
            Raylib.UnloadMesh(chunk.Mesh);
        }

        _chunks.Clear();
    }
}
