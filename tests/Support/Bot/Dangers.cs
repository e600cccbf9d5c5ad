using System.Numerics;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>
/// What the bot makes of the enemies: where the hunter's eyes reach (with a margin, from its own vision's
/// reach, cone and obstacles), where it is headed after a noise, how near its touch is, and the captor's grip;
/// now and, by a forecast of their walks, over the next seconds along a way the player means to run.
/// </summary>
internal sealed class Dangers(BotScene scene)
{
    /// <summary>Metres and degrees past the hunter's own reach and cone that still count as in its sight.</summary>
    private const float SightMargin = 1.5f;
    private const float ConeMargin = 15f;

    /// <summary>A way keeps this far from the hunter's body in any state, and from the captor's.</summary>
    private const float HunterBody = 3f;
    private const float CaptorBody = 1.5f;

    private const float Sampling = 0.5f;

    /// <summary>A hunter frozen by incense stands this long, by the incense's own measure.</summary>
    private const float FreezeSeconds = 8f;

    private readonly Forecast _hunterWalk = new();
    private readonly Forecast _captorWalk = new();
    private long _forecastFrame = -1;
    private double _frozenSince = double.NaN;

    /// <summary>Being held costs a few taps and no life, unless the hunter is near enough to come upon the held player.</summary>
    private const float CaptorHarmlessBeyond = 12f;

    private Bume? Hunter => scene.ActiveHunter;

    private bool CaptorMatters => Hunter is { } hunter && Vector3.Distance(hunter.Transform.Position, scene.Feet) < CaptorHarmlessBeyond;

    private EnemyMovimentSystem? Eyes => Hunter?.SceneObject.GetComponent<EnemyMovimentSystem>();

    /// <summary>The point is in the sight of the hunter's armed eyes, or nearly: within their reach and cone with nothing in between.</summary>
    public bool Seen(Vector3 point)
    {
        // Eyes that have reported the player once stay blind to them in clear view until a sighting past an obstacle re-arms them.
        if (Hunter is not { } hunter || hunter.currentState == Bume.states.FROZEN || Eyes is not { preyDetected: false } eyes)
        {
            return false;
        }

        return InSight(eyes, hunter.Transform.Position, hunter.Transform.Forward, point);
    }

    /// <summary>Standing here is asking for trouble: in the hunter's sight, at its side, where it is headed, or in the captor's way.</summary>
    public bool Near(Vector3 point)
    {
        if (Hunter is { } hunter)
        {
            if (Ground.Apart(point, hunter.Transform.Position) < HunterBody || Seen(point))
            {
                return true;
            }

            if (Searching(hunter) && Eyes is { } eyes && Ground.Apart(point, hunter.agent.Destination) < eyes.viewRadius)
            {
                return true;
            }
        }

        return CaptorMatters && scene.ActiveCaptor is { currentState: Bune2.states.WALKING } captor && Ground.Apart(point, captor.Transform.Position) < CaptorBody;
    }

    /// <summary>
    /// Running the way from now at this speed and then standing at its end for the work there meets trouble by the
    /// forecast: the hunter's eyes (armed or not: a glimpse past a corner re-arms them) or its body, or the captor's.
    /// </summary>
    public bool Threatens(IReadOnlyList<Vector3> way, float speed, float workSeconds) => ClearFor(way, speed, workSeconds) < float.PositiveInfinity;

    /// <summary>The seconds from now until running the way and then standing at its end meets trouble by the forecast; infinite when it never does.</summary>
    public float ClearFor(IReadOnlyList<Vector3> way, float speed, float standSeconds)
    {
        Foresee();
        var end = 0f;
        foreach (var (point, seconds) in Samples(way, speed))
        {
            if (ThreatAt(point, seconds))
            {
                return seconds;
            }

            end = seconds;
        }

        for (var t = end + Forecast.Step; t <= end + standSeconds; t += Forecast.Step)
        {
            if (ThreatAt(way[^1], t))
            {
                return t;
            }
        }

        return float.PositiveInfinity;
    }

    private bool ThreatAt(Vector3 point, float seconds)
    {
        if (Hunter is { } hunter && Eyes is { } eyes)
        {
            var sighting = _hunterWalk.At(seconds);
            if (Ground.Apart(point, sighting.Position) < HunterBody)
            {
                return true;
            }

            if (EyesOpenIn(hunter, seconds) && InSight(eyes, sighting.Position, sighting.Facing, point))
            {
                return true;
            }
        }

        return CaptorMatters && scene.ActiveCaptor is not null && Ground.Apart(point, _captorWalk.At(seconds).Position) < CaptorBody;
    }

    /// <summary>The hunter's eyes work then: not still frozen by incense.</summary>
    private bool EyesOpenIn(Bume hunter, float seconds) =>
        hunter.currentState != Bume.states.FROZEN || scene.World.Time.Time - _frozenSince + seconds >= FreezeSeconds;

    /// <summary>The forecasts of both walks, made once a frame.</summary>
    private void Foresee()
    {
        var frame = scene.World.Time.FrameCount;
        if (frame == _forecastFrame)
        {
            return;
        }

        _forecastFrame = frame;
        if (Hunter is { } hunter)
        {
            var frozen = hunter.currentState == Bume.states.FROZEN;
            _frozenSince = !frozen ? double.NaN : double.IsNaN(_frozenSince) ? scene.World.Time.Time : _frozenSince;
            var walking = !frozen && hunter.agent.HasPath;
            _hunterWalk.Predict(scene.Navigation, hunter.Transform.Position, hunter.Transform.Forward, walking ? [hunter.agent.Destination] : [], hunter.agent.Speed);
        }

        if (scene.ActiveCaptor is { } captor)
        {
            _captorWalk.Predict(scene.Navigation, captor.Transform.Position, captor.Transform.Forward, Circuit(captor), captor.currentState == Bune2.states.WALKING ? captor.walkingSpeed : 0);
        }
    }

    /// <summary>The captor's round from the point it is headed for on, twice over.</summary>
    private static IEnumerable<Vector3> Circuit(Bune2 captor)
    {
        var points = captor.pointsToPatrol;
        for (var i = 0; i < 2 * points.Length; i++)
        {
            yield return points[(captor.pointToPatrolIndice + i) % points.Length].Transform.Position;
        }
    }

    /// <summary>Points every half metre along the way, each with the seconds it takes to get there at this speed.</summary>
    private static IEnumerable<(Vector3 Point, float Seconds)> Samples(IReadOnlyList<Vector3> way, float speed)
    {
        if (way.Count == 0)
        {
            yield break;
        }

        yield return (way[0], 0f);
        var walked = 0f;
        for (var i = 1; i < way.Count; i++)
        {
            var length = Vector3.Distance(way[i - 1], way[i]);
            var samples = Math.Max(1, (int)MathF.Ceiling(length / Sampling));
            for (var s = 1; s <= samples; s++)
            {
                yield return (Vector3.Lerp(way[i - 1], way[i], s / (float)samples), (walked + (length * s / samples)) / speed);
            }

            walked += length;
        }
    }

    /// <summary>Eyes standing here and facing so would see the point, or nearly: within reach and cone, nothing in between.</summary>
    private bool InSight(EnemyMovimentSystem eyes, Vector3 eye, Vector3 facing, Vector3 point)
    {
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance > eyes.viewRadius + SightMargin)
        {
            return false;
        }

        if (distance > 1f && MathF.Abs(Angles.Turn(Angles.Heading(facing), Angles.Heading(toPoint))) > (eyes.viewAngle / 2) + ConeMargin)
        {
            return false;
        }

        return distance < 1e-3f || !scene.Physics.Raycast(eye, toPoint / distance, distance, eyes.obstacleMask, out _);
    }

    /// <summary>On its way to a noise or a sighting, or looking about where it lost the player.</summary>
    private static bool Searching(Bume hunter) => hunter.currentState is Bume.states.ALERT or Bume.states.SEARCHING;
}
