using System.Numerics;

namespace NightSeal.Engine.Input;

/// <summary>
/// The world's view of input for the current frame, with edges (pressed / released) derived
/// from the previous frame. A press shorter than a frame still shows for one frame (see
/// <see cref="BriefPresses"/>). The UI marks the pointer as consumed when it handled it, and a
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

    private readonly HashSet<Key> _previousKeys = new();
    private readonly InputFrame _current = new();
    private readonly BriefPresses _briefPresses = new();
    private bool _previousPrimary;
    private bool _blocked;
    private float _frameSeconds;
    private Vector2 _addedLook;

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

    /// <summary>
    /// The named look axes this frame: mouse movement (not a finger's), the arrow keys held for the
    /// frame's real time, and what on-screen controls added.
    /// </summary>
    public float Axis(string name)
    {
        if (_blocked || LookPaused)
        {
            return 0;
        }

        var pointer = _current.PointerIsTouch ? Vector2.Zero : _current.PointerDelta * MouseAxisScale;
        return name switch
        {
            CameraXAxis => pointer.X + KeyAxis(Key.Right, Key.Left) + _addedLook.X,
            CameraYAxis => -pointer.Y + KeyAxis(Key.Up, Key.Down) + _addedLook.Y,
            _ => 0,
        };
    }

    /// <summary>
    /// Turns the look axes by this much more this frame (x right, y up), as an on-screen look area
    /// does while dragged. Add it before the readers update: the interface's events come first.
    /// </summary>
    public void AddLook(Vector2 axes) => _addedLook += axes;

    public void ConsumePointer() => PointerConsumed = true;

    /// <summary>Hides all input from everything that reads it later this frame.</summary>
    public void Block() => _blocked = true;

    internal void Begin(InputFrame? frame, float realFrameSeconds)
    {
        _frameSeconds = realFrameSeconds;
        InputFrame.CopyKeys(_current.KeysDown, _previousKeys);
        _previousPrimary = _current.PrimaryDown;
        var pointerBefore = _current.PointerPosition;
        if (frame is null)
        {
            // No device reported: nothing is held and the pointer stays where it was.
            _current.PointerDelta = Vector2.Zero;
            _current.PrimaryDown = false;
            _current.Wheel = 0;
            _current.KeysDown.Clear();
            _briefPresses.Clear();
        }
        else
        {
            _current.CopyFrom(frame);
            _briefPresses.Apply(frame, _previousKeys, _previousPrimary, pointerBefore, _current);
        }

        PointerConsumed = false;
        _blocked = false;
        _addedLook = Vector2.Zero;
    }

    private float KeyAxis(Key positive, Key negative) =>
        ((_current.KeysDown.Contains(positive) ? 1 : 0) - (_current.KeysDown.Contains(negative) ? 1 : 0)) * KeyAxisPerSecond * _frameSeconds;
}
