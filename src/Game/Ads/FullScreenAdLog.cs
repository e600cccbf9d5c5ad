using System.Globalization;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;

namespace NightSeal.Game.Ads;

/// <summary>
/// The log lines the interstitial and the rewarded ad share; they differ only in the format's name
/// at the start ("Interstitial", "Rewarded").
/// </summary>
internal static class FullScreenAdLog
{
    /// <summary>Logs the outcome of a load; returns the ad to keep, or null when there is none.</summary>
    public static TAd? Loaded<TAd>(Log log, string format, AdFetch<TAd> fetch)
        where TAd : FullScreenAd
    {
        if (fetch.Error is not null)
        {
            log.Error($"{format} ad failed to load an ad with error : {fetch.Error}");
            return null;
        }

        if (fetch.Ad is null)
        {
            log.Error($"Unexpected error: {format} load event fired with null ad and null error.");
            return null;
        }

        log.Info($"{format} ad loaded with response : {fetch.Ad.Response}");
        return fetch.Ad;
    }

    public static void AttachEventLog(Log log, string format, FullScreenAd ad)
    {
        ad.Paid += payment => log.Info(string.Format(CultureInfo.InvariantCulture, "{0} ad paid {1} {2}.", format, payment.ValueMicros, payment.CurrencyCode));
        ad.ImpressionRecorded += () => log.Info($"{format} ad recorded an impression.");
        ad.Clicked += () => log.Info($"{format} ad was clicked.");
        ad.Opened += () => log.Info($"{format} ad full screen content opened.");
        ad.Closed += () => log.Info($"{format} ad full screen content closed.");
        ad.OpenFailed += error => log.Error($"{format} ad failed to open full screen content with error : {error}");
    }

    public static void LogResponse(Log log, FullScreenAd? ad)
    {
        if (ad is not null)
        {
            log.Info($"{ad.Response}");
        }
    }
}
