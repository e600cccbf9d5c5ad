/*
 * Shrinks the window of a running scene to sizes with no usable area, restores it, and compares
 * the result with a second world that was never resized. Both worlds share seed, scene and frame
 * count, so any difference left at the end comes from the resizing.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Scenes;

public class TinyWindowTests
{
    /// <summary>
    /// Covers a single pixel, zero in both directions or only in height, a one-pixel width, and
    /// negative sizes.
    /// </summary>
    private static readonly (int Width, int Height)[] Abuse = [(1, 1), (0, 0), (1, 720), (1280, 0), (-5, -5)];

    [Theory]
    [MemberData(nameof(SceneLintTests.CatalogScenes), MemberType = typeof(SceneLintTests))]
    public void A_window_shrunk_to_nothing_and_restored_leaves_the_scene_running_and_its_interface_where_it_would_have_been(int index, string name)
    {
        var abused = Start(index);
        var untouched = Start(index);

        foreach (var (width, height) in Abuse)
        {
            abused.World.Device.ScreenWidth = width;
            abused.World.Device.ScreenHeight = height;
            abused.Frame(2);
            // The untouched world advances in step, 3 + 5 × 2 + 1 = 14 frames in all, so anything
            // that changes with time stands at the same point in both.
            untouched.Frame(2);
            // One NaN or infinite part makes the whole sum non-finite, so a single test covers all
            // four numbers.
            Assert.All(ScreenRects(abused.World), rect => Assert.True(float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height), $"{name} at {width}x{height}: {rect}"));
        }

        // Must match the size a new DeviceInfo starts with, since the other world still has that
        // size.
        abused.World.Device.ScreenWidth = 1280;
        abused.World.Device.ScreenHeight = 720;
        abused.Frame();
        untouched.Frame();

        Assert.Equal(Rounded(ScreenRects(untouched.World)), Rounded(ScreenRects(abused.World)));
        Assert.Equal(untouched.World.SceneIndex, abused.World.SceneIndex);
    }

    private static HeadlessHost Start(int index)
    {
        var world = GameWorld.Create(seed: 7, device: new DeviceInfo());
        var network = world.GetSystem<Engine.Ads.AdNetwork>();
        network.Settings = network.Settings.With(AdOutage.Offline);
        var host = new HeadlessHost(world);
        host.LoadScene(index);
        host.Frame(3);
        return host;
    }

    private static List<UiRect> ScreenRects(World world) => world.FindComponents<RectTransform>().Select(r => r.ScreenRect).ToList();

    /// <summary>To a hundredth of a pixel: a layout placed at another size and back may differ in the last bit.</summary>
    private static List<(float, float, float, float)> Rounded(List<UiRect> rects) =>
        rects.Select(r => (MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2))).ToList();
}
