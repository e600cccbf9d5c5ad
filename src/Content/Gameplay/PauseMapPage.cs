using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Imaging;
using NightSeal.Content.Mapping;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The pause menu's map page: the picture of a storey in a frame, and beside it the storey's name, the
/// button to the other storey and the legend of what the picture marks, its symbols on the map's own
/// background. The map places the picture and the column once it knows the picture's size.
/// </summary>
internal static class PauseMapPage
{
    private const float Top = 110;
    private const float ColumnWidth = 380;
    private const float LegendTop = 150;
    private const float LegendPadding = 12;
    private const float LegendRow = 40;
    private const float LegendTextLeft = 54;

    public static (MenuPage Page, PauseMap Map) Build(World world, SceneObject parent)
    {
        var page = MenuWidgets.Page(world, parent, "PauseMapPage", "Pause.Map");
        var frame = UiParts.Panel(world, page.Root, "Frame", new RectTransform { Anchor = Anchors.Top, Pivot = Anchors.TopLeft, AnchoredPosition = new Vector2(0, Top) }, MenuWidgets.Border);
        var picture = UiParts.Panel(world, frame, "Picture", RectTransform.Stretched(PauseMap.FrameBorder), Color.White);

        var column = world.CreateObject("Column", page.Root);
        var columnRect = column.AddComponent(new RectTransform { Anchor = Anchors.Top, Pivot = Anchors.TopLeft, AnchoredPosition = new Vector2(0, Top), SizeDelta = new Vector2(ColumnWidth, PauseMap.MaxHeight) });
        var floorTitle = UiParts.Label(world, column, "Floor", RectTransform.Pinned(Anchors.TopLeft, Vector2.Zero, new Vector2(ColumnWidth, 50)), string.Empty, 36, MenuWidgets.Blood);
        floorTitle.HorizontalAlignment = HorizontalAlignment.Left;
        var otherFloor = MenuWidgets.Button(world, column, "OtherFloor", RectTransform.Pinned(Anchors.TopLeft, new Vector2(0, 62), new Vector2(ColumnWidth, 64)), string.Empty, 24);

        var rows = 1 + PauseMapMarks.Always.Length + PauseMapMarks.Finds.Length;
        var legendSize = new Vector2(ColumnWidth, (rows * LegendRow) + (2 * LegendPadding));
        var legend = UiParts.Panel(world, column, "Legend", RectTransform.Pinned(Anchors.TopLeft, new Vector2(0, LegendTop), legendSize), Color.White, MenuWidgets.Frame("LegendFrame", legendSize, Ground, MenuWidgets.Border));
        LegendLine(world, legend, 0, MapPainter.LegendArrow(), "Map.You");
        MarkerLines(world, legend, 1, PauseMapMarks.Always);
        var finds = world.CreateObject("Finds", legend);
        finds.AddComponent(RectTransform.Stretched());
        var findsTop = 1 + PauseMapMarks.Always.Length;
        MarkerLines(world, finds, findsTop, PauseMapMarks.Finds);
        var note = UiParts.Label(world, legend, "NoFinds", LineRect(findsTop, PauseMapMarks.Finds.Length, 0), TextTable.Get(world, "Map.NoFinds"), 22, MenuWidgets.Dim);
        note.Wrap = true;

        var map = page.Root.AddComponent(new PauseMap
        {
            frame = frame.GetComponent<RectTransform>()!,
            picture = picture.GetComponent<Image>()!,
            sideColumn = columnRect,
            floorTitle = floorTitle,
            otherFloorButton = otherFloor,
            otherFloorCaption = otherFloor.SceneObject.FindChild("Caption")!.GetComponent<TextLabel>()!,
            findsLegend = finds,
            noFindsNote = note.SceneObject,
        });
        otherFloor.Clicked.AddListener(map.ShowOtherFloor);
        return (page, map);
    }

    /// <summary>The map's background, for the legend's ground, so its symbols sit on it without an edge.</summary>
    private static Color Ground => Color.FromBytes(MapPainter.Background.R, MapPainter.Background.G, MapPainter.Background.B);

    /// <summary>The legend's lines of these kinds of marker, one after the other from this line on.</summary>
    private static void MarkerLines(World world, SceneObject parent, int firstLine, MarkerKind[] kinds)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            LegendLine(world, parent, firstLine + i, MapPainter.LegendSymbol(kinds[i]), $"Map.{kinds[i]}");
        }
    }

    /// <summary>A line of the legend: the symbol, shown pixel for pixel, and what it stands for.</summary>
    private static void LegendLine(World world, SceneObject parent, int line, RgbImage symbol, string labelKey)
    {
        var top = LegendPadding + (line * LegendRow) + ((LegendRow - symbol.Height) / 2);
        var sprite = Sprites.Picture($"Legend{labelKey}", symbol);
        UiParts.Panel(world, parent, "Symbol", RectTransform.Pinned(Anchors.TopLeft, new Vector2(LegendPadding + 4, top), new Vector2(symbol.Width, symbol.Height)), Color.White, sprite);
        var text = UiParts.Label(world, parent, "Label", LineRect(line, 1, LegendTextLeft), TextTable.Get(world, labelKey), 24, MenuWidgets.Ink);
        text.HorizontalAlignment = HorizontalAlignment.Left;
    }

    /// <summary>The legend's lines from this one on, this many, their text starting this far in.</summary>
    private static RectTransform LineRect(int line, int lines, float left) =>
        RectTransform.Pinned(Anchors.TopLeft, new Vector2(LegendPadding + left, LegendPadding + (line * LegendRow)), new Vector2(ColumnWidth - (2 * LegendPadding) - left, lines * LegendRow));
}
