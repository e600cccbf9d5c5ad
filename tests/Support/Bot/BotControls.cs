using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Testing.Bot;

/// <summary>
/// The bot's hands on the player's devices, through the headless host: keys held and tapped, the mouse moved
/// by whole pixels, and the pointer clicking and dragging the interface. A locked cursor is freed with Tab
/// for pointer work, as a desktop player does.
/// </summary>
internal sealed class BotControls(HeadlessHost host)
{
    private const int DragSteps = 6;

    private static readonly Key[] MovementKeys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift];

    public World World => host.World;

    public float FrameSeconds => host.FrameTime;

    public void Frame(int count = 1) => host.Frame(count);

    public void Hold(Key key) => host.Hold(key);

    public void Release(Key key) => host.Release(key);

    public void Set(Key key, bool held)
    {
        if (held)
        {
            Hold(key);
        }
        else
        {
            Release(key);
        }
    }

    /// <summary>Lets go of every key that walks the player.</summary>
    public void StandStill()
    {
        foreach (var key in MovementKeys)
        {
            Release(key);
        }
    }

    public void Tap(Key key) => host.Tap(key);

    /// <summary>Moves the mouse this many pixels during the next frame.</summary>
    public void MoveMouse(int x, int y) => host.MoveMouse(new Vector2(x, y));

    public void Click(SceneObject button) => ClickAt(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    public void ClickAt(Vector2 point) => WithCursor(() => host.Click(point));

    /// <summary>Presses the pointer at one window point, drags it to another in a few moves and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to) => Drag(from, () => to);

    /// <summary>The same towards a point that moves on the screen, followed with every move.</summary>
    public void Drag(Vector2 from, Func<Vector2> to) => WithCursor(() =>
    {
        host.MovePointer(from);
        host.Input.PrimaryDown = true;
        host.Frame();
        for (var step = 1; step <= DragSteps; step++)
        {
            host.MovePointer(Vector2.Lerp(from, to(), step / (float)DragSteps));
            host.Frame();
        }

        host.Input.PrimaryDown = false;
        host.Frame();
    });

    private void WithCursor(Action pointerWork)
    {
        var freed = World.Input.CursorLocked;
        if (freed)
        {
            host.Hold(Key.Tab);
            host.Frame();
        }

        pointerWork();
        if (freed)
        {
            host.Release(Key.Tab);
            host.Frame();
        }
    }
}
