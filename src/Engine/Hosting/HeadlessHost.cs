using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed frame time and scripted input, so tests read as steps
/// (post an action, run frames, assert). An exception escaping a component fails the step that ran it.
/// </summary>
public sealed class HeadlessHost
{
    private readonly List<Exception> _exceptions = new();
    private float _frameTime;

    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
        world.ExceptionRaised += _exceptions.Add;
    }

    public World World { get; }

    /// <summary>Real seconds each frame lasts; a positive, finite number.</summary>
    public float FrameTime
    {
        get => _frameTime;
        set => _frameTime = float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame must last a positive, finite time.");
    }

    /// <summary>The input every following frame sees until the script changes it.</summary>
    public InputFrame Input { get; } = new();

    /// <summary>When true (the default), an exception from a component or sequence is rethrown after its frame.</summary>
    public bool ThrowOnComponentException { get; set; } = true;

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(FrameTime, Input);
            Input.PointerDelta = Vector2.Zero;
            Input.Wheel = 0;
            Input.ClearPresses();
            ThrowCollected();
        }
    }

    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Frame(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time allowed.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    public void LoadScene(int buildIndex)
    {
        World.LoadSceneNow(buildIndex);
        ThrowCollected();
    }

    public void Hold(Key key) => Input.KeysDown.Add(key);

    public void Release(Key key) => Input.KeysDown.Remove(key);

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Frame();
        Release(key);
        Frame();
    }

    public void HoldPad(PadButton button) => Input.PadButtonsDown.Add(button);

    public void ReleasePad(PadButton button) => Input.PadButtonsDown.Remove(button);

    /// <summary>Presses a pad button for one frame and releases it on the next.</summary>
    public void TapPad(PadButton button)
    {
        HoldPad(button);
        Frame();
        ReleasePad(button);
        Frame();
    }

    /// <summary>A key pressed and let go between two frames, as a quick tap on a slow frame: the next frame sees it go down.</summary>
    public void TapBetweenFrames(Key key) => Input.KeysWentDown.Add(key);

    public void MovePointer(Vector2 position) => Input.PointerPosition = position;

    /// <summary>A click at a window position pressed and let go between two frames: the next frame sees it go down.</summary>
    public void ClickBetweenFrames(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.PrimaryWentDown = true;
    }

    /// <summary>A click at a window position: pressed for one frame, released on the next.</summary>
    public void Click(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.PrimaryDown = true;
        Frame();
        Input.PrimaryDown = false;
        Frame();
    }

    /// <summary>Moves the mouse by this many pixels during the next frame.</summary>
    public void MoveMouse(Vector2 delta) => Input.PointerDelta += delta;

    private void ThrowCollected()
    {
        if (_exceptions.Count == 0)
        {
            return;
        }

        var collected = _exceptions.ToArray();
        _exceptions.Clear();
        if (ThrowOnComponentException)
        {
            throw collected.Length == 1 ? new InvalidOperationException("A component failed during the frame.", collected[0]) : new AggregateException(collected);
        }
    }
}
