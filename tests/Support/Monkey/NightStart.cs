using NightSeal.Content;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// The things of a night that are not the player's doing: the world's seed, the graphic quality, the
/// window's size and how the ad network answers.
/// </summary>
public sealed record NightStart(int WorldSeed, NewGameOptions.GraphicQuality Quality, int ScreenWidth, int ScreenHeight, bool AdsOffline, double FillRate)
{
    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (1920, 1080), (1024, 768), (2400, 1080), (800, 600)];
    private static readonly double[] FillRates = [1.0, 1.0, 0.5, 0.0];

    public static NightStart Draw(int worldSeed, MonkeyRandom random)
    {
        var (width, height) = random.Pick(Screens);
        return new NightStart(worldSeed, random.Pick(Enum.GetValues<NewGameOptions.GraphicQuality>()), width, height, random.Chance(0.3), random.Pick(FillRates));
    }

    /// <summary>A world made as the game makes it, the variant's new-game choices, and the game scene loaded by its build index.</summary>
    public HeadlessHost Begin(HouseVariant variant)
    {
        var device = new DeviceInfo { Language = variant.Language, TouchControls = variant.Touch, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight };
        var world = GameWorld.Create(seed: WorldSeed, device: device);
        var network = world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = AdsOffline, FillRate = FillRate };
        DirectStart.Create(world, variant.Difficulty, Quality);
        var host = new HeadlessHost(world);
        host.Input.PointerIsTouch = variant.Touch;
        host.LoadScene(GlobalValues.GAME);
        return host;
    }

    public override string ToString() =>
        $"world seed {WorldSeed}, {Quality} quality, {ScreenWidth}x{ScreenHeight}, ads {(AdsOffline ? "offline" : $"filled at {FillRate:0.#}")}";
}
