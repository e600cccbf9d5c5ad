using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Centres the view on a point with the mouse, where the interaction scanner casts its ray, until that ray
/// meets what the bot is after.
/// </summary>
internal sealed class Aimer(BotScene scene, BotControls controls, MouseLook look)
{
    private const float AimSeconds = 1.5f;

    /// <summary>Close enough to the middle of the target to stop turning, in degrees.</summary>
    private const float Centred = 1.5f;

    /// <summary>
    /// Turns until the scanner's ray meets an object the test accepts with the view near the point; false when the
    /// time runs out (something else stands in the way) or the bot is disturbed.
    /// </summary>
    public bool Aim(Vector3 point, Func<SceneObject, bool> accepts, Func<bool> disturbed) => Aim(() => point, accepts, disturbed);

    /// <summary>The same, following a point that moves (an enemy coming on).</summary>
    public bool Aim(Func<Vector3> point, Func<SceneObject, bool> accepts, Func<bool> disturbed)
    {
        controls.StandStill();
        for (var elapsed = 0f; elapsed < AimSeconds; elapsed += controls.FrameSeconds)
        {
            if (disturbed())
            {
                return false;
            }

            var (yaw, pitch) = ErrorTo(point());
            if (MathF.Abs(yaw) < Centred && MathF.Abs(pitch) < Centred && scene.Scanner.aim is { } hit && accepts(hit.SceneObject))
            {
                return true;
            }

            look.Turn(yaw, pitch);
            controls.Frame();
        }

        return false;
    }

    /// <summary>How far the view must turn right and tip down for its middle to fall on the point.</summary>
    private (float Yaw, float Pitch) ErrorTo(Vector3 point)
    {
        var eye = scene.Camera.Transform;
        var wanted = point - eye.Position;
        return (Angles.Turn(Angles.Heading(eye.Forward), Angles.Heading(wanted)), Angles.Elevation(eye.Forward) - Angles.Elevation(wanted));
    }
}
