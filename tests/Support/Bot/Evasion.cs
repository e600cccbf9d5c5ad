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
internal sealed class Evasion(BotScene scene, BotControls controls, Walker walker, Approach approach, Dangers dangers, Refuges refuges, BotLog log)
{
    /// <summary>The longest way to a hiding place that is still worth the run.</summary>
    public const float HidingReach = 9f;

    private const float FleeSeconds = 3f;

    /// <summary>Seconds a spot stepped aside to must stay out of the hunter's way.</summary>
    public const float ClearSeconds = 4f;

    /// <summary>Game seconds a run lasts at the least.</summary>
    private const float Commitment = 0.6f;
    private const float SafeDistance = 5f;
    private const float LeastHideSeconds = 1f;
    private const float MostHideSeconds = 45f;

    private readonly List<Vector3> _corners = new();
    private Vector3? _exit;
    private float _cameOut = float.NegativeInfinity;

    /// <summary>Game seconds since the player last came out of hiding.</summary>
    public float SinceHiding => log.GameSeconds - _cameOut;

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

            if (threat is { } danger && (Ground.Apart(danger, middle) < Ground.Apart(feet, middle) || !Way.KeepsClearOf(_corners, danger, 2f)))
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
            _cameOut = log.GameSeconds;
        }

        _exit = null;
    }

    /// <summary>
    /// Runs for a while to the place that leaves the hunter furthest behind; once running, it keeps on for a
    /// moment even when the danger seems to pass, as a scared player would.
    /// </summary>
    public void Flee(Bume hunter, Func<bool> interrupted, Func<bool> safe)
    {
        if (refuges.RunFrom(hunter) is not { } refuge)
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

    /// <summary>
    /// Walks out of trouble to the nearest spot the forecast leaves clear for a while; runs from the hunter when there
    /// is none, until out of trouble: a run cut short at once turns back the next moment, to and fro on the spot.
    /// </summary>
    public void GetClear(Bume? hunter, Func<bool> interrupted, Func<bool> outOfTrouble)
    {
        if (refuges.ClearSpot(ClearSeconds) is not { } spot)
        {
            if (hunter is not null)
            {
                Flee(hunter, interrupted, outOfTrouble);
            }
            else
            {
                controls.Frame();
            }

            return;
        }

        log.Add($"getting clear to ({spot.X:0.0}, {spot.Z:0.0})");
        walker.WalkTo(spot, 0.5f, interrupted);
    }

    /// <summary>Out of the hiding place here is out of trouble, and the hunter has stopped looking for the player.</summary>
    private bool SafeAt(Vector3 exit) =>
        scene.ActiveHunter?.currentState is not (Bume.states.HUNTING or Bume.states.SEARCHING) && !dangers.Near(exit)
        && (scene.ActiveHunter is not { } hunter || Ground.Apart(hunter.Transform.Position, exit) >= SafeDistance);
}
