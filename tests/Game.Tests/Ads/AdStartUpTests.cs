/*
 * Pins down the exact order of log lines while the ad manager starts, with the network reachable
 * and offline. The interstitial and rewarded formats load in two rounds, first at their own start
 * and again once the network is ready, while the banner creates its view at once and loads only in
 * the second round. AdRig.StartUp runs long enough for both rounds to finish.
 */
using NightSeal.Engine.Ads;

namespace NightSeal.Game.Tests.Ads;

public class AdStartUpTests
{
    /// <summary>
    /// Begins with a space so that it can follow a format's name, and doubles as the point where
    /// Shorten cuts.
    /// </summary>
    private const string Loaded = " ad loaded with response : ";

    [Fact]
    public void Every_format_loads_at_its_start_and_again_when_the_network_is_ready()
    {
        var rig = new AdRig().StartUp();

        // The "Destroying" lines belong to the second round, which drops the ads the first one
        // loaded.
        Assert.Equal(
            [
                "Creating banner view",
                "Loading interstitial ad.",
                "Loading rewarded ad.",
                "Interstitial" + Loaded,
                "Rewarded" + Loaded,
                "Loading banner ad.",
                "Destroying interstitial ad.",
                "Loading interstitial ad.",
                "Destroying rewarded ad.",
                "Loading rewarded ad.",
                "Interstitial" + Loaded,
                "Rewarded" + Loaded,
            ],
            rig.Entries.Select(e => Shorten(e.Message)));
        Assert.All(rig.Entries, e => Assert.Equal(Engine.Device.LogLevel.Info, e.Level));
        Assert.Contains(rig.Entries, e => e.Message.StartsWith("Interstitial" + Loaded + "response ", StringComparison.Ordinal) && e.Message.Contains(AdSettings.Default.InterstitialAdUnitId, StringComparison.Ordinal));
        Assert.True(rig.Banner.bannerView!.IsLoaded);
        Assert.Same(rig.Initiator, Game.Ads.AdmobInitiator.Instance);
        Assert.True(rig.Initiator.SceneObject.KeptAcrossLoads);
    }

    [Fact]
    public void Offline_every_load_ends_in_an_error_and_nothing_is_held()
    {
        var rig = new AdRig(AdRig.Offline).StartUp();
        var offline = "NetworkUnreachable (1): The ad network cannot be reached: the device is offline.";

        // Same order as online but without "Destroying" lines, since the failed first loads left
        // nothing to drop.
        Assert.Equal(
            [
                "Creating banner view",
                "Loading interstitial ad.",
                "Loading rewarded ad.",
                "Interstitial ad failed to load an ad with error : " + offline,
                "Rewarded ad failed to load an ad with error : " + offline,
                "Loading banner ad.",
                "Loading interstitial ad.",
                "Loading rewarded ad.",
                "Interstitial ad failed to load an ad with error : " + offline,
                "Rewarded ad failed to load an ad with error : " + offline,
            ],
            rig.Entries.Select(e => e.Message));
        // Two formats failing in two rounds make four; the banner's failed load adds no error
        // line.
        Assert.Equal(4, rig.Entries.Count(e => e.Level == Engine.Device.LogLevel.Error));
        Assert.False(rig.Banner.bannerView!.IsLoaded);
        Assert.Empty(rig.Network.VisibleBanners);
    }

    /// <summary>
    /// Cuts a message after the marker, dropping response details: "Rewarded ad loaded with
    /// response : response ..." ends at the colon and its space. A message without the marker comes
    /// back whole.
    /// </summary>
    private static string Shorten(string message)
    {
        var at = message.IndexOf(Loaded, StringComparison.Ordinal);
        return at < 0 ? message : message[..(at + Loaded.Length)];
    }
}
