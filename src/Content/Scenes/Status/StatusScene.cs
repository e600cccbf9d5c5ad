/*
 * Lays out the statistics screen and connects its two buttons. Build makes sure the persistent
 * objects exist, then places title, board and buttons on one canvas. Row makes each line of the
 * board and returns its value label, and the six labels go to a StatusScreen component, which the
 * reset button calls. The menu button goes through a SceneNavigator on an object of its own, and
 * the pad's focus is attached last because it needs the finished menu button.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes.Status;

/// <summary>
/// The end-of-game statistics: six captioned values on a dark board, a control that clears them and
/// a way back to the main menu, both in reach of the pad.
/// </summary>
public static class StatusScene
{
    public const string Name = "Status";
    public const string ResetButton = "ResetStatistics";
    public const string MenuButton = "MainMenu";

    private const float RowHeight = 58;
    private const float CaptionFontSize = 32;
    private const float ValueFontSize = 36;

    // Everything stays above the bottom 100 units, where the advertising banner shows.
    private const float ButtonsY = 190;

    /// <summary>
    /// Offsets run from the canvas centre, with y growing downwards. The title spans -340 to -260,
    /// the board -250 to 130 and the buttons 156 to 224, so a taller board soon meets its
    /// neighbours.
    /// </summary>
    private static readonly Vector2 TitleOffset = new(0, -300);
    private static readonly Vector2 BoardSize = new(820, 380);
    private static readonly Vector2 BoardOffset = new(0, -60);
    private static readonly Vector2 ButtonSize = new(400, 68);
    private static readonly Color Ink = new(0.88f, 0.85f, 0.8f);
    private static readonly Color ValueInk = new(1f, 0.95f, 0.85f);
    private static readonly Color Blood = new(0.72f, 0.08f, 0.06f);

    public static int BuildIndex => GlobalValues.STATUS_SCREEN;

    public static void Build(World world)
    {
        // When the game starts in this scene, this is what makes GameStatus and the default
        // settings; otherwise it finds GameSystems and returns.
        PersistentObjects.Ensure(world);
        var canvas = UiParts.Canvas(world, "Canvas");
        UiParts.Panel(world, canvas, "Backdrop", RectTransform.Stretched(), Color.White, Sprites.Gradient("StatusBackdrop", new Color(0.06f, 0.04f, 0.06f), new Color(0.01f, 0, 0.01f)));
        UiParts.Label(world, canvas, "Title", UiParts.Centered(new Vector2(1100, 80), TitleOffset), TextTable.Get(world, "Status.Title"), 64, Blood);

        // The frame picture is made at the panel's own size, 820 by 380. The casts drop fractions,
        // so BoardSize should stay whole.
        var board = UiParts.Panel(world, canvas, "Board", UiParts.Centered(BoardSize, BoardOffset), Color.White, Sprites.Frame("StatusBoard", new Color(0.03f, 0.02f, 0.03f, 0.9f), new Color(0.5f, 0.12f, 0.1f, 0.9f), (int)BoardSize.X, (int)BoardSize.Y, 2));
        var screen = world.CreateObject("StatusScreen", canvas).AddComponent(new StatusScreen
        {
            difficulty = Row(world, board, 0, "Status.Difficulty"),
            timeToBeat = Row(world, board, 1, "Status.TimeToBeat"),
            playerDeaths = Row(world, board, 2, "Status.Deaths"),
            timesHidden = Row(world, board, 3, "Status.Hidden"),
            timeIncenseUsed = Row(world, board, 4, "Status.Incense"),
            ending = Row(world, board, 5, "Status.Ending"),
        });

        var navigator = world.CreateObject("Navigation").AddComponent<SceneNavigator>();
        // Half a button plus 16 puts the centres at x = -216 and 216, which leaves 32 units
        // between the buttons.
        var reset = UiParts.Button(world, canvas, ResetButton, UiParts.Centered(ButtonSize, new Vector2(-(ButtonSize.X / 2) - 16, ButtonsY)), TextTable.Get(world, "Status.Reset"), new Color(0.3f, 0.06f, 0.05f), 28);
        reset.Clicked.AddListener(screen.ResetValues);
        var menu = UiParts.Button(world, canvas, MenuButton, UiParts.Centered(ButtonSize, new Vector2((ButtonSize.X / 2) + 16, ButtonsY)), TextTable.Get(world, "BackToMenu"), new Color(0.2f, 0.2f, 0.22f), 28);
        menu.Clicked.AddListener(navigator.GoToMenu);
        PadHints.MenuLine(world, canvas, "Pad.ChooseHint");
        PadFocus.Attach(world, canvas, menu.SceneObject);
    }

    /// <summary>One line of the board: the caption on the left, its value on the right; returns the value's label.</summary>
    private static TextLabel Row(World world, SceneObject board, int index, string captionKey)
    {
        // Six rows of 58 take 348 of the board's 380, leaving 16 above and below: row 0 starts at
        // 16, row 5 at 306 and ends at 364. The 6 must follow the number of Row calls in Build.
        var top = ((BoardSize.Y - (6 * RowHeight)) / 2) + (index * RowHeight);
        var row = world.CreateObject(captionKey, board);
        // The anchors stretch the row across the board, so the negative width is a margin: 820 -
        // 80 = 740, with 40 free on each side.
        row.AddComponent(new RectTransform
        {
            AnchorMin = Anchors.TopLeft,
            AnchorMax = Anchors.TopRight,
            Pivot = Anchors.Top,
            AnchoredPosition = new Vector2(0, top),
            SizeDelta = new Vector2(-80, RowHeight),
        });
        // Caption and value fill the same rectangle and are kept apart by alignment alone, so
        // together they must fit in 740 units.
        var caption = UiParts.Label(world, row, "Caption", RectTransform.Stretched(), TextTable.Get(world, captionKey), CaptionFontSize, Ink);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        var value = UiParts.Label(world, row, "Value", RectTransform.Stretched(), string.Empty, ValueFontSize, ValueInk);
        value.HorizontalAlignment = HorizontalAlignment.Right;
        return value;
    }
}
