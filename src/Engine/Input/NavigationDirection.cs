namespace NightSeal.Engine.Input;

/// <summary>A step through an interface's controls: up, down, left or right on the screen, or none.</summary>
public enum NavigationDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
