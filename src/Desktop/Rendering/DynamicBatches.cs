using System.Numerics;
using NightSeal.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = NightSeal.Engine.Rendering.Material;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Moving shapes merged anew every frame, one mesh per material and cell of a grid, into GPU buffers
/// kept from frame to frame: an enemy figure of sixteen parts in three materials costs three draw
/// calls, not sixteen. Each batch knows the box around its shapes, for the lamps that reach it; the
/// cells keep that box small, so that the doors of every room, say, do not share one box and lamps.
/// </summary>
internal sealed class DynamicBatches(Vector3 cellSize) : IDisposable
{
    private readonly CellGrid _grid = new(cellSize);
    private readonly List<Slot> _slots = new();
    private readonly Dictionary<(EngineMaterial Material, (int, int, int) Cell), Slot> _open = new();
    private readonly Dictionary<(MeshShape, float, bool), MeshData> _templates = new();
    private int _used;

    /// <summary>Starts a frame's merging with every batch empty.</summary>
    public void Begin()
    {
        _open.Clear();
        for (var i = 0; i < _used; i++)
        {
            _slots[i].Clear();
        }

        _used = 0;
    }

    /// <summary>Adds a shape to its material's batch; a <paramref name="coarse"/> one with fewer segments round.</summary>
    public void Add(MeshShape shape, Vector3 size, Matrix4x4 shapeToWorld, EngineMaterial material, bool coarse = false)
    {
        var (kind, ratio) = PrimitiveMeshes.KeyFor(shape, size);
        if (!_templates.TryGetValue((kind, ratio, coarse), out var template))
        {
            template = PrimitiveMeshes.Build(kind, ratio, coarse);
            _templates[(kind, ratio, coarse)] = template;
        }

        var key = (material, _grid.CellOf(shapeToWorld.Translation));
        if (!_open.TryGetValue(key, out var slot) || slot.Data.VertexCount + template.VertexCount > MeshData.MaxVertices)
        {
            slot = NextSlot(material);
            _open[key] = slot;
        }

        slot.Data.Append(template, shapeToWorld);
        slot.Enclose(shapeToWorld);
    }

    /// <summary>Sends this frame's batches to the card and hands them out for drawing.</summary>
    public IEnumerable<(EngineMaterial Material, Mesh Mesh, Bounds Bounds)> Upload()
    {
        for (var i = 0; i < _used; i++)
        {
            var slot = _slots[i];
            yield return (slot.Material!, slot.Upload(), slot.Bounds);
        }
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
        {
            slot.Dispose();
        }

        _slots.Clear();
    }

    private Slot NextSlot(EngineMaterial material)
    {
        if (_used == _slots.Count)
        {
            _slots.Add(new Slot());
        }

        var slot = _slots[_used++];
        slot.Material = material;
        return slot;
    }

    private sealed class Slot : IDisposable
    {
        private Mesh _mesh;
        private int _vertexCapacity;
        private int _indexCapacity;

        public MeshData Data { get; } = new();

        public EngineMaterial? Material { get; set; }

        public Bounds Bounds { get; private set; }

        public void Clear()
        {
            Data.Clear();
            Material = null;
            Bounds = Bounds.Empty;
        }

        public void Enclose(Matrix4x4 shapeToWorld) => Bounds = Bounds.Union(Bounds.OfShape(shapeToWorld));

        public Mesh Upload()
        {
            if (Data.VertexCount > _vertexCapacity || Data.Indices.Count > _indexCapacity)
            {
                Dispose();
                _vertexCapacity = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Data.VertexCount, 1024)), MeshData.MaxVertices);
                _indexCapacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Data.Indices.Count, 4096));
                _mesh = GpuMesh.AllocateDynamic(_vertexCapacity, _indexCapacity);
            }

            GpuMesh.Update(ref _mesh, Data);
            return _mesh;
        }

        public void Dispose()
        {
            if (_vertexCapacity > 0)
            {
                Raylib.UnloadMesh(_mesh);
                _vertexCapacity = 0;
                _indexCapacity = 0;
            }
        }
    }
}
