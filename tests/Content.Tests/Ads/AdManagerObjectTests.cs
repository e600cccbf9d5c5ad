/*
 * Runs a headless game from the menu through two more scene loads, once per language, and checks
 * that the ad manager found in the menu is still the only one. The same run shows that the banner
 * uses the configured unit and the house ads follow the device's language.
 */
using NightSeal.Content;
using NightSeal.Content.Ads;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Game.Ads;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Ads;

public class AdManagerObjectTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Stuck in the dark?")]
    [InlineData(SystemLanguage.Portuguese, "Perdido no escuro?")]
    public void The_ad_manager_is_made_once_with_its_formats_and_survives_every_scene_load(SystemLanguage language, string firstHeadline)
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo { Language = language });
        // Set before the world starts, so the banner is already requested with this id.
        world.GetSystem<AdNetwork>().Settings = AdSettings.Default with { BannerAdUnitId = "custom-banner" };
        var host = new HeadlessHost(world);

        GameWorld.Start(world, GlobalValues.MAIN_MENU);
        host.RunFor(1.2f);
        var manager = world.FindObject(AdManagerObject.Name)!;
        host.LoadScene(GlobalValues.GAME);
        host.LoadScene(GlobalValues.STATUS_SCREEN);
        host.Frame();

        // Single fails on a missing or second manager, Same on one that was replaced by a new
        // object.
        Assert.Same(manager, Assert.Single(world.Objects, o => o.Name == AdManagerObject.Name));
        Assert.NotNull(manager.GetComponent<AdmobInitiator>());
        Assert.NotNull(manager.GetComponent<AdMobInterstitial>());
        Assert.NotNull(world.FindComponent<AdMobRewarded>());
        var banner = Assert.Single(world.GetSystem<AdNetwork>().VisibleBanners);
        Assert.Equal("custom-banner", banner.AdUnitId);
        Assert.Equal(HouseAds.TipsKeyword, Assert.Single(banner.Creative!.Keywords));
        Assert.Equal(firstHeadline, world.GetSystem<AdNetwork>().HouseAds[0].Headline);
        // One entry after three scenes shows that later loads did not request the banner again.
        Assert.Equal(1, world.Log.Entries.Count(e => e.Message == "Loading banner ad."));
    }
}
