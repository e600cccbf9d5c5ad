using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Keeps the player from the hunter: into the nearest hiding place, or away across the area, and out of
/// hiding again with the come-out button once the hunter has given up and walked off.
/// </summary>
internal sealed class Evasion(BotScene scene, BotControls controls, Walker walker, Approach approach, Dangers dangers, BotLog log)
{
    /// <summary>The longest way to a hiding place that is still worth the run.</summary>
    public const float HidingReach = 9f;

    private const float FleeSeconds = 1.5f;

    /// <summary>Game seconds a run lasts at the least.</summary>
    private const float Commitment = 0.6f;
    private const float SafeDistance = 5f;
    private const float LeastHideSeconds = 1f;
    private const float MostHideSeconds = 45f;

    /// <summary>Every so many cells of the area is weighed as a place to run to.</summary>
    private const int FleeSampling = 5;

    /// <summary>Ways measured to places to run to before the bot gives up on them.</summary>
    private const int WaysTried = 8;

    private readonly List<Vector3> _corners = new();
    private Vector3? _exit;

    /// <summary>
    /// Hiding places by the length of the way to them, the nearest first: those further than the reach, and those
    /// the way to which leads past the threat or that the threat is nearer to, left out.
    /// </summary>
    private IEnumerable<SceneObject> PlacesNear(float reach, Vector3? threat)
    {
        var feet = scene.Feet;
        var places = new List<(SceneObject Place, float Length)>();
        foreach (var place in scene.HidingPlaces)
        {
            var middle = BotScene.Middle(place);
            var way = Way.Measure(scene.Navigation, feet, middle, _corners);
            if (!way.Reaches(middle, StandPoints.Reach) || way.Length > reach)
            {
                continue;
            }

            if (threat is { } danger && (Ground.Apart(danger, middle) < Ground.Apart(feet, middle) || !ClearOf(danger, 2f)))
            {
                continue;
            }

            places.Add((place, way.Length));
        }

        return places.OrderBy(p => p.Length).Select(p => p.Place);
    }

    /// <summary>Runs into the nearest hiding place there is, away from the threat; false when none could be reached and entered.</summary>
    public bool Hide(float reach, Vector3? threat, Func<bool> disturbed)
    {
        foreach (var place in PlacesNear(reach, threat))
        {
            var reached = approach.Reach(place, disturbed);
            if (reached == ApproachResult.Disturbed)
            {
                return false;
            }

            if (reached == ApproachResult.Aimed)
            {
                controls.Tap(Key.E);
                if (scene.Hidden)
                {
                    _exit = HideSpots.Named(place.Name).playerRespawnPosition;
                    log.Add($"hid in {place.Name}");
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Waits in hiding until it is safe to come out, then taps the come-out button.</summary>
    public void WaitHidden(Func<bool> stop)
    {
        var exit = _exit ?? scene.Feet;
        var waited = 0f;
        while (scene.Hidden && !stop() && !(waited >= LeastHideSeconds && (waited >= MostHideSeconds || SafeAt(exit))))
        {
            controls.Frame();
            waited += controls.FrameSeconds;
        }

        if (scene.Hidden && !stop())
        {
            controls.Click(scene.Hiding.btnHide.SceneObject);
            log.Add($"came out after {waited:0.0} s");
        }

        _exit = null;
    }

    /// <summary>
    /// Runs for a moment to the part of the area furthest from the hunter that the way there does not lead past
    /// it; once running, it keeps on for a while even when the danger seems to pass, as a scared player would.
    /// </summary>
    public void Flee(Bume hunter, Func<bool> interrupted, Func<bool> safe)
    {
        if (FleePoint(hunter) is not { } refuge)
        {
            controls.Frame();
            return;
        }

        log.Add($"running to ({refuge.X:0.0}, {refuge.Z:0.0}) from the hunter");
        var start = log.GameSeconds;
        walker.WalkTo(refuge, 0.5f, () =>
        {
            var running = log.GameSeconds - start;
            return interrupted() || running > FleeSeconds || (running > Commitment && safe());
        });
    }

    /// <summary>Walks out of trouble to the nearest point clear of it, by a way that keeps off the hunter.</summary>
    public void GetClear(Bume hunter, Func<bool> interrupted)
    {
        if (ClearSpot(hunter) is not { } spot)
        {
            controls.Frame();
            return;
        }

        log.Add($"getting clear to ({spot.X:0.0}, {spot.Z:0.0})");
        walker.WalkTo(spot, 0.5f, interrupted);
    }

    /// <summary>Out of the hiding place here is out of trouble, and the hunter has stopped looking for the player.</summary>
    private bool SafeAt(Vector3 exit) =>
        scene.ActiveHunter?.currentState is not (Bume.states.HUNTING or Bume.states.SEARCHING) && !dangers.Near(exit)
        && (scene.ActiveHunter is not { } hunter || Ground.Apart(hunter.Transform.Position, exit) >= SafeDistance);

    /// <summary>Far from the hunter, away from it, and not much further from the player.</summary>
    private Vector3? FleePoint(Bume hunter)
    {
        var feet = scene.Feet;
        var from = hunter.Transform.Position;
        var away = Vector2.Normalize(new Vector2(feet.X - from.X, feet.Z - from.Z) + new Vector2(1e-4f, 0));
        var candidates = new List<(Vector3 Point, float Score)>();
        foreach (var point in SampledFloor(feet))
        {
            var step = new Vector2(point.X - feet.X, point.Z - feet.Z);
            if (step.Length() >= 2f && Vector2.Dot(Vector2.Normalize(step), away) >= 0.3f)
            {
                candidates.Add((point, Ground.Apart(point, from) - (0.3f * step.Length())));
            }
        }

        return FirstWayClearOf(hunter, candidates.OrderByDescending(c => c.Score).Select(c => c.Point));
    }

    private Vector3? ClearSpot(Bume hunter)
    {
        var feet = scene.Feet;
        var spots = SampledFloor(feet).Where(point => Ground.Flat(point, feet) >= 1.5f && !dangers.Near(point)).OrderBy(point => Ground.Flat(point, feet));
        return FirstWayClearOf(hunter, spots);
    }

    /// <summary>Every so many cells of the walkable area on the player's own floor.</summary>
    private IEnumerable<Vector3> SampledFloor(Vector3 feet)
    {
        var area = scene.Navigation.Area;
        for (var cell = 0; cell < area.CellCount; cell += FleeSampling)
        {
            var point = area.CellCenter(cell);
            if (MathF.Abs(point.Y - feet.Y) <= 1f)
            {
                yield return point;
            }
        }
    }

    /// <summary>The first of the points, among the first few, that a way reaches without leading past the hunter.</summary>
    private Vector3? FirstWayClearOf(Bume hunter, IEnumerable<Vector3> points)
    {
        var feet = scene.Feet;
        var from = hunter.Transform.Position;
        foreach (var point in points.Take(WaysTried))
        {
            if (Way.Measure(scene.Navigation, feet, point, _corners).Reaches(point, 0.3f, 0.5f)
                && ClearOf(from, MathF.Min(2f, 0.8f * Ground.Apart(feet, from))))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>The way just measured keeps this far from the threat all along.</summary>
    private bool ClearOf(Vector3 threat, float margin)
    {
        for (var i = 1; i < _corners.Count; i++)
        {
            if (Ground.ToSegment(threat, _corners[i - 1], _corners[i]) < margin)
            {
                return false;
            }
        }

        return true;
    }
}
