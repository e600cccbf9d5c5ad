using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>
/// The ad manager. Sits on one kept object with the three ad formats: initialises the network,
/// loads every format once it is ready, and shows interstitials and rewarded ads for the menus.
/// </summary>
public sealed class AdmobInitiator : Component
{
    /// <summary>The live AdmobInitiator of the world running on this thread, or null when its scene has none.</summary>
    public static AdmobInitiator? Instance => Published<AdmobInitiator>.Instance;

    protected override void Start()
    {
        Publish(this);
        SceneObject.KeepAcrossLoads();
        InitSdk();
    }

    public void InitSdk()
    {
        var network = World.GetSystem<AdNetwork>();
        network.Initialise(_ => InitAllAds());
    }

    public void InitAllAds()
    {
        SceneObject.GetComponent<AdMobBanner>()!.LoadAd();
        SceneObject.GetComponent<AdMobInterstitial>()!.LoadAd();
        SceneObject.GetComponent<AdMobRewarded>()!.LoadAd();
    }

    public void ShowInterstitial() => SceneObject.GetComponent<AdMobInterstitial>()!.ShowAd();

    public void ShowRewarded() => SceneObject.GetComponent<AdMobRewarded>()!.ShowAd(null);
}
