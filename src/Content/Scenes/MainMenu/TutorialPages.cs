/*
 * Builds the tutorial page of the main menu and wires it to the start of the game. Build makes the
 * page and its board, has TopicPage add one child per topic with just the first shown, and hands
 * pages, arrows and indicators to a Tutorial component, whose PreviousPage and NextPage the arrows
 * call. Arrow sprites, indicators and pages are all built in the state that fits the first page,
 * so a different starting page means changing them together.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The tutorial over the new-game page: five pages on how to play, in the words of the controls in
/// use (mouse and keyboard, the pad's while the pad is in use, or touch), arrows and a row of
/// indicators, and a button on to the game.
/// </summary>
public static class TutorialPages
{
    public const string PlayButton = "PlayGame";
    public const string NextArrow = "Next";
    public const string PreviousArrow = "Previous";

    /// <summary>
    /// Each entry names a page object and forms part of its text keys: "Move" needs
    /// Menu.Tutorial.Move, and the same key with .Keyboard, .Touch and .Pad added. The order is the
    /// page order and must match the icons in Build.
    /// </summary>
    public static readonly string[] Topics = ["Move", "Interact", "Hide", "Incense", "Seal"];

    private static readonly Vector2 BoardSize = new(860, 360);

    public static (MenuPage Page, Tutorial Tutorial) Build(World world, SceneObject parent, NewGameOptions options)
    {
        var page = MenuWidgets.Page(world, parent, "TutorialPage", "Menu.TutorialTitle", new Color(0.02f, 0.01f, 0.02f));
        var board = UiParts.Panel(world, page.Root, "Board", RectTransform.Pinned(Anchors.Top, new Vector2(0, 112), BoardSize), Color.White, MenuWidgets.Frame("TutorialBoard", BoardSize, new Color(0.05f, 0.03f, 0.04f, 0.95f), MenuWidgets.Border));
        // Chosen once, when the page is built, as the last part of the body text's key.
        var mode = world.Device.TouchControls ? "Touch" : "Keyboard";
        Sprite[] icons = [Icons.Hand(), Icons.Eye(), Icons.Wardrobe(), Icons.Incense(lit: true), new Sprite(MenuTextures.Seal())];
        // Icons pair with topics by index, so a topic without an icon would throw here. ToList
        // runs the lazy query once; enumerating it again would build the pages again.
        var pages = Topics.Select((topic, i) => TopicPage(world, board, topic, mode, icons[i], shown: i == 0)).ToList();

        // The x is -430 - 60 = -490, 60 units beyond the board's edge. The sprite given here is
        // read back below as LeftButtonDeactivated, just as the right arrow's becomes
        // RightButtonActive.
        var left = Arrow(world, page.Root, PreviousArrow, -BoardSize.X / 2 - 60, Icons.Arrow(pointsRight: false, active: false));
        var right = Arrow(world, page.Root, NextArrow, BoardSize.X / 2 + 60, Icons.Arrow(pointsRight: true, active: true));
        var indicatorActive = Sprites.Disc("IndicatorOn", MenuWidgets.Blood);
        var indicatorDeactivated = Sprites.Disc("IndicatorOff", MenuWidgets.Dim.WithAlpha(0.5f));
        var tutorial = page.Root.AddComponent(new Tutorial
        {
            LeftButton = left.SceneObject.GetComponent<Image>()!,
            RightButton = right.SceneObject.GetComponent<Image>()!,
            LeftButtonActive = Icons.Arrow(pointsRight: false, active: true),
            LeftButtonDeactivated = left.SceneObject.GetComponent<Image>()!.Sprite!,
            RightButtonActive = right.SceneObject.GetComponent<Image>()!.Sprite!,
            RightButtonDeactivated = Icons.Arrow(pointsRight: true, active: false),
            tutorialPages = pages,
            indicators = Indicators(world, page.Root, pages.Count, indicatorActive, indicatorDeactivated),
            indicatorActive = indicatorActive,
            indicatorDeactivated = indicatorDeactivated,
        });
        left.Clicked.AddListener(tutorial.PreviousPage);
        right.Clicked.AddListener(tutorial.NextPage);

        var play = MenuWidgets.Button(world, page.Root, PlayButton, RectTransform.Pinned(Anchors.Top, new Vector2(0, 540), new Vector2(420, 64)), TextTable.Get(world, "Menu.Play"), 32);
        // The lambda reads loadingScreen at the click, not now, so options may receive it after
        // Build.
        play.Clicked.AddListener(() => options.loadingScreen.SetActive(true));
        play.Clicked.AddListener(options.PlayGame);
        return (page, tutorial);
    }

    private static SceneObject TopicPage(World world, SceneObject board, string topic, string mode, Sprite icon, bool shown)
    {
        var topicPage = world.CreateObject(topic, board);
        topicPage.AddComponent(RectTransform.Stretched());
        UiParts.Panel(world, topicPage, "Icon", RectTransform.Pinned(Anchors.TopLeft, new Vector2(40, 40), new Vector2(128, 128)), Color.White, icon).GetComponent<Image>()!.RaycastTarget = false;
        var heading = UiParts.Label(world, topicPage, "Heading", RectTransform.Pinned(Anchors.TopLeft, new Vector2(200, 40), new Vector2(620, 56)), TextTable.Get(world, $"Menu.Tutorial.{topic}"), 36, MenuWidgets.Blood);
        heading.HorizontalAlignment = HorizontalAlignment.Left;
        var body = UiParts.Label(world, topicPage, "Body", RectTransform.Pinned(Anchors.TopLeft, new Vector2(200, 108), new Vector2(620, 230)), TextTable.Get(world, $"Menu.Tutorial.{topic}.{mode}"), 28, MenuWidgets.Ink);
        body.HorizontalAlignment = HorizontalAlignment.Left;
        body.VerticalAlignment = VerticalAlignment.Top;
        body.Wrap = true;
        // Touch wording stays as built; a keyboard label is also given the pad's wording to
        // follow.
        if (mode == "Keyboard")
        {
            PadHints.Follow(body, TextTable.Get(world, $"Menu.Tutorial.{topic}.Pad"));
        }

        topicPage.SetActive(shown);
        return topicPage;
    }

    private static Button Arrow(World world, SceneObject page, string name, float x, Sprite sprite)
    {
        // 112 + (360 - 120) / 2 = 232 centres the arrow on the board's height. The Button joins
        // the panel's Image on one object, which is how Build can fetch that Image through the
        // button.
        var arrow = UiParts.Panel(world, page, name, RectTransform.Pinned(Anchors.Top, new Vector2(x, 232), new Vector2(96, 120)), Color.White, sprite);
        return arrow.AddComponent(new Button());
    }

    private static List<Image> Indicators(World world, SceneObject page, int count, Sprite active, Sprite deactivated)
    {
        const float spacing = 36;
        // Centres the row: five indicators fall at x = -72, -36, 0, 36 and 72. Dividing by 2f
        // keeps the half step of an even count, so four give -54, -18, 18 and 54.
        return Enumerable.Range(0, count)
            .Select(i => UiParts.Panel(world, page, $"Indicator{i + 1}", RectTransform.Pinned(Anchors.Top, new Vector2((i - ((count - 1) / 2f)) * spacing, 490), new Vector2(22, 22)), Color.White, i == 0 ? active : deactivated).GetComponent<Image>()!)
            .ToList();
    }
}
