using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// The monkey's idle play, in three hands that run side by side, one gesture after another: the legs
/// walk with the movement keys, the fingers tap the action keys, and the pointer hand looks about,
/// clicks, taps the interface's controls and drags. Every gesture yields once a frame, holding its
/// input until it yields again, and lets go of what it holds when it ends or is stopped.
/// </summary>
public sealed class MonkeyGestures(HouseView house, MonkeyDevices devices, ScreenTargets targets, MonkeyRandom random)
{
    private static readonly Key[] MovementKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] ArrowKeys = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>The next thing the legs do.</summary>
    public IEnumerable<bool> Legs() => random.Weighted<Func<IEnumerable<bool>>>(
        (devices.Touch ? 1 : 4, Walk),
        (3, () => Wait(10, 200)))();

    /// <summary>The next thing the fingers on the action keys do.</summary>
    public IEnumerable<bool> Fingers() => Wait(20, devices.Touch ? 900 : 300).Concat(random.Weighted<Func<IEnumerable<bool>>>(
        (4, () => TapKey(Key.E)),
        (4, () => TapKey(random.Pick(SlotKeys))),
        (2, () => TapKey(Key.G)),
        (1, () => TapKey(Key.Escape)),
        (2, () => HoldKey(Key.Tab, random.Between(5, 150))))());

    /// <summary>The next thing the pointer hand does; under a full-screen ad only what an ad allows.</summary>
    public IEnumerable<bool> Pointer()
    {
        if (house.Ads.Screen is not null)
        {
            return random.Weighted<Func<IEnumerable<bool>>>(
                (3, () => Tap(CloseButton())),
                (1, () => Tap(AdArea())),
                (1, () => TapKey(Key.Escape)),
                (4, () => Wait(30, 400)))();
        }

        if (!house.Playing)
        {
            // A screen that holds the game: mostly its controls, now and then anything else.
            return random.Weighted<Func<IEnumerable<bool>>>(
                (8, () => FreeCursor(Tap(Control()))),
                (1, () => FreeCursor(Tap(targets.Anywhere(random)))),
                (1, () => TapKey(Key.Escape)),
                (1, () => devices.Touch ? Drag() : FreeCursor(Drag())),
                (3, () => Wait(10, 120)))();
        }

        return devices.Touch
            ? random.Weighted<Func<IEnumerable<bool>>>(
                (4, () => Tap(Control())),
                (1, () => Tap(targets.Anywhere(random))),
                (3, Stick),
                (2, LookDrag),
                (3, Drag),
                (2, () => Wait(10, 200)))()
            : random.Weighted<Func<IEnumerable<bool>>>(
                (5, Look),
                (2, () => FreeCursor(Tap(targets.Anywhere(random)))),
                (1, () => Tap(devices.Pointer)),
                (4, () => FreeCursor(Tap(Control()))),
                (3, () => FreeCursor(Drag())),
                (2, () => Wait(10, 200)))();
    }

    public IEnumerable<bool> Wait(int fewest, int most)
    {
        for (var frames = random.Between(fewest, most); frames > 0; frames--)
        {
            yield return true;
        }
    }

    public IEnumerable<bool> TapKey(Key key) => HoldKey(key, random.Between(1, 3));

    public IEnumerable<bool> HoldKey(Key key, int frames)
    {
        devices.Hold(key);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                yield return true;
            }
        }
        finally
        {
            devices.Release(key);
        }
    }

    /// <summary>A press and release at a window point, or on the spot when there is nothing to press.</summary>
    public IEnumerable<bool> Tap(Vector2? at)
    {
        devices.PointAt(at ?? devices.Pointer);
        devices.Press();
        try
        {
            for (var frames = random.Between(1, 4); frames > 0; frames--)
            {
                yield return true;
            }
        }
        finally
        {
            devices.Lift();
        }

        yield return true;
    }

    /// <summary>A press that moves from one point to another over some frames and lets go there.</summary>
    public IEnumerable<bool> Drag(Vector2 from, Vector2 to)
    {
        devices.PointAt(from);
        devices.Press();
        try
        {
            yield return true;
            var steps = random.Between(2, 40);
            for (var step = 1; step <= steps; step++)
            {
                devices.PointAt(Vector2.Lerp(from, to, (float)step / steps));
                yield return true;
            }
        }
        finally
        {
            devices.Lift();
        }

        yield return true;
    }

    /// <summary>With mouse and keyboard a locked cursor cannot point: Tab frees it for the gesture, as a player holds it.</summary>
    public IEnumerable<bool> FreeCursor(IEnumerable<bool> gesture)
    {
        if (!devices.CursorLocked || random.Chance(0.1))
        {
            return gesture;
        }

        return WithTab(gesture);

        IEnumerable<bool> WithTab(IEnumerable<bool> held)
        {
            devices.Hold(Key.Tab);
            try
            {
                yield return true;
                foreach (var frame in held)
                {
                    yield return frame;
                }
            }
            finally
            {
                devices.Release(Key.Tab);
            }
        }
    }

    private IEnumerable<bool> Walk()
    {
        Key[] keys =
        [
            .. MovementKeys.Where(_ => random.Chance(0.35)),
            .. random.Chance(0.4) ? [Key.LeftShift] : Array.Empty<Key>(),
            .. random.Chance(0.25) ? [random.Pick(ArrowKeys)] : Array.Empty<Key>(),
        ];
        foreach (var key in keys)
        {
            devices.Hold(key);
        }

        try
        {
            for (var frames = random.Between(10, 240); frames > 0; frames--)
            {
                yield return true;
            }
        }
        finally
        {
            foreach (var key in keys)
            {
                devices.Release(key);
            }
        }
    }

    private IEnumerable<bool> Look()
    {
        var sweep = new Vector2(random.Between(-30f, 30f), random.Between(-12f, 12f));
        for (var frames = random.Between(5, 90); frames > 0; frames--)
        {
            devices.MoveMouse(sweep + new Vector2(random.Between(-8f, 8f), random.Between(-8f, 8f)));
            yield return true;
        }
    }

    /// <summary>From a drag handle (a slot, the incense, the stick, the look area) or anywhere, to an object on screen or anywhere.</summary>
    private IEnumerable<bool> Drag()
    {
        var handles = targets.DragHandles();
        var from = handles.Count > 0 && random.Chance(0.8) ? random.Pick(handles) : targets.Anywhere(random);
        var drops = targets.DropTargets();
        var to = drops.Count > 0 && random.Chance(0.5) ? random.Pick(drops) : targets.Anywhere(random);
        return Drag(from, to);
    }

    /// <summary>The on-screen stick pushed one way and another for a while.</summary>
    private IEnumerable<bool> Stick()
    {
        if (house.World.FindComponent<OnScreenJoystick>() is not { } stick || targets.Centre(stick) is not { } centre)
        {
            yield return true;
            yield break;
        }

        devices.PointAt(centre);
        devices.Press();
        try
        {
            yield return true;
            var push = Vector2.Zero;
            for (var frames = random.Between(20, 300); frames > 0; frames--)
            {
                if (push == Vector2.Zero || random.Chance(0.03))
                {
                    var angle = random.NextSingle() * MathF.Tau;
                    push = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * stick.Radius * random.Between(0.3f, 1.5f) * Scale(stick);
                }

                devices.PointAt(centre + push);
                yield return true;
            }
        }
        finally
        {
            devices.Lift();
        }

        yield return true;
    }

    /// <summary>A finger swiped over the look area.</summary>
    private IEnumerable<bool> LookDrag()
    {
        if (house.World.FindComponent<LookArea>() is not { } area || area.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return Wait(1, 1);
        }

        var screen = rect.ScreenRect;
        var from = screen.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));
        return Drag(from, from + new Vector2(random.Between(-300f, 300f), random.Between(-150f, 150f)));
    }

    /// <summary>A control to press; those back to the menu only now and then, so that a night is not over at once.</summary>
    private Vector2? Control()
    {
        var controls = random.Chance(0.06) ? targets.MenuControls() : [];
        if (controls.Count == 0)
        {
            controls = targets.Controls();
        }

        return controls.Count > 0 ? random.Pick(controls) : null;
    }

    private Vector2 CloseButton() => Centre(house.Ads.Screen?.CloseButton);

    private Vector2 AdArea() => Centre(house.Ads.Screen?.AdArea);

    private Vector2 Centre(System.Drawing.RectangleF? area) =>
        area is { } rect ? new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2)) : devices.Pointer;

    private static float Scale(Component element) => element.SceneObject.GetComponentInParent<Canvas>()?.Scale ?? 1f;
}
