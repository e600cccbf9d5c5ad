using System.Numerics;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Draws a floor plan as one picture: a titled panel per storey, north (+z) up, all at one scale and
/// over the same ground so they line up, side by side for a plan deeper than wide and stacked
/// otherwise, with the legend underneath. An upper storey shows the floors below it dimly.
/// </summary>
public static class MapPainter
{
    private const int Margin = 20;
    private const int Gap = 28;
    private const int TextScale = 2;
    private const int TitleScale = 3;
    private const int TitleHeight = (PixelFont.LineHeight * TitleScale) + 6;
    private const int LegendRowHeight = (PixelFont.LineHeight * TextScale) + 8;
    private const int LegendSpacing = 36;

    /// <summary>About how many pixels the longer side of a panel takes, within the scale's limits.</summary>
    private const float PanelSize = 880f;
    private const int MinimumPixelsPerMetre = 8;
    private const int MaximumPixelsPerMetre = 64;
    private const float Border = 0.6f;

    private static readonly Rgb Background = new(24, 25, 30);
    private static readonly Rgb Ground = new(44, 46, 54);
    private static readonly Rgb FloorBelow = new(78, 80, 92);
    internal static readonly Rgb Floor = new(205, 194, 172);
    private static readonly Rgb RoomEdge = new(160, 146, 120);
    private static readonly Rgb Obstacle = new(48, 44, 42);
    private static readonly Rgb RoomName = new(120, 30, 25);
    private static readonly Rgb Caption = new(235, 230, 220);

    public static RgbImage Paint(FloorPlan plan)
    {
        var (min, max) = Extent(plan);
        var pixelsPerMetre = Math.Clamp((int)(PanelSize / MathF.Max(max.X - min.X, max.Y - min.Y)), MinimumPixelsPerMetre, MaximumPixelsPerMetre);
        var panel = new Size((int)MathF.Ceiling((max.X - min.X) * pixelsPerMetre), (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerMetre));
        var sideBySide = panel.Width <= panel.Height;
        var count = plan.Storeys.Count;
        var panelsWidth = sideBySide ? (count * panel.Width) + ((count - 1) * Gap) : panel.Width;
        var panelsHeight = sideBySide ? TitleHeight + panel.Height : (count * (TitleHeight + panel.Height)) + ((count - 1) * Gap);

        var entryWidth = (2 * MarkerSymbols.Reach) + 8 + plan.Legend.Select(e => PixelFont.Measure(e.Label, TextScale)).DefaultIfEmpty(0).Max() + LegendSpacing;
        var contentWidth = Math.Max(panelsWidth, entryWidth);
        var columns = Math.Max(1, (contentWidth + LegendSpacing) / entryWidth);
        var legendHeight = (plan.Legend.Count + columns - 1) / columns * LegendRowHeight;

        var image = new RgbImage((2 * Margin) + contentWidth, (2 * Margin) + panelsHeight + Gap + legendHeight, Background);
        for (var storey = 0; storey < count; storey++)
        {
            var left = Margin + (sideBySide ? storey * (panel.Width + Gap) : 0);
            var top = Margin + (sideBySide ? 0 : storey * (TitleHeight + panel.Height + Gap));
            PixelFont.Draw(image, plan.Storeys[storey].Title, left, top, TitleScale, Caption);
            var view = new PanelView(new Vector2(left, top + TitleHeight), min, max.Y, pixelsPerMetre);
            image.FillRectangle(left, top + TitleHeight, panel.Width, panel.Height, Ground);
            DrawStorey(image, view, plan.Storeys[storey], storey > 0 ? plan.Storeys[storey - 1] : null);
        }

        DrawLegend(image, plan.Legend, Margin + panelsHeight + Gap, entryWidth, columns);
        return image;
    }

    private static void DrawStorey(RgbImage image, PanelView view, StoreyPlan storey, StoreyPlan? below)
    {
        foreach (var floor in below?.Floors ?? [])
        {
            image.FillPolygon(view.Project(floor.Corners), FloorBelow);
        }

        foreach (var floor in storey.Floors)
        {
            image.FillPolygon(view.Project(floor.Corners), Floor);
        }

        foreach (var room in storey.Rooms)
        {
            DrawEdge(image, view.ToPixel(new Vector2(room.Min.X, room.Max.Y)), view.ToPixel(new Vector2(room.Max.X, room.Min.Y)));
        }

        foreach (var obstacle in storey.Obstacles)
        {
            image.FillPolygon(view.Project(obstacle.Corners), Obstacle);
        }

        var markers = storey.Markers.Select(m => view.ToPixel(m.Position)).ToList();
        foreach (var room in storey.Rooms)
        {
            var (x, y) = NamePlace(view.ToPixel(room.Centre), PixelFont.Measure(room.Name, TextScale), markers);
            PixelFont.Draw(image, room.Name, x, y, TextScale, RoomName);
        }

        foreach (var marker in storey.Markers.OrderBy(m => m.Kind))
        {
            MarkerSymbols.Draw(image, marker.Kind, view.ToPixel(marker.Position));
        }
    }

    /// <summary>
    /// Where a room's name goes: centred on the room, or a line or two above or below when a marker
    /// would cover it there, so the name and the markers both stay readable.
    /// </summary>
    private static (int X, int Y) NamePlace(Vector2 centre, int width, List<Vector2> markers)
    {
        const int height = PixelFont.LineHeight * TextScale;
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

    private static void DrawLegend(RgbImage image, IReadOnlyList<LegendEntry> legend, int top, int entryWidth, int columns)
    {
        for (var i = 0; i < legend.Count; i++)
        {
            var left = Margin + (i % columns * entryWidth);
            var rowTop = top + (i / columns * LegendRowHeight);
            MarkerSymbols.Draw(image, legend[i].Kind, new Vector2(left + MarkerSymbols.Reach, rowTop + (PixelFont.LineHeight * TextScale / 2f)));
            PixelFont.Draw(image, legend[i].Label, left + (2 * MarkerSymbols.Reach) + 8, rowTop, TextScale, Caption);
        }
    }

    /// <summary>The plan area every storey's panel shows, with a border around what is in it.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(FloorPlan plan)
    {
        var points = plan.Storeys.SelectMany(s =>
            s.Floors.Concat(s.Obstacles).SelectMany(f => f.Corners)
                .Concat(s.Markers.Select(m => m.Position))
                .Concat(s.Rooms.SelectMany(r => new[] { r.Min, r.Max })))
            .DefaultIfEmpty(Vector2.Zero)
            .ToList();
        var border = new Vector2(Border);
        return (points.Aggregate(Vector2.Min) - border, points.Aggregate(Vector2.Max) + border);
    }

    private readonly record struct Size(int Width, int Height);

    /// <summary>Where plan points fall in a panel: x to the right, z up.</summary>
    private readonly record struct PanelView(Vector2 Origin, Vector2 PlanMin, float PlanTop, float PixelsPerMetre)
    {
        public Vector2 ToPixel(Vector2 plan) => Origin + (new Vector2(plan.X - PlanMin.X, PlanTop - plan.Y) * PixelsPerMetre);

        public Vector2[] Project(IReadOnlyList<Vector2> corners) => corners.Select(ToPixel).ToArray();
    }
}
