/*
 * Times two merge paths over inputs that Setup prepares once, outside the timed code. A synthetic
 * wall grid feeds StaticBatcher, and a snapshot of the showcase's movable renderers feeds
 * DynamicBatches. Both are given StaticGeometry.CellSize.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using NightSeal.Content;
using NightSeal.Content.Showcase;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Bench.Rendering;

/// <summary>
/// The CPU side of batching: merging a house's worth of static boxes (done at scene load and when
/// possession swaps wall materials) and merging the showcase's moving shapes, which happens every frame.
/// </summary>
[MemoryDiagnoser]
public class BatchingBenchmarks
{
    private StaticShape[] _house = [];
    private (MeshShape Shape, Vector3 Size, Matrix4x4 World, Material Material)[] _moving = [];
    private DynamicBatches _batches = null!;

    [GlobalSetup]
    public void Setup()
    {
        var materials = Enumerable.Range(0, 6).Select(i => new Material($"Wall{i}", Color.White)).ToArray();
        // The boxes stand 1 m apart in 20 rows of 30, so the 3 m walls overlap. Box 65, for
        // example, lands at x = 5, z = 2 with material 5.
        _house = Enumerable.Range(0, 600)
            .Select(i => new StaticShape(MeshShape.Box, new Vector3(3, 3, 0.2f), Matrix4x4.CreateScale(3, 3, 0.2f) * Matrix4x4.CreateTranslation(i % 30, 1.5f, i / 30), materials[i % materials.Length]))
            .ToArray();

        var world = GameWorld.Create(seed: 1);
        world.LoadSceneNow(RenderShowcaseScene.BuildIndex);
        world.Step(1f / 60f);
        // The matrices are copied after one step and the world isn't stepped again, so each
        // invocation merges identical input.
        _moving = world.FindComponents<MeshRenderer>().Where(r => !r.IsStatic && r.Material is not null)
            .Select(r => (r.Shape, r.Size, r.ShapeToWorld, r.Material!))
            .ToArray();
        _batches = new DynamicBatches(StaticGeometry.CellSize);
    }

    [GlobalCleanup]
    public void Cleanup() => _batches.Dispose();

    [Benchmark]
    public int MergeHouse() => StaticBatcher.Build(_house, StaticGeometry.CellSize).Count;

    [Benchmark]
    public void MergeMovingShapes()
    {
        // One DynamicBatches instance serves all invocations, so each pass has to open with Begin.
        _batches.Begin();
        foreach (var (shape, size, world, material) in _moving)
        {
            _batches.Add(shape, size, world, material);
        }
    }
}
