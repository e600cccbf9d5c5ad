using NightSeal.Desktop.UI;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>
/// Draws the ad network's advertisements over everything else: loaded banners, and the full-screen
/// ad on show, which covers the whole window.
/// </summary>
internal sealed class AdOverlay : IHostLayer
{
    private readonly AdText _text;
    private readonly BannerPainter _banner;
    private readonly FullScreenAdPainter _fullScreen;

    /// <param name="fonts">Shared with the user interface, which owns and frees it.</param>
    public AdOverlay(FontLibrary fonts)
    {
        _text = new AdText(fonts);
        _banner = new BannerPainter(_text);
        _fullScreen = new FullScreenAdPainter(_text);
    }

    public void Draw(World world)
    {
        var network = world.FindSystem<AdNetwork>();
        if (network is null)
        {
            return;
        }

        var words = AdOverlayTexts.For(world.Device.Language);
        var time = Raylib.GetTime();
        if (network.Screen is { } screen)
        {
            _fullScreen.Draw(screen, network.Layout, words, time);
            return;
        }

        foreach (var banner in network.VisibleBanners)
        {
            _banner.Draw(banner, banner.Creative!, words, time);
        }
    }
}
