using BenchmarkDotNet.Attributes;
using NightSeal.Content;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Bench.House;

/// <summary>
/// Loading the game scene by its build index, as a new game does: the scene on show torn down and the
/// house built; then that and the first frame, which starts every component and bakes the walkable
/// area. Goal: at most 100 ms.
/// </summary>
[MemoryDiagnoser]
public class HouseLoadBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(seed: 1, device: new DeviceInfo());
        var network = _world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        DirectStart.Create(_world, NewGameOptions.Difficulties.HARD, NewGameOptions.DefaultQuality);
        _world.LoadSceneNow(GlobalValues.GAME);
        _world.Step(NightInPlay.FrameTime);
    }

    [Benchmark]
    public void Load() => _world.LoadSceneNow(GlobalValues.GAME);

    [Benchmark]
    public void LoadAndFirstFrame()
    {
        _world.LoadSceneNow(GlobalValues.GAME);
        _world.Step(NightInPlay.FrameTime);
    }
}
