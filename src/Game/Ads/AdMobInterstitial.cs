/*
 * Keeps one interstitial in _interstitialAd and takes it through fetching, showing and discarding.
 * LoadAd discards the held ad and starts a fetch; OnLoaded stores the result and attaches the
 * logging handlers. ShowAd presents the ad only while it is showable and otherwise starts a load,
 * so that request shows nothing and a later one can succeed.
 */
using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>
/// Owns the interstitial: loads one when it starts, shows it on request. A shown ad stays held; the
/// next request finds it no longer showable and loads a new one.
/// </summary>
public sealed class AdMobInterstitial : Component
{
    private const string Format = "Interstitial";

    private InterstitialAd? _interstitialAd;
    private readonly string _adUnitId;

    public AdMobInterstitial(AdSettings settings)
    {
        _adUnitId = settings.InterstitialAdUnitId;
    }

    private AdNetwork Network => World.GetSystem<AdNetwork>();

    protected override void Start() => LoadAd();

    public void LoadAd()
    {
        // The old ad goes before the fetch starts, so until OnLoaded stores another the field is
        // null and ShowAd takes its error branch.
        if (_interstitialAd is not null)
        {
            DestroyAd();
        }

        World.Log.Info("Loading interstitial ad.");
        Network.FetchInterstitial(_adUnitId, new AdRequest(), OnLoaded);
    }

    public void ShowAd()
    {
        if (_interstitialAd is not null && _interstitialAd.IsShowable)
        {
            World.Log.Info("Showing interstitial ad.");
            _interstitialAd.Present();
        }
        else
        {
            World.Log.Error("Interstitial ad is not ready yet.");
            LoadAd();
        }
    }

    public void DestroyAd()
    {
        if (_interstitialAd is null)
        {
            return;
        }

        World.Log.Info("Destroying interstitial ad.");
        _interstitialAd.Discard();
        _interstitialAd = null;
    }

    public void LogResponseInfo() => FullScreenAdLog.LogResponse(World.Log, _interstitialAd);

    public void RegisterEventHandlers(InterstitialAd ad) => FullScreenAdLog.AttachEventLog(World.Log, Format, ad);

    private void OnLoaded(AdFetch<InterstitialAd> fetch)
    {
        var ad = FullScreenAdLog.Loaded(World.Log, Format, fetch);
        // Loaded has already logged the reason. No retry starts here; the next ShowAd that finds
        // nothing showable starts one.
        if (ad is null)
        {
            return;
        }

        _interstitialAd = ad;
        RegisterEventHandlers(ad);
    }
}
