using System.Numerics;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Draws a floor plan as one picture laid out by <see cref="MapLayout"/>: each storey's floors, the
/// rooms' outlines, the walls and furniture, the rooms' names and the markers, in that order; an upper
/// storey shows the floors of the one below dimly, so the panels can be matched by eye.
/// </summary>
public static class MapPainter
{
    internal static readonly Rgb Floor = new(205, 194, 172);
    private static readonly Rgb Background = new(24, 25, 30);
    private static readonly Rgb Ground = new(54, 58, 68);
    private static readonly Rgb FloorBelow = new(98, 101, 116);
    private static readonly Rgb RoomEdge = new(160, 146, 120);
    private static readonly Rgb Obstacle = new(14, 12, 12);
    private static readonly Rgb RoomName = new(120, 30, 25);
    private static readonly Rgb Caption = new(235, 230, 220);

    public static RgbImage Paint(FloorPlan plan)
    {
        var layout = MapLayout.Of(plan);
        var image = new RgbImage(layout.Width, layout.Height, Background);
        for (var storey = 0; storey < plan.Storeys.Count; storey++)
        {
            var (left, top) = layout.Title(storey);
            PixelFont.Draw(image, plan.Storeys[storey].Title, left, top, MapLayout.TitleScale, Caption);
            DrawStorey(image, layout.Panel(storey), plan.Storeys[storey], storey > 0 ? plan.Storeys[storey - 1] : null);
        }

        for (var i = 0; i < plan.Legend.Count; i++)
        {
            var (left, top) = layout.LegendEntry(i);
            MarkerSymbols.Draw(image, plan.Legend[i].Kind, new Vector2(left + MarkerSymbols.Reach, top + (PixelFont.LineHeight * MapLayout.TextScale / 2f)));
            PixelFont.Draw(image, plan.Legend[i].Label, left + MapLayout.LegendLabelOffset, top, MapLayout.TextScale, Caption);
        }

        return image;
    }

    private static void DrawStorey(RgbImage image, PanelView panel, StoreyPlan storey, StoreyPlan? below)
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

        var markers = storey.Markers.Select(m => panel.ToPixel(m.Position)).ToList();
        foreach (var room in storey.Rooms)
        {
            var (x, y) = NamePlace(panel.ToPixel(room.Centre), PixelFont.Measure(room.Name, MapLayout.TextScale), markers);
            PixelFont.Draw(image, room.Name, x, y, MapLayout.TextScale, RoomName);
        }

        foreach (var marker in storey.Markers.OrderBy(m => m.Kind))
        {
            MarkerSymbols.Draw(image, marker.Kind, panel.ToPixel(marker.Position));
        }
    }

    /// <summary>
    /// Where a room's name goes: centred on the room, or a line or two above or below when a marker
    /// would cover it there, so the name and the markers both stay readable.
    /// </summary>
    private static (int X, int Y) NamePlace(Vector2 centre, int width, List<Vector2> markers)
    {
        const int height = PixelFont.LineHeight * MapLayout.TextScale;
        var left = (int)centre.X - (width / 2);
        var middle = (int)centre.Y - (height / 2);
        bool Clear(int top) => !markers.Any(m =>
            m.X > left - MarkerSymbols.Reach && m.X < left + width + MarkerSymbols.Reach &&
            m.Y > top - MarkerSymbols.Reach && m.Y < top + height + MarkerSymbols.Reach);
        foreach (var lines in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
        {
            var top = middle + (lines * (height + 4));
            if (Clear(top))
            {
                return (left, top);
            }
        }

        return (left, middle);
    }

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
