using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Turns and walks the player by input alone: with mouse and keyboard the mouse turns and W walks;
/// with a finger the on-screen stick walks in any direction and a swipe over the look area turns the
/// view. Each method yields once a frame and lets go of what it holds when it ends.
/// </summary>
public sealed class Steering(HouseView house, MonkeyDevices devices, ScreenTargets targets, MonkeyRandom random)
{
    /// <summary>The most the mouse turns the view in a frame while walking, in degrees.</summary>
    private const float TurnPerFrame = 9f;

    /// <summary>Beyond this many degrees off the way, the player turns on the spot before walking on.</summary>
    private const float TurnOnTheSpot = 50f;

    /// <summary>How far a swipe moves before the interface takes it for a drag, in reference units, with a margin.</summary>
    private const float SwipeStart = 8f;

    private const float DegreesPerRadian = 180f / MathF.PI;

    private ThirdPersonController Controller => house.Controller;

    /// <summary>Walks a frame at a time towards the point <paramref name="towards"/> gives, until it gives none.</summary>
    public IEnumerable<bool> WalkWhile(Func<Vector3?> towards, bool run) => devices.Touch ? WithStick(towards) : WithKeys(towards, run);

    /// <summary>Turns the view until the scanner's aim meets the point or the frames run out; ends early once <paramref name="done"/> holds.</summary>
    public IEnumerable<bool> Aim(Vector3 point, Func<bool> done, int frames) =>
        devices.Touch ? AimBySwipe(point, done, frames) : AimByMouse(point, done, frames);

    private IEnumerable<bool> WithKeys(Func<Vector3?> towards, bool run)
    {
        if (run)
        {
            devices.Hold(Key.LeftShift);
        }

        try
        {
            while (towards() is { } point)
            {
                var off = Off(Controller.Transform.Forward, point - Controller.Transform.Position);
                var degreesPerPixel = InputState.MouseAxisScale * ThirdPersonController.DegreesPerAxisUnit;
                devices.MoveMouse(new Vector2(
                    Math.Clamp(off, -TurnPerFrame, TurnPerFrame) / (degreesPerPixel * Controller.HorizontalSensitivity),
                    Math.Clamp(-Controller.Pitch, -TurnPerFrame, TurnPerFrame) / (degreesPerPixel * Controller.VerticalSensitivity)));
                if (MathF.Abs(off) < TurnOnTheSpot)
                {
                    devices.Hold(Key.W);
                }
                else
                {
                    devices.Release(Key.W);
                }

                yield return true;
            }
        }
        finally
        {
            devices.Release(Key.W);
            devices.Release(Key.LeftShift);
        }
    }

    /// <summary>The stick pushed towards the point, whichever way the player faces.</summary>
    private IEnumerable<bool> WithStick(Func<Vector3?> towards)
    {
        if (house.World.FindComponent<OnScreenJoystick>() is not { } stick || targets.Centre(stick) is not { } centre)
        {
            yield break;
        }

        var reach = stick.Radius * Scale(stick);
        devices.PointAt(centre);
        devices.Press();
        try
        {
            yield return true;
            while (towards() is { } point)
            {
                var way = point - Controller.Transform.Position;
                var push = new Vector2(Vector3.Dot(way, Controller.Transform.Right), Vector3.Dot(way, Controller.Transform.Forward));
                push = push.LengthSquared() > 1e-6f ? Vector2.Normalize(push) : Vector2.Zero;
                devices.PointAt(centre + (new Vector2(push.X, -push.Y) * reach));
                yield return true;
            }
        }
        finally
        {
            devices.Lift();
        }

        yield return true;
    }

    private IEnumerable<bool> AimByMouse(Vector3 point, Func<bool> done, int frames)
    {
        var degreesPerPixel = InputState.MouseAxisScale * ThirdPersonController.DegreesPerAxisUnit;
        for (var frame = 0; frame < frames && !done(); frame++)
        {
            var (yaw, pitch) = Turn(point);
            devices.MoveMouse(new Vector2(yaw / (degreesPerPixel * Controller.HorizontalSensitivity), pitch / (degreesPerPixel * Controller.VerticalSensitivity)));
            yield return true;
        }
    }

    /// <summary>
    /// A finger on the look area follows the turn still wanted each frame; it starts with a nudge past the
    /// drag threshold, and lifts and lands again when the window's edge is in the way.
    /// </summary>
    private IEnumerable<bool> AimBySwipe(Vector3 point, Func<bool> done, int frames)
    {
        if (house.World.FindComponent<LookArea>() is not { } area || area.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            yield break;
        }

        var scale = Scale(area);
        var degreesPerPixel = area.AxisPerUnit * ThirdPersonController.DegreesPerAxisUnit / scale;
        var frame = 0;
        while (frame < frames && !done())
        {
            var finger = rect.ScreenRect.PointAt(new Vector2(random.Between(0.3f, 0.7f), random.Between(0.3f, 0.7f)));
            devices.PointAt(finger);
            devices.Press();
            try
            {
                yield return true;
                finger += new Vector2(SwipeStart * scale, 0);
                devices.PointAt(finger);
                yield return true;
                for (; frame < frames && !done(); frame++)
                {
                    var (yaw, pitch) = Turn(point);
                    var next = finger + new Vector2(yaw / (degreesPerPixel * Controller.HorizontalSensitivity), pitch / (degreesPerPixel * Controller.VerticalSensitivity));
                    if (!Inside(next))
                    {
                        break;
                    }

                    finger = next;
                    devices.PointAt(finger);
                    yield return true;
                }
            }
            finally
            {
                devices.Lift();
            }

            yield return true;
            frame++;
        }
    }

    /// <summary>The turn, in degrees of yaw and pitch, that brings the camera's view onto the point.</summary>
    private (float Yaw, float Pitch) Turn(Vector3 point)
    {
        var eye = house.Camera.Transform;
        var wanted = Vector3.Normalize(point - eye.Position);
        return (Off(eye.Forward, wanted), Elevation(eye.Forward) - Elevation(wanted));
    }

    /// <summary>Degrees to turn right, from -180 to 180, to face the way on the level.</summary>
    private static float Off(Vector3 facing, Vector3 way)
    {
        var turn = (Heading(way) - Heading(facing)) % 360f;
        return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;

    private static float Elevation(Vector3 direction) => MathF.Asin(Math.Clamp(Vector3.Normalize(direction).Y, -1f, 1f)) * DegreesPerRadian;

    private bool Inside(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X < devices.ScreenSize.X && point.Y < devices.ScreenSize.Y;

    private static float Scale(Component element) => element.SceneObject.GetComponentInParent<Canvas>()?.Scale ?? 1f;
}
