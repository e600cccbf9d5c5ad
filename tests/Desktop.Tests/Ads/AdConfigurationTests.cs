/*
 * Checks how ad settings come together from the defaults, a JSON file and the command line, and
 * how bad input in either is handled. Each test writes its own file, parses arguments with
 * CommandLineOptions and passes both to AdConfiguration.Apply, then reads the settings from the
 * world's AdNetwork and the errors from its log. The last theory stops at the parser, which
 * refuses a bad option before any world is involved.
 */
using NightSeal.Content;
using NightSeal.Content.Ads;
using NightSeal.Desktop.Ads;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Game.Ads;

namespace NightSeal.Desktop.Tests.Ads;

public sealed class AdConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case has a directory of its own,
    /// which Dispose deletes together with the file.
    /// </summary>
    private readonly string _path = Path.Combine(Directory.CreateTempSubdirectory("nightseal-ad-options-").FullName, AdSettingsFile.FileName);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);

    /// <summary>
    /// The file always says 0.5, so that rate remains unless --ad-fill-rate is given. The keyword
    /// "night" exists only in the file and must survive in each case.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 0.5)]
    [InlineData(new[] { "--ads", "offline" }, true, 0.5)]
    [InlineData(new[] { "--ads", "online", "--ad-fill-rate", "0.1" }, false, 0.1)]
    [InlineData(new[] { "--ad-fill-rate", "1" }, false, 1.0)]
    public void The_command_line_overrides_the_settings_file(string[] args, bool offline, double fillRate)
    {
        File.WriteAllText(_path, """{ "ads": { "fillRate": 0.5, "bannerKeyword": "night" } }""");
        var world = GameWorld.Create(device: new DeviceInfo());

        AdConfiguration.Apply(world, CommandLineOptions.Parse(args, out _)!, _path);

        var settings = world.GetSystem<AdNetwork>().Settings;
        Assert.Equal((offline, fillRate, "night"), (settings.Offline, settings.FillRate, settings.BannerKeyword));
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void A_malformed_settings_file_logs_one_error_and_runs_on_the_defaults_with_the_command_line()
    {
        // The bare word maybe is not valid JSON, so the file as a whole cannot be read.
        File.WriteAllText(_path, "{ \"ads\": { \"offline\": maybe } }");
        var world = GameWorld.Create(device: new DeviceInfo());

        AdConfiguration.Apply(world, CommandLineOptions.Parse(["--ads", "offline"], out _)!, _path);

        var entry = Assert.Single(world.Log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith($"Ad settings in {_path} could not be read: ", entry.Message, StringComparison.Ordinal);
        // The defaults replace the unreadable file, and the command line is still applied on top
        // of them: Offline is the only difference.
        Assert.Equal(AdSettings.Default with { Offline = true }, world.GetSystem<AdNetwork>().Settings);
    }

    [Fact]
    public void Endless_latencies_and_countdowns_are_brought_within_bounds_so_an_ad_loads_and_can_be_closed()
    {
        // Both numbers are readable but far too large; unbounded, the ad would in practice never
        // load and its countdown never end.
        File.WriteAllText(_path, """{ "ads": { "interstitialCountdownSeconds": 3e38, "loadLatencySeconds": 1e30 } }""");
        var world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        AdConfiguration.Apply(world, CommandLineOptions.Parse([], out _)!, _path);
        var network = world.GetSystem<AdNetwork>();
        GameWorld.Start(world, AdShowcase.BuildIndex);

        // Latency is limited to 10 seconds, so this runs for 21, long enough for an ad to have
        // loaded before it is shown.
        host.RunFor(AdSettings.MaxLatencySeconds * 2 + 1);
        world.FindComponent<AdMobInterstitial>()!.ShowAd();
        host.Frame();
        Assert.Equal((int)AdSettings.MaxInterstitialCountdownSeconds, network.Screen!.SecondsLeft);
        // Escape is tapped only after the full 15 seconds have run down; the empty Screen then
        // shows that the ad was closed.
        host.RunFor(AdSettings.MaxInterstitialCountdownSeconds);
        host.Tap(Key.Escape);

        Assert.Null(network.Screen);
        // Both refused values share one error entry. Entries of other levels are not counted here.
        var error = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal($"Ad settings in {_path} refused: loadLatencySeconds 1E+30 is outside 0 to 10, using 10; interstitialCountdownSeconds 3E+38 is outside 0 to 15, using 15; the other values are used.", error.Message);
    }

    /// <summary>
    /// Covers a missing value, an unknown word, rates just outside 0 to 1 on either side, and a
    /// rate that is not a number.
    /// </summary>
    [Theory]
    [InlineData("--ads")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ad-fill-rate", "1.5")]
    [InlineData("--ad-fill-rate", "-0.1")]
    [InlineData("--ad-fill-rate", "half")]
    public void A_bad_ad_option_is_refused_with_a_message(params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var error));
        // The message must begin with the option it refuses, so the user sees which one to
        // correct.
        Assert.StartsWith(args[0], error, StringComparison.Ordinal);
    }
}
