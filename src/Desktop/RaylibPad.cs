using System.Numerics;
using NightSeal.Engine.Input;
using Raylib_cs;

namespace NightSeal.Desktop;

/// <summary>
/// Reads the first connected game pad into the engine's input frame: the buttons held as the window
/// last polled the pad, and both sticks with their dead zone taken out and y turned to point up.
/// Without a pad the frame holds no buttons and resting sticks.
/// </summary>
internal static class RaylibPad
{
    /// <summary>Every engine pad button, from the window's button that stands for it. The triggers read as buttons once pulled a little.</summary>
    internal static readonly (GamepadButton From, PadButton To)[] ButtonMap =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStickPress),
        (GamepadButton.RightThumb, PadButton.RightStickPress),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    /// <summary>The pads the window tells apart.</summary>
    private const int PadSlots = 4;

    public static void Read(InputFrame frame)
    {
        frame.PadButtonsDown.Clear();
        var pad = FirstConnected();
        if (pad < 0)
        {
            frame.LeftStick = Vector2.Zero;
            frame.RightStick = Vector2.Zero;
            return;
        }

        foreach (var (from, to) in ButtonMap)
        {
            if (Raylib.IsGamepadButtonDown(pad, from))
            {
                frame.PadButtonsDown.Add(to);
            }
        }

        frame.LeftStick = Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY);
        frame.RightStick = Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY);
    }

    private static int FirstConnected()
    {
        for (var pad = 0; pad < PadSlots; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return pad;
            }
        }

        return -1;
    }

    /// <summary>The window's sticks point y down, as its screen does.</summary>
    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        StickDeadZone.Apply(new Vector2(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y)));
}
