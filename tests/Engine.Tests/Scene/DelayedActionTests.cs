/*
 * Checks the actions queued with World.AfterRealSeconds: when they come due, in which order they
 * run, and what happens to them on a scene load or an exception. Each test queues actions that
 * write to a shared list, steps the host by quarter-second frames and compares the list.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class DelayedActionTests
{
    /// <summary>
    /// A quarter is exact in binary, so four frames add up to exactly 1 second and no action slips
    /// a frame through rounding.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly List<string> _ran = new();
    private readonly World _world;
    private readonly HeadlessHost _host;

    public DelayedActionTests()
    {
        var catalog = new SceneCatalog().Register(0, "Empty", _ => { });
        _world = new World(new WorldOptions { Seed = 1, Catalog = catalog });
        _host = new HeadlessHost(_world, Frame);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_action_runs_in_the_frame_its_real_seconds_are_over_whatever_the_time_scale(float timeScale)
    {
        _world.Time.TimeScale = timeScale;
        _world.AfterRealSeconds(1f, () => _ran.Add($"frame {_world.Time.FrameCount}"));

        // Three frames make 0.75 seconds, so nothing is due; the fourth reaches 1.0. Two more
        // frames follow to show that the action runs once only. The scale of 0 proves that game
        // time plays no part.
        _host.Frame(3);
        Assert.Empty(_ran);
        _host.Frame(3);

        Assert.Equal(["frame 4"], _ran);
    }

    [Fact]
    public void Actions_due_in_one_frame_run_by_due_time_then_in_the_order_asked_and_one_asked_meanwhile_waits_its_turn()
    {
        _world.AfterRealSeconds(1f, () => _ran.Add("late"));
        _host.Frame();
        _world.AfterRealSeconds(0.6f, () =>
        {
            _ran.Add("early");
            _world.AfterRealSeconds(0f, () => _ran.Add("asked meanwhile"));
        });
        _world.AfterRealSeconds(0.6f, () => _ran.Add("early, asked second"));

        // "late" was asked at 0 and is due at 1.0; the two "early" ones were asked at 0.25 and are
        // due at 0.85. All three are first met by the frame ending at 1.0, where due time outranks
        // the order of asking. The action queued from inside "early" has no delay, yet waits for
        // the following frame.
        _host.Frame(3);
        Assert.Equal(["early", "early, asked second", "late"], _ran);
        _host.Frame();
        Assert.Equal(["early", "early, asked second", "late", "asked meanwhile"], _ran);
    }

    [Fact]
    public void An_action_belongs_to_the_world_and_outlives_a_scene_load()
    {
        _world.AfterRealSeconds(0.5f, () => _ran.Add("after the load"));

        _host.LoadScene(0);
        _host.Frame(2);

        Assert.Equal(["after the load"], _ran);
    }

    [Fact]
    public void A_failing_action_is_reported_and_the_others_still_run()
    {
        // With this off the host logs the failure instead of throwing it out of Frame, which would
        // end the test before the second action could be checked.
        _host.ThrowOnComponentException = false;
        _world.AfterRealSeconds(0.5f, () => throw new InvalidOperationException("delivery broke"));
        _world.AfterRealSeconds(0.5f, () => _ran.Add("next"));

        _host.Frame(2);

        Assert.Equal(["next"], _ran);
        Assert.Contains("delayed action: InvalidOperationException: delivery broke", _world.Log.Messages(Device.LogLevel.Error));
    }
}
