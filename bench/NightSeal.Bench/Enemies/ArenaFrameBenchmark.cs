using BenchmarkDotNet.Attributes;
using NightSeal.Content;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;

namespace NightSeal.Bench.Enemies;

/// <summary>
/// One frame of the enemy arena with all three enemies awake and both pairs of eyes searching: the hunter
/// patrolling and chasing, the captor on its circuit, the watcher jumping, the proximity noise, the
/// capture and game-over handlers, physics contacts and navigation. The player is untagged so that no
/// catch pauses the run; the enemies still see, chase and touch them.
/// </summary>
[MemoryDiagnoser]
public class ArenaFrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var network = _world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        var arena = EnemyArenaScene.Create(_world);
        arena.Player.Tag = SceneObject.Untagged;

        // Past the start: the walkable area baked, the first paths found, the eyes' first searches done.
        for (var i = 0; i < 120; i++)
        {
            _world.Step(FrameTime);
        }

        if (arena.Enemies.Count() != 3 || arena.Enemies.Any(enemy => !enemy.ActiveInHierarchy) || _world.Time.TimeScale == 0)
        {
            throw new InvalidOperationException("The arena must run with all three enemies awake.");
        }

        _ = arena.Hunter?.SceneObject.GetComponent<EnemyMovimentSystem>() ?? throw new InvalidOperationException("The hunter has no eyes.");
    }

    [Benchmark]
    public void Frame() => _world.Step(FrameTime);
}
