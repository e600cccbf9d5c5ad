using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The screens of a scene with enemies: the gameplay interface with the clock and a hint, the capture
/// screen, the watcher's alert, the game-over animation, the game-over screen (with its own heading
/// for the last life) and the pause menu. The capture and game-over screens are answered by clicking,
/// so they free the cursor while they show; the pad reaches their buttons through their focus.
/// </summary>
public sealed class GameplayScreens
{
    private const float ScratchSize = 170;

    /// <summary>The standard banner's height at the bottom of the screen, in canvas units.</summary>
    private const float BannerHeight = 100;

    private static readonly Color Blood = new(0.55f, 0.03f, 0.03f);

    public GameplayScreens(World world, string hintKey)
    {
        Canvas = UiParts.Canvas(world, "Canvas");
        BuildGameplay(world, hintKey);
        BuildCaptureScreen(world);
        BuildAlert(world);
        BuildGameOver(world);
        Pause = new PauseScreens(world, Gameplay);
    }

    public SceneObject Canvas { get; }

    public SceneObject Gameplay { get; private set; } = null!;

    public TextLabel ClockLabel { get; private set; } = null!;

    public SceneObject CaptureScreen { get; private set; } = null!;

    public SceneObject ScratchButton { get; private set; } = null!;

    /// <summary>The part of the screen the scratch button may jump to.</summary>
    public RectTransform ScratchAreaRect { get; private set; } = null!;

    public CanvasGroup WatcherAlert { get; private set; } = null!;

    public SceneObject GameOverAnimation { get; private set; } = null!;

    public SceneObject GameOverScreen { get; private set; } = null!;

    public SceneObject TryAgainButton { get; private set; } = null!;

    public Button MenuButton { get; private set; } = null!;

    public TextLabel TriesLeftLabel { get; private set; } = null!;

    public TextLabel TitleLabel { get; private set; } = null!;

    /// <summary>Shown instead of the title and the retry when no retries are left.</summary>
    public SceneObject LastGameOver { get; private set; } = null!;

    public PauseScreens Pause { get; }

    private void BuildGameplay(World world, string hintKey)
    {
        Gameplay = world.CreateObject("GameplayUI", Canvas);
        Gameplay.AddComponent(RectTransform.Stretched());
        ClockLabel = UiParts.Label(world, Gameplay, "Clock", RectTransform.Pinned(Anchors.Top, new Vector2(0, 20), new Vector2(300, 56)), "00:00", 40);
        // Two lines at most, kept clear of the clock in the middle.
        var hint = UiParts.Label(world, Gameplay, "Hint", RectTransform.Pinned(Anchors.TopLeft, new Vector2(24, 20), new Vector2(440, 60)), TextTable.Get(world, hintKey), 22, new Color(0.8f, 0.8f, 0.8f, 0.8f));
        hint.HorizontalAlignment = HorizontalAlignment.Left;
        hint.VerticalAlignment = VerticalAlignment.Top;
        hint.Wrap = true;
    }

    private void BuildCaptureScreen(World world)
    {
        CaptureScreen = world.CreateObject("CapturePlayerUI", Canvas);
        CaptureScreen.AddComponent(RectTransform.Stretched());
        CaptureScreen.AddComponent(new WantsCursor());
        UiParts.Panel(world, CaptureScreen, "Vignette", RectTransform.Stretched(), Color.White, Sprites.Gradient("CaptureVignette", new Color(0.3f, 0, 0, 0.15f), new Color(0.35f, 0, 0, 0.7f)));
        var desktop = world.Device.Platform == RuntimePlatform.Desktop;
        var hint = UiParts.Label(world, CaptureScreen, "Hint", RectTransform.Pinned(Anchors.Top, new Vector2(0, 40), new Vector2(900, 60)), TextTable.Get(world, desktop ? "CaptureHintDesktop" : "CaptureHint"), 40);
        if (desktop)
        {
            PadHints.Follow(hint, TextTable.Get(world, "CaptureHintPad"));
        }

        var scratch = UiParts.Button(world, ScratchArea(world).SceneObject, "ScratchButton", UiParts.Centered(new Vector2(ScratchSize, ScratchSize)), TextTable.Get(world, "Scratch"), Color.White, 28);
        scratch.SceneObject.GetComponent<Image>()!.Sprite = Sprites.Disc("ScratchClaw", new Color(0.75f, 0.1f, 0.08f));
        ScratchButton = scratch.SceneObject;
        PadFocus.Attach(world, CaptureScreen);
        CaptureScreen.SetActive(false);
    }

    /// <summary>
    /// Where the scratch button jumps about: the capture screen less half the button on every side, less
    /// the hint at the top and the ad banner at the bottom, so the whole claw always shows and can be clicked.
    /// </summary>
    private RectTransform ScratchArea(World world)
    {
        const float Side = (ScratchSize / 2) + 20;
        const float Top = 110 + (ScratchSize / 2);
        const float Bottom = BannerHeight + 10 + (ScratchSize / 2);
        ScratchAreaRect = world.CreateObject("ScratchArea", CaptureScreen).AddComponent(new RectTransform
        {
            AnchorMin = Anchors.TopLeft,
            AnchorMax = Anchors.BottomRight,
            SizeDelta = new Vector2(-2 * Side, -(Top + Bottom)),
            AnchoredPosition = new Vector2(0, (Top - Bottom) / 2),
        });
        return ScratchAreaRect;
    }

    private void BuildAlert(World world)
    {
        var alert = world.CreateObject("WatcherAlert", Canvas);
        alert.AddComponent(RectTransform.Stretched());
        WatcherAlert = alert.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        var frame = UiParts.Panel(world, alert, "Frame", RectTransform.Stretched(), Color.White, Sprites.Frame("AlertFrame", Color.Clear, new Color(0.8f, 0.85f, 1f, 0.8f), 320, 180, 6));
        frame.GetComponent<Image>()!.RaycastTarget = false;
        UiParts.Label(world, alert, "Text", RectTransform.Pinned(Anchors.Top, new Vector2(0, 110), new Vector2(800, 70)), TextTable.Get(world, "WatcherAlert"), 54, new Color(0.8f, 0.9f, 1f));
    }

    private void BuildGameOver(World world)
    {
        GameOverAnimation = world.CreateObject("GameOverAnimation", Canvas);
        GameOverAnimation.AddComponent(RectTransform.Stretched());
        UiParts.Panel(world, GameOverAnimation, "Blood", RectTransform.Stretched(), Color.White, Sprites.Gradient("GameOverBlood", new Color(0.1f, 0, 0, 0.85f), Blood.WithAlpha(0.95f)));
        UiParts.Label(world, GameOverAnimation, "Caption", UiParts.Centered(new Vector2(1000, 120)), TextTable.Get(world, "GameOverAnimation"), 80, new Color(1f, 0.85f, 0.8f));
        GameOverAnimation.SetActive(false);

        GameOverScreen = world.CreateObject("GameOverUI", Canvas);
        GameOverScreen.AddComponent(RectTransform.Stretched());
        GameOverScreen.AddComponent(new WantsCursor());
        UiParts.Panel(world, GameOverScreen, "Backdrop", RectTransform.Stretched(), new Color(0.02f, 0, 0, 0.92f));
        TitleLabel = UiParts.Label(world, GameOverScreen, "Title", UiParts.Centered(new Vector2(1100, 110), new Vector2(0, -170)), TextTable.Get(world, "GameOverTitle"), 76, new Color(0.85f, 0.1f, 0.08f));
        TriesLeftLabel = UiParts.Label(world, GameOverScreen, "TriesLeft", UiParts.Centered(new Vector2(900, 60), new Vector2(0, -60)), string.Empty, 38);
        TryAgainButton = UiParts.Button(world, GameOverScreen, "TryAgain", UiParts.Centered(new Vector2(380, 80), new Vector2(0, 60)), TextTable.Get(world, "TryAgain"), Blood).SceneObject;
        LastGameOver = world.CreateObject("LastGameOver", GameOverScreen);
        LastGameOver.AddComponent(RectTransform.Stretched());
        UiParts.Label(world, LastGameOver, "Heading", UiParts.Centered(new Vector2(1100, 120), new Vector2(0, -150)), TextTable.Get(world, "LastGameOverTitle"), 92, new Color(0.85f, 0.1f, 0.08f));
        UiParts.Label(world, LastGameOver, "Line", UiParts.Centered(new Vector2(1000, 60), new Vector2(0, -40)), TextTable.Get(world, "LastGameOverLine"), 34, new Color(0.85f, 0.8f, 0.78f));
        LastGameOver.SetActive(false);
        MenuButton = UiParts.Button(world, GameOverScreen, "MainMenu", UiParts.Centered(new Vector2(380, 70), new Vector2(0, 170)), TextTable.Get(world, "BackToMenu"), new Color(0.2f, 0.2f, 0.22f), 26);
        PadFocus.Attach(world, GameOverScreen, TryAgainButton);
        GameOverScreen.SetActive(false);
    }
}
