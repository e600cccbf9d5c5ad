/*
 * Loads a banner and a full-screen ad into a seeded world, draws them through the overlay and
 * checks single pixels of the result. The world is stepped first so that both requests can
 * complete, then rendered three times: with the banner alone, just after the full-screen ad is
 * presented, and five seconds later when its close button shows. Sample points come from the
 * bounds the ad network reports, so what is drawn is compared with where a click would land.
 */
using NightSeal.Desktop.Ads;
using NightSeal.Desktop.UI;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Tests.Ads;

/// <summary>Draws the ads in a real window (a virtual display in CI) at half the reference size and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdOverlayWindowTests(TestWindow window)
{
    private const int Width = TestWindow.Width;
    private const int Height = TestWindow.Height;

    [SkippableFact]
    public void The_banner_sits_at_the_bottom_and_a_full_screen_ad_covers_the_window_with_its_controls_on_their_hit_areas()
    {
        window.Run(() =>
        {
            using var fonts = new FontLibrary();
            var overlay = new AdOverlay(fonts);
            var world = EngineWorld.Create(new WorldOptions { Seed = 1, Device = new DeviceInfo { ScreenWidth = Width, ScreenHeight = Height } });
            var network = world.GetSystem<AdNetwork>();
            network.HouseAds = [new HouseAd("Stuck in the dark?", "Read the tips.", "Read", ["tips"])];
            var banner = network.CreateBanner("banner", BannerSize.Standard, BannerAnchor.Bottom);
            banner.Load(new AdRequest());
            InterstitialAd? ad = null;
            network.FetchInterstitial("unit", new AdRequest(), f => ad = f.Ad);
            // The interstitial arrives through the callback above, so the world must be stepped
            // before ad is used; without these steps ad would still be null at Present.
            Run(world, seconds: 1);

            var withBanner = Render(world, overlay);
            var top = (int)banner.Bounds.Top;
            Assert.Equal((0, 0, 0), Rgb(Pixel(withBanner, Width / 2, top - 3)));
            Assert.True(IsGold(Pixel(withBanner, Width / 2, top)), $"banner edge {Pixel(withBanner, Width / 2, top)}");
            Assert.Equal((0, 0, 0), Rgb(Pixel(withBanner, (int)banner.Bounds.Left - 3, Height - 10)));
            var inside = Pixel(withBanner, (int)banner.Bounds.Left + 60, Height - 4);
            Assert.True(inside.R > inside.G && inside.R > 10, $"banner background {inside}");

            ad!.Present();
            Run(world, seconds: 0.1f);
            var counting = Render(world, overlay);
            var close = network.Screen!.CloseButton;
            var card = network.Screen.AdArea;
            Assert.True(Pixel(counting, 4, 4).B > 0);
            Assert.True(IsGold(Pixel(counting, (int)card.Left + 1, (int)card.Top + 1)), $"card edge {Pixel(counting, (int)card.Left + 1, (int)card.Top + 1)}");
            Assert.False(IsGold(Pixel(counting, (int)close.Left + 8, (int)(close.Top + close.Height / 2))));
            // Scans the full width of a row near the bottom, where the banner stood, so gold at
            // any x fails.
            Assert.DoesNotContain(Enumerable.Range(0, Width), x => IsGold(Pixel(counting, x, Height - 4)));

            Run(world, seconds: 5);
            var closable = Render(world, overlay);
            // The same point was not gold after 0.1 s; the next check, 4 px left of the button,
            // pins its left edge.
            Assert.True(IsGold(Pixel(closable, (int)close.Left + 8, (int)(close.Top + close.Height / 2))));
            Assert.False(IsGold(Pixel(closable, (int)close.Left - 4, (int)(close.Top + close.Height / 2))));
        });
    }

    private static void Run(World world, float seconds)
    {
        // The cast drops the fraction and the extra step makes up for it: 1 second gives 61 steps,
        // 5 seconds give 301.
        for (var i = 0; i < (int)(seconds * 60) + 1; i++)
        {
            world.Step(1f / 60f);
        }
    }

    private static Screenshot Render(World world, AdOverlay overlay) => ScreenCapture.Draw(() => overlay.Draw(world));

    private static bool IsGold(Color color) => color.R > 150 && color.G > 110 && color.B < 120;

    private static Color Pixel(Screenshot pixels, int x, int y) => pixels[x, y];

    private static (int, int, int) Rgb(Color color) => Screenshot.Rgb(color);
}
