namespace NightSeal.Engine.Input;

/// <summary>
/// The buttons of a game pad, named by their place on the pad: the face buttons by compass point
/// (south is A on an Xbox pad and cross on a PlayStation one), the shoulders and triggers by side,
/// back and start between them. Hosts map their own button codes onto these.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStickPress,
    RightStickPress,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
