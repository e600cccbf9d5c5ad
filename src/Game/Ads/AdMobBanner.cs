/*
 * Holds one banner view, anchored at the bottom, in bannerView and fills it with an ad on request.
 * Start creates the view empty; AdmobInitiator calls LoadAd from the network's initialise
 * callback, and LoadAd creates the view itself if none exists yet. DestroyAd clears the field, so
 * a later LoadAd builds a new view.
 */
using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>The banner at the bottom of the screen: created when it starts, loaded once the network is ready.</summary>
public sealed class AdMobBanner : Component
{
    private readonly string _adUnitId;
    private readonly string _keyword;

    public AdBanner? bannerView;

    public AdMobBanner(AdSettings settings)
    {
        _adUnitId = settings.BannerAdUnitId;
        _keyword = settings.BannerKeyword;
    }

    private AdNetwork Network => World.GetSystem<AdNetwork>();

    protected override void Start() => CreateBannerView();

    public void CreateBannerView()
    {
        World.Log.Info("Creating banner view");
        // Assigning over a live view would drop the reference that DestroyAd needs to remove it.
        if (bannerView is not null)
        {
            DestroyAd();
        }

        bannerView = Network.CreateBanner(_adUnitId, BannerSize.Standard, BannerAnchor.Bottom);
    }

    public void LoadAd()
    {
        if (bannerView is null)
        {
            CreateBannerView();
        }

        var request = new AdRequest();
        request.Keywords.Add(_keyword);
        World.Log.Info("Loading banner ad.");
        bannerView!.Load(request);
    }

    public void DestroyAd()
    {
        if (bannerView is null)
        {
            return;
        }

        World.Log.Info("Destroying banner ad.");
        bannerView.Remove();
        bannerView = null;
    }
}
