/*
 * Guards the frame loop against garbage: a world is filled with typical ongoing work, warmed up,
 * and then stepped while the thread's allocation counter is watched. The waits are long so that
 * they stay pending, because finishing one is not part of what is measured.
 */
using NightSeal.Engine.Ads;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class FrameAllocationTests
{
    [Fact]
    public void A_frame_with_held_keys_waiting_sequences_and_an_ad_counting_down_allocates_nothing()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var network = world.GetSystem<AdNetwork>();
        network.Settings = AdSettings.Default with { RewardedDurationSeconds = 100 };
        RewardedAd? ad = null;
        network.FetchRewarded("unit", new AdRequest(), f => ad = f.Ad);
        for (var i = 0; i < 20; i++)
        {
            world.CreateObject($"Waiter {i}").AddComponent(new Waiter());
        }

        world.AfterRealSeconds(100, () => { });
        host.Hold(Key.Right);
        host.RunFor(1);
        // The ad arrives through the fetch callback while the host runs, so it can be presented
        // only after RunFor.
        ad!.Present(_ => { });
        // These frames let one-time costs, such as compiling methods and growing lists, fall
        // before the first reading.
        host.Frame(30);

        // The counter belongs to this thread, so tests running in parallel on others do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Waiter : Component
    {
        protected override void Start() => StartSequence(Waiting());

        protected override void Update() => _ = World.Input.Axis(InputState.CameraXAxis);

        private static IEnumerable<Wait> Waiting()
        {
            yield return Wait.Seconds(100);
        }
    }
}
