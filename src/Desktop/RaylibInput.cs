using System.Numerics;
using NightSeal.Engine.Input;
using Raylib_cs;
using RlKey = Raylib_cs.KeyboardKey;

namespace NightSeal.Desktop;

/// <summary>
/// Reads the window's mouse and keyboard into the engine's input frame. In touch play the mouse
/// stands in for one finger: a press is a touch, and the cursor stays visible and free whatever the
/// game asks.
/// </summary>
internal sealed class RaylibInput(bool touch)
{
    /// <summary>Every engine key but None, from the window's key that stands for it.</summary>
    internal static readonly (RlKey From, Key To)[] KeyMap = BuildKeyMap();
    private readonly InputFrame _frame = new() { PointerIsTouch = touch };
    private bool _cursorHidden;

    // Until the window first reports the pointer it stands at (0, 0), and locking or freeing the cursor
    // warps it (seen on the frame after): neither jump is a movement the player made.
    private bool _pointerKnown;
    private int _deltaFramesToIgnore;

    public InputFrame Read(InputState previous)
    {
        ApplyCursor(previous);
        var mouse = Raylib.GetMousePosition();
        // A locked cursor wanders off unseen; it points where the player looks, at the middle.
        _frame.PointerPosition = _cursorHidden && previous.CursorLocked ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 2 : mouse;
        _frame.PointerDelta = _pointerKnown && _deltaFramesToIgnore == 0 ? Raylib.GetMouseDelta() : Vector2.Zero;
        _pointerKnown |= mouse != Vector2.Zero;
        _deltaFramesToIgnore = Math.Max(_deltaFramesToIgnore - 1, 0);
        _frame.PrimaryDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0;
        _frame.Wheel = Raylib.GetMouseWheelMove();
        _frame.KeysDown.Clear();
        foreach (var (from, to) in KeyMap)
        {
            if (Raylib.IsKeyDown(from))
            {
                _frame.KeysDown.Add(to);
            }
        }

        return _frame;
    }

    /// <summary>Shows, hides and locks the cursor as the game last asked.</summary>
    private void ApplyCursor(InputState state)
    {
        var hide = !touch && (!state.CursorVisible || state.CursorLocked);
        if (hide == _cursorHidden)
        {
            return;
        }

        _cursorHidden = hide;
        _deltaFramesToIgnore = 2;
        if (hide)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    private static (RlKey, Key)[] BuildKeyMap()
    {
        var map = new List<(RlKey, Key)>();
        for (var c = 'A'; c <= 'Z'; c++)
        {
            map.Add(((RlKey)c, Enum.Parse<Key>(c.ToString())));
        }

        for (var d = 0; d <= 9; d++)
        {
            map.Add(((RlKey)('0' + d), Enum.Parse<Key>($"Digit{d}")));
        }

        for (var f = 1; f <= 12; f++)
        {
            map.Add(((RlKey)((int)RlKey.F1 + f - 1), Enum.Parse<Key>($"F{f}")));
        }

        map.AddRange(new[]
        {
            (RlKey.Space, Key.Space), (RlKey.Enter, Key.Enter), (RlKey.Escape, Key.Escape), (RlKey.Tab, Key.Tab),
            (RlKey.Backspace, Key.Backspace), (RlKey.LeftShift, Key.LeftShift), (RlKey.RightShift, Key.RightShift),
            (RlKey.LeftControl, Key.LeftControl), (RlKey.RightControl, Key.RightControl),
            (RlKey.LeftAlt, Key.LeftAlt), (RlKey.RightAlt, Key.RightAlt),
            (RlKey.Up, Key.Up), (RlKey.Down, Key.Down), (RlKey.Left, Key.Left), (RlKey.Right, Key.Right),
        });
        return map.ToArray();
    }
}
