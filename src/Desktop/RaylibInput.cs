using System.Numerics;
using NightSeal.Engine.Input;
using Raylib_cs;
using RlKey = Raylib_cs.KeyboardKey;

namespace NightSeal.Desktop;

/// <summary>
/// Reads the window's mouse, keyboard and game pad into the engine's input frame: what is held as the
/// frame ends and what went down since the last one, so a tap shorter than a frame still counts. In
/// touch play the mouse stands in for one finger: a press is a touch, and the cursor stays visible and
/// free whatever the game asks.
/// </summary>
internal sealed class RaylibInput(bool touch) : IDisposable
{
    /// <summary>Frames after the window is placed anew in which the X server's word on the pointer is taken.</summary>
    private const int FramesFollowingAMove = 30;

    /// <summary>Every engine key but None, from the window's key that stands for it.</summary>
    internal static readonly (RlKey From, Key To)[] KeyMap = BuildKeyMap();
    private static readonly Dictionary<RlKey, Key> KeyFor = KeyMap.ToDictionary(pair => pair.From, pair => pair.To);
    private readonly InputFrame _frame = new() { PointerIsTouch = touch };
    private readonly X11RawButtons? _rawButtons = X11RawButtons.Open();
    private readonly UnseenClicks _unseenClicks = new();
    private readonly X11Pointer? _screenPointer = X11Pointer.Open();
    private bool _cursorHidden;
    private Vector2? _windowAt;
    private int _framesToFollow;

    // Until the window first reports the pointer it stands at (0, 0), and locking or freeing the cursor
    // warps it (seen on the frame after): neither jump is a movement the player made.
    private bool _pointerKnown;
    private int _deltaFramesToIgnore;

    public InputFrame Read(InputState previous)
    {
        ApplyCursor(previous);
        FollowWindowMoves();
        var mouse = Raylib.GetMousePosition();
        // A locked cursor wanders off unseen; it points where the player looks, at the middle.
        _frame.PointerPosition = _cursorHidden && previous.CursorHeld ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 2 : mouse;
        _frame.PointerDelta = _pointerKnown && _deltaFramesToIgnore == 0 ? Raylib.GetMouseDelta() : Vector2.Zero;
        _pointerKnown |= mouse != Vector2.Zero;
        _deltaFramesToIgnore = Math.Max(_deltaFramesToIgnore - 1, 0);
        ReadPrimaryButton();
        _frame.Wheel = Raylib.GetMouseWheelMove();
        _frame.KeysDown.Clear();
        foreach (var (from, to) in KeyMap)
        {
            if (Raylib.IsKeyDown(from))
            {
                _frame.KeysDown.Add(to);
            }
        }

        ReadKeyPresses();
        RaylibPad.Read(_frame);
        return _frame;
    }

    public void Dispose()
    {
        _rawButtons?.Dispose();
        _screenPointer?.Dispose();
    }

    /// <summary>
    /// The window library has the pointer where its last move left it, in the window's coordinates of that
    /// moment: a window opened under a resting pointer and then placed (measured: centred, 40 px down) keeps it
    /// off by that distance, also when the news of the pointer's arrival comes a frame or two late, and a click
    /// made before the next move lands there. For a while after the window stands somewhere new, the library is
    /// put right wherever it disagrees with the X server.
    /// </summary>
    private void FollowWindowMoves()
    {
        var window = Raylib.GetWindowPosition();
        if (window != _windowAt)
        {
            _windowAt = window;
            _framesToFollow = FramesFollowingAMove;
        }

        if (_framesToFollow == 0)
        {
            return;
        }

        _framesToFollow--;
        if (_cursorHidden || _screenPointer?.OnScreen() is not { } screen)
        {
            return;
        }

        var inWindow = screen - window;
        var inside = inWindow.X >= 0 && inWindow.Y >= 0 && inWindow.X < Raylib.GetScreenWidth() && inWindow.Y < Raylib.GetScreenHeight();
        if (inside && Vector2.Distance(inWindow, Raylib.GetMousePosition()) > 0.5f)
        {
            Raylib.SetMousePosition((int)inWindow.X, (int)inWindow.Y);
        }
    }

    /// <summary>
    /// The button as the window shows it, and whether it went down since the last frame: by the window's
    /// own account, or by a click the window missed, pressed and let go between two frames. Raw clicks
    /// count only while the game's window has the focus and the pointer.
    /// </summary>
    private void ReadPrimaryButton()
    {
        var held = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var (presses, releases) = _rawButtons?.TakePrimary() ?? (0, 0);
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen())
        {
            (presses, releases) = (0, 0);
        }

        var windowSaw = held || pressed || Raylib.IsMouseButtonReleased(MouseButton.Left);
        _frame.PrimaryDown = held;
        _frame.PrimaryWentDown = _unseenClicks.Step(windowSaw, presses, releases) || pressed;
    }

    /// <summary>Every key that went down since the last frame, from the window's queue of presses: a key
    /// let go again before the frame ended is not down any more, but it was pressed.</summary>
    private void ReadKeyPresses()
    {
        _frame.KeysWentDown.Clear();
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyFor.TryGetValue((RlKey)pressed, out var key))
            {
                _frame.KeysWentDown.Add(key);
            }
        }
    }

    /// <summary>Shows, hides and locks the cursor as the game last asked.</summary>
    private void ApplyCursor(InputState state)
    {
        var hide = !touch && !state.CursorShown;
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
