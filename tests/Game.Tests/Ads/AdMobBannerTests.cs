/*
 * Checks that the banner picks the house ad with its keyword, sits at the bottom centre of the
 * screen and can be replaced or destroyed. Each test takes an AdRig through start-up, then reads
 * the visible banners or the messages logged after a mark.
 */
using NightSeal.Engine.Ads;

namespace NightSeal.Game.Tests.Ads;

public class AdMobBannerTests
{
    [Fact]
    public void The_banner_loads_with_its_keyword_at_the_bottom_of_the_screen()
    {
        var rig = new AdRig();
        // Set before StartUp, because the banner loads during it. The first ad lacks the banner
        // keyword, so taking simply the first would fail.
        rig.Network.HouseAds =
        [
            new HouseAd("Other", "Not for banners.", "Go", ["ritual"]),
            new HouseAd("Tips", "For the banner keyword.", "Read", [AdSettings.Default.BannerKeyword]),
        ];
        rig.StartUp();

        var banner = Assert.Single(rig.Network.VisibleBanners);
        Assert.Same(rig.Banner.bannerView, banner);
        Assert.Equal("Tips", banner.Creative!.Headline);
        Assert.Equal(AdSettings.Default.BannerAdUnitId, banner.AdUnitId);
        Assert.Equal(720, banner.Bounds.Bottom, 3);
        Assert.Equal(640, banner.Bounds.X + banner.Bounds.Width / 2, 3);
    }

    [Fact]
    public void Creating_the_view_again_replaces_the_old_one_and_destroying_twice_logs_once()
    {
        var rig = new AdRig().StartUp();
        var first = rig.Banner.bannerView!;
        var mark = rig.Mark();

        rig.Banner.CreateBannerView();
        Assert.Equal(["Creating banner view", "Destroying banner ad."], rig.MessagesSince(mark));
        Assert.True(first.IsRemoved);
        // The new view exists but has not loaded, so nothing is visible yet.
        Assert.Empty(rig.Network.VisibleBanners);

        rig.Banner.DestroyAd();
        rig.Banner.DestroyAd();
        // No view is left here, so LoadAd creates one before it loads.
        rig.Banner.LoadAd();
        rig.Host.RunFor(0.5f);

        Assert.Equal(["Creating banner view", "Destroying banner ad.", "Destroying banner ad.", "Creating banner view", "Loading banner ad."], rig.MessagesSince(mark));
        Assert.Single(rig.Network.VisibleBanners);
    }
}
