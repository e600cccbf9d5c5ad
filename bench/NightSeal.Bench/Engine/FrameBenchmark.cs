/*
 * Measures the engine's own per-frame overhead by stepping one world, built once in setup, whose
 * components do almost no work.
 */
using BenchmarkDotNet.Attributes;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Bench.Engine;

/// <summary>One world frame with a thousand updating objects and a thousand waiting sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int ObjectCount = 1000;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        using (_world.Batch())
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                _world.CreateObject($"Object{i}").AddComponent(new Spinner());
            }
        }

        // The first step runs every Start, which keeps start-up cost out of the measured frames
        // and leaves the sequences already waiting.
        _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Start() => StartSequence(WaitForever());

        protected override void Update() => _angle += World.Time.DeltaTime;

        private static IEnumerable<Wait> WaitForever()
        {
            // At 1/60 s a frame this wait lasts about 6e10 frames, so no sequence finishes mid-run
            // and lightens the load.
            yield return Wait.Seconds(1e9f);
        }
    }
}
