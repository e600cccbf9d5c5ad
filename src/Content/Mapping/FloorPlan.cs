using System.Numerics;

namespace NightSeal.Content.Mapping;

/// <summary>
/// What a map shows of a scene: a plan of each storey, lowest first, and the legend's labels, texts in
/// the device's language. Plan coordinates are the world's x and z in metres.
/// </summary>
public sealed record FloorPlan(IReadOnlyList<StoreyPlan> Storeys, IReadOnlyList<LegendEntry> Legend)
{
    /// <summary>The storey something at this height stands on, by the rule the plan's storeys were read with.</summary>
    public int StoreyOf(float height) => StoreyLevels.FromFloorTops(Storeys.Select(s => s.Level)).StoreyOf(height);
}

/// <summary>
/// One storey seen from above: the floors whose tops lie at its level, the walls and furniture the cut
/// a little under a metre above that floor goes through, its named rooms and its markers.
/// </summary>
public sealed record StoreyPlan(
    string Title,
    float Level,
    IReadOnlyList<Footprint> Floors,
    IReadOnlyList<Footprint> Obstacles,
    IReadOnlyList<RoomLabel> Rooms,
    IReadOnlyList<MapMarker> Markers);

/// <summary>A room's floor area and its name, written on it unless another area of the same room (the
/// other arm of an L-shaped hall) is larger and carries it.</summary>
public sealed record RoomLabel(string Name, Vector2 Min, Vector2 Max, bool ShowsName = true)
{
    public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

    public Vector2 Centre => (Min + Max) * 0.5f;
}

public sealed record MapMarker(MarkerKind Kind, Vector2 Position);

public sealed record LegendEntry(MarkerKind Kind, string Label);
