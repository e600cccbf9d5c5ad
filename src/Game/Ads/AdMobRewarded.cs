/*
 * Keeps one rewarded ad in _rewardedAd and answers the caller of ShowAd through a callback. LoadAd
 * discards the held ad and fetches another; OnLoaded stores it and hooks LoadAd to its Closed
 * event, so closing one ad starts the fetch of the next.
 */
using System.Globalization;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>
/// Owns the rewarded ad: loads one when it starts and after every showing. Showing it tells the
/// caller when the reward is earned, or at once when there is no ad to show.
/// </summary>
public sealed class AdMobRewarded : Component
{
    private const string Format = "Rewarded";

    private readonly string _adUnitId;
    private RewardedAd? _rewardedAd;

    public AdMobRewarded(AdSettings settings)
    {
        _adUnitId = settings.RewardedAdUnitId;
    }

    /// <summary>Told that the reward is granted.</summary>
    public delegate void RewardCallback();

    private AdNetwork Network => World.GetSystem<AdNetwork>();

    protected override void Start() => LoadAd();

    public void LoadAd()
    {
        if (_rewardedAd is not null)
        {
            DestroyAd();
        }

        World.Log.Info("Loading rewarded ad.");
        Network.FetchRewarded(_adUnitId, new AdRequest(), OnLoaded);
    }

    public void ShowAd(RewardCallback? callback)
    {
        if (_rewardedAd is not null && _rewardedAd.IsShowable)
        {
            World.Log.Info("Showing rewarded ad.");
            // The callback waits for the ad to report a reward; closing the ad does not invoke it
            // from here.
            _rewardedAd.Present(reward =>
            {
                World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
                // May be null: AdmobInitiator.ShowRewarded passes null, and the reward is then
                // only logged.
                callback?.Invoke();
            });
        }
        else
        {
            World.Log.Error("Rewarded ad is not ready yet.");
            // Lets a caller that waits on the callback carry on without an ad. This branch starts
            // no load.
            callback?.Invoke();
        }
    }

    public void DestroyAd()
    {
        if (_rewardedAd is null)
        {
            return;
        }

        World.Log.Info("Destroying rewarded ad.");
        _rewardedAd.Discard();
        _rewardedAd = null;
    }

    public void LogResponseInfo() => FullScreenAdLog.LogResponse(World.Log, _rewardedAd);

    public void RegisterEventHandlers(RewardedAd ad)
    {
        FullScreenAdLog.AttachEventLog(World.Log, Format, ad);
        // LoadAd discards the ad that has just closed before fetching the next. Attached after the
        // event log, so the closing line is written before the loading one.
        ad.Closed += LoadAd;
    }

    private void OnLoaded(AdFetch<RewardedAd> fetch)
    {
        var ad = FullScreenAdLog.Loaded(World.Log, Format, fetch);
        if (ad is null)
        {
            return;
        }

        _rewardedAd = ad;
        RegisterEventHandlers(ad);
    }
}
