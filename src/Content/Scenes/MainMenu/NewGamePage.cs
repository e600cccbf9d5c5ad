using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The new-game page: the difficulty row with its explanation, the quality row, the tutorial tick box
/// and start. The options component lives on the page and is kept across loads once it starts.
/// </summary>
public static class NewGamePage
{
    public const string StartButton = "StartGame";
    public const string TutorialToggle = "ShowTutorial";

    public static readonly string[] DifficultyKeys = ["Menu.Easy", "Menu.Normal", "Menu.Hard"];
    public static readonly string[] QualityKeys = ["Menu.Low", "Menu.Medium", "Menu.Ultra"];

    /// <summary>The page and its options; the tutorial and the loading screen are the caller's to set.</summary>
    public static (MenuPage Page, NewGameOptions Options) Build(World world, SceneObject parent)
    {
        var page = MenuWidgets.Page(world, parent, "NewGamePage", "Menu.NewGame");
        var root = page.Root;
        // On an object of its own: the choices are kept across the load into the house, the menu is not.
        var options = world.CreateObject("NewGameOptions").AddComponent(new NewGameOptions());
        Caption(world, root, "DifficultyCaption", 110, "Menu.Difficulty");
        MenuWidgets.ChoiceRow(world, root, "Difficulty", 150, DifficultyKeys, options.SelectDificulty);

        var explanation = UiParts.Label(world, root, "Explanation", RectTransform.Pinned(Anchors.Top, new Vector2(0, 222), new Vector2(948, 150)), string.Empty, 23, MenuWidgets.Ink);
        explanation.HorizontalAlignment = HorizontalAlignment.Left;
        explanation.VerticalAlignment = VerticalAlignment.Top;
        explanation.Wrap = true;
        options.dificultyExplanation = explanation;

        Caption(world, root, "QualityCaption", 380, "Menu.Quality");
        var quality = MenuWidgets.ChoiceRow(world, root, "Quality", 420, QualityKeys, options.SelectGraphicQuality);
        root.AddComponent(new ChosenQualityShown { Options = options, Choices = quality });

        options.showTutorialToggle = MenuWidgets.TickBox(world, root, TutorialToggle, RectTransform.Pinned(Anchors.Top, new Vector2(-250, 510), new Vector2(448, 64)), TextTable.Get(world, "Menu.ShowTutorial"), on: true);
        var start = MenuWidgets.Button(world, root, StartButton, RectTransform.Pinned(Anchors.Top, new Vector2(250, 510), new Vector2(448, 64)), TextTable.Get(world, "Menu.Start"), 32);
        start.Clicked.AddListener(options.StartGame);
        return (page, options);
    }

    private static void Caption(World world, SceneObject page, string name, float top, string key) =>
        UiParts.Label(world, page, name, RectTransform.Pinned(Anchors.Top, new Vector2(0, top), new Vector2(948, 36)), TextTable.Get(world, key), 26, MenuWidgets.Dim);
}
