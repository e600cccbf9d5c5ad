using System.Numerics;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Draws a floor plan as one picture laid out by <see cref="MapLayout"/>: each storey's floors, the
/// rooms' outlines, the walls and furniture, the rooms' names and the markers, in that order; an upper
/// storey shows the floors of the one below dimly, so the panels can be matched by eye. A storey can
/// also be drawn alone, in a smaller picture, with the player on it.
/// </summary>
public static class MapPainter
{
    /// <summary>Pixels a room's name keeps clear of its walls, both sides together.</summary>
    private const int NameMargin = 6;

    /// <summary>A legend's symbol picture: as wide as the widest symbol.</summary>
    private const int SymbolSize = 2 * MarkerSymbols.Reach;

    private static readonly Vector2 SymbolCentre = new(MarkerSymbols.Reach);

    internal static readonly Rgb Floor = new(205, 194, 172);
    internal static readonly Rgb Background = new(24, 25, 30);
    private static readonly Rgb Ground = new(54, 58, 68);
    private static readonly Rgb FloorBelow = new(98, 101, 116);
    private static readonly Rgb RoomEdge = new(160, 146, 120);
    private static readonly Rgb Obstacle = new(14, 12, 12);
    internal static readonly Rgb RoomName = new(120, 30, 25);
    private static readonly Rgb Caption = new(235, 230, 220);

    public static RgbImage Paint(FloorPlan plan)
    {
        var layout = MapLayout.Of(plan);
        var image = new RgbImage(layout.Width, layout.Height, Background);
        for (var storey = 0; storey < plan.Storeys.Count; storey++)
        {
            var (left, top) = layout.Title(storey);
            PixelFont.Draw(image, plan.Storeys[storey].Title, left, top, MapLayout.TitleScale, Caption);
            DrawStorey(image, layout.Panel(storey), plan.Storeys[storey], storey > 0 ? plan.Storeys[storey - 1] : null, MapLayout.TextScale, null);
        }

        for (var i = 0; i < plan.Legend.Count; i++)
        {
            var (left, top) = layout.LegendEntry(i);
            MarkerSymbols.Draw(image, plan.Legend[i].Kind, new Vector2(left + MarkerSymbols.Reach, top + (PixelFont.LineHeight * MapLayout.TextScale / 2f)));
            PixelFont.Draw(image, plan.Legend[i].Label, left + MapLayout.LegendLabelOffset, top, MapLayout.TextScale, Caption);
        }

        return image;
    }

    /// <summary>A storey alone in a picture of the panel's size (see <see cref="MapLayout.Alone"/>), the player's arrow on it when given.</summary>
    internal static RgbImage PaintStorey(PanelView panel, StoreyPlan storey, StoreyPlan? below, PlayerOnMap? player)
    {
        var image = new RgbImage(panel.Width, panel.Height, Ground);
        DrawStorey(image, panel, storey, below, NameScale(panel, storey), player);
        return image;
    }

    /// <summary>A marker's symbol alone on the map's background, for a legend set out beside the picture.</summary>
    internal static RgbImage LegendSymbol(MarkerKind kind) => Symbol(image => MarkerSymbols.Draw(image, kind, SymbolCentre));

    /// <summary>The player's arrow alone on the map's background, pointing up, for a legend set out beside the picture.</summary>
    internal static RgbImage LegendArrow() => Symbol(image => MarkerSymbols.DrawArrow(image, SymbolCentre, -Vector2.UnitY));

    private static RgbImage Symbol(Action<RgbImage> draw)
    {
        var image = new RgbImage(SymbolSize, SymbolSize, Background);
        draw(image);
        return image;
    }

    private static void DrawStorey(RgbImage image, PanelView panel, StoreyPlan storey, StoreyPlan? below, int textScale, PlayerOnMap? player)
    {
        image.FillRectangle(panel.Left, panel.Top, panel.Width, panel.Height, Ground);
        foreach (var floor in below?.Floors ?? [])
        {
            image.FillPolygon(panel.Project(floor.Corners), FloorBelow);
        }

        foreach (var floor in storey.Floors)
        {
            image.FillPolygon(panel.Project(floor.Corners), Floor);
        }

        foreach (var room in storey.Rooms)
        {
            DrawEdge(image, panel.ToPixel(new Vector2(room.Min.X, room.Max.Y)), panel.ToPixel(new Vector2(room.Max.X, room.Min.Y)));
        }

        foreach (var obstacle in storey.Obstacles)
        {
            image.FillPolygon(panel.Project(obstacle.Corners), Obstacle);
        }

        var markers = storey.Markers.Select(m => m.Position).Concat(player is { } p ? [p.Place] : []).Select(panel.ToPixel).ToList();
        foreach (var room in storey.Rooms.Where(room => room.ShowsName))
        {
            var (topLeft, bottomRight) = (panel.ToPixel(new Vector2(room.Min.X, room.Max.Y)), panel.ToPixel(new Vector2(room.Max.X, room.Min.Y)));
            var centre = (topLeft + bottomRight) / 2;
            var scale = FittingScale(panel, room, textScale);
            var lineHeight = PixelFont.LineHeight * scale;
            var lines = PixelFont.Wrap(room.Name, NameRoom(panel, room), scale);
            var box = new NameBox(centre, lines.Max(line => PixelFont.Measure(line, scale)), lines.Count * lineHeight, (int)topLeft.Y, (int)bottomRight.Y);
            var top = NameTop(box, lineHeight, markers);
            for (var i = 0; i < lines.Count; i++)
            {
                PixelFont.Draw(image, lines[i], (int)centre.X - (PixelFont.Measure(lines[i], scale) / 2), top + (i * lineHeight), scale, RoomName);
            }
        }

        foreach (var marker in storey.Markers.OrderBy(m => m.Kind))
        {
            MarkerSymbols.Draw(image, marker.Kind, panel.ToPixel(marker.Position));
        }

        if (player is { } standing)
        {
            MarkerSymbols.DrawArrow(image, panel.ToPixel(standing.Place), panel.ToPixelDirection(standing.Facing));
        }
    }

    /// <summary>
    /// How large a storey drawn alone writes the rooms' names: as the sheet does where every word of
    /// every name fits across its room at that size, a size smaller where the picture is too small, so
    /// the names of a small picture are all of one size.
    /// </summary>
    private static int NameScale(PanelView panel, StoreyPlan storey) =>
        storey.Rooms.Where(room => room.ShowsName).All(room => FittingScale(panel, room, MapLayout.TextScale) == MapLayout.TextScale) ? MapLayout.TextScale : 1;

    /// <summary>The largest size up to <paramref name="largest"/> at which every word of the room's name fits
    /// across it; the smallest size where none does.</summary>
    private static int FittingScale(PanelView panel, RoomLabel room, int largest)
    {
        var scale = largest;
        while (scale > 1 && room.Name.Split(' ').Any(word => PixelFont.Measure(word, scale) > NameRoom(panel, room)))
        {
            scale--;
        }

        return scale;
    }

    /// <summary>The pixels a room's name may take across, clear of its walls.</summary>
    private static int NameRoom(PanelView panel, RoomLabel room) => (int)((room.Max.X - room.Min.X) * panel.PixelsPerMetre) - NameMargin;

    /// <summary>
    /// The top of a room's name: its lines centred on the room, or a line or two above or below when a
    /// marker would cover them there and the room has the height, so the name and the markers both
    /// stay readable and the name stays in its room.
    /// </summary>
    private static int NameTop(NameBox box, int lineHeight, List<Vector2> markers)
    {
        var left = (int)box.Centre.X - (box.Width / 2);
        var middle = (int)box.Centre.Y - (box.Height / 2);
        bool Clear(int top) => !markers.Any(m =>
            m.X > left - MarkerSymbols.Reach && m.X < left + box.Width + MarkerSymbols.Reach &&
            m.Y > top - MarkerSymbols.Reach && m.Y < top + box.Height + MarkerSymbols.Reach);
        foreach (var lines in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
        {
            var top = middle + (lines * (lineHeight + 4));
            if (top >= box.RoomTop && top + box.Height <= box.RoomBottom && Clear(top))
            {
                return top;
            }
        }

        return middle;
    }

    /// <summary>The size of a room's name in pixels, the room's middle, and the rows its floor spans.</summary>
    private readonly record struct NameBox(Vector2 Centre, int Width, int Height, int RoomTop, int RoomBottom);

    /// <summary>A room's outline, two pixels wide inside its area.</summary>
    private static void DrawEdge(RgbImage image, Vector2 topLeft, Vector2 bottomRight)
    {
        const int width = 2;
        var (left, top) = ((int)topLeft.X, (int)topLeft.Y);
        var (right, bottom) = ((int)bottomRight.X, (int)bottomRight.Y);
        image.FillRectangle(left, top, right - left, width, RoomEdge);
        image.FillRectangle(left, bottom - width, right - left, width, RoomEdge);
        image.FillRectangle(left, top, width, bottom - top, RoomEdge);
        image.FillRectangle(right - width, top, width, bottom - top, RoomEdge);
    }
}
