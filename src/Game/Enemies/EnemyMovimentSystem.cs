/*
 * Scans for prey on a repeating sequence started in Start. Each scan narrows the colliders in a
 * sphere by view angle and then by a ray against obstacles, and passes what is left to
 * PrayDetected. Depending on whatToDoWithPrey, that sets the hunter chasing or raises the alarm
 * through the hunter, the watcher and a sound. The preyDetected flag, shared by scan and report,
 * keeps one sighting from being reported at every scan.
 */
using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Enemies;

/// <summary>
/// An enemy's eyes: every 0.2 s of game time it looks for targets inside a sphere and its view cone
/// with a clear line of sight, and reports a sighting once until a blocked sighting re-arms it.
/// </summary>
public sealed class EnemyMovimentSystem : Component, IDeclaresSceneNeeds
{
    public const float SearchInterval = 0.2f;
    private const float RadiansPerDegree = 0.017453292f;
    private const float NearlyZero = 1e-5f;

    public enum actionList
    {
        HUNT_PRAY = 0,
        ALERT_BUNE = 1,
    }

    public float viewRadius;
    public float viewAngle;
    public LayerMask targetMask;
    public LayerMask obstacleMask;
    public actionList whatToDoWithPrey;
    /// <summary>
    /// Set by a report and cleared only when a target in the cone is hidden by an obstacle; leaving
    /// the sphere or the cone does not clear it.
    /// </summary>
    public bool preyDetected;

    private readonly List<Collider> _candidates = new();

    protected override void Start() => StartSequence(FindTargetsWithDelay(SearchInterval));

    /// <summary>
    /// Waits before it looks, so the first scan comes one delay after the start.
    /// </summary>
    public IEnumerable<Wait> FindTargetsWithDelay(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            FindVisibleTargets();
        }
    }

    public void FindVisibleTargets()
    {
        var physics = World.GetSystem<PhysicsWorld>();
        var eye = Transform.Position;
        var forward = Transform.Forward;
        physics.OverlapSphere(eye, viewRadius, targetMask, _candidates);
        foreach (var candidate in _candidates)
        {
            var target = candidate.SceneObject.Transform.Position;
            var toTarget = target - eye;
            var distance = toTarget.Length();
            // A target at the eye itself has no direction; zero avoids dividing by nothing, and
            // Angle then returns 0, which lies inside any cone wider than 0.
            var direction = distance > NearlyZero ? toTarget / distance : Vector3.Zero;
            // viewAngle is the full width of the cone: 90 lets in targets less than 45 degrees off
            // the forward direction. The negated test also turns away an angle that is not a
            // number.
            if (!(Angle(forward, direction) < viewAngle * 0.5f))
            {
                continue;
            }

            // The ray is only as long as the distance to the target, so obstacles behind it do not
            // count.
            if (physics.Raycast(eye, direction, distance, obstacleMask, out _))
            {
                preyDetected = false;
                continue;
            }

            PrayDetected(candidate.SceneObject);
        }
    }

    public void PrayDetected(SceneObject pray)
    {
        if (preyDetected)
        {
            return;
        }

        // Alert gets this position and waits before using it, so the hunter goes to where the prey
        // was seen, not to where it has moved since.
        var seenAt = pray.Transform.Position;
        switch (whatToDoWithPrey)
        {
            case actionList.ALERT_BUNE:
                // A scene without a hunter or a watcher (the easy game has no watcher) skips that part of the alarm.
                if (Bume.Instance is { } hunter)
                {
                    StartSequence(hunter.Alert(seenAt));
                }

                Bume3.Instance?.ShowVisualAlert();
                World.FindComponent<AudioManager>()?.PlayEffect(SoundNames.Bune3FoundYou);
                break;
            case actionList.HUNT_PRAY:
                Bume.Instance?.Hunt(seenAt);
                break;
        }

        // Set after either action, even if the scene had no enemy to tell.
        preyDetected = true;
    }

    public void DeclareNeeds(SceneNeeds needs)
    {
        // Only the alarm plays this sound, so eyes that start a hunt do not ask for it.
        if (whatToDoWithPrey == actionList.ALERT_BUNE)
        {
            needs.Sound(SoundNames.Bune3FoundYou);
        }
    }

    /// <summary>
    /// Angles run from +Z towards +X: 0 gives (0, 0, 1) and 90 gives (1, 0, 0). A local angle has
    /// the object's own turn about Y added first, so 0 on an object turned by 90 also gives (1, 0,
    /// 0).
    /// </summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        if (!angleIsGlobal)
        {
            angleInDegrees += Transform.EulerAngles.Y;
        }

        var radians = angleInDegrees * RadiansPerDegree;
        return new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
    }

    /// <summary>Unsigned angle in degrees between two directions; 0 when either has no length.</summary>
    private static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < NearlyZero)
        {
            return 0;
        }

        // Rounding can push the quotient just past 1 or -1, where Acos would return NaN.
        var cosine = Math.Clamp((double)Vector3.Dot(from, to) / lengths, -1.0, 1.0);
        return (float)(Math.Acos(cosine) * (180.0 / Math.PI));
    }
}
