/*
 * Builds a tips menu in the world of an ad rig, so that tests can click hints and read both the
 * entries and the ad log. The constructor's order matters: the ad rig supplies the world, the
 * device language is set before the menu exists, and the closing frame lets the menu fill its
 * container before a test looks at it. The static checks judge an entry by what it displays, not
 * by any flag of the menu.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Game.Tests.Ads;

namespace NightSeal.Game.Tests.Frontend;

/// <summary>
/// A tips menu beside the kept ad manager: a container scrolled down with a header of its own, and an
/// entry template in the locked look whose button still carries a handler from the template.
/// </summary>
internal sealed class TipsMenuRig
{
    public static readonly Sprite Locked = Picture("Locked");
    public static readonly Sprite Unlocked = Picture("Unlocked");

    public TipsMenuRig(SystemLanguage language, bool offline = true)
    {
        Ads = new AdRig(offline ? AdRig.Offline : null).StartUp();
        World.Device.Language = language;
        // Starts away from zero so that a scroll back to the start can be seen.
        var container = World.CreateObject("TipsList").AddComponent(new RectTransform { AnchoredPosition = new Vector2(0, -480) });
        World.CreateObject("Header", container.SceneObject);
        Menu = World.CreateObject("TipsMenu").AddComponent(new TipsMenu { tipPrefab = Entry, placeToInstantiateTips = container });
        Ads.Host.Frame();
    }

    public AdRig Ads { get; }

    public World World => Ads.World;

    public TipsMenu Menu { get; }

    public int StrayClicks { get; private set; }

    /// <summary>
    /// Searched anew on each read; the header carries no TipInstantiator and so is left out.
    /// </summary>
    public List<TipInstantiator> Entries => Menu.placeToInstantiateTips.SceneObject.GetComponentsInChildren<TipInstantiator>().ToList();

    public static bool IsRevealed(TipInstantiator entry) =>
        entry.tipImage.Sprite == Unlocked && !entry.lockImage.ActiveSelf && !entry.lockedText.ActiveSelf && entry.tipText.Text.Length > 0;

    public static bool IsLocked(TipInstantiator entry) =>
        entry.tipImage.Sprite == Locked && entry.lockImage.ActiveSelf && entry.lockedText.ActiveSelf && entry.tipText.Text.Length == 0;

    public static Button ButtonOf(TipInstantiator entry) => entry.SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Adds both outcomes of a request: one ad shown and one not ready make 2.
    /// </summary>
    public int Requests => Ads.Count("Showing interstitial ad.") + Ads.Count("Interstitial ad is not ready yet.");

    private static Sprite Picture(string name) => new(name, 1, 1, [0, 0, 0, 255]);

    private SceneObject Entry(World world)
    {
        var root = world.CreateObject("TipEntry");
        var button = root.AddComponent(new Button());
        // Counts only if the template's handler survives on an entry's button, so a clean build
        // keeps this at 0 after a click.
        button.Clicked.AddListener(() => StrayClicks++);
        root.AddComponent(new TipInstantiator
        {
            tipImage = root.AddComponent(new Image { Sprite = Locked }),
            lockImage = world.CreateObject("Lock", root),
            lockedText = world.CreateObject("LockedCaption", root),
            unlockedTipBackground = Unlocked,
            lockedTipBackground = Locked,
            tipText = world.CreateObject("Text", root).AddComponent(new TextLabel()),
        });
        return root;
    }
}
