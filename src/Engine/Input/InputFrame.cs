using System.Numerics;

namespace NightSeal.Engine.Input;

/// <summary>
/// What the input devices report for one frame: a host fills it from the window,
/// a test scripts it. Pointer coordinates are window pixels, origin top left.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; set; }

    public bool PrimaryDown { get; set; }

    public float Wheel { get; set; }

    public HashSet<Key> KeysDown { get; } = new();

    public InputFrame Copy()
    {
        var copy = new InputFrame
        {
            PointerPosition = PointerPosition,
            PointerDelta = PointerDelta,
            PrimaryDown = PrimaryDown,
            Wheel = Wheel,
        };
        copy.KeysDown.UnionWith(KeysDown);
        return copy;
    }
}
