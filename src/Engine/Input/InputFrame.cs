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
        CopyKeys(other.KeysDown, KeysDown);
        CopyKeys(other.KeysWentDown, KeysWentDown);
    }

    /// <summary>Makes the target hold exactly the source's keys. Walks the set itself: UnionWith boxes
    /// an enumerator on every call, and this runs every frame a key is held.</summary>
    internal static void CopyKeys(HashSet<Key> source, HashSet<Key> target)
    {
        target.Clear();
        foreach (var key in source)
        {
            target.Add(key);
        }
    }
}
