using NightSeal.Engine.Ads;

namespace NightSeal.Engine.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightseal-ads-").FullName;

    private string FilePath => Path.Combine(_folder, AdSettingsFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        Assert.Same(AdSettings.Default, AdSettingsFile.Read(FilePath, out var error));
        Assert.Null(error);
    }

    [Fact]
    public void Values_in_the_ads_section_replace_the_defaults_they_name()
    {
        File.WriteAllText(FilePath, """
            {
              // comments and other sections are fine
              "audio": { "volume": 0.5 },
              "ads": { "bannerAdUnitId": "my-banner", "FillRate": 0.25, "offline": true, "bannerKeyword": "", },
            }
            """);

        var settings = AdSettingsFile.Read(FilePath, out var error);

        Assert.Null(error);
        Assert.Equal(AdSettings.Default with { BannerAdUnitId = "my-banner", FillRate = 0.25, Offline = true, BannerKeyword = "" }, settings);
    }

    [Theory]
    [InlineData("{ \"ads\": { \"fillRate\": 0.5 ", "could not be read")]
    [InlineData("not json at all", "could not be read")]
    [InlineData("[1, 2]", "could not be read")]
    [InlineData("{ \"ads\": { \"fillRate\": \"high\" } }", "could not be read")]
    [InlineData("{ \"ads\": { \"fill_rate\": 0.5 } }", "could not be read")]
    [InlineData("{ \"ads\": { \"fillRate\": 1.5 } }", "not usable: the fill rate must be between 0 and 1, not 1.5")]
    [InlineData("{ \"ads\": { \"rewardedAdUnitId\": \" \" } }", "not usable: every ad unit identifier needs a value")]
    [InlineData("{ \"ads\": { \"loadLatencySeconds\": -1 } }", "not usable: latencies and durations")]
    public void A_malformed_file_gives_one_error_line_and_the_defaults(string content, string reason)
    {
        File.WriteAllText(FilePath, content);

        var settings = AdSettingsFile.Read(FilePath, out var error);

        Assert.Same(AdSettings.Default, settings);
        Assert.NotNull(error);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Contains(FilePath, error, StringComparison.Ordinal);
        Assert.EndsWith("using the defaults.", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void An_unreadable_file_gives_one_error_line_and_the_defaults()
    {
        Directory.CreateDirectory(FilePath);

        Assert.Same(AdSettings.Default, AdSettingsFile.Read(FilePath, out var error));
        Assert.Contains("could not be read", error, StringComparison.Ordinal);
    }
}
