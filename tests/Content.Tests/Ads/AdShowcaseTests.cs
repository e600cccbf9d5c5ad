/*
 * Drives the ad showcase scene with simulated clicks in a headless host and reads the outcome from
 * the network's current screen, the status label and the log. One test follows working ads from
 * opening to closing and reloading, the other runs the same buttons while no ad can be had.
 */
using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Ads;
using NightSeal.Content.Text;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.UI;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Ads;

public class AdShowcaseTests
{
    // The buttons' centres on a 1280 by 720 screen.
    private static readonly Vector2 InterstitialButton = new(450, 340);
    private static readonly Vector2 RewardedButton = new(830, 340);

    [Fact]
    public void Buttons_open_the_ads_and_nothing_under_a_full_screen_ad_takes_a_click()
    {
        var world = GameWorld.Create(seed: 2, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        var network = world.GetSystem<AdNetwork>();
        GameWorld.Start(world, AdShowcase.BuildIndex);
        host.RunFor(1.2f);
        var status = world.FindObject("Status")!.GetComponent<TextLabel>()!;

        host.Click(InterstitialButton);
        Assert.False(network.Screen!.IsRewarded);
        // Clicked while the interstitial is still up; the log check below proves that the button
        // underneath did not react.
        host.Click(RewardedButton);
        host.RunFor(5);
        host.Click(Centre(network.Screen!.CloseButton));
        Assert.Null(network.Screen);
        // Either message would mean the covered button was reached, whether or not a rewarded ad
        // was ready.
        Assert.DoesNotContain(world.Log.Entries, e => e.Message is "Showing rewarded ad." or "Rewarded ad is not ready yet.");

        host.Click(RewardedButton);
        Assert.True(network.Screen!.IsRewarded);
        host.RunFor(10.1f);
        // Read before the ad is closed, so the reward must come from watching for 10.1 seconds and
        // not from closing.
        Assert.Equal(TextTable.Get(world, AdShowcase.RewardedTextKey), status.Text);
        host.Click(Centre(network.Screen!.CloseButton));

        // The order matters: closing discards the used ad and then requests the next one.
        Assert.Equal(["Rewarded ad full screen content closed.", "Destroying rewarded ad.", "Loading rewarded ad."], world.Log.Entries.TakeLast(3).Select(e => e.Message));
        Assert.Single(network.VisibleBanners);
    }

    [Theory]
    [InlineData(AdOutage.Offline)]
    [InlineData(AdOutage.NeverFilled)]
    public void Without_ads_the_buttons_cover_nothing_and_the_reward_comes_at_once(AdOutage outage)
    {
        var world = GameWorld.Create(seed: 2, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        var network = world.GetSystem<AdNetwork>();
        // The outage is in place before the scene starts, so no ad gets loaded beforehand.
        network.Settings = network.Settings.With(outage);
        GameWorld.Start(world, AdShowcase.BuildIndex);
        host.RunFor(1.2f);
        var status = world.FindObject("Status")!.GetComponent<TextLabel>()!;

        host.Click(InterstitialButton);
        Assert.Null(network.Screen);
        host.Click(RewardedButton);

        Assert.Null(network.Screen);
        Assert.Equal(TextTable.Get(world, AdShowcase.RewardedTextKey), status.Text);
        // Both clicks must log their error, in click order; other errors are filtered out by their
        // ending.
        Assert.Equal(["Interstitial ad is not ready yet.", "Rewarded ad is not ready yet."], world.Log.Messages(LogLevel.Error).Where(m => m.EndsWith("not ready yet.", StringComparison.Ordinal)));
        Assert.Empty(network.VisibleBanners);
    }

    private static Vector2 Centre(System.Drawing.RectangleF area) => new(area.X + area.Width / 2, area.Y + area.Height / 2);
}
