using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Which pieces of the static geometry a frame draws, and in what order: only those the camera may
/// see (in view, not only the backs of their faces, not behind a floor slab); the solid ones from near
/// to far, so that nearer walls hide what lies behind them before it is shaded, and the see-through
/// ones from far to near, so that they blend over each other rightly.
/// </summary>
internal sealed class ChunkCulling
{
    private readonly List<(float Distance, StaticChunk Chunk)> _sorting = new();
    private readonly List<StaticChunk> _solid = new();
    private readonly List<StaticChunk> _seeThrough = new();

    public IReadOnlyList<StaticChunk> Solid => _solid;

    public IReadOnlyList<StaticChunk> SeeThrough => _seeThrough;

    public int Culled { get; private set; }

    public void Select(IReadOnlyList<StaticChunk> chunks, SlabOccluders slabs, in ViewFrustum frustum, Vector3 eye)
    {
        _sorting.Clear();
        Culled = 0;
        foreach (var chunk in chunks)
        {
            if (frustum.MayContain(chunk.Bounds) && !chunk.Faces.AllTurnedAwayFrom(eye) && !slabs.Hide(chunk.Bounds, eye))
            {
                _sorting.Add((chunk.Bounds.DistanceTo(eye), chunk));
            }
            else
            {
                Culled++;
            }
        }

        _sorting.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        _solid.Clear();
        _seeThrough.Clear();
        foreach (var (_, chunk) in _sorting)
        {
            (SurfaceKind.IsSeeThrough(chunk.Look) ? _seeThrough : _solid).Add(chunk);
        }

        _seeThrough.Reverse();
    }
}
