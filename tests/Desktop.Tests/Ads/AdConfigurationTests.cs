using NightSeal.Content;
using NightSeal.Desktop.Ads;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;

namespace NightSeal.Desktop.Tests.Ads;

public sealed class AdConfigurationTests : IDisposable
{
    private readonly string _path = Path.Combine(Directory.CreateTempSubdirectory("nightseal-ad-options-").FullName, AdSettingsFile.FileName);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);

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
        File.WriteAllText(_path, "{ \"ads\": { \"offline\": maybe } }");
        var world = GameWorld.Create(device: new DeviceInfo());

        AdConfiguration.Apply(world, CommandLineOptions.Parse(["--ads", "offline"], out _)!, _path);

        var entry = Assert.Single(world.Log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith($"Ad settings in {_path} could not be read: ", entry.Message, StringComparison.Ordinal);
        Assert.Equal(AdSettings.Default with { Offline = true }, world.GetSystem<AdNetwork>().Settings);
    }

    [Theory]
    [InlineData("--ads")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ad-fill-rate", "1.5")]
    [InlineData("--ad-fill-rate", "-0.1")]
    [InlineData("--ad-fill-rate", "half")]
    public void A_bad_ad_option_is_refused_with_a_message(params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var error));
        Assert.StartsWith(args[0], error, StringComparison.Ordinal);
    }
}
