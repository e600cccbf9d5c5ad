/*
 * Drives the main menu with pad buttons and the stick, and reads the outcome from which pages
 * show, where the focus marker stands and which options were chosen. One test goes from the title
 * to the house by pad alone; others use the mouse helpers of MainMenuRun to reach a page quickly
 * and then switch to the pad. Focus carries over from one press to the next, so the presses in a
 * sequence only make sense in their order.
 */
using NightSeal.Content.Building;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.MainMenu;

/// <summary>The main menu played with a game pad alone.</summary>
public class MainMenuPadTests
{
    private readonly MainMenuRun _run = new();

    [Fact]
    public void The_pad_alone_plays_from_the_title_through_the_choices_and_the_tutorial_into_the_house()
    {
        _run.Host.TapPad(PadButton.South);
        // The menu opens only after the tape has gone in, the same wait that OpenMenu makes.
        _run.Host.RunFor(2.6f);
        Assert.True(_run.Showing("MainPage"));

        _run.Host.TapPad(PadButton.South);
        Assert.True(_run.Showing("NewGamePage"));
        // Two rows of choices, each answered with right and south and left with down; the last
        // south presses the button that leads to the tutorial. The hard and ultra options checked
        // at the end come from these presses.
        Pad(PadButton.DpadRight, PadButton.South, PadButton.DpadDown, PadButton.DpadRight, PadButton.South, PadButton.DpadDown, PadButton.South);
        Assert.True(_run.Showing("TutorialPage"));
        var tutorial = _run.World.FindComponent<Tutorial>()!;
        // Starts at 1 because the first topic is already open: the last one is reached with one
        // press fewer than there are topics.
        for (var page = 1; page < TutorialPages.Topics.Length; page++)
        {
            _run.Host.TapPad(PadButton.South);
        }

        // Single also fails if two pages are left active together.
        Assert.Equal(TutorialPages.Topics[^1], tutorial.tutorialPages.Single(p => p.ActiveSelf).Name);
        Pad(PadButton.DpadDown, PadButton.South);

        Assert.Equal(GlobalValues.GAME, _run.World.SceneIndex);
        Assert.Equal(NewGameOptions.Difficulties.HARD, NewGameOptions.ChosenDifficulty);
        Assert.Equal(NewGameOptions.GraphicQuality.ULTRA, NewGameOptions.ChosenQuality);
    }

    /// <summary>
    /// The cases are the ones the Escape key is tested with, so a page added there is tried with
    /// the pad too.
    /// </summary>
    [Theory]
    [MemberData(nameof(MainMenuTests.EscapeSteps), MemberType = typeof(MainMenuTests))]
    public void The_pads_east_button_goes_back_exactly_one_page_as_Escape_does(string[] clicks, string shownAfter, string hiddenAfter)
    {
        _run.OpenMenu();
        foreach (var click in clicks)
        {
            _run.Click(click);
        }

        _run.Host.TapPad(PadButton.East);

        Assert.True(_run.Showing(shownAfter));
        Assert.False(_run.Showing(hiddenAfter));
    }

    [Fact]
    public void The_stick_steps_down_the_tips_list_past_its_window_and_south_opens_the_tip_it_stands_on()
    {
        _run.OpenMenu();
        _run.Click(MainMenuScene.TipsButton);
        var list = _run.World.FindObject(TipsPage.ListName)!;
        var tips = list.Transform.Children.Select(child => child.SceneObject.GetComponent<TipInstantiator>()!).ToList();
        for (var i = 0; i < 6; i++)
        {
            // The stick returns to rest for a frame between pushes, so that each push is a step of
            // its own. Six steps lead from the first tip to index 6.
            _run.Host.Input.LeftStick = new(0, -1);
            _run.Host.Frame();
            _run.Host.Input.LeftStick = default;
            _run.Host.Frame();
        }

        _run.Host.TapPad(PadButton.South);

        var window = list.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.Rect;
        var opened = tips[6].SceneObject.GetComponent<RectTransform>()!.Rect;
        // Tip 6 is unlocked and tip 7 still locked, so south opened the focused tip and not its
        // neighbour.
        Assert.Equal([false, true], tips.Skip(6).Take(2).Select(tip => tip.lockImage.ActiveSelf));
        // The tip must lie wholly inside the list's window, which means the list has scrolled
        // along with the focus; the hundredth below allows for rounding.
        Assert.InRange(opened.Y, window.Y, window.Max.Y);
        Assert.InRange(opened.Max.Y, window.Y, window.Max.Y + 0.01f);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "A: choose · B: back")]
    [InlineData(SystemLanguage.Portuguese, "A: escolher · B: voltar")]
    public void While_the_pad_is_in_use_the_menu_names_its_buttons_and_frames_the_focused_one_until_the_mouse_moves(SystemLanguage language, string hint)
    {
        var run = new MainMenuRun(language);
        run.OpenMenu();
        var line = run.World.FindObject(PadHints.MenuLineName)!.GetComponent<TextLabel>()!;
        var page = run.World.FindObject("MainPage")!;
        var marker = page.FindChild(PadFocus.MarkerName)!;
        // No pad button has been touched yet, so there is neither a hint nor a frame.
        Assert.Equal((string.Empty, false), (line.Text, marker.ActiveSelf));

        run.Host.TapPad(PadButton.DpadDown);

        var tips = page.FindChild(MainMenuScene.TipsButton)!.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(hint, line.Text);
        Assert.True(marker.ActiveSelf);
        // One step down from the menu's starting focus is the tips button, and the marker has to
        // be centred on it.
        Assert.Equal(tips.Center, marker.GetComponent<RectTransform>()!.Rect.Center);

        run.Host.MoveMouse(new(4, 0));
        // The hint and the marker are read again after a frame, which gives the menu the chance to
        // notice the mouse.
        run.Host.Frame();
        Assert.Equal((string.Empty, false), (line.Text, marker.ActiveSelf));
    }

    private void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            _run.Host.TapPad(button);
        }
    }
}
