using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.State;

/// <summary>
/// The pause menu of play. Escape, the pad's start button or the on-screen pause button opens it while
/// the game runs with its interface showing: a letter, a hiding place, the captor and the game-over
/// screens each put that interface away or stop the game, so Escape stays theirs while they are up.
/// Open, the menu stops game time through the pause component, hides the interface of play and frees
/// the cursor; Escape or the pad's east button goes back from the controls or the map to the first
/// page, and on the first page resumes as the game was. Start resumes from any page.
/// </summary>
public sealed class PauseMenu : Component
{
    public Pause pauseManager = null!;

    /// <summary>The menu's root, holding its pages.</summary>
    public SceneObject pauseUI = null!;

    public SceneObject menuPage = null!;
    public SceneObject controlsPage = null!;
    public SceneObject mapPage = null!;
    public SceneObject settingsPage = null!;

    /// <summary>
    /// The interface of play: the menu opens only while it is up, and hides it and takes its controls
    /// while open. Hidden, not switched off, so what it was in the middle of (a message on the line,
    /// the hint's fade) stands still with game time and carries on afterwards.
    /// </summary>
    public CanvasGroup gameplayUI = null!;

    /// <summary>The on-screen controls of touch play, on a canvas of their own, hidden with the interface.</summary>
    public CanvasGroup? touchControls;

    /// <summary>The hold-Tab release of a locked cursor; it stands aside while the menu holds the cursor.</summary>
    public CursorRelease? cursorRelease;

    private bool _cursorWasVisible;
    private bool _cursorWasLocked;

    public bool IsOpen => pauseUI.ActiveSelf;

    protected override void Update()
    {
        var input = World.Input;
        // A player who turns to another window finds the game stopped, the cursor theirs, on coming back.
        if (!World.Device.WindowFocused)
        {
            Open();
        }
        else if (input.TakePadPress(PadButton.Start))
        {
            if (IsOpen)
            {
                Resume();
            }
            else
            {
                Open();
            }
        }
        else if (input.KeyPressed(Key.Escape) || (IsOpen && input.TakePadPress(PadButton.East)))
        {
            GoBack();
        }
    }

    /// <summary>Opens the menu, or goes back a page, or resumes from the first page.</summary>
    public void GoBack()
    {
        if (!IsOpen)
        {
            Open();
        }
        else if (!menuPage.ActiveSelf)
        {
            ShowMenuPage();
        }
        else
        {
            Resume();
        }
    }

    public void Open()
    {
        if (IsOpen || pauseManager.isPaused || World.Time.TimeScale == 0 || !gameplayUI.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        ShowGameplayUI(false);
        pauseUI.SetActive(true);
        ShowMenuPage();
        pauseManager.PauseGame();
        FreeCursor();
    }

    public void Resume()
    {
        if (!IsOpen)
        {
            return;
        }

        pauseUI.SetActive(false);
        ShowGameplayUI(true);
        pauseManager.PauseGame();
        GiveCursorBack();
    }

    public void ShowControls() => ShowPage(controlsPage);

    public void ShowMap() => ShowPage(mapPage);

    public void ShowSettings() => ShowPage(settingsPage);

    public void ShowMenuPage() => ShowPage(menuPage);

    /// <summary>One page at a time: the others are put away before it shows.</summary>
    private void ShowPage(SceneObject page)
    {
        foreach (var other in (ReadOnlySpan<SceneObject>)[menuPage, controlsPage, mapPage, settingsPage])
        {
            if (other != page)
            {
                other.SetActive(false);
            }
        }

        page.SetActive(true);
    }

    private void ShowGameplayUI(bool show)
    {
        Show(gameplayUI, show);
        if (touchControls is not null)
        {
            Show(touchControls, show);
        }
    }

    private static void Show(CanvasGroup ui, bool show)
    {
        ui.Alpha = show ? 1 : 0;
        ui.Interactable = show;
        ui.BlocksRaycasts = show;
    }

    private void FreeCursor()
    {
        // Switched off first, a release held with Tab gives the cursor back locked before it is noted.
        if (cursorRelease is not null)
        {
            cursorRelease.Enabled = false;
        }

        var input = World.Input;
        _cursorWasVisible = input.CursorVisible;
        _cursorWasLocked = input.CursorLocked;
        input.CursorLocked = false;
        input.CursorVisible = true;
    }

    private void GiveCursorBack()
    {
        var input = World.Input;
        input.CursorVisible = _cursorWasVisible;
        input.CursorLocked = _cursorWasLocked;
        if (cursorRelease is not null)
        {
            cursorRelease.Enabled = true;
        }
    }
}
