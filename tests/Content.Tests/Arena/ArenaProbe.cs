/*
 * Loads the arena by its build index, runs it for eight seconds and writes where five named
 * objects stand and face, then selected log entries, to the test output. It asserts nothing, so it
 * fails only if something throws, for instance when a name isn't found.
 */
using NightSeal.Content.Scenes.Arena;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Arena;

public class ArenaProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        world.LoadSceneNow(EnemyArenaScene.BuildIndex);
        host.RunFor(8);
        foreach (var name in new[] { "Player", "PlayerCamera", "Bume", "Bune2", "Bume3" })
        {
            var o = world.FindObject(name)!;
            output.WriteLine($"{name} {o.Transform.Position} fwd {o.Transform.Forward}");
        }
        foreach (var e in world.Log.Entries.Where(e => e.Level != LogLevel.Info || e.Message.Contains("bune"))) output.WriteLine(e.ToString());
    }
}
