using NightSeal.Engine.Ads;

namespace NightSeal.Testing;

/// <summary>The two ways the ad network lets the game down: it cannot be reached, or it answers every request with no ad.</summary>
public enum AdOutage
{
    Offline,
    NeverFilled,
}

public static class AdOutages
{
    /// <summary>These settings with the network failing this way from the next request on.</summary>
    public static AdSettings With(this AdSettings settings, AdOutage outage) => outage switch
    {
        AdOutage.Offline => settings with { Offline = true },
        AdOutage.NeverFilled => settings with { FillRate = 0 },
        _ => throw new ArgumentOutOfRangeException(nameof(outage), outage, null),
    };
}
