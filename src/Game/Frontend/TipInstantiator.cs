using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Ads;

namespace NightSeal.Game.Frontend;

/// <summary>
/// One entry of the tips menu: locked in the template's look until revealed. A click reveals the hint
/// whether or not an advertisement comes, then asks for an interstitial, every time.
/// </summary>
public sealed class TipInstantiator : Component
{
    public Image tipImage = null!;
    public SceneObject lockImage = null!;
    public SceneObject lockedText = null!;
    public Sprite unlockedTipBackground = null!;

    /// <summary>The template's own look; nothing turns an entry back to it.</summary>
    public Sprite? lockedTipBackground;

    public TextLabel tipText = null!;

    private Tip? _tip;

    protected override void Start()
    {
        var button = SceneObject.GetComponent<Button>() ?? throw new InvalidOperationException($"Tip entry '{SceneObject.Name}' has no button.");
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(ShowAd);
    }

    public void LoadTip(Tip tip)
    {
        _tip = tip;
        if (tip.showTip)
        {
            RevealTip();
        }
    }

    public void RevealTip()
    {
        tipImage.Sprite = unlockedTipBackground;
        lockImage.SetActive(false);
        lockedText.SetActive(false);
        tipText.Text = _tip?.tipText.ToUpperInvariant() ?? string.Empty;
    }

    public void ShowAd()
    {
        RevealTip();
        var interstitial = World.FindComponent<AdMobInterstitial>() ?? throw new InvalidOperationException("The scene has no AdMobInterstitial.");
        interstitial.ShowAd();
    }
}
