using System.Numerics;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>
/// What the bot makes of the enemies: where the hunter's eyes reach (with a margin, from its own vision's
/// reach, cone and obstacles), where it is headed after a noise, how near its touch is, and the captor's grip.
/// </summary>
internal sealed class Dangers(BotScene scene)
{
    /// <summary>Metres and degrees past the hunter's own reach and cone that still count as in its sight.</summary>
    private const float SightMargin = 1.5f;
    private const float ConeMargin = 15f;

    /// <summary>A way keeps this far from the hunter's body in any state, and from the captor's while it walks.</summary>
    private const float HunterBody = 3f;
    private const float CaptorBody = 1.5f;

    private const float Sampling = 0.5f;

    private Bume? Hunter => scene.ActiveHunter;

    private EnemyMovimentSystem? Eyes => Hunter?.SceneObject.GetComponent<EnemyMovimentSystem>();

    /// <summary>The point is in the sight of the hunter's armed eyes, or nearly: within their reach and cone with nothing in between.</summary>
    public bool Seen(Vector3 point)
    {
        // Eyes that have reported the player once stay blind to them in clear view until a sighting past an obstacle re-arms them.
        if (Hunter is not { } hunter || hunter.currentState == Bume.states.FROZEN || Eyes is not { preyDetected: false } eyes)
        {
            return false;
        }

        var eye = hunter.Transform.Position;
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance > eyes.viewRadius + SightMargin)
        {
            return false;
        }

        var facing = Angles.Heading(hunter.Transform.Forward);
        if (distance > 1f && MathF.Abs(Angles.Turn(facing, Angles.Heading(toPoint))) > (eyes.viewAngle / 2) + ConeMargin)
        {
            return false;
        }

        return distance < 1e-3f || !scene.Physics.Raycast(eye, toPoint / distance, distance, eyes.obstacleMask, out _);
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

        return scene.ActiveCaptor is { currentState: Bune2.states.WALKING } captor && Ground.Apart(point, captor.Transform.Position) < CaptorBody;
    }

    /// <summary>Some stretch of the way is <see cref="Near"/> trouble.</summary>
    public bool Along(IReadOnlyList<Vector3> way)
    {
        for (var i = 1; i < way.Count; i++)
        {
            var length = Ground.Flat(way[i - 1], way[i]);
            var samples = Math.Max(1, (int)MathF.Ceiling(length / Sampling));
            for (var s = 1; s <= samples; s++)
            {
                if (Near(Vector3.Lerp(way[i - 1], way[i], s / (float)samples)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>On its way to a noise or a sighting, or looking about where it lost the player.</summary>
    private static bool Searching(Bume hunter) => hunter.currentState is Bume.states.ALERT or Bume.states.SEARCHING;
}
