using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Content.Mapping;

/// <summary>
/// Finds the places a map marks, each with the object that stands there. The enemies' ways are found
/// on sleeping enemies too: the stages wake them in the same house. An item is a ritual one while it
/// still counts toward the night or the seal still waits for it, so one picked up and dropped again
/// is marked as what it is.
/// </summary>
internal static class MarkerSurvey
{
    public static IEnumerable<(MarkerKind Kind, SceneObject Place)> Find(World world)
    {
        var awaited = world.FindComponents<Selo>().SelectMany(s => s.itensToCombine).ToHashSet();
        return Tagged(world, Tags.PlaceToHide, MarkerKind.HideSpot)
            .Concat(world.FindComponents<Item>().Where(i => i.IsActiveAndEnabled).Select(i => (i.isRitualItem || awaited.Contains(i.SceneObject) ? MarkerKind.RitualItem : MarkerKind.Item, i.SceneObject)))
            .Concat(Tagged(world, Tags.Incense, MarkerKind.Incense))
            .Concat(world.FindComponents<Letter>().Select(l => (MarkerKind.Letter, l.SceneObject)))
            .Concat(world.FindComponents<CombinableItem>().Select(c => (c is Selo ? MarkerKind.Seal : MarkerKind.Combinable, c.SceneObject)))
            .Concat(Way(world.FindComponents<Bume>(includeInactive: true).SelectMany(b => b.pointsToPatrol), MarkerKind.HunterPatrol))
            .Concat(Way(world.FindComponents<Bune2>(includeInactive: true).SelectMany(b => b.pointsToPatrol), MarkerKind.CaptorCircuit))
            .Concat(Way(world.FindComponents<Bume3>(includeInactive: true).SelectMany(b => b.objectList), MarkerKind.WatcherPlace))
            .Concat(Tagged(world, Tags.Player, MarkerKind.PlayerStart));
    }

    private static IEnumerable<(MarkerKind Kind, SceneObject Place)> Tagged(World world, string tag, MarkerKind kind) =>
        world.FindObjectsWithTag(tag).Select(o => (kind, o));

    private static IEnumerable<(MarkerKind Kind, SceneObject Place)> Way(IEnumerable<SceneObject> points, MarkerKind kind) =>
        points.Select(p => (kind, p));
}
