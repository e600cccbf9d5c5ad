using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Device;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Reads a built scene into the plans of its storeys, from what is in it: the static colliders, the
/// rooms' areas and the objects the markers stand for. The floor layer's colliders give the storeys'
/// levels; an upper level that nothing stands on (no marker, no room, no wall rising from it) is a
/// ceiling or a roof, not a storey.
/// </summary>
public static class FloorPlanReader
{
    /// <summary>How far above a storey's floor walls and furniture are cut: waist-high rails show, tables do not.</summary>
    public const float CutHeight = 0.9f;

    public static FloorPlan Read(World world)
    {
        // Each solid's bounds once: working them out walks the object's parents.
        var solids = world.GetSystem<PhysicsWorld>().Colliders.Where(c => c.IsStatic && !c.IsTrigger).Select(c => new Solid(c, c.WorldBounds)).ToList();
        var floors = solids.Where(s => s.Collider.SceneObject.Layer == Layers.Floor).ToList();
        var obstacles = solids.Except(floors).ToList();
        var markers = MarkerSurvey.Find(world).ToList();
        var rooms = world.FindComponents<RoomArea>();

        var candidates = StoreyLevels.FromFloorTops(floors.Select(f => f.Bounds.Max.Y));
        var standing = markers.Select(m => m.Place.Transform.Position.Y)
            .Concat(rooms.Select(r => r.Min.Y))
            .Concat(obstacles.Select(o => o.Bounds.Min.Y))
            .Select(candidates.StoreyOf)
            .ToHashSet();
        var levels = candidates.Keep(standing.Contains);

        var language = world.Device.Language;
        var storeys = levels.Levels.Select((level, storey) => new StoreyPlan(
            TextTable.Get(language, storey == 0 ? "Map.GroundFloor" : "Map.UpperFloor"),
            level,
            floors.Where(f => levels.HasFloorTop(storey, f.Bounds.Max.Y)).Select(f => Footprint.Of(f.Collider)).ToList(),
            obstacles.Where(o => IsCut(o.Bounds, level + CutHeight)).Select(o => Footprint.Of(o.Collider)).ToList(),
            NamedOnce(rooms.Where(r => levels.StoreyOf(r.Min.Y) == storey).Select(r => Label(r, language))),
            markers.Where(m => levels.StoreyOf(m.Place.Transform.Position.Y) == storey).Select(m => new MapMarker(m.Kind, Footprint.Plan(m.Place.Transform.Position))).ToList()));
        var legend = Enum.GetValues<MarkerKind>().Select(kind => new LegendEntry(kind, TextTable.Get(language, $"Map.{kind}")));
        return new FloorPlan(storeys.ToList(), legend.ToList());
    }

    /// <summary>Each room's name on its largest area only.</summary>
    private static List<RoomLabel> NamedOnce(IEnumerable<RoomLabel> areas)
    {
        var labels = areas.ToList();
        var carriers = labels.GroupBy(label => label.Name).Select(room => room.MaxBy(label => label.Area)!).ToHashSet();
        return labels.Select(label => carriers.Contains(label) ? label : label with { ShowsName = false }).ToList();
    }

    private static bool IsCut((Vector3 Min, Vector3 Max) bounds, float height) => bounds.Min.Y <= height && bounds.Max.Y >= height;

    private static RoomLabel Label(RoomArea room, SystemLanguage language) =>
        new(language == SystemLanguage.Portuguese ? room.PortugueseName : room.EnglishName, new Vector2(room.Min.X, room.Min.Z), new Vector2(room.Max.X, room.Max.Z));

    private sealed record Solid(Collider Collider, (Vector3 Min, Vector3 Max) Bounds);
}
