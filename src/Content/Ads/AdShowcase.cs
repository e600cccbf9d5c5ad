using NightSeal.Content.Scenes;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Ads;

namespace NightSeal.Content.Ads;

/// <summary>A scene for looking at the advertisements: the banner shows by itself, I opens an interstitial, R a rewarded ad.</summary>
public static class AdShowcase
{
    public const int BuildIndex = 20;
    public const string Name = "AdShowcase";

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        var canvas = world.CreateObject("Canvas");
        world.CreateObject("Help", canvas).AddComponent(new TextLabel { Text = "I: interstitial   R: rewarded ad" });
        world.CreateObject("AdKeys").AddComponent<AdShowcaseKeys>();
    }
}

/// <summary>Opens a full-screen ad on a key press, the way the menus do.</summary>
public sealed class AdShowcaseKeys : Component
{
    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.I))
        {
            AdmobInitiator.Instance.ShowInterstitial();
        }
        else if (World.Input.KeyPressed(Key.R))
        {
            World.FindComponent<AdMobRewarded>()!.ShowAd(() => World.Log.Info("The showcase got its reward."));
        }
    }
}
