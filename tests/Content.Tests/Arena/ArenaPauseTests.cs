/*
 * Taps Escape in three situations and checks whether the pause menu opens: in open play, in the
 * captor's hold, and with a rewarded ad on screen. Each test builds its own ArenaRun, because the
 * ad case needs a run without an ad outage.
 */
using NightSeal.Engine.Ads;
using NightSeal.Engine.Input;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

/// <summary>The pause menu where the arena's cast brings it: the capture screen and the ads keep Escape to themselves.</summary>
public class ArenaPauseTests
{
    [Fact]
    public void Escape_pauses_the_arena_and_resumes_it()
    {
        var run = new ArenaRun();

        run.Host.Tap(Key.Escape);

        Assert.True(run.Paused);
        Assert.True(run.Cast.Screens.Pause.Root.ActiveSelf);

        run.Host.Tap(Key.Escape);

        Assert.False(run.Paused);
        Assert.True(run.Cast.Screens.Gameplay.ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_player_in_the_captor_s_hold()
    {
        var run = new ArenaRun();
        run.HoldHunter();
        run.BringToPlayer(run.Captor);
        Assert.True(run.Capture.capturePlayerUI.ActiveSelf);

        run.Host.Tap(Key.Escape);

        Assert.True(run.Capture.capturePlayerUI.ActiveSelf);
        Assert.False(run.Cast.Screens.Pause.Root.ActiveSelf);
        Assert.False(run.Paused);
    }

    [Fact]
    public void The_escape_that_closes_the_rewarded_ad_after_its_reward_does_not_pause_the_game_it_resumed()
    {
        var run = new ArenaRun(adOutage: null);
        run.HoldHunter();
        run.Host.RunFor(2);
        run.CaughtByTheHunter();
        var network = run.World.GetSystem<AdNetwork>();
        run.Click(run.Cast.GameOver.btnTryAgain);
        // The reward comes within these 10.1 seconds and resumes the game, but the ad's screen
        // stays up until it is closed. Escape is therefore tapped with gameplay and ad both
        // active.
        run.Host.RunFor(10.1f);
        Assert.True(run.Cast.Screens.Gameplay.ActiveSelf);
        Assert.NotNull(network.Screen);

        run.Host.Tap(Key.Escape);

        Assert.Null(network.Screen);
        Assert.False(run.Cast.Screens.Pause.Root.ActiveSelf);
        Assert.False(run.Paused);

        // The second tap proves that Escape pauses again once the ad is gone, so the first one was
        // used up by closing the ad.
        run.Host.Tap(Key.Escape);

        Assert.True(run.Cast.Screens.Pause.Root.ActiveSelf);
    }
}
