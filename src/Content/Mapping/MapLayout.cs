using System.Numerics;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Where the parts of a map go: one scale for every storey's panel, from the plan's extent; the panels
/// side by side for a plan deeper than wide and stacked otherwise, each under its title; and the
/// legend's grid underneath.
/// </summary>
internal sealed class MapLayout
{
    public const int TextScale = 2;
    public const int TitleScale = 3;
    public const int LegendLabelOffset = (2 * MarkerSymbols.Reach) + 8;

    private const int Margin = 20;
    private const int Gap = 28;
    private const int TitleHeight = (PixelFont.LineHeight * TitleScale) + 6;
    private const int LegendRowHeight = (PixelFont.LineHeight * TextScale) + 8;
    private const int LegendSpacing = 36;

    /// <summary>About how many pixels the longer side of a panel takes, within the scale's limits.</summary>
    private const float PanelSize = 880f;
    private const int MinimumPixelsPerMetre = 8;
    private const int MaximumPixelsPerMetre = 64;

    /// <summary>Plan metres left around what the plan holds.</summary>
    private const float Border = 0.6f;

    private readonly Vector2 _planMin;
    private readonly float _planTop;
    private readonly int _pixelsPerMetre;
    private readonly int _panelWidth;
    private readonly int _panelHeight;
    private readonly bool _sideBySide;
    private readonly int _legendTop;
    private readonly int _legendEntryWidth;
    private readonly int _legendColumns;

    private MapLayout(FloorPlan plan)
    {
        var (min, max) = Extent(plan);
        _planMin = min;
        _planTop = max.Y;
        _pixelsPerMetre = Math.Clamp((int)(PanelSize / MathF.Max(max.X - min.X, max.Y - min.Y)), MinimumPixelsPerMetre, MaximumPixelsPerMetre);
        _panelWidth = (int)MathF.Ceiling((max.X - min.X) * _pixelsPerMetre);
        _panelHeight = (int)MathF.Ceiling((max.Y - min.Y) * _pixelsPerMetre);
        _sideBySide = _panelWidth <= _panelHeight;

        var count = plan.Storeys.Count;
        var panelsWidth = _sideBySide ? (count * _panelWidth) + ((count - 1) * Gap) : _panelWidth;
        var panelsHeight = _sideBySide ? TitleHeight + _panelHeight : (count * (TitleHeight + _panelHeight)) + ((count - 1) * Gap);
        _legendEntryWidth = LegendLabelOffset + plan.Legend.Select(e => PixelFont.Measure(e.Label, TextScale)).DefaultIfEmpty(0).Max() + LegendSpacing;
        var contentWidth = Math.Max(panelsWidth, _legendEntryWidth);
        _legendColumns = Math.Max(1, (contentWidth + LegendSpacing) / _legendEntryWidth);
        _legendTop = Margin + panelsHeight + Gap;
        var legendRows = (plan.Legend.Count + _legendColumns - 1) / _legendColumns;
        Width = (2 * Margin) + contentWidth;
        Height = _legendTop + (legendRows * LegendRowHeight) + Margin;
    }

    public int Width { get; }

    public int Height { get; }

    public static MapLayout Of(FloorPlan plan) => new(plan);

    /// <summary>
    /// A picture of one storey alone, as large as fits in this many pixels: the panel fills it, and
    /// shows the same area whichever storey it holds, so the storeys match when turned between.
    /// </summary>
    public static PanelView Alone(FloorPlan plan, int maxWidth, int maxHeight)
    {
        var (min, max) = Extent(plan);
        var size = max - min;
        var pixelsPerMetre = MathF.Min(maxWidth / size.X, maxHeight / size.Y);
        var width = Math.Min((int)MathF.Round(size.X * pixelsPerMetre), maxWidth);
        var height = Math.Min((int)MathF.Round(size.Y * pixelsPerMetre), maxHeight);
        return new PanelView(0, 0, width, height, min, max.Y, pixelsPerMetre);
    }

    /// <summary>The top-left corner of a storey's title; its panel starts under it.</summary>
    public (int Left, int Top) Title(int storey) =>
        (Margin + (_sideBySide ? storey * (_panelWidth + Gap) : 0), Margin + (_sideBySide ? 0 : storey * (TitleHeight + _panelHeight + Gap)));

    public PanelView Panel(int storey)
    {
        var (left, top) = Title(storey);
        return new PanelView(left, top + TitleHeight, _panelWidth, _panelHeight, _planMin, _planTop, _pixelsPerMetre);
    }

    /// <summary>The top-left corner of a legend entry's line: its symbol, then its label.</summary>
    public (int Left, int Top) LegendEntry(int index) =>
        (Margin + (index % _legendColumns * _legendEntryWidth), _legendTop + (index / _legendColumns * LegendRowHeight));

    /// <summary>The plan area every panel shows: what any storey holds, with a border.</summary>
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
}

/// <summary>A storey's panel in the picture, and where plan points fall in it: x to the right, z up.</summary>
internal readonly record struct PanelView(int Left, int Top, int Width, int Height, Vector2 PlanMin, float PlanTop, float PixelsPerMetre)
{
    public Vector2 ToPixel(Vector2 plan) => new Vector2(Left, Top) + (new Vector2(plan.X - PlanMin.X, PlanTop - plan.Y) * PixelsPerMetre);

    /// <summary>A direction on the plan as a direction in the picture, where north is up.</summary>
    public Vector2 ToPixelDirection(Vector2 plan) => new(plan.X, -plan.Y);

    public Vector2[] Project(IReadOnlyList<Vector2> corners) => corners.Select(ToPixel).ToArray();
}
