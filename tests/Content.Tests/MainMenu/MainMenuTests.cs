using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.MainMenu;

public class MainMenuTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "NEW GAME", "ANY SOUND WILL ALERT THE ENEMIES")]
    [InlineData(SystemLanguage.Portuguese, "NOVO JOGO", "QUALQUER SOM ALERTARÁ OS INIMIGOS")]
    public void The_menu_plays_from_the_title_through_the_tutorial_to_the_house(SystemLanguage language, string newGame, string hardLine)
    {
        var run = new MainMenuRun(language);

        run.Click(MainMenuScene.PressStartButton);
        run.Host.RunFor(2.4f);
        Assert.False(run.Showing("MainPage"));
        run.Host.RunFor(0.2f);
        Assert.True(run.Showing("MainPage"));
        Assert.True(run.World.FindObject("MenuCamera")!.GetComponent<Camera>() == Camera.FindActive(run.World));
        Assert.Equal(newGame, run.Caption(MainMenuScene.NewGameButton));

        run.Click(MainMenuScene.NewGameButton);
        run.Click("Menu.Hard");
        run.Click("Menu.Ultra");
        Assert.Contains(hardLine, run.World.FindObject("Explanation")!.GetComponent<Engine.UI.TextLabel>()!.Text, StringComparison.Ordinal);
        run.Click(NewGamePage.StartButton);
        var tutorial = run.World.FindComponent<Tutorial>()!;
        for (var page = 1; page < TutorialPages.Topics.Length; page++)
        {
            run.Click(TutorialPages.NextArrow);
        }

        Assert.Equal(TutorialPages.Topics[^1], tutorial.tutorialPages.Single(p => p.ActiveSelf).Name);
        run.Click(TutorialPages.PlayButton);

        Assert.Equal(GlobalValues.GAME, run.World.SceneIndex);
        // Only the choices come along into the house, not the menu that made them.
        Assert.Null(run.World.FindObject("MenuCanvas", includeInactive: true));
        Assert.Equal(NewGameOptions.Difficulties.HARD, NewGameOptions.ChosenDifficulty);
        Assert.Equal(NewGameOptions.GraphicQuality.ULTRA, NewGameOptions.ChosenQuality);
    }

    [Fact]
    public void Without_the_tutorial_start_shows_the_loading_screen_and_loads_the_house_on_the_defaults()
    {
        var run = new MainMenuRun();
        run.OpenMenu();
        run.Click(MainMenuScene.NewGameButton);
        run.Click(NewGamePage.TutorialToggle);

        var loading = run.World.FindComponent<NewGameOptions>()!.loadingScreen;
        bool? loadingShownAtLoad = null;
        run.World.SceneLoaded += _ => loadingShownAtLoad ??= loading.ActiveSelf;
        Assert.False(loading.ActiveSelf);
        run.Click(NewGamePage.StartButton);

        Assert.True(loadingShownAtLoad);
        Assert.True(loading.IsDestroyed);

        Assert.Equal(GlobalValues.GAME, run.World.SceneIndex);
        Assert.Equal(NewGameOptions.Difficulties.NORMAL, NewGameOptions.ChosenDifficulty);
        Assert.Equal(NewGameOptions.GraphicQuality.MEDIUM, NewGameOptions.ChosenQuality);
    }

    public static TheoryData<string[], string, string> EscapeSteps => new()
    {
        { [], "TitleScreen", "MenuCanvas" },
        { [MainMenuScene.NewGameButton], "MainPage", "NewGamePage" },
        { [MainMenuScene.TipsButton], "MainPage", "TipsPage" },
        { [MainMenuScene.SettingsButton], "MainPage", "SettingsPage" },
        { [MainMenuScene.NewGameButton, NewGamePage.StartButton], "NewGamePage", "TutorialPage" },
    };

    [Theory]
    [MemberData(nameof(EscapeSteps))]
    public void Escape_goes_back_exactly_one_page(string[] clicks, string shownAfter, string hiddenAfter)
    {
        var run = new MainMenuRun();
        run.OpenMenu();
        foreach (var click in clicks)
        {
            run.Click(click);
        }

        run.Host.Tap(Key.Escape);

        Assert.True(run.Showing(shownAfter));
        Assert.False(run.Showing(hiddenAfter));
    }

    [Fact]
    public void Escape_on_the_title_does_nothing_and_start_opens_the_menu_again()
    {
        var run = new MainMenuRun();
        run.OpenMenu();
        run.Host.Tap(Key.Escape);

        run.Host.Tap(Key.Escape);
        Assert.True(run.Showing(MainMenuScene.PressStartButton));
        run.OpenMenu();

        Assert.True(run.Showing("MainPage"));
    }

    [Fact]
    public void The_televisions_logo_shows_on_the_title_and_not_behind_the_menu()
    {
        var run = new MainMenuRun();
        var logo = run.World.FindObject("Logo")!;
        Assert.True(logo.ActiveInHierarchy);

        run.OpenMenu();
        Assert.False(logo.ActiveInHierarchy);
        run.Click(MenuWidgets.BackButton);

        Assert.True(run.Showing(MainMenuScene.PressStartButton));
        Assert.True(logo.ActiveInHierarchy);
    }

    [Fact]
    public void Quit_asks_the_host_to_close_the_game()
    {
        var run = new MainMenuRun();
        run.OpenMenu();
        Assert.False(run.World.QuitRequested);

        run.Click(MainMenuScene.QuitButton);

        Assert.True(run.World.QuitRequested);
    }
}
