/*
 * Checks that a menu requests an ad of its chosen type each time it becomes active, including when
 * it is created already open. Requests are counted from the log, whether or not an ad could be
 * shown.
 */
using NightSeal.Game.Ads;

namespace NightSeal.Game.Tests.Ads;

public class AdWhenOpenMenuTests
{
    [Theory]
    [InlineData(AdWhenOpenMenu.AdType.INTERSTITIAL, "Interstitial")]
    [InlineData(AdWhenOpenMenu.AdType.REWARD, "Rewarded")]
    public void Opening_a_menu_twice_requests_two_ads_of_its_type(AdWhenOpenMenu.AdType type, string format)
    {
        var rig = new AdRig().StartUp();
        var menu = rig.World.CreateObject("TipsMenu");
        // Switched off before the component is added, so that the first request comes from the
        // opening below.
        menu.SetActive(false);
        menu.AddComponent(new AdWhenOpenMenu { adManager = rig.Initiator, typeAd = type });

        menu.SetActive(true);
        rig.WatchAndClose();
        menu.SetActive(false);
        rig.Host.RunFor(1);
        menu.SetActive(true);

        // After its first showing an interstitial is spent and answers "not ready", while a
        // rewarded ad has reloaded and shows again; both count as a request.
        var requests = rig.Entries.Count(e => e.Message == $"Showing {format.ToLowerInvariant()} ad." || e.Message == $"{format} ad is not ready yet.");
        Assert.Equal(2, requests);
        var other = type == AdWhenOpenMenu.AdType.REWARD ? "interstitial" : "rewarded";
        Assert.DoesNotContain(rig.Entries, e => e.Message.StartsWith($"Showing {other}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_menu_created_open_asks_for_an_ad_at_once()
    {
        var rig = new AdRig(AdRig.Offline).StartUp();

        rig.World.CreateObject("PauseMenu").AddComponent(new AdWhenOpenMenu { adManager = rig.Initiator });

        // No type was set, so the interstitial is the default, and no frame has run since the menu
        // was created.
        Assert.Equal(["Interstitial ad is not ready yet.", "Loading interstitial ad."], rig.Entries.TakeLast(2).Select(e => e.Message));
    }
}
