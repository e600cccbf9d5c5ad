using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>
/// The ad manager. Sits on one kept object with the three ad formats: initialises the network,
/// loads every format once it is ready, and shows interstitials and rewarded ads for the menus.
/// </summary>
public sealed class AdmobInitiator : Component
{
    public static AdmobInitiator Instance = null!;

    protected override void Start()
    {
        Instance = this;
        SceneObject.KeepAcrossLoads();
        InitSdk();
    }

    public void InitSdk()
    {
        var network = World.GetSystem<AdNetwork>();
        network.DeliverOnFrameLoop = true;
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
