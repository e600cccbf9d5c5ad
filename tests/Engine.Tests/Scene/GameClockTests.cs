/*
 * Checks the split between game time and real time when the clock is held or scaled. A hold is a
 * condition handed to HoldWhile, and the tests release it by changing the variable the condition
 * reads, then stepping another frame.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class GameClockTests
{
    private const float Frame = 0.1f;
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly HeadlessHost _host;

    public GameClockTests() => _host = new HeadlessHost(_world, Frame);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_hold_stands_game_time_still_whatever_the_scale_while_the_scale_reads_back_what_was_set(float scale)
    {
        var held = true;
        // The lambda captures the variable itself, so setting it to false later is enough to
        // release the hold; no handle has to be given back.
        _world.Time.HoldWhile(() => held);
        _world.Time.TimeScale = scale;

        // Four held frames leave game time at 0 while real time reaches 0.4. The first free frame
        // at scale 2 then moves game time by 0.2, without catching up on the held frames.
        _host.Frame(4);
        Assert.Equal(0f, _world.Time.DeltaTime);
        Assert.Equal(0d, _world.Time.Time);
        Assert.Equal(scale, _world.Time.TimeScale);
        Assert.Equal(4 * Frame, _world.Time.RealTime, 5);

        held = false;
        _host.Frame();
        Assert.Equal(Frame * scale, _world.Time.DeltaTime, 5);
        Assert.Equal(Frame * scale, _world.Time.Time, 5);
    }

    [Fact]
    public void Any_one_hold_is_enough_to_stand_game_time_still()
    {
        var first = true;
        var second = true;
        _world.Time.HoldWhile(() => first);
        _world.Time.HoldWhile(() => second);

        // The second condition still holds, so releasing the first alone must not let time move.
        first = false;
        _host.Frame();
        Assert.Equal(0f, _world.Time.DeltaTime);

        second = false;
        _host.Frame();
        Assert.Equal(Frame, _world.Time.DeltaTime, 5);
    }
}
