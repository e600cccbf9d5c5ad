/*
 * Checks when a rewarded ad grants its reward, when it reloads and what reaches the game beneath
 * it. Most tests pass Reward as the callback and compare its count with the log. With no ad ready
 * the callback runs at once, while a shown ad grants only after its ten-second countdown. Closing
 * an ad starts the next load, whether or not the reward was earned.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;

namespace NightSeal.Game.Tests.Ads;

public class AdMobRewardedTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the count starts at zero.
    /// </summary>
    private int _rewards;

    private void Reward() => _rewards++;

    [Fact]
    public void Try_again_offline_grants_the_reward_at_once_and_loads_nothing()
    {
        var rig = new AdRig(AdRig.Offline).StartUp();
        // Start-up has already logged loads, so the test compares counts before and after rather
        // than expecting none.
        var loads = rig.Count("Loading rewarded ad.");
        var mark = rig.Mark();

        rig.Rewarded.ShowAd(Reward);

        // Checked before another frame runs, so the reward must come from within ShowAd itself.
        Assert.Equal(1, _rewards);
        Assert.Equal([new LogEntry(LogLevel.Error, "Rewarded ad is not ready yet.")], rig.Since(mark));
        rig.Host.RunFor(1);
        Assert.Equal(1, _rewards);
        Assert.Equal(loads, rig.Count("Loading rewarded ad."));
        Assert.Null(rig.Network.Screen);
    }

    [Fact]
    public void Watched_to_the_end_the_reward_is_granted_once_and_a_new_ad_loads_after_the_close()
    {
        var rig = new AdRig().StartUp();
        var mark = rig.Mark();

        rig.Rewarded.ShowAd(Reward);
        // The reward falls due at 10 seconds: 9.9 is just short of it, and the next 0.2 brings the
        // total to 10.1.
        rig.Host.RunFor(9.9f);
        Assert.Equal(0, _rewards);
        rig.Host.RunFor(0.2f);
        Assert.Equal(1, _rewards);
        // The ad stays open after the reward until it is closed, and the extra time must not grant
        // a second one.
        rig.Host.RunFor(2);
        rig.ClickClose();
        rig.Host.RunFor(0.5f);

        var lines = rig.MessagesSince(mark);
        Assert.Equal(["Showing rewarded ad.", "Rewarded ad full screen content opened.", "Rewarded ad recorded an impression."], lines.Take(3));
        Assert.Matches(@"^Rewarded ad paid \d+ USD\.$", lines[3]);
        Assert.Equal(
            ["Rewarded ad granted a reward: 1 life", "Rewarded ad full screen content closed.", "Destroying rewarded ad.", "Loading rewarded ad."],
            lines.Skip(4).Take(4));
        // Index 8 follows three opening lines, the paid line and the four lines from reward to
        // reload.
        Assert.StartsWith("Rewarded ad loaded with response : ", lines[8], StringComparison.Ordinal);
        Assert.Equal(1, _rewards);
        Assert.All(rig.Since(mark), e => Assert.Equal(LogLevel.Info, e.Level));
    }

    [Fact]
    public void Closed_early_it_grants_nothing_and_still_reloads()
    {
        var rig = new AdRig().StartUp();
        rig.Rewarded.ShowAd(Reward);
        rig.Host.RunFor(3);
        var mark = rig.Mark();

        // Only 3 of the 10 seconds have passed, yet the close button already works, unlike an
        // interstitial's during its countdown.
        rig.ClickClose();
        // Runs past the full countdown, so a reward still pending from the closed ad would show
        // up.
        rig.Host.RunFor(12);

        Assert.Equal(0, _rewards);
        Assert.Null(rig.Network.Screen);
        Assert.Equal(["Rewarded ad full screen content closed.", "Destroying rewarded ad.", "Loading rewarded ad."], rig.MessagesSince(mark).Take(3));
        Assert.DoesNotContain(rig.Entries, e => e.Message.StartsWith("Rewarded ad granted", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "NetworkUnreachable (1): The ad network cannot be reached: the device is offline.")]
    [InlineData(false, "NoFill (2): The network has no ad to fill this request. [response ")]
    public void A_failed_load_stores_nothing_so_the_next_show_is_not_ready(bool offline, string errorStart)
    {
        var rig = new AdRig().StartUp();
        rig.Fail(offline);
        var mark = rig.Mark();

        rig.Rewarded.LoadAd();
        rig.Host.RunFor(0.5f);
        rig.Rewarded.ShowAd(Reward);

        var lines = rig.Since(mark);
        Assert.Equal([new(LogLevel.Info, "Destroying rewarded ad."), new(LogLevel.Info, "Loading rewarded ad.")], lines.Take(2));
        Assert.Equal(LogLevel.Error, lines[2].Level);
        Assert.StartsWith("Rewarded ad failed to load an ad with error : " + errorStart, lines[2].Message, StringComparison.Ordinal);
        Assert.Equal(new LogEntry(LogLevel.Error, "Rewarded ad is not ready yet."), lines[3]);
        // Exactly four lines, so the failed show starts no new load, where an interstitial would.
        // The callback has still run once, as it does offline.
        Assert.Equal(4, lines.Count);
        Assert.Equal(1, _rewards);
        Assert.Null(rig.Network.Screen);
    }

    [Fact]
    public void Show_without_a_callback_or_an_ad_logs_the_error_and_calls_nothing()
    {
        var rig = new AdRig(AdRig.Offline).StartUp();
        var mark = rig.Mark();

        rig.Rewarded.ShowAd(null);
        // The manager's call has no callback to run, so it must end in the same single error as
        // the null above.
        rig.Initiator.ShowRewarded();
        rig.Host.RunFor(1);

        Assert.Equal([new(LogLevel.Error, "Rewarded ad is not ready yet."), new(LogLevel.Error, "Rewarded ad is not ready yet.")], rig.Since(mark));
    }

    [Fact]
    public void The_manager_shows_a_ready_rewarded_ad_without_a_callback()
    {
        var rig = new AdRig().StartUp();

        rig.Initiator.ShowRewarded();
        rig.Host.RunFor(10.1f);

        // The ad is still open after 10.1 seconds because nobody closed it, so its earned reward
        // can be read from the screen.
        Assert.True(rig.Network.Screen!.RewardEarned);
        Assert.Equal(1, rig.Count("Rewarded ad granted a reward: 1 life"));
    }

    [Fact]
    public void An_ad_that_fails_to_open_logs_the_error_and_neither_rewards_nor_reloads()
    {
        var rig = new AdRig().StartUp();
        // Takes the screen first, which is what makes the rewarded ad fail to open.
        rig.Interstitial.ShowAd();
        var mark = rig.Mark();

        rig.Rewarded.ShowAd(Reward);
        rig.Host.Frame();

        // The interstitial logs its own events in the same stretch, so only lines about the
        // rewarded ad or a showing are compared.
        Assert.Equal(
            [new(LogLevel.Info, "Showing rewarded ad."), new(LogLevel.Error, "Rewarded ad failed to open full screen content with error : AnotherAdOnScreen (5): Another ad is on screen.")],
            rig.Since(mark).Where(e => e.Message.StartsWith("Rewarded", StringComparison.Ordinal) || e.Message.StartsWith("Showing", StringComparison.Ordinal)));
        rig.Host.RunFor(12);
        // An ad that was ready but failed to open grants nothing, unlike a request with no ad
        // ready.
        Assert.Equal(0, _rewards);
        Assert.DoesNotContain("Loading rewarded ad.", rig.MessagesSince(mark));
    }

    [Fact]
    public void The_game_under_a_rewarded_ad_gets_no_input_and_the_closing_click_does_not_reach_it()
    {
        var rig = new AdRig().StartUp();
        var probe = rig.World.CreateObject("Probe").AddComponent(new InputProbe());
        rig.Host.Frame();
        rig.Rewarded.ShowAd(Reward);

        rig.Host.Tap(Key.Space);
        rig.Host.Click(new System.Numerics.Vector2(40, 400));
        rig.ClickClose();
        Assert.Equal(0, probe.Presses);

        rig.Host.Click(new System.Numerics.Vector2(40, 400));
        rig.Host.Tap(Key.Space);
        // One click and one Space make two presses; only the pointer's release is counted, hence
        // one.
        Assert.Equal(2, probe.Presses);
        Assert.Equal(1, probe.Releases);
    }

    /// <summary>
    /// Counts input as a game component sees it, through World.Input in Update, so input held back
    /// by the ad leaves the counts unchanged.
    /// </summary>
    private sealed class InputProbe : Engine.Scene.Component
    {
        public int Presses { get; private set; }

        public int Releases { get; private set; }

        protected override void Update()
        {
            Presses += (World.Input.PrimaryPressed ? 1 : 0) + (World.Input.KeyPressed(Key.Space) ? 1 : 0);
            Releases += World.Input.PrimaryReleased ? 1 : 0;
        }
    }
}
