using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// The keyboard and the mouse, or the finger, of the monkey on the headless host's input. With mouse and
/// keyboard a locked cursor reads the middle of the window, as the desktop host reports it; a finger has
/// no look of its own, only where it touches.
/// </summary>
public sealed class MonkeyDevices(HeadlessHost host, bool touch)
{
    private InputFrame Input => host.Input;

    public bool Touch => touch;

    public Vector2 ScreenSize => new(host.World.Device.ScreenWidth, host.World.Device.ScreenHeight);

    public Vector2 Pointer => Input.PointerPosition;

    /// <summary>Mouse and keyboard with the cursor held in the window: pointing goes by mouse movement alone.</summary>
    public bool CursorLocked => !touch && host.World.Input.CursorHeld;

    public void Hold(Key key) => Input.KeysDown.Add(key);

    public void Release(Key key) => Input.KeysDown.Remove(key);

    public void PointAt(Vector2 screenPoint) => Input.PointerPosition = Vector2.Clamp(screenPoint, Vector2.Zero, ScreenSize - Vector2.One);

    public void Press() => Input.PrimaryDown = true;

    public void Lift() => Input.PrimaryDown = false;

    /// <summary>Moves the mouse by this many pixels during the next frame; a finger does not look by moving.</summary>
    public void MoveMouse(Vector2 pixels)
    {
        if (!touch)
        {
            Input.PointerDelta += pixels;
        }
    }

    /// <summary>Lets go of every key and the pointer.</summary>
    public void ReleaseAll()
    {
        Input.KeysDown.Clear();
        Input.PrimaryDown = false;
    }

    /// <summary>What the host reports before each frame: a locked cursor stays in the middle of the window.</summary>
    public void BeforeFrame()
    {
        if (CursorLocked)
        {
            Input.PointerPosition = ScreenSize / 2;
        }
    }
}
