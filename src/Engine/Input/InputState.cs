using System.Numerics;

namespace NightSeal.Engine.Input;

/// <summary>
/// The world's view of input for the current frame, with edges (pressed / released) derived
/// from the previous frame. A press shorter than a frame still shows for one frame (see
/// <see cref="BriefPresses"/>). The UI marks the pointer as consumed when it handled it, a reader
/// that acts on a pad press takes it so nothing later in the frame acts on it again, and a
/// full-screen overlay can block input for the whole frame.
/// </summary>
public sealed class InputState
{
    public const string CameraXAxis = "Camera X";
    public const string CameraYAxis = "Camera Y";

    /// <summary>Axis units per pixel of mouse movement: the mouse reports a distance, so its share is per frame.</summary>
    public const float MouseAxisScale = 0.1f;

    /// <summary>
    /// Axis units per real second while an arrow key is held, so a held key turns as fast at any frame
    /// rate: one unit a frame at 60 frames a second, as the keys have always felt.
    /// </summary>
    public const float KeyAxisPerSecond = 60f;

    /// <summary>Axis units per real second with the right stick pushed all the way: half the arrow keys' speed, for aiming.</summary>
    public const float PadAxisPerSecond = 30f;

    /// <summary>How far the left stick leans before it steps through an interface, as a d-pad press would.</summary>
    public const float StickStepLean = 0.5f;

    private readonly HashSet<Key> _previousKeys = new();
    private readonly HashSet<PadButton> _previousPad = new();
    private readonly HashSet<PadButton> _takenPad = new();
    private readonly InputFrame _current = new();
    private readonly BriefPresses _briefPresses = new();
    private bool _previousPrimary;
    private bool _blocked;
    private bool _cursorWantedBefore;
    private float _frameSeconds;
    private Vector2 _addedLook;
    private NavigationDirection _stickStep;
    private NavigationDirection _previousStickStep;

    public Vector2 PointerPosition => _current.PointerPosition;

    public Vector2 PointerDelta => _blocked ? Vector2.Zero : _current.PointerDelta;

    public float Wheel => _blocked ? 0 : _current.Wheel;

    public bool PrimaryHeld => !_blocked && _current.PrimaryDown;

    public bool PrimaryPressed => !_blocked && _current.PrimaryDown && !_previousPrimary;

    public bool PrimaryReleased => !_blocked && !_current.PrimaryDown && _previousPrimary;

    /// <summary>True once the UI has handled this frame's pointer input.</summary>
    public bool PointerConsumed { get; private set; }

    /// <summary>The pointer input left over for the 3D world after the UI took its share.</summary>
    public bool WorldPrimaryPressed => PrimaryPressed && !PointerConsumed;

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    /// <summary>
    /// Something on screen this frame is answered with the pointer (a full-screen ad, a game-over
    /// screen), so the cursor is free and shown whatever play asked for; asked anew every frame with
    /// <see cref="WantCursor"/>, so nothing has to give it back.
    /// </summary>
    public bool CursorWanted { get; private set; }

    /// <summary>The cursor is hidden and held in the window: play asked for it and no screen wants the pointer.</summary>
    public bool CursorHeld => CursorLocked && !CursorWanted;

    /// <summary>The cursor shows: play left it visible and free, or a screen wants the pointer.</summary>
    public bool CursorShown => CursorWanted || (CursorVisible && !CursorLocked);

    /// <summary>The pointer is a finger this frame, so its movement leaves the look axes alone.</summary>
    public bool PointerIsTouch => _current.PointerIsTouch;

    /// <summary>
    /// While set the look axes read zero for every reader, as while the cursor is out for the interface.
    /// Whoever sets it clears it again.
    /// </summary>
    public bool LookPaused { get; set; }

    public bool IsBlocked => _blocked;

    public bool KeyHeld(Key key) => !_blocked && _current.KeysDown.Contains(key);

    public bool KeyPressed(Key key) => KeyHeld(key) && !_previousKeys.Contains(key);

    public bool KeyReleased(Key key) => !_blocked && !_current.KeysDown.Contains(key) && _previousKeys.Contains(key);

    public bool PadHeld(PadButton button) => !_blocked && _current.PadButtonsDown.Contains(button);

    /// <summary>The button went down this frame and nothing has taken the press yet.</summary>
    public bool PadPressed(PadButton button) => PadHeld(button) && !_previousPad.Contains(button) && !_takenPad.Contains(button);

    public bool PadReleased(PadButton button) => !_blocked && !_current.PadButtonsDown.Contains(button) && _previousPad.Contains(button);

    /// <summary>
    /// Whether the button went down this frame, taking the press if so: whatever reads it later this
    /// frame sees no press. A press that closes one screen must not also act on the one it uncovers.
    /// </summary>
    public bool TakePadPress(PadButton button)
    {
        if (!PadPressed(button))
        {
            return false;
        }

        _takenPad.Add(button);
        return true;
    }

    public Vector2 LeftStick => _blocked ? Vector2.Zero : _current.LeftStick;

    public Vector2 RightStick => _blocked ? Vector2.Zero : _current.RightStick;

    /// <summary>
    /// The step through an interface asked for this frame: a d-pad press, or the left stick leaning
    /// past <see cref="StickStepLean"/> towards a side it was not leaning to the frame before.
    /// </summary>
    public NavigationDirection NavigationPressed =>
        _blocked ? NavigationDirection.None
        : PadPressed(PadButton.DpadUp) ? NavigationDirection.Up
        : PadPressed(PadButton.DpadDown) ? NavigationDirection.Down
        : PadPressed(PadButton.DpadLeft) ? NavigationDirection.Left
        : PadPressed(PadButton.DpadRight) ? NavigationDirection.Right
        : _stickStep != _previousStickStep ? _stickStep
        : NavigationDirection.None;

    /// <summary>
    /// The player's last input came from the pad: a button pressed or a stick out of its dead zone.
    /// A key, a click, the wheel or a mouse movement hands back to the keyboard and mouse.
    /// </summary>
    public bool PadInUse { get; private set; }

    /// <summary>
    /// The named look axes this frame: mouse movement (not a finger's), the arrow keys and the pad's
    /// right stick held for the frame's real time, and what on-screen controls added.
    /// </summary>
    public float Axis(string name)
    {
        // The mouse on its way to a button that wants it does not turn the look either.
        if (_blocked || LookPaused || CursorWanted || _cursorWantedBefore)
        {
            return 0;
        }

        var pointer = _current.PointerIsTouch ? Vector2.Zero : _current.PointerDelta * MouseAxisScale;
        return name switch
        {
            CameraXAxis => pointer.X + KeyAxis(Key.Right, Key.Left) + PadAxis(_current.RightStick.X) + _addedLook.X,
            CameraYAxis => -pointer.Y + KeyAxis(Key.Up, Key.Down) + PadAxis(_current.RightStick.Y) + _addedLook.Y,
            _ => 0,
        };
    }

    /// <summary>
    /// Turns the look axes by this much more this frame (x right, y up), as an on-screen look area
    /// does while dragged. Add it before the readers update: the interface's events come first.
    /// </summary>
    public void AddLook(Vector2 axes) => _addedLook += axes;

    public void ConsumePointer() => PointerConsumed = true;

    /// <summary>Frees and shows the cursor for this frame and the host's next one; see <see cref="CursorWanted"/>.</summary>
    public void WantCursor() => CursorWanted = true;

    /// <summary>Hides all input from everything that reads it later this frame.</summary>
    public void Block() => _blocked = true;

    internal void Begin(InputFrame? frame, float realFrameSeconds)
    {
        _frameSeconds = realFrameSeconds;
        InputFrame.CopySet(_current.KeysDown, _previousKeys);
        InputFrame.CopySet(_current.PadButtonsDown, _previousPad);
        _previousPrimary = _current.PrimaryDown;
        _previousStickStep = _stickStep;
        var pointerBefore = _current.PointerPosition;
        if (frame is null)
        {
            // No device reported: nothing is held and the pointer stays where it was.
            _current.PointerDelta = Vector2.Zero;
            _current.PrimaryDown = false;
            _current.Wheel = 0;
            _current.KeysDown.Clear();
            _current.PadButtonsDown.Clear();
            _current.LeftStick = Vector2.Zero;
            _current.RightStick = Vector2.Zero;
            _briefPresses.Clear();
        }
        else
        {
            _current.CopyFrom(frame);
            _briefPresses.Apply(frame, _previousKeys, _previousPrimary, pointerBefore, _current);
            NoteDeviceInUse(frame);
        }

        _stickStep = StepOf(_current.LeftStick);
        _takenPad.Clear();
        PointerConsumed = false;
        _blocked = false;
        _addedLook = Vector2.Zero;
        _cursorWantedBefore = CursorWanted;
        CursorWanted = false;
    }

    private void NoteDeviceInUse(InputFrame frame)
    {
        if (frame.LeftStick != Vector2.Zero || frame.RightStick != Vector2.Zero || AnyNew(frame.PadButtonsDown, _previousPad))
        {
            PadInUse = true;
        }
        else if (frame.KeysWentDown.Count > 0 || AnyNew(frame.KeysDown, _previousKeys) || frame.PrimaryWentDown || (frame.PrimaryDown && !_previousPrimary)
            || frame.PointerDelta != Vector2.Zero || frame.Wheel != 0)
        {
            PadInUse = false;
        }
    }

    private static bool AnyNew<T>(HashSet<T> now, HashSet<T> before)
    {
        foreach (var item in now)
        {
            if (!before.Contains(item))
            {
                return true;
            }
        }

        return false;
    }

    private static NavigationDirection StepOf(Vector2 stick)
    {
        if (stick.Length() < StickStepLean)
        {
            return NavigationDirection.None;
        }

        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0 ? NavigationDirection.Right : NavigationDirection.Left
            : stick.Y > 0 ? NavigationDirection.Up : NavigationDirection.Down;
    }

    private float PadAxis(float lean) => lean * PadAxisPerSecond * _frameSeconds;

    private float KeyAxis(Key positive, Key negative) =>
        ((_current.KeysDown.Contains(positive) ? 1 : 0) - (_current.KeysDown.Contains(negative) ? 1 : 0)) * KeyAxisPerSecond * _frameSeconds;
}
