/*
 * Plays the items room with taps on a game pad and checks which pause page shows, whether the game
 * is stopped and whether the cursor is locked. xUnit makes a new instance of the class for each
 * test case, so each one starts from its own run with the menu closed. Start opens and closes the
 * menu, the D-pad moves the focus, South chooses and East goes back. The controls page is read
 * with the helpers of PauseMenuTests and compared with ControlsList.
 */
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Gameplay;

/// <summary>The pause menu of the items room played with a game pad.</summary>
public class PauseMenuPadTests
{
    private readonly ItemsRoomRun _run = new();

    private PauseScreens Screens => _run.Cast.Screens.Pause;

    private InputState Input => _run.World.Input;

    [Theory]
    [InlineData(0, "PauseMenuPage")]
    [InlineData(1, "PauseMapPage")]
    [InlineData(2, "PauseControlsPage")]
    public void Start_opens_the_menu_over_a_stopped_game_and_closes_it_from_any_page(int stepsDown, string page)
    {
        _run.Run(0.5f);

        _run.Host.TapPad(PadButton.Start);
        Assert.True(_run.Paused);
        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        Assert.Equal((false, true), (Input.CursorLocked, Input.CursorVisible));
        // The focus starts on the resume button, so one step down leads to the map page and two
        // lead to the controls page.
        for (var i = 0; i < stepsDown; i++)
        {
            _run.Host.TapPad(PadButton.DpadDown);
        }

        // With no steps taken the focus is still on resume, where South would close the menu, so
        // South is tapped only after a step.
        if (stepsDown > 0)
        {
            _run.Host.TapPad(PadButton.South);
        }

        Assert.True(_run.World.FindObject(page)!.ActiveInHierarchy);
        _run.Host.TapPad(PadButton.Start);

        Assert.False(_run.Paused);
        Assert.False(Screens.Root.ActiveSelf);
        Assert.Equal((true, false), (Input.CursorLocked, Input.CursorVisible));
    }

    [Fact]
    public void East_goes_back_a_page_then_resumes_but_in_play_it_opens_nothing()
    {
        _run.Host.TapPad(PadButton.East);
        Assert.False(_run.Paused);

        _run.Host.TapPad(PadButton.Start);
        _run.Host.TapPad(PadButton.DpadDown);
        _run.Host.TapPad(PadButton.DpadDown);
        _run.Host.TapPad(PadButton.South);
        Assert.True(Screens.ControlsPage.ActiveInHierarchy);

        // From the controls page the first East only changes the page and the game stays stopped;
        // the second, from the menu page, resumes.
        _run.Host.TapPad(PadButton.East);
        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        Assert.True(_run.Paused);

        _run.Host.TapPad(PadButton.East);
        Assert.False(_run.Paused);
        Assert.False(Screens.Root.ActiveSelf);
    }

    [Fact]
    public void South_on_the_first_focus_resumes_and_the_next_opening_starts_there_again()
    {
        _run.Host.TapPad(PadButton.Start);
        // Moves the focus off the resume button before closing, so a focus carried over to the
        // next opening would fail the check below.
        _run.Host.TapPad(PadButton.DpadDown);
        _run.Host.TapPad(PadButton.Start);

        _run.Host.TapPad(PadButton.Start);
        Assert.Equal(Screens.ResumeButton, Screens.MenuPage.GetComponent<PadNavigation>()!.Focused);
        _run.Host.TapPad(PadButton.South);

        Assert.False(_run.Paused);
        Assert.False(Screens.Root.ActiveSelf);
    }

    [Fact]
    public void The_controls_page_sets_out_the_pads_controls_while_the_pad_is_in_use_and_the_keyboards_once_a_key_is_pressed()
    {
        _run.Host.TapPad(PadButton.Start);
        _run.Host.TapPad(PadButton.DpadDown);
        _run.Host.TapPad(PadButton.DpadDown);
        _run.Host.TapPad(PadButton.South);

        Assert.Equal(ControlsList.Of(SystemLanguage.English, ControlMode.Pad), PauseMenuTests.Table(Screens.ControlsPage));
        Assert.Contains("GAME PAD", PauseMenuTests.Texts(Screens.ControlsPage));
        Assert.Equal("A: choose · B: back", _run.World.FindObject(PadHints.MenuLineName)!.GetComponent<TextLabel>()!.Text);

        // The page is already open when the key goes down, so its table has to change in place.
        _run.Host.Tap(Key.Q);

        Assert.Equal(ControlsList.Of(SystemLanguage.English, ControlMode.Keyboard), PauseMenuTests.Table(Screens.ControlsPage));
        Assert.Contains("KEYBOARD AND MOUSE", PauseMenuTests.Texts(Screens.ControlsPage));
    }
}
