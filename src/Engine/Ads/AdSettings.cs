using System.Globalization;
using System.Text.Json.Serialization;

namespace NightSeal.Engine.Ads;

/// <summary>
/// How this run talks to the ad network: the ad unit identifiers the game asks for, the banner's
/// keyword, and the simulated network's behaviour. Times are real seconds. A settings file that
/// names a value this record does not have is refused, so a misspelt setting does not pass unseen.
/// The defaults sit on the constructor because the compile-time JSON reader fills every init-only
/// property it is not given with zero or null, but leaves a missing constructor argument at its default.
/// </summary>
/// <param name="FillRate">Share of ad requests the network fills, from 0 (none) to 1 (all).</param>
/// <param name="Offline">The network cannot be reached: every load fails.</param>
/// <param name="InterstitialCountdownSeconds">How long an interstitial stays on screen before it can be closed.</param>
/// <param name="RewardedDurationSeconds">How long a rewarded ad must be watched to earn its reward.</param>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record AdSettings(
    string BannerAdUnitId = "nightseal-banner-unit",
    string InterstitialAdUnitId = "nightseal-interstitial-unit",
    string RewardedAdUnitId = "nightseal-rewarded-unit",
    string BannerKeyword = "tips",
    double FillRate = 1.0,
    bool Offline = false,
    float InitialiseLatencySeconds = 0.6f,
    float LoadLatencySeconds = 0.4f,
    float InterstitialCountdownSeconds = 5f,
    float RewardedDurationSeconds = 10f,
    string RewardType = "life",
    int RewardAmount = 1)
{
    public static AdSettings Default { get; } = new();

    /// <summary>Longest a simulated load or start-up may take: longer and an ad would never seem to come.</summary>
    public const float MaxLatencySeconds = 10f;

    /// <summary>Longest an interstitial may hold the player before it can be closed.</summary>
    public const float MaxInterstitialCountdownSeconds = 15f;

    /// <summary>Longest a rewarded ad may have to be watched for its reward.</summary>
    public const float MaxRewardedDurationSeconds = 30f;

    public const int MaxRewardAmount = 100;

    /// <summary>
    /// These values with every one that makes no sense replaced: a number outside its range by the
    /// nearest end of the range, an empty or control-character text by its default. Each replacement
    /// adds one sentence to <paramref name="refusals"/>.
    /// </summary>
    public AdSettings WithinBounds(ICollection<string> refusals) => this with
    {
        BannerAdUnitId = UsableText(BannerAdUnitId, Default.BannerAdUnitId, nameof(BannerAdUnitId), refusals),
        InterstitialAdUnitId = UsableText(InterstitialAdUnitId, Default.InterstitialAdUnitId, nameof(InterstitialAdUnitId), refusals),
        RewardedAdUnitId = UsableText(RewardedAdUnitId, Default.RewardedAdUnitId, nameof(RewardedAdUnitId), refusals),
        BannerKeyword = BannerKeyword is null ? Refused(Default.BannerKeyword, nameof(BannerKeyword), "no value", refusals) : BannerKeyword,
        FillRate = InRange(FillRate, 0, 1, Default.FillRate, nameof(FillRate), refusals),
        InitialiseLatencySeconds = (float)InRange(InitialiseLatencySeconds, 0, MaxLatencySeconds, Default.InitialiseLatencySeconds, nameof(InitialiseLatencySeconds), refusals),
        LoadLatencySeconds = (float)InRange(LoadLatencySeconds, 0, MaxLatencySeconds, Default.LoadLatencySeconds, nameof(LoadLatencySeconds), refusals),
        InterstitialCountdownSeconds = (float)InRange(InterstitialCountdownSeconds, 0, MaxInterstitialCountdownSeconds, Default.InterstitialCountdownSeconds, nameof(InterstitialCountdownSeconds), refusals),
        RewardedDurationSeconds = (float)InRange(RewardedDurationSeconds, 0, MaxRewardedDurationSeconds, Default.RewardedDurationSeconds, nameof(RewardedDurationSeconds), refusals),
        RewardType = UsableText(RewardType, Default.RewardType, nameof(RewardType), refusals),
        RewardAmount = (int)InRange(RewardAmount, 0, MaxRewardAmount, Default.RewardAmount, nameof(RewardAmount), refusals),
    };

    private static double InRange(double value, double min, double max, double fallback, string name, ICollection<string> refusals)
    {
        if (double.IsNaN(value))
        {
            return Refused(fallback, name, "not a number", refusals);
        }

        var bounded = Math.Clamp(value, min, max);
        return bounded == value ? value : Refused(bounded, name, $"{Format(value)} is outside {Format(min)} to {Format(max)}", refusals);
    }

    private static string UsableText(string? value, string fallback, string name, ICollection<string> refusals) =>
        string.IsNullOrWhiteSpace(value) || value.Any(char.IsControl) ? Refused(fallback, name, "needs a value on one line", refusals) : value;

    private static T Refused<T>(T used, string name, string reason, ICollection<string> refusals)
    {
        refusals.Add($"{char.ToLowerInvariant(name[0])}{name[1..]} {reason}, using {(used is double number ? Format(number) : used)}");
        return used;
    }

    private static string Format(double value) => value.ToString("G6", CultureInfo.InvariantCulture);
}
