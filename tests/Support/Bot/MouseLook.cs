using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Turns the view with the mouse by whole pixels. How many degrees a pixel turns is measured on the player's
/// own camera before the bot relies on it: a nudge right, and one down and one up, each undone.
/// </summary>
internal sealed class MouseLook(BotControls controls, Transform camera)
{
    private const int Nudge = 20;

    /// <summary>The fastest turn a hand makes, in degrees per second.</summary>
    private const float MaxTurnRate = 900f;

    /// <summary>Degrees the view turns right per pixel moved right.</summary>
    public float YawPerPixel { get; private set; }

    /// <summary>Degrees the view tips down per pixel moved down.</summary>
    public float PitchPerPixel { get; private set; }

    public bool Measured => YawPerPixel != 0 && PitchPerPixel != 0;

    /// <summary>Measures both axes; false while the look does not answer (a locked or stopped view).</summary>
    public bool Measure()
    {
        var heading = Angles.Heading(camera.Forward);
        controls.MoveMouse(Nudge, 0);
        controls.Frame();
        var turned = Angles.Turn(heading, Angles.Heading(camera.Forward));
        controls.MoveMouse(-Nudge, 0);
        controls.Frame();

        // A nudge towards a stop near by reads the few degrees left as the whole nudge, and which way that is
        // depends on whether the player turned the vertical look over: nudged both ways, the longer tip is true.
        var down = Tip(Nudge);
        var up = Tip(-Nudge);

        YawPerPixel = turned / Nudge;
        PitchPerPixel = (MathF.Abs(down) >= MathF.Abs(up) ? down : up) / Nudge;
        return Measured;
    }

    /// <summary>Degrees the view tips down for a nudge of so many pixels down (up when negative), undone after.</summary>
    private float Tip(int pixels)
    {
        var elevation = Angles.Elevation(camera.Forward);
        controls.MoveMouse(0, pixels);
        controls.Frame();
        var tipped = (elevation - Angles.Elevation(camera.Forward)) * Math.Sign(pixels);
        controls.MoveMouse(0, -pixels);
        controls.Frame();
        return tipped;
    }

    /// <summary>Moves the mouse to turn the view this much during the next frame, as far as a hand turns in one frame.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        var most = MaxTurnRate * controls.FrameSeconds;
        controls.MoveMouse(Pixels(Math.Clamp(yawDegrees, -most, most), YawPerPixel), Pixels(Math.Clamp(pitchDegrees, -most, most), PitchPerPixel));
    }

    private static int Pixels(float degrees, float perPixel) => (int)MathF.Round(degrees / perPixel);
}
