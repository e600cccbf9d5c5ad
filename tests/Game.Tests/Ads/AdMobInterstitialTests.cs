/*
 * Follows an interstitial ad through showing, closing, failed loads and response logging, mostly
 * by comparing the log after a mark with the expected lines. Start-up leaves an ad loaded, so each
 * test begins with one to show. A shown ad is spent, and closing it does not fetch another: the
 * next ShowAd finds it unusable and starts the load.
 */
using NightSeal.Engine.Device;

namespace NightSeal.Game.Tests.Ads;

public class AdMobInterstitialTests
{
    [Fact]
    public void A_second_request_after_a_showing_finds_the_ad_spent_and_loads_a_new_one()
    {
        var rig = new AdRig().StartUp();
        rig.Interstitial.ShowAd();
        rig.WatchAndClose();
        var mark = rig.Mark();

        // This request shows nothing: it logs the error, drops the spent ad and begins a load.
        rig.Interstitial.ShowAd();

        Assert.Equal(
            [new(LogLevel.Error, "Interstitial ad is not ready yet."), new(LogLevel.Info, "Destroying interstitial ad."), new(LogLevel.Info, "Loading interstitial ad.")],
            rig.Since(mark));
        Assert.Null(rig.Network.Screen);
        // A load takes 400 ms here, so half a second is enough for the new ad to arrive.
        rig.Host.RunFor(0.5f);
        rig.Interstitial.ShowAd();
        Assert.Equal("Showing interstitial ad.", rig.Entries[^1].Message);
        Assert.NotNull(rig.Network.Screen);
    }

    [Fact]
    public void Every_event_of_a_showing_is_logged_and_closing_reloads_nothing()
    {
        var rig = new AdRig().StartUp();
        var mark = rig.Mark();

        rig.Interstitial.ShowAd();
        rig.Host.Frame();
        rig.Host.Click(AdRig.Centre(rig.Network.Screen!.AdArea));
        // The countdown is still running, so this click must not close the ad; WatchAndClose below
        // waits it out first.
        rig.ClickClose();
        Assert.NotNull(rig.Network.Screen);
        rig.WatchAndClose();
        rig.Host.RunFor(1);

        var lines = rig.MessagesSince(mark);
        Assert.Equal(
            ["Showing interstitial ad.", "Interstitial ad full screen content opened.", "Interstitial ad recorded an impression."],
            lines.Take(3));
        // The amount is matched by pattern, so the test does not depend on the sum paid.
        Assert.Matches(@"^Interstitial ad paid \d+ USD\.$", lines[3]);
        Assert.Equal(["Interstitial ad was clicked.", "Interstitial ad full screen content closed."], lines.Skip(4));
        Assert.Null(rig.Network.Screen);
    }

    [Theory]
    [InlineData(true, "NetworkUnreachable (1)")]
    [InlineData(false, "NoFill (2)")]
    public void A_failed_load_stores_nothing_and_the_next_request_loads_again(bool offline, string code)
    {
        var rig = new AdRig().StartUp();
        rig.Fail(offline);
        var mark = rig.Mark();

        // The ad from start-up is still held, and LoadAd destroys it before asking for another, so
        // the failure leaves nothing to show.
        rig.Interstitial.LoadAd();
        rig.Host.RunFor(0.5f);
        rig.Interstitial.ShowAd();
        rig.Interstitial.LogResponseInfo();

        var lines = rig.Since(mark);
        Assert.Equal(["Destroying interstitial ad.", "Loading interstitial ad."], lines.Take(2).Select(e => e.Message));
        Assert.Equal(LogLevel.Error, lines[2].Level);
        Assert.StartsWith("Interstitial ad failed to load an ad with error : " + code, lines[2].Message, StringComparison.Ordinal);
        // No "Destroying" line comes before this load because nothing is held, and LogResponseInfo
        // adds no line either.
        Assert.Equal([new(LogLevel.Error, "Interstitial ad is not ready yet."), new(LogLevel.Info, "Loading interstitial ad.")], lines.Skip(3));
    }

    [Fact]
    public void Response_information_is_logged_only_while_an_ad_is_held()
    {
        var rig = new AdRig().StartUp();
        var mark = rig.Mark();

        rig.Interstitial.LogResponseInfo();
        rig.Rewarded.LogResponseInfo();
        rig.Interstitial.DestroyAd();
        rig.Interstitial.LogResponseInfo();

        var lines = rig.MessagesSince(mark);
        // Four calls give three lines: the last one finds no ad and stays silent.
        Assert.Equal(3, lines.Count);
        Assert.Matches("^response [0-9a-f]{16} for nightseal-interstitial-unit from local house ads in 400 ms$", lines[0]);
        Assert.Matches("^response [0-9a-f]{16} for nightseal-rewarded-unit from ", lines[1]);
        Assert.Equal("Destroying interstitial ad.", lines[2]);
    }
}
