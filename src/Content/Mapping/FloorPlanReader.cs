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
        var solids = world.GetSystem<PhysicsWorld>().Colliders.Where(c => c.IsStatic && !c.IsTrigger).ToList();
        var floors = solids.Where(c => c.SceneObject.Layer == Layers.Floor).ToList();
        var obstacles = solids.Except(floors).ToList();
        var markers = MarkerSurvey.Find(world).ToList();
        var rooms = world.FindComponents<RoomArea>();

        var candidates = StoreyLevels.FromFloorTops(floors.Select(f => f.WorldBounds.Max.Y));
        var standing = markers.Select(m => m.Place.Transform.Position.Y)
            .Concat(rooms.Select(r => r.Min.Y))
            .Concat(obstacles.Select(o => o.WorldBounds.Min.Y))
            .Select(candidates.StoreyOf)
            .ToHashSet();
        var levels = candidates.Keep(standing.Contains);

        var language = world.Device.Language;
        var storeys = levels.Levels.Select((level, storey) => new StoreyPlan(
            TextTable.Get(language, storey == 0 ? "Map.GroundFloor" : "Map.UpperFloor"),
            level,
            floors.Where(f => levels.HasFloorTop(storey, f.WorldBounds.Max.Y)).Select(Footprint.Of).ToList(),
            obstacles.Where(o => IsCut(o, level + CutHeight)).Select(Footprint.Of).ToList(),
            rooms.Where(r => levels.StoreyOf(r.Min.Y) == storey).Select(r => Label(r, language)).ToList(),
            markers.Where(m => levels.StoreyOf(m.Place.Transform.Position.Y) == storey).Select(m => new MapMarker(m.Kind, Footprint.Plan(m.Place.Transform.Position))).ToList()));
        var legend = Enum.GetValues<MarkerKind>().Select(kind => new LegendEntry(kind, TextTable.Get(language, $"Map.{kind}")));
        return new FloorPlan(storeys.ToList(), legend.ToList());
    }

    private static bool IsCut(Collider obstacle, float height)
    {
        var (min, max) = obstacle.WorldBounds;
        return min.Y <= height && max.Y >= height;
    }

    private static RoomLabel Label(RoomArea room, SystemLanguage language) =>
        new(language == SystemLanguage.Portuguese ? room.PortugueseName : room.EnglishName, new Vector2(room.Min.X, room.Min.Z), new Vector2(room.Max.X, room.Max.Z));
}
