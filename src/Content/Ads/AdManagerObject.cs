using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;
using NightSeal.Game.Ads;

namespace NightSeal.Content.Ads;

/// <summary>The kept object that carries the ad manager and its three ad formats, set up from the run's ad settings.</summary>
public static class AdManagerObject
{
    public const string Name = "AdManager";

    public static SceneObject Create(World world)
    {
        var network = world.GetSystem<AdNetwork>();
        network.HouseAds = HouseAds.For(world.Device.Language);
        var settings = network.Settings;
        var manager = world.CreateObject(Name);
        manager.AddComponent<AdmobInitiator>();
        manager.AddComponent(new AdMobBanner(settings));
        manager.AddComponent(new AdMobInterstitial(settings));
        manager.AddComponent(new AdMobRewarded(settings));
        manager.KeepAcrossLoads();
        return manager;
    }
}
