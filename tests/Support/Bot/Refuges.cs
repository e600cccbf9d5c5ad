using System.Numerics;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Places to get to away from the hunter, over the walkable area: a spot near by that the forecast leaves out
/// of its sight for a while, and, in a chase, the place the run to which leaves the hunter furthest behind.
/// </summary>
internal sealed class Refuges(BotScene scene, Dangers dangers, BotVariation variation)
{
    /// <summary>Every so many cells of the area is weighed as a place to go to.</summary>
    private const int Sampling = 5;

    /// <summary>Ways measured to spots near by before the bot gives up on them.</summary>
    private const int SpotsTried = 24;

    /// <summary>How far across the floor a spot to step aside to may lie.</summary>
    private const float SpotReach = 12f;

    /// <summary>Places weighed for a run, and how far across the floor they may lie.</summary>
    private const int RunsWeighed = 40;
    private const float RunReach = 26f;

    /// <summary>A run is not made past the hunter: its way keeps this far from it.</summary>
    private const float PastTheHunter = 2f;

    private readonly List<Vector3> _corners = new();

    /// <summary>
    /// The nearest spot by the way there that the forecast leaves clear, the way included, for this many seconds of
    /// standing there: among the spots near by first, then among a spread of those further off; none when nothing
    /// in reach stays clear that long. A spot clear for only a moment is no refuge: stepping from one such spot to
    /// the next keeps the player where the hunter is coming.
    /// </summary>
    public Vector3? ClearSpot(float standSeconds)
    {
        var feet = scene.Feet;
        var spots = Floor(feet, SpotReach).Where(point => Ground.Flat(point, feet) >= 1f).OrderBy(point => Ground.Flat(point, feet)).ToList();
        var step = Math.Max(1, (spots.Count - SpotsTried) / SpotsTried);
        return NearestClear(feet, spots.Take(SpotsTried), standSeconds)
            ?? NearestClear(feet, spots.Skip(SpotsTried).Where((_, i) => i % step == 0), standSeconds);
    }

    private Vector3? NearestClear(Vector3 feet, IEnumerable<Vector3> spots, float standSeconds)
    {
        var best = (Vector3?)null;
        var shortest = float.PositiveInfinity;
        foreach (var point in spots)
        {
            var way = Way.Measure(scene.Navigation, feet, point, _corners);
            if (way.Length < shortest && way.Reaches(point, 0.3f, 0.5f) && !dangers.Threatens(_corners, scene.RunSpeed, standSeconds))
            {
                (best, shortest) = (point, way.Length);
            }
        }

        return best;
    }

    /// <summary>
    /// Where to run from a chase: the place that, reached by a way that does not lead past the hunter, leaves it
    /// furthest behind by the ways it has to walk after the player, at its pace and the player's.
    /// </summary>
    public Vector3? RunFrom(Bume hunter)
    {
        var feet = scene.Feet;
        var from = hunter.Transform.Position;
        var pace = hunter.agent.Speed / scene.RunSpeed;
        var candidates = Floor(feet, RunReach).Where(point => Ground.Flat(point, feet) >= 3f).ToList();
        var step = Math.Max(1, candidates.Count / RunsWeighed);
        var best = (Vector3?)null;
        var bestLead = float.NegativeInfinity;
        for (var i = variation.Offset(step); i < candidates.Count; i += step)
        {
            var point = candidates[i];
            var mine = Way.Measure(scene.Navigation, feet, point, _corners);
            if (!mine.Reaches(point, 0.3f, 0.5f) || !Way.KeepsClearOf(_corners, from, MathF.Min(PastTheHunter, 0.8f * Ground.Apart(feet, from))))
            {
                continue;
            }

            var theirs = Way.Measure(scene.Navigation, from, point, _corners);
            var lead = theirs.Length - (pace * mine.Length);
            if (lead > bestLead)
            {
                (best, bestLead) = (point, lead);
            }
        }

        return best;
    }

    /// <summary>Every so many cells of the walkable area within this reach across the floor, on the player's floor or the stairs.</summary>
    private IEnumerable<Vector3> Floor(Vector3 feet, float reach)
    {
        var area = scene.Navigation.Area;
        for (var cell = variation.Offset(Sampling); cell < area.CellCount; cell += Sampling)
        {
            var point = area.CellCenter(cell);
            if (MathF.Abs(point.Y - feet.Y) <= 1f && Ground.Flat(point, feet) <= reach)
            {
                yield return point;
            }
        }
    }
}
