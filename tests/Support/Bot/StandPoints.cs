using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Where the player can stand to act on a target: points of the walkable area on rings around it from which
/// its middle is in plain sight of the head, the nearest by the way there first.
/// </summary>
internal sealed class StandPoints(BotScene scene)
{
    private const int Directions = 16;
    private const float HeadHeight = 1.6f;

    /// <summary>How near the end of a way must come to an object for a stand point to be found: the outer ring and a little.</summary>
    public const float Reach = 2.6f;

    /// <summary>The rings' radii: near enough for the scanner, far enough for the camera behind the head to see past the body.</summary>
    private static readonly float[] Radii = [1.4f, 1.9f, 2.5f];

    /// <summary>
    /// A stand point that did not do is tried again from somewhere else: the camera over the shoulder sees what the
    /// head sees from a step aside no better (a door in a wall, looked at along the wall, hides behind the wall).
    /// </summary>
    private const float TriedAround = 1f;

    /// <summary>Ways measured before the shortest is taken; the rest are further as the crow flies.</summary>
    private const int WaysCompared = 4;

    private readonly List<Vector3> _corners = new();

    /// <summary>Stand points reachable from the player, the shortest way first, leaving out those already tried.</summary>
    public IEnumerable<Vector3> Around(SceneObject target, Vector3 middle, IReadOnlyCollection<Vector3> tried)
    {
        var feet = scene.Feet;
        var seen = Candidates(target, middle)
            .Where(point => !tried.Any(t => Ground.Apart(t, point) < TriedAround))
            .OrderBy(point => Ground.Flat(point, feet))
            .ToList();
        var measured = new List<(Vector3 Point, float Length)>();
        foreach (var point in seen)
        {
            var way = Way.Measure(scene.Navigation, feet, point, _corners);
            if (way.Reaches(point, 0.3f, 0.5f))
            {
                measured.Add((point, way.Length));
                if (measured.Count == WaysCompared)
                {
                    break;
                }
            }
        }

        return measured.OrderBy(m => m.Length).Select(m => m.Point);
    }

    private IEnumerable<Vector3> Candidates(SceneObject target, Vector3 middle)
    {
        foreach (var radius in Radii)
        {
            for (var i = 0; i < Directions; i++)
            {
                var angle = i * MathF.Tau / Directions;
                var wanted = middle + new Vector3(radius * MathF.Sin(angle), 0, radius * MathF.Cos(angle));
                if (scene.Navigation.TryFindNearest(wanted, out var floor) && Ground.Flat(floor, wanted) < 0.15f && InSight(floor + new Vector3(0, HeadHeight, 0), target, middle))
                {
                    yield return floor;
                }
            }
        }
    }

    private bool InSight(Vector3 head, SceneObject target, Vector3 middle)
    {
        var toTarget = middle - head;
        var distance = toTarget.Length();
        return !scene.Physics.Raycast(head, toTarget / distance, distance + 0.5f, LayerMask.AllButIgnoreRaycast, out var hit) || BotScene.PartOf(hit.SceneObject, target);
    }

}
