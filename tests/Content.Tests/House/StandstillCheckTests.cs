/*
 * Holds a world's time still frame by frame, asking the check after each frame, then releases it
 * for one frame and holds it again.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Testing.Monkey;

namespace NightSeal.Content.Tests.House;

/// <summary>The monkey's watch for a screen that holds the game for good.</summary>
public class StandstillCheckTests
{
    [Fact]
    public void A_game_held_still_longer_than_allowed_is_reported_and_running_again_starts_the_count_afresh()
    {
        var world = EngineWorld.Create();
        var host = new HeadlessHost(world);
        var held = true;
        world.Time.HoldWhile(() => held);
        var check = new StandstillCheck(world, longestFrames: 3);

        // ToList makes the four frames run here; left lazy, they would run at the assertion, after
        // the release below.
        var problems = Enumerable.Range(0, 4).Select(_ =>
        {
            host.Frame();
            return check.Problem();
        }).ToList();
        held = false;
        host.Frame();
        var running = check.Problem();
        held = true;
        host.Frame();

        Assert.Equal([null, null, null, "the game has stood still for 4 frames, with no way on found"], problems);
        Assert.Null(running);
        // One held frame since the release: a count carried on from before would stand above the
        // limit of 3.
        Assert.Null(check.Problem());
    }
}
