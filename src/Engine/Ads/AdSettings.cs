using System.Text.Json.Serialization;

namespace NightSeal.Engine.Ads;

/// <summary>
/// How this run talks to the ad network: the ad unit identifiers the game asks for, the banner's
/// keyword, and the simulated network's behaviour. Times are real seconds. A settings file that
/// names a value this record does not have is refused, so a misspelt setting does not pass unseen.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record AdSettings
{
    public static AdSettings Default { get; } = new();

    public string BannerAdUnitId { get; init; } = "nightseal-banner-unit";

    public string InterstitialAdUnitId { get; init; } = "nightseal-interstitial-unit";

    public string RewardedAdUnitId { get; init; } = "nightseal-rewarded-unit";

    public string BannerKeyword { get; init; } = "tips";

    /// <summary>Share of ad requests the network fills, from 0 (none) to 1 (all).</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>The network cannot be reached: every load fails.</summary>
    public bool Offline { get; init; }

    public float InitialiseLatencySeconds { get; init; } = 0.6f;

    public float LoadLatencySeconds { get; init; } = 0.4f;

    /// <summary>How long an interstitial stays on screen before it can be closed.</summary>
    public float InterstitialCountdownSeconds { get; init; } = 5f;

    /// <summary>How long a rewarded ad must be watched to earn its reward.</summary>
    public float RewardedDurationSeconds { get; init; } = 10f;

    public string RewardType { get; init; } = "life";

    public int RewardAmount { get; init; } = 1;

    /// <summary>What is wrong with these values, or null when they are usable.</summary>
    public string? Problem()
    {
        if (string.IsNullOrWhiteSpace(BannerAdUnitId) || string.IsNullOrWhiteSpace(InterstitialAdUnitId) || string.IsNullOrWhiteSpace(RewardedAdUnitId))
        {
            return "every ad unit identifier needs a value";
        }

        if (BannerKeyword is null)
        {
            return "the banner keyword needs a value";
        }

        if (!double.IsFinite(FillRate) || FillRate is < 0 or > 1)
        {
            return $"the fill rate must be between 0 and 1, not {FillRate}";
        }

        float[] durations = [InitialiseLatencySeconds, LoadLatencySeconds, InterstitialCountdownSeconds, RewardedDurationSeconds];
        if (durations.Any(d => !float.IsFinite(d) || d < 0))
        {
            return "latencies and durations must be 0 seconds or more";
        }

        if (string.IsNullOrWhiteSpace(RewardType) || RewardAmount < 0)
        {
            return "the reward needs a type and an amount of 0 or more";
        }

        return null;
    }
}
