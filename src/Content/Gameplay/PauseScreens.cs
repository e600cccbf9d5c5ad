using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The pause menu's screens, in the main menu's look, on a canvas of their own over the scene's: the
/// first page (resume, map, controls, settings, main menu), the map page, the controls page with the
/// table of the mode in play, and the settings page the main menu has too. The pad walks every page,
/// and a line at the top right names its buttons.
/// A shade over the whole screen takes every click while the menu is open. Touch play also gets a
/// pause button at the upper right of the gameplay interface. Everything stays above the ad banner.
/// </summary>
public sealed class PauseScreens
{
    private const float ButtonsTop = 200;
    private const float ButtonStep = 84;
    private const float RowsTop = 170;
    private const float RowHeight = 44;

    /// <summary>Where the keys' column ends and the actions' begins, from the middle of the screen.</summary>
    private const float ColumnSplit = -120;

    private const float ColumnGap = 24;
    private const float KeysWidth = 460;
    private const float ActionWidth = 700;

    private static readonly Vector2 ButtonSize = new(440, 72);
    private static readonly Color Shade = new(0.01f, 0f, 0.01f, 0.8f);

    public PauseScreens(World world, SceneObject gameplay)
    {
        var canvas = UiParts.Canvas(world, "PauseCanvas", sortOrder: 1);
        Root = world.CreateObject("PauseUI", canvas);
        Root.AddComponent(RectTransform.Stretched());
        Root.AddComponent(new Image { Color = Shade });
        BuildMenuPage(world);
        (var mapPage, Map) = PauseMapPage.Build(world, Root);
        MapPage = mapPage.Root;
        MapBackButton = mapPage.Back;
        BuildControlsPage(world);
        (Settings, _) = SettingsPage.Build(world, Root, duringPlay: true);
        PadFocus.Attach(world, MenuPage, ResumeButton.SceneObject);
        PadFocus.Attach(world, MapPage, Map.otherFloorButton.SceneObject);
        PadFocus.Attach(world, ControlsPage);
        PadFocus.Attach(world, Settings.Root);
        PadHints.MenuLine(world, Root, "Pad.MenuHint");
        Root.SetActive(false);
        PauseButton = BuildPauseButton(world, gameplay);
    }

    public SceneObject Root { get; }

    public SceneObject MenuPage { get; private set; } = null!;

    public Button ResumeButton { get; private set; } = null!;

    public Button MapButton { get; private set; } = null!;

    public Button ControlsButton { get; private set; } = null!;

    public Button SettingsButton { get; private set; } = null!;

    public Button MainMenuButton { get; private set; } = null!;

    public SceneObject ControlsPage { get; private set; } = null!;

    public Button BackButton { get; private set; } = null!;

    public SceneObject MapPage { get; }

    public Button MapBackButton { get; }

    /// <summary>The map page's own behaviour; the player it shows is set where the player is made.</summary>
    public PauseMap Map { get; }

    public MenuPage Settings { get; }

    /// <summary>The on-screen pause of touch play; not there with mouse and keyboard.</summary>
    public Button? PauseButton { get; }

    private void BuildMenuPage(World world)
    {
        MenuPage = world.CreateObject("PauseMenuPage", Root);
        MenuPage.AddComponent(RectTransform.Stretched());
        UiParts.Label(world, MenuPage, "Title", RectTransform.Pinned(Anchors.Top, new Vector2(0, 100), new Vector2(760, 80)), TextTable.Get(world, "Pause.Title"), 64, MenuWidgets.Blood);
        ResumeButton = MenuButton(world, "Resume", 0, "Pause.Resume");
        MapButton = MenuButton(world, "Map", 1, "Pause.Map");
        ControlsButton = MenuButton(world, "Controls", 2, "Pause.Controls");
        SettingsButton = MenuButton(world, "Settings", 3, "Menu.Settings");
        MainMenuButton = MenuButton(world, "MainMenu", 4, "BackToMenu");
    }

    private Button MenuButton(World world, string name, int place, string captionKey) =>
        MenuWidgets.Button(world, MenuPage, name, RectTransform.Pinned(Anchors.Top, new Vector2(0, ButtonsTop + (place * ButtonStep)), ButtonSize), TextTable.Get(world, captionKey), 34);

    /// <summary>The table of the mode in play; with mouse and keyboard, every cell reads its row's pad control while the pad is in use.</summary>
    private void BuildControlsPage(World world)
    {
        var page = MenuWidgets.Page(world, Root, "PauseControlsPage", "Pause.Controls");
        ControlsPage = page.Root;
        BackButton = page.Back;
        var language = world.Device.Language;
        var mode = ControlsList.ModeOf(world);
        var withPad = mode == ControlMode.Keyboard;
        var heading = UiParts.Label(world, ControlsPage, "Mode", RectTransform.Pinned(Anchors.Top, new Vector2(0, 104), new Vector2(760, 40)), ControlsList.ModeName(language, mode), 26, MenuWidgets.Dim);
        var controls = ControlsList.Of(language, mode);
        var pad = withPad ? ControlsList.Of(language, ControlMode.Pad) : [];
        if (withPad)
        {
            PadHints.Follow(heading, ControlsList.ModeName(language, ControlMode.Pad));
        }

        for (var i = 0; i < Math.Max(controls.Count, pad.Count); i++)
        {
            var top = RowsTop + (i * RowHeight);
            var (shown, padRow) = (RowOf(controls, i), RowOf(pad, i));
            var keys = Cell(world, "Keys", new Vector2(ColumnSplit - ColumnGap, top), Anchors.TopRight, KeysWidth, shown.Keys, MenuWidgets.Blood);
            keys.HorizontalAlignment = HorizontalAlignment.Right;
            var action = Cell(world, "Action", new Vector2(ColumnSplit + ColumnGap, top), Anchors.TopLeft, ActionWidth, shown.Action, MenuWidgets.Ink);
            action.HorizontalAlignment = HorizontalAlignment.Left;
            if (withPad)
            {
                PadHints.Follow(keys, padRow.Keys);
                PadHints.Follow(action, padRow.Action);
            }
        }
    }

    /// <summary>A row of the table, blank past the end of the list.</summary>
    private static Control RowOf(IReadOnlyList<Control> controls, int row) => row < controls.Count ? controls[row] : new Control(string.Empty, string.Empty);

    /// <summary>A cell of the controls table whose pivot (a top corner) stands at a point measured from the top middle of the page.</summary>
    private TextLabel Cell(World world, string name, Vector2 at, Vector2 pivot, float width, string text, Color color) =>
        UiParts.Label(world, ControlsPage, name, new RectTransform { Anchor = Anchors.Top, Pivot = pivot, AnchoredPosition = at, SizeDelta = new Vector2(width, RowHeight) }, text, 28, color);

    private static Button? BuildPauseButton(World world, SceneObject gameplay)
    {
        if (!world.Device.TouchControls)
        {
            return null;
        }

        var button = UiParts.Panel(world, gameplay, "PauseButton", RectTransform.Pinned(Anchors.TopRight, new Vector2(-20, 20), new Vector2(96, 96)), Color.White, Icons.Pause());
        return button.AddComponent(new Button());
    }
}
