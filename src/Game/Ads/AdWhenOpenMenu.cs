/*
 * Turns each enabling of the component into a show request on adManager, where any typeAd except
 * REWARD means an interstitial.
 */
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Ads;

/// <summary>Shows an advertisement each time its menu object is opened.</summary>
public sealed class AdWhenOpenMenu : Component
{
    public enum AdType
    {
        INTERSTITIAL = 0,
        REWARD = 1,
    }

    /// <summary>
    /// Must be set before the component is enabled, because OnEnabled uses it at once.
    /// </summary>
    public AdmobInitiator adManager = null!;
    public AdType typeAd;

    protected override void OnEnabled() => ShowAd();

    public void ShowAd()
    {
        if (typeAd == AdType.REWARD)
        {
            adManager.ShowRewarded();
        }
        else
        {
            adManager.ShowInterstitial();
        }
    }
}
