using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The interface of a scene the player explores: the interact button, the inventory row with its
/// message line and the incense icon inside the gameplay interface; the hiding screen (come-out
/// button, curtain and wardrobe views) and the letter screen beside it on the canvas, since hiding and
/// reading put the gameplay interface away; the pad presses their buttons through the screens' focus.
/// Slots sit at the lower left above the ad banner's height, the buttons on the right.
/// </summary>
public sealed class InteractionScreens
{
    public const int SlotCount = 4;
    private const float SlotSize = 84;
    private const float SlotSpacing = 8;

    /// <summary>Above the standard banner at the bottom of the screen.</summary>
    private const float AboveBanner = 110;

    private static readonly Color Ink = new(0.93f, 0.88f, 0.78f);
    private static readonly Color Wood = new(0.16f, 0.1f, 0.06f);

    public InteractionScreens(World world, GameplayScreens screens)
    {
        var gameplay = screens.Gameplay;
        // Where the interaction ray points: the middle of the view.
        var reticle = UiParts.Panel(world, gameplay, "Reticle", UiParts.Centered(new Vector2(10, 10)), Ink.WithAlpha(0.7f), Sprites.Disc("Reticle", Color.White, 16));
        reticle.GetComponent<Image>()!.RaycastTarget = false;
        BuildInteractButton(world, gameplay);
        BuildInventory(world, gameplay);
        BuildIncenseIcon(world, gameplay);
        BuildHideScreen(world, screens.Canvas);
        BuildLetterScreen(world, screens.Canvas);
    }

    public Sprite DefaultSprite { get; } = Sprites.Disc("InteractIdle", new Color(1, 1, 1, 0.15f));

    public Sprite HandSprite { get; } = Icons.Hand();

    public Sprite HideSprite { get; } = Icons.Wardrobe();

    public Sprite ObservationSprite { get; } = Icons.Eye();

    public Sprite EmptySlotSprite { get; } = Icons.EmptySlot();

    public Sprite IncenseSprite { get; } = Icons.Incense(lit: true);

    public Sprite IncenseEmptySprite { get; } = Icons.Incense(lit: false);

    public Button InteractButton { get; private set; } = null!;

    public Image InteractImage { get; private set; } = null!;

    public HorizontalLayoutGroup InventoryRow { get; private set; } = null!;

    /// <summary>The slots' objects, left to right: each with a rectangle, a picture and a button.</summary>
    public IReadOnlyList<SceneObject> Slots { get; private set; } = [];

    public TextLabel MessageLine { get; private set; } = null!;

    /// <summary>The incense icon: a picture and a button, dragged onto an enemy or the floor.</summary>
    public SceneObject IncenseIcon { get; private set; } = null!;

    public TextLabel IncenseCount { get; private set; } = null!;

    public SceneObject HideScreen { get; private set; } = null!;

    public Button ComeOutButton { get; private set; } = null!;

    public SceneObject CurtainView { get; private set; } = null!;

    public SceneObject WardrobeView { get; private set; } = null!;

    public SceneObject LetterScreen { get; private set; } = null!;

    public TextLabel LetterText { get; private set; } = null!;

    public Button CloseLetterButton { get; private set; } = null!;

    private void BuildInteractButton(World world, SceneObject gameplay)
    {
        var button = UiParts.Panel(world, gameplay, "InteractButton", RectTransform.Pinned(Anchors.BottomRight, new Vector2(-40, -(AboveBanner + 10)), new Vector2(120, 120)), Ink, DefaultSprite);
        InteractImage = button.GetComponent<Image>()!;
        InteractButton = button.AddComponent(new Button());
        button.SetActive(false);
    }

    private void BuildInventory(World world, SceneObject gameplay)
    {
        var width = (SlotCount * SlotSize) + ((SlotCount - 1) * SlotSpacing);
        var row = world.CreateObject("InventoryRow", gameplay);
        row.AddComponent(RectTransform.Pinned(Anchors.BottomLeft, new Vector2(20, -AboveBanner), new Vector2(width, SlotSize)));
        InventoryRow = row.AddComponent(new HorizontalLayoutGroup { Spacing = SlotSpacing });
        Slots = Enumerable.Range(0, SlotCount).Select(i =>
        {
            var slot = UiParts.Panel(world, row, $"Slot{i + 1}", RectTransform.Pinned(Anchors.Center, Vector2.Zero, new Vector2(SlotSize, SlotSize)), Color.White, EmptySlotSprite);
            slot.AddComponent(new Button());
            return slot;
        }).ToArray();

        MessageLine = UiParts.Label(world, gameplay, "MessageLine", RectTransform.Pinned(Anchors.Bottom, new Vector2(0, -(AboveBanner + SlotSize + 20)), new Vector2(640, 64)), string.Empty, 26, Ink);
        MessageLine.Wrap = true;
    }

    private void BuildIncenseIcon(World world, SceneObject gameplay)
    {
        var holder = world.CreateObject("IncenseHolder", gameplay);
        // Pivoted at its middle: the icon goes back to the holder's pivot (give or take a unit) after every drag.
        holder.AddComponent(new RectTransform { Anchor = Anchors.BottomRight, Pivot = Anchors.Center, AnchoredPosition = new Vector2(-100, -(AboveBanner + 198)), SizeDelta = new Vector2(96, 96) });
        IncenseIcon = UiParts.Panel(world, holder, "IncenseIcon", RectTransform.Pinned(Anchors.Center, Vector2.Zero, new Vector2(96, 96)), Color.White, IncenseSprite);
        IncenseIcon.AddComponent(new Button());
        IncenseCount = UiParts.Label(world, holder, "IncenseCount", RectTransform.Pinned(Anchors.BottomRight, new Vector2(-4, -4), new Vector2(40, 34)), "1", 26, Ink);
    }

    private void BuildHideScreen(World world, SceneObject canvas)
    {
        HideScreen = world.CreateObject("HideUI", canvas);
        HideScreen.AddComponent(RectTransform.Stretched());
        HideScreen.AddComponent(new WantsCursor());
        CurtainView = UiParts.Panel(world, HideScreen, "CurtainView", RectTransform.Stretched(), Color.White, CurtainFolds());
        CurtainView.GetComponent<Image>()!.RaycastTarget = false;
        WardrobeView = UiParts.Panel(world, HideScreen, "WardrobeView", RectTransform.Stretched(), Color.White, WardrobeSlats());
        WardrobeView.GetComponent<Image>()!.RaycastTarget = false;
        // Hiding shows the one that fits the place.
        CurtainView.SetActive(false);
        WardrobeView.SetActive(false);
        ComeOutButton = UiParts.Button(world, HideScreen, "ComeOut", RectTransform.Pinned(Anchors.BottomRight, new Vector2(-170, -(AboveBanner + 50)), new Vector2(280, 76)), TextTable.Get(world, "ComeOut"), new Color(0.3f, 0.2f, 0.12f, 0.9f));
        PadFocus.Attach(world, HideScreen);
        HideScreen.SetActive(false);
    }

    private void BuildLetterScreen(World world, SceneObject canvas)
    {
        LetterScreen = world.CreateObject("LetterUI", canvas);
        LetterScreen.AddComponent(RectTransform.Stretched());
        LetterScreen.AddComponent(new WantsCursor());
        UiParts.Panel(world, LetterScreen, "Shade", RectTransform.Stretched(), new Color(0, 0, 0, 0.7f));
        var paper = UiParts.Panel(world, LetterScreen, "Paper", UiParts.Centered(new Vector2(760, 460), new Vector2(0, -55)), new Color(0.86f, 0.8f, 0.66f));
        LetterText = UiParts.Label(world, paper, "LetterText", RectTransform.Stretched(36), string.Empty, 26, new Color(0.18f, 0.12f, 0.08f));
        LetterText.Wrap = true;
        LetterText.HorizontalAlignment = HorizontalAlignment.Left;
        LetterText.VerticalAlignment = VerticalAlignment.Top;
        CloseLetterButton = UiParts.Button(world, LetterScreen, "CloseLetter", UiParts.Centered(new Vector2(260, 64), new Vector2(0, 215)), TextTable.Get(world, "CloseLetter"), Wood, 26);
        PadFocus.Attach(world, LetterScreen);
        LetterScreen.SetActive(false);
    }

    /// <summary>Heavy folds of dark red cloth at both sides, a gap of dim light between them.</summary>
    private static Sprite CurtainFolds() => Sprites.Pattern("CurtainView", 256, 64, (x, y) =>
    {
        var gap = MathF.Abs(x - 0.5f);
        var cloth = Math.Clamp((gap - 0.12f) * 12f, 0f, 1f);
        var fold = 0.55f + (0.45f * MathF.Sin(x * 60f));
        return new Color(0.32f * fold, 0.04f * fold, 0.05f * fold, cloth * 0.97f);
    });

    /// <summary>The wardrobe's door from inside: dark wood with bright slits between its slats.</summary>
    private static Sprite WardrobeSlats() => Sprites.Pattern("WardrobeView", 8, 256, (_, y) =>
    {
        var slit = MathF.Abs(((y * 14f) % 1f) - 0.5f) < 0.12f && y > 0.2f && y < 0.8f;
        return slit ? Color.Clear : new Color(0.1f, 0.06f, 0.035f, 0.98f);
    });
}
