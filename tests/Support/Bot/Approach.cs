using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

internal enum ApproachResult
{
    Aimed,
    Failed,
    Disturbed,
}

/// <summary>
/// Gets the player to a target: walks to a stand point with the target in sight and centres the view on it,
/// trying the next stand point when the way or the view is blocked.
/// </summary>
internal sealed class Approach(Walker walker, Aimer aimer, StandPoints standPoints)
{
    private const int Attempts = 3;
    private const float Arrival = 0.25f;

    public ApproachResult Reach(SceneObject target, Func<bool> disturbed)
    {
        var middle = BotScene.Middle(target);
        var tried = new List<Vector3>();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (standPoints.Around(target, middle, tried).Select(p => (Vector3?)p).FirstOrDefault() is not { } stand)
            {
                return ApproachResult.Failed;
            }

            tried.Add(stand);
            var walk = walker.WalkTo(stand, Arrival, disturbed);
            if (walk == WalkResult.Disturbed)
            {
                return ApproachResult.Disturbed;
            }

            if (walk == WalkResult.Arrived && aimer.Aim(middle, hit => BotScene.PartOf(hit, target), disturbed))
            {
                return ApproachResult.Aimed;
            }

            if (disturbed())
            {
                return ApproachResult.Disturbed;
            }
        }

        return ApproachResult.Failed;
    }
}
