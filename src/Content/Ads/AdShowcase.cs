/*
 * Fills a world with a canvas holding a title, a status line and two buttons wired to the ad
 * components. The interstitial button goes through the AdmobInitiator singleton, while the
 * rewarded one finds AdMobRewarded in the world and hands it a callback that rewrites the status
 * line. Build creates neither component itself, so the kept ad manager must be present by the time
 * a button is clicked.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Scenes;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Ads;

namespace NightSeal.Content.Ads;

/// <summary>
/// A scene for looking at the advertisements: the banner shows by itself at the bottom, two buttons
/// open an interstitial and a rewarded ad the way the menus and the game-over screen do, and a line
/// says what the last ad did.
/// </summary>
public static class AdShowcase
{
    public const int BuildIndex = 20;
    public const string Name = "AdShowcase";
    public const string InterstitialButton = "ShowInterstitial";
    public const string RewardedButton = "ShowRewarded";
    public const string RewardedTextKey = "AdShowcaseRewarded";

    // Wide enough for the longer Portuguese captions.
    private static readonly Vector2 ButtonSize = new(400, 72);

    private static readonly Color Ink = new(0.95f, 0.92f, 0.85f);
    private static readonly Color Border = new(0.84f, 0.67f, 0.33f);

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        Label(world, canvas, "Title", RectTransform.Pinned(Anchors.Top, new Vector2(0, 60), new Vector2(1200, 60)), TextTable.Get(world, "AdShowcaseTitle"), 44);
        var status = Label(world, canvas, "Status", RectTransform.Pinned(Anchors.Center, new Vector2(0, 90), new Vector2(1000, 44)), TextTable.Get(world, "AdShowcaseStatus"), 28);

        // The two offsets are -210 and +210, so the 400-unit buttons sit side by side with a gap
        // of 20.
        var interstitial = CaptionedButton(world, canvas, InterstitialButton, new Vector2(-(ButtonSize.X / 2) - 10, -20), TextTable.Get(world, "AdShowcaseInterstitial"));
        // Instance is read on each click, not while building, and a click does nothing when there
        // is none.
        interstitial.Clicked.AddListener(() => AdmobInitiator.Instance?.ShowInterstitial());
        // Looked up while building and captured by the callback, so the message keeps the language
        // in force at that moment.
        var rewardedText = TextTable.Get(world, RewardedTextKey);
        var rewarded = CaptionedButton(world, canvas, RewardedButton, new Vector2((ButtonSize.X / 2) + 10, -20), TextTable.Get(world, "AdShowcaseRewardedButton"));
        // The lookup runs on click and requires an AdMobRewarded in the world. The status line
        // changes only when ShowAd invokes the callback.
        rewarded.Clicked.AddListener(() => world.FindComponent<AdMobRewarded>()!.ShowAd(() => status.Text = rewardedText));
    }

    private static Button CaptionedButton(World world, SceneObject canvas, string name, Vector2 position, string caption)
    {
        var element = world.CreateObject(name, canvas);
        element.AddComponent(RectTransform.Pinned(Anchors.Center, position, ButtonSize));
        // The frame is made at the button's own size, 400 by 72, so changing ButtonSize alters the
        // sprite along with the layout.
        element.AddComponent(new Image { Sprite = Sprites.Frame(name, new Color(0.23f, 0.05f, 0.07f), Border, (int)ButtonSize.X, (int)ButtonSize.Y) });
        Label(world, element, "Caption", RectTransform.Stretched(), caption, 30);
        return element.AddComponent(new Button());
    }

    private static TextLabel Label(World world, SceneObject parent, string name, RectTransform rect, string text, float size)
    {
        var element = world.CreateObject(name, parent);
        element.AddComponent(rect);
        return element.AddComponent(new TextLabel { Text = text, FontSize = size, Color = Ink });
    }
}
