using System.Numerics;
using NightSeal.Content.Audio;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The main menu. The title screen shows the room with the television and the tape; start inserts the
/// tape, and once it is in the close-up on the screen opens with the menu over it: new game (with the
/// tutorial and the loading screen), tips, settings and quit. Escape goes back a page; the mouse alone
/// does too, through each page's back button. A menu reloaded for a new language opens on its settings.
/// The pad walks every page, presses with A, goes back with B, and a line at the top right says so
/// while the pad is in use.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string PressStartButton = "PressStart";
    public const string NewGameButton = "NewGame";
    public const string TipsButton = "Tips";
    public const string SettingsButton = "Settings";
    public const string QuitButton = "Quit";

    private static readonly Vector2 MenuButtonSize = new(440, 72);
    private static readonly Color Backdrop = new(0.01f, 0.0f, 0.01f, 0.72f);

    public static int BuildIndex => GlobalValues.MAIN_MENU;

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        SceneAudio.Create(world);
        var room = TitleRoom.Build(world);

        var titleCanvas = UiParts.Canvas(world, "TitleCanvas");
        var titleScreen = world.CreateObject("TitleScreen", titleCanvas);
        titleScreen.AddComponent(RectTransform.Stretched());
        UiParts.Label(world, titleScreen, "GameName", RectTransform.Pinned(Anchors.Top, new Vector2(0, 40), new Vector2(900, 90)), TextTable.Get(world, "Menu.GameName"), 72, MenuWidgets.Blood);
        var pressStart = MenuWidgets.Button(world, titleScreen, PressStartButton, RectTransform.Pinned(Anchors.Top, new Vector2(0, 500), new Vector2(420, 72)), TextTable.Get(world, "Menu.PressStart"), 34);

        var menu = UiParts.Canvas(world, "MenuCanvas", sortOrder: 1);
        menu.AddComponent(new Image { Color = Backdrop });
        menu.AddComponent(new HiddenWhileShown { Hidden = room.Logo });
        menu.SetActive(false);
        var vhs = titleCanvas.AddComponent(new VHSMenu { vhsCamera = room.MenuCamera, vhsUI = menu, animator = room.Tape });
        Navigate(pressStart, show: [], hide: [titleScreen]);
        PadFocus.Attach(world, titleScreen, pressStart.SceneObject);
        pressStart.Clicked.AddListener(vhs.PressedStart);

        var main = BuildMainPage(world, menu);
        main.Back.Clicked.AddListener(vhs.CloseVhsUI);
        main.Back.Clicked.AddListener(() => room.Tape.SetTrigger(TitleRoom.IdleState));
        Navigate(main.Back, show: [titleScreen], hide: []);

        var (newGame, options) = NewGamePage.Build(world, menu);
        var (tutorialPage, _) = TutorialPages.Build(world, menu, options);
        var tips = TipsPage.Build(world, menu);
        var (settings, _) = SettingsPage.Build(world, menu, duringPlay: false);
        options.tutorial = tutorialPage.Root;
        PadFocus.Attach(world, main.Root, main.Root.FindChild(NewGameButton));
        PadFocus.Attach(world, newGame.Root, newGame.Root.FindChild(NewGamePage.DifficultyKeys[1]));
        PadFocus.Attach(world, tutorialPage.Root, tutorialPage.Root.FindChild(TutorialPages.NextArrow));
        PadFocus.Attach(world, tips.Root, tips.Root.FindChild(TipsPage.ListName));
        PadFocus.Attach(world, settings.Root);
        // Over the pages, under the loading screen.
        PadHints.MenuLine(world, menu, "Pad.MenuHint");
        options.loadingScreen = BuildLoadingScreen(world, menu);

        Navigate(main.Root.FindChild(NewGameButton)!.GetComponent<Button>()!, show: [newGame.Root], hide: [main.Root]);
        Navigate(main.Root.FindChild(TipsButton)!.GetComponent<Button>()!, show: [tips.Root], hide: [main.Root]);
        Navigate(newGame.Back, show: [main.Root], hide: [newGame.Root]);
        Navigate(tutorialPage.Back, show: [], hide: [tutorialPage.Root]);
        Navigate(tips.Back, show: [main.Root], hide: [tips.Root]);
        Navigate(main.Root.FindChild(SettingsButton)!.GetComponent<Button>()!, show: [settings.Root], hide: [main.Root]);
        Navigate(settings.Back, show: [main.Root], hide: [settings.Root]);
        menu.AddComponent(new MenuEscape
        {
            Steps = [new(main.Root, main.Back), new(newGame.Root, newGame.Back), new(tutorialPage.Root, tutorialPage.Back), new(tips.Root, tips.Back), new(settings.Root, settings.Back)],
        });

        if (SettingsReopening.Take(world))
        {
            titleScreen.SetActive(false);
            vhs.InitVhsUI();
            main.Root.SetActive(false);
            settings.Root.SetActive(true);
        }
    }

    /// <summary>The first page of the menu: the game's name, tilting with the look, over new game, tips, settings and quit.</summary>
    private static MenuPage BuildMainPage(World world, SceneObject menu)
    {
        var page = MenuWidgets.Page(world, menu, "MainPage", "Menu.GameName");
        page.Root.SetActive(true);
        var title = page.Root.FindChild("Title")!;
        page.Root.AddComponent(new UiTilt { uiElementToTilt = title.Transform, tiltSensitivity = 2f });
        (string Name, string Key)[] buttons = [(NewGameButton, "Menu.NewGame"), (TipsButton, "Menu.Tips"), (SettingsButton, "Menu.Settings"), (QuitButton, "Menu.Quit")];
        for (var i = 0; i < buttons.Length; i++)
        {
            MenuWidgets.Button(world, page.Root, buttons[i].Name, RectTransform.Pinned(Anchors.Top, new Vector2(0, 200 + (i * 96)), MenuButtonSize), TextTable.Get(world, buttons[i].Key), 34);
        }

        page.Root.FindChild(QuitButton)!.GetComponent<Button>()!.Clicked.AddListener(world.RequestQuit);
        return page;
    }

    /// <summary>Black over everything, a turning seal and a word, while the house loads.</summary>
    private static SceneObject BuildLoadingScreen(World world, SceneObject menu)
    {
        var loading = UiParts.Panel(world, menu, "LoadingScreen", RectTransform.Stretched(), Color.Black);
        var seal = UiParts.Panel(world, loading, "Seal", UiParts.Centered(new Vector2(160, 160), new Vector2(0, -60)), Color.White, new Sprite(MenuTextures.Seal()));
        seal.AddComponent(new UiItemRotate { rectTransform = seal.GetComponent<RectTransform>()! });
        UiParts.Label(world, loading, "LoadingText", UiParts.Centered(new Vector2(600, 60), new Vector2(0, 80)), TextTable.Get(world, "Menu.Loading"), 36, MenuWidgets.Ink);
        loading.SetActive(false);
        return loading;
    }

    /// <summary>A button that opens some pages and closes others, through the menu's navigation component.</summary>
    private static void Navigate(Button button, SceneObject[] show, SceneObject[] hide)
    {
        var navigation = button.SceneObject.AddComponent(new MenuNavigation { menuToActivate = [.. show], menusToDeactivate = [.. hide] });
        button.Clicked.AddListener(navigation.ChangeMenu);
    }
}
