using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Input;

/// <summary>
/// Frees a locked cursor while Tab or either Alt is held, so the player can click and drag the
/// interface without giving up mouse look: the cursor shows, the look stops, and letting go locks
/// the cursor again. A cursor that was free already (a menu, touch play) is left alone.
/// </summary>
public sealed class CursorRelease : Component
{
    private static readonly Key[] Keys = [Key.Tab, Key.LeftAlt, Key.RightAlt];

    private bool _released;
    private bool _cursorWasVisible;

    protected override void Update()
    {
        var held = AnyKeyHeld(World.Input);
        if (held && !_released && World.Input.CursorLocked)
        {
            Release();
        }
        else if (!held && _released)
        {
            Restore();
        }
    }

    /// <summary>An object that goes away mid-hold gives the cursor back as it found it.</summary>
    protected override void OnDisabled()
    {
        if (_released)
        {
            Restore();
        }
    }

    private static bool AnyKeyHeld(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (input.KeyHeld(Keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Release()
    {
        var input = World.Input;
        _released = true;
        _cursorWasVisible = input.CursorVisible;
        input.CursorLocked = false;
        input.CursorVisible = true;
        input.LookPaused = true;
    }

    private void Restore()
    {
        var input = World.Input;
        _released = false;
        input.CursorLocked = true;
        input.CursorVisible = _cursorWasVisible;
        input.LookPaused = false;
    }
}
