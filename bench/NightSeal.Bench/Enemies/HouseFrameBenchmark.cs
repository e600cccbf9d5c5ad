using BenchmarkDotNet.Attributes;
using NightSeal.Content;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;

namespace NightSeal.Bench.Enemies;

/// <summary>
/// One frame of the house on hard, so all three enemies are awake from the start: the hunter's patrol
/// over both floors, the captor's circuit upstairs, the watcher jumping every two seconds, the scanner,
/// the proximity noise, physics and navigation. The player is untagged so that no catch pauses the run.
/// </summary>
[MemoryDiagnoser]
public class HouseFrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var network = _world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        DirectStart.Create(_world, NewGameOptions.Difficulties.HARD, NewGameOptions.DefaultQuality);
        var house = HouseScene.Create(_world);
        house.Cast.Player.Tag = SceneObject.Untagged;

        // Past the start: the walkable area baked, the first paths found, the eyes' first searches done.
        for (var i = 0; i < 120; i++)
        {
            _world.Step(FrameTime);
        }

        if (house.Cast.Enemies.Any(enemy => !enemy.ActiveInHierarchy) || _world.Time.TimeScale == 0)
        {
            throw new InvalidOperationException("The house must run with all three enemies awake.");
        }
    }

    [Benchmark]
    public void Frame() => _world.Step(FrameTime);
}
