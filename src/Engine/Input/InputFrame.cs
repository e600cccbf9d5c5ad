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

    /// <summary>The pointer is a finger (touch play): it presses and drags, but its movement is not a look of its own.</summary>
    public bool PointerIsTouch { get; set; }

    public float Wheel { get; set; }

    public HashSet<Key> KeysDown { get; } = new();

    /// <summary>Takes over another frame's values, keeping this frame's own key set.</summary>
    public void CopyFrom(InputFrame other)
    {
        PointerPosition = other.PointerPosition;
        PointerDelta = other.PointerDelta;
        PrimaryDown = other.PrimaryDown;
        PointerIsTouch = other.PointerIsTouch;
        Wheel = other.Wheel;
        CopyKeys(other.KeysDown, KeysDown);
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
