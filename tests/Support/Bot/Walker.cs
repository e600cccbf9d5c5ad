using System.Numerics;
using NightSeal.Engine.Input;

namespace NightSeal.Testing.Bot;

internal enum WalkResult
{
    Arrived,
    Unreachable,
    Blocked,
    Disturbed,
}

/// <summary>
/// Walks the player along a path of the walkable area with the movement keys, turning the body with the mouse
/// towards the next corner and holding W (and Shift) while it faces the way. It plans the path again when the player
/// strays from it or stops getting anywhere, backing off a little first when stuck.
/// </summary>
internal sealed class Walker(BotScene scene, BotControls controls, MouseLook look)
{
    private const float CornerReached = 0.3f;
    private const float StrayDistance = 1f;
    private const float StuckSeconds = 0.6f;
    private const float BackOffSeconds = 0.25f;
    private const int MostReplans = 5;

    /// <summary>W is held while the body faces the way within this many degrees; beyond it the bot turns on the spot.</summary>
    private const float WalkCone = 35f;

    /// <summary>How far off the area the end of a path may lie from the point asked for.</summary>
    private const float EndTolerance = 0.3f;

    private readonly List<Vector3> _corners = new();

    /// <summary>Runs, the night being on the clock, until the player stands within <paramref name="arrival"/> of a point of the walkable area.</summary>
    public WalkResult WalkTo(Vector3 goal, float arrival, Func<bool> disturbed)
    {
        var replans = 0;
        if (!Plan(goal))
        {
            return WalkResult.Unreachable;
        }

        var next = 1;
        var closest = float.PositiveInfinity;
        var sinceProgress = 0f;
        while (true)
        {
            if (disturbed())
            {
                controls.StandStill();
                return WalkResult.Disturbed;
            }

            var feet = scene.Feet;
            if (Ground.Apart(feet, _corners[^1]) <= arrival)
            {
                controls.StandStill();
                return WalkResult.Arrived;
            }

            while (next < _corners.Count - 1 && Ground.Apart(feet, _corners[next]) < CornerReached)
            {
                next++;
            }

            var corner = _corners[next];
            var distance = Ground.Flat(feet, corner);
            if (distance < closest - 0.05f)
            {
                closest = distance;
                sinceProgress = 0;
            }
            else
            {
                sinceProgress += controls.FrameSeconds;
            }

            var stuck = sinceProgress > StuckSeconds;
            if (stuck || Ground.ToSegment(feet, _corners[next - 1], corner) > StrayDistance)
            {
                if (++replans > MostReplans)
                {
                    controls.StandStill();
                    return WalkResult.Blocked;
                }

                if (stuck)
                {
                    BackOff();
                }

                if (!Plan(goal))
                {
                    return WalkResult.Unreachable;
                }

                next = 1;
                closest = float.PositiveInfinity;
                sinceProgress = 0;
                continue;
            }

            Steer(corner, run: true);
            controls.Frame();
        }
    }

    /// <summary>Walks straight at a point for a moment, whatever the walkable area says: how a player steps down off the furniture they ended up on.</summary>
    public void StepToward(Vector3 point, float seconds, Func<bool> disturbed)
    {
        for (var walked = 0f; walked < seconds && !disturbed(); walked += controls.FrameSeconds)
        {
            Steer(point, run: false);
            controls.Frame();
        }

        controls.StandStill();
    }

    private bool Plan(Vector3 goal)
    {
        scene.Navigation.FindPath(scene.Feet, goal, _corners);
        if (_corners.Count < 2 || Ground.Apart(_corners[^1], goal) > EndTolerance)
        {
            controls.StandStill();
            return false;
        }

        return true;
    }

    private void Steer(Vector3 toward, bool run)
    {
        var body = scene.Player.Transform;
        var turn = Angles.Turn(Angles.Heading(body.Forward), Angles.Heading(toward - body.Position));
        // The view comes back to level while walking, so what lies ahead shows.
        look.Turn(turn, Angles.Elevation(scene.Camera.Transform.Forward));
        controls.Set(Key.W, MathF.Abs(turn) < WalkCone);
        controls.Set(Key.LeftShift, run);
    }

    /// <summary>A step back and aside, off whatever the body is caught on.</summary>
    private void BackOff()
    {
        controls.StandStill();
        controls.Hold(Key.S);
        controls.Hold(Key.A);
        controls.Frame((int)MathF.Ceiling(BackOffSeconds / controls.FrameSeconds));
        controls.StandStill();
    }
}
