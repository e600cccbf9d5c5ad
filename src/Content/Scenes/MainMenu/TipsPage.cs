/*
 * Builds the tips page and leaves its behaviour to components. A masked window holds a column that
 * a ScrollView moves, and TipsMenu on the page root gets that column plus a factory that makes one
 * entry per call. Each entry carries a TipInstantiator holding both backgrounds, the padlock and
 * the two labels, the parts that differ between the locked and unlocked look. The ad manager must
 * already be in the world when Build runs.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Ads;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The tips page: the fifteen hints in a scrolling list, locked ones under a padlock until clicked.
/// Opening the page asks for an interstitial, and so does every click on an entry.
/// </summary>
public static class TipsPage
{
    public const string ListName = "TipList";

    private static readonly Vector2 WindowSize = new(900, 440);
    private static readonly Vector2 EntrySize = new(880, 100);

    public static MenuPage Build(World world, SceneObject parent)
    {
        var page = MenuWidgets.Page(world, parent, "TipsPage", "Menu.Tips");
        var window = UiParts.Panel(world, page.Root, "TipWindow", RectTransform.Pinned(Anchors.Top, new Vector2(0, 110), WindowSize), Color.Clear);
        window.AddComponent(new RectMask());
        var list = world.CreateObject(ListName, window);
        var column = list.AddComponent(new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Pivot = Anchors.Top, SizeDelta = Vector2.Zero });
        // Four entries and their three gaps take 4 * 100 + 3 * 12 = 436, just inside the window's
        // 440.
        window.AddComponent(new ScrollView { Content = column, Spacing = 12 });
        var touch = world.Device.TouchControls;
        var scrollHint = UiParts.Label(world, page.Root, "ScrollHint", RectTransform.Pinned(Anchors.Top, new Vector2(0, 562), new Vector2(900, 36)), TextTable.Get(world, touch ? "Menu.TipsScroll.Touch" : "Menu.TipsScroll.Keyboard"), 22, MenuWidgets.Dim);
        // A touch device keeps its one line; elsewhere the hint also gets a text for the pad.
        if (!touch)
        {
            PadHints.Follow(scrollHint, TextTable.Get(world, "Menu.TipsScroll.Pad"));
        }


        // The sprites and the caption are made once and captured by the factory below, so the
        // entries share them.
        var locked = MenuWidgets.Frame("TipLocked", EntrySize, new Color(0.06f, 0.05f, 0.06f, 0.95f), MenuWidgets.Border.WithAlpha(0.5f));
        var unlocked = MenuWidgets.Frame("TipUnlocked", EntrySize, new Color(0.2f, 0.06f, 0.05f, 0.95f), MenuWidgets.Ink.WithAlpha(0.7f));
        var lockIcon = Icons.Lock();
        var lockedCaption = TextTable.Get(world, "Menu.TipLocked");
        page.Root.AddComponent(new TipsMenu
        {
            tipPrefab = w => Entry(w, locked, unlocked, lockIcon, lockedCaption),
            placeToInstantiateTips = column,
        });
        // The search takes inactive objects too. A missing manager throws here, so building the
        // menu fails at once instead of the page failing when opened.
        page.Root.AddComponent(new AdWhenOpenMenu
        {
            adManager = world.FindComponent<AdmobInitiator>(includeInactive: true) ?? throw new InvalidOperationException("The tips page needs the kept ad manager."),
            typeAd = AdWhenOpenMenu.AdType.INTERSTITIAL,
        });
        return page;
    }

    /// <summary>One entry in its locked look: the padlock and the caption showing, no hint yet.</summary>
    private static SceneObject Entry(World world, Sprite locked, Sprite unlocked, Sprite lockIcon, string lockedCaption)
    {
        // Made without a parent; the factory's caller has to place it in the column.
        var entry = world.CreateObject("Tip");
        entry.AddComponent(new RectTransform { SizeDelta = EntrySize });
        var background = entry.AddComponent(new Image { Sprite = locked });
        entry.AddComponent(new Button());
        var padlock = UiParts.Panel(world, entry, "Lock", RectTransform.Pinned(Anchors.Left, new Vector2(24, 0), new Vector2(64, 64)), Color.White, lockIcon);
        // The padlock lies over the entry's button and must not catch the pointer, or a click on
        // it would miss the entry.
        padlock.GetComponent<Image>()!.RaycastTarget = false;
        // Both labels use the same rectangle: 880 - 140 = 740 wide and moved 50 right, it runs
        // from 120 to 860 and clears the padlock, which ends at 88. Inside() returns a new
        // transform per call because each label needs its own.
        var caption = UiParts.Label(world, entry, "LockedCaption", Inside(), lockedCaption, 26, MenuWidgets.Dim);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        var text = UiParts.Label(world, entry, "TipText", Inside(), string.Empty, 20, MenuWidgets.Ink);
        text.HorizontalAlignment = HorizontalAlignment.Left;
        text.Wrap = true;
        entry.AddComponent(new TipInstantiator
        {
            tipImage = background,
            lockImage = padlock,
            lockedText = caption.SceneObject,
            unlockedTipBackground = unlocked,
            lockedTipBackground = locked,
            tipText = text,
        });
        return entry;
    }

    /// <summary>The entry less the padlock's column on the left and a margin on the right.</summary>
    private static RectTransform Inside() => new()
    {
        AnchorMin = Anchors.TopLeft,
        AnchorMax = Anchors.BottomRight,
        AnchoredPosition = new Vector2(50, 0),
        SizeDelta = new Vector2(-140, -12),
    };
}
