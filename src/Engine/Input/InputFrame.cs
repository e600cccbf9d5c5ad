using System.Numerics;

namespace NightSeal.Engine.Input;

/// <summary>
/// What the input devices report for one frame: a host fills it from the window and the pad,
/// a test scripts it. Pointer coordinates are window pixels, origin top left.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>The primary button is held as the frame ends.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>The primary button went down since the last frame, even if it is up again by now.</summary>
    public bool PrimaryWentDown { get; set; }

    /// <summary>The pointer is a finger (touch play): it presses and drags, but its movement is not a look of its own.</summary>
    public bool PointerIsTouch { get; set; }

    public float Wheel { get; set; }

    /// <summary>The keys held as the frame ends.</summary>
    public HashSet<Key> KeysDown { get; } = new();

    /// <summary>The keys that went down since the last frame, even if they are up again by now.</summary>
    public HashSet<Key> KeysWentDown { get; } = new();

    /// <summary>
    /// The pad's buttons held as the frame ends; none without a pad. A pad is read once a frame, so
    /// unlike a key a press it reports has lasted until the frame ended.
    /// </summary>
    public HashSet<PadButton> PadButtonsDown { get; } = new();

    /// <summary>The pad's left stick: x right, y up, inside the unit circle, zero while it rests in its dead zone.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The pad's right stick, as the left one.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Forgets what went down: the presses a host reports belong to one frame.</summary>
    public void ClearPresses()
    {
        PrimaryWentDown = false;
        KeysWentDown.Clear();
    }

    /// <summary>Takes over another frame's values, keeping this frame's own key sets.</summary>
    public void CopyFrom(InputFrame other)
    {
        PointerPosition = other.PointerPosition;
        PointerDelta = other.PointerDelta;
        PrimaryDown = other.PrimaryDown;
        PrimaryWentDown = other.PrimaryWentDown;
        PointerIsTouch = other.PointerIsTouch;
        Wheel = other.Wheel;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        CopySet(other.KeysDown, KeysDown);
        CopySet(other.KeysWentDown, KeysWentDown);
        CopySet(other.PadButtonsDown, PadButtonsDown);
    }

    /// <summary>Makes the target hold exactly the source's keys or buttons. Walks the set itself: UnionWith
    /// boxes an enumerator on every call, and this runs every frame a key is held.</summary>
    internal static void CopySet<T>(HashSet<T> source, HashSet<T> target)
    {
        target.Clear();
        foreach (var item in source)
        {
            target.Add(item);
        }
    }
}
