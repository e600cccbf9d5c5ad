/*
 * Writes a settings file, reads it with AdSettingsFile.Read and checks both the settings and the
 * error text. A missing file gives the defaults and no error; one that cannot be read or parsed
 * gives the defaults and one line. A readable file with values out of bounds keeps the good ones,
 * corrects the others and names every refusal in a single line. Each test has a temporary folder
 * of its own, deleted afterwards, because xunit creates and disposes an instance of the class per
 * test.
 */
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
        // Covers what the reader tolerates: a comment, a trailing comma, a foreign section and a
        // name in different case. The empty bannerKeyword is a value in its own right and replaces
        // the default, whereas null is refused.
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
    [InlineData("{ \"ads\": { \"rewardAmount\": 1e12 } }", "could not be read")]
    [InlineData("", "could not be read: the file is empty")]
    [InlineData("\uFEFF", "could not be read: the file is empty")]
    [InlineData(" \n\t ", "could not be read")]
    public void A_malformed_or_empty_file_gives_one_error_line_and_the_defaults(string content, string reason)
    {
        File.WriteAllText(FilePath, content);

        // Arguments are evaluated from left to right, so Read has set error by the time it is
        // passed on.
        AssertDefaultsWithOneLine(AdSettingsFile.Read(FilePath, out var error), error, reason);
    }

    [Fact]
    public void An_oversized_file_is_not_read_past_its_limit_and_gives_the_defaults()
    {
        // The JSON is valid and the padding alone takes the file over the limit. Were the size not
        // checked, the result would be a fill rate of 0.5 and no error.
        File.WriteAllText(FilePath, "{ \"ads\": { \"fillRate\": 0.5 } }" + new string(' ', AdSettingsFile.MaxBytes));

        AssertDefaultsWithOneLine(AdSettingsFile.Read(FilePath, out var error), error, "could not be read: the file is larger than 64 KB");
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(FilePath, "{ \"ads\": { \"fillRate\": 0.5 } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(AdSettings.Default with { FillRate = 0.5 }, AdSettingsFile.Read(FilePath, out var error));
        Assert.Null(error);
    }

    /// <summary>
    /// Each row holds one JSON member, the settings expected from it and the refusal text. A number
    /// goes to the nearest bound, so 3e38 becomes 15 and -1 becomes 0; a text has no nearest value,
    /// so it falls back to its default.
    /// </summary>
    public static TheoryData<string, AdSettings, string> Nonsense => new()
    {
        { "\"interstitialCountdownSeconds\": 3e38", AdSettings.Default with { InterstitialCountdownSeconds = 15 }, "interstitialCountdownSeconds 3E+38 is outside 0 to 15, using 15" },
        { "\"loadLatencySeconds\": 1e30", AdSettings.Default with { LoadLatencySeconds = 10 }, "loadLatencySeconds 1E+30 is outside 0 to 10, using 10" },
        { "\"initialiseLatencySeconds\": -1", AdSettings.Default with { InitialiseLatencySeconds = 0 }, "initialiseLatencySeconds -1 is outside 0 to 10, using 0" },
        { "\"rewardedDurationSeconds\": 3600", AdSettings.Default with { RewardedDurationSeconds = 30 }, "rewardedDurationSeconds 3600 is outside 0 to 30, using 30" },
        { "\"fillRate\": 1.5", AdSettings.Default with { FillRate = 1 }, "fillRate 1.5 is outside 0 to 1, using 1" },
        { "\"rewardAmount\": -3", AdSettings.Default with { RewardAmount = 0 }, "rewardAmount -3 is outside 0 to 100, using 0" },
        { "\"rewardedAdUnitId\": \" \"", AdSettings.Default, "rewardedAdUnitId needs a value on one line, using nightseal-rewarded-unit" },
        { "\"rewardType\": \"two\\nlines\"", AdSettings.Default, "rewardType needs a value on one line, using life" },
        { "\"bannerKeyword\": null", AdSettings.Default, "bannerKeyword no value, using tips" },
    };

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void A_value_that_makes_no_sense_is_refused_in_one_line_and_brought_within_bounds(string value, AdSettings expected, string refusal)
    {
        // Doubled braces stand for single ones in an interpolated string, so the row's member ends
        // up inside an ads object.
        File.WriteAllText(FilePath, $"{{ \"ads\": {{ {value} }} }}");

        var settings = AdSettingsFile.Read(FilePath, out var error);

        Assert.Equal(expected, settings);
        Assert.Equal($"Ad settings in {FilePath} refused: {refusal}; the other values are used.", error);
    }

    [Fact]
    public void Several_refusals_share_one_line_and_the_sensible_values_are_kept()
    {
        // Two good values and two bad ones: mine and true are kept, -2 is raised to 0 and 99 is
        // lowered to 10.
        File.WriteAllText(FilePath, """{ "ads": { "bannerAdUnitId": "mine", "fillRate": -2, "offline": true, "loadLatencySeconds": 99 } }""");

        var settings = AdSettingsFile.Read(FilePath, out var error);

        Assert.Equal(AdSettings.Default with { BannerAdUnitId = "mine", FillRate = 0, Offline = true, LoadLatencySeconds = 10 }, settings);
        Assert.Equal($"Ad settings in {FilePath} refused: fillRate -2 is outside 0 to 1, using 0; loadLatencySeconds 99 is outside 0 to 10, using 10; the other values are used.", error);
    }

    [Fact]
    public void The_defaults_are_within_their_own_bounds()
    {
        var refusals = new List<string>();

        // WithinBounds returns the corrected settings and adds its refusals to the list it is
        // given, so both must show that nothing was changed.
        Assert.Equal(AdSettings.Default, AdSettings.Default.WithinBounds(refusals));
        Assert.Empty(refusals);
    }

    [Fact]
    public void An_unreadable_file_gives_one_error_line_and_the_defaults()
    {
        // A folder in the file's place makes the read fail without relying on permissions, which
        // would not stop a privileged user.
        Directory.CreateDirectory(FilePath);

        AssertDefaultsWithOneLine(AdSettingsFile.Read(FilePath, out var error), error, "could not be read");
    }

    /// <summary>
    /// Same, and not Equal, demands the default instance itself. The message has to stay on one
    /// line whatever the file contained.
    /// </summary>
    private void AssertDefaultsWithOneLine(AdSettings settings, string? error, string reason)
    {
        Assert.Same(AdSettings.Default, settings);
        Assert.NotNull(error);
        Assert.StartsWith($"Ad settings in {FilePath} ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.EndsWith("; using the defaults.", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }
}
