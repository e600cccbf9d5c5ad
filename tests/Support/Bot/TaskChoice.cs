using System.Numerics;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Chooses the next task: the one with the shortest way to it, a way into trouble counting as a long one,
/// leaving out what could not be got at a moment ago; ways are opened (locked doors) only when nothing else
/// is in reach. Keeps the letters already read.
/// </summary>
internal sealed class TaskChoice(BotScene scene, NightPlan plan, Dangers dangers, BotLog log, bool readLetters, BotVariation variation)
{
    /// <summary>A way that runs into trouble counts as this much longer, so that the bot sees to others first.</summary>
    private const float DangerDetour = 15f;

    /// <summary>Seconds spent at a task's object, aiming and acting, in which the hunter must not come upon the player.</summary>
    private const float WorkSeconds = 2f;

    /// <summary>An object that could not be got at is left alone this long, unless the walkable area changes.</summary>
    private const float BlockedSeconds = 20f;

    private readonly HashSet<SceneObject> _lettersRead = new();
    private readonly Dictionary<SceneObject, (NavGrid Area, float Until)> _blocked = new();
    private readonly List<Vector3> _corners = new();

    public int LettersRead => _lettersRead.Count;

    /// <summary>The last place some way led on from, to step back to when the player is caught where no way leads.</summary>
    public Vector3 Footing { get; private set; } = scene.Feet;

    public (BotTask Task, bool Troubled)? Next() => Cheapest(openWays: false) ?? Cheapest(openWays: true);

    /// <summary>Takes note of how a task went.</summary>
    public void Settle(BotTask task, bool done)
    {
        if (!done)
        {
            _blocked[task.Target] = (scene.Navigation.Area, log.GameSeconds + BlockedSeconds);
            log.Add($"could not get at {task.Target.Name}");
        }
        else if (task is ReadLetter && scene.LetterOpen)
        {
            _lettersRead.Add(task.Target);
        }
    }

    private (BotTask Task, bool Troubled)? Cheapest(bool openWays)
    {
        var feet = scene.Feet;
        var best = ((BotTask Task, bool Troubled)?)null;
        var bestCost = float.PositiveInfinity;
        var reached = new Dictionary<SceneObject, bool>();
        bool Reachable(SceneObject target)
        {
            if (!reached.TryGetValue(target, out var reaches))
            {
                var middle = BotScene.Middle(target);
                var way = Way.Measure(scene.Navigation, feet, middle, _corners);
                reaches = way.Reaches(middle, StandPoints.Reach) && InSight(way.End, target);
                reached[target] = reaches;
            }

            return reaches;
        }

        foreach (var task in plan.Tasks(openWays, _lettersRead, readLetters, Reachable))
        {
            if (Blocked(task.Target))
            {
                continue;
            }

            var middle = BotScene.Middle(task.Target);
            var way = Way.Measure(scene.Navigation, feet, middle, _corners);
            if (!way.Reaches(middle, StandPoints.Reach) || !InSight(way.End, task.Target))
            {
                continue;
            }

            Footing = feet;
            var troubled = dangers.Threatens(_corners, scene.RunSpeed, WorkSeconds);
            var cost = way.Length + (troubled ? DangerDetour : 0) + variation.Detour(task.Target);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = (task, troubled);
            }
        }

        return best;
    }

    /// <summary>Where the way ends, a standing player sees the target: no wall between (the way may end beside the wall of a locked room).</summary>
    private bool InSight(Vector3 end, SceneObject target)
    {
        var eyes = end + new Vector3(0, 1.5f, 0);
        var look = BotScene.Middle(target) - eyes;
        var distance = look.Length();
        return distance < 1e-3f
            || !scene.Physics.Raycast(eyes, look / distance, distance, LayerMask.AllButIgnoreRaycast, out var hit, includeTriggers: false)
            || hit.SceneObject == target || hit.Distance >= distance - 0.3f;
    }

    private bool Blocked(SceneObject target) =>
        _blocked.TryGetValue(target, out var blocked) && blocked.Area == scene.Navigation.Area && log.GameSeconds < blocked.Until;
}
