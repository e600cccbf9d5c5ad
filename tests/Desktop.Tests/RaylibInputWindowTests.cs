using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>The window's cursor as the game asks for it, with the mouse and with the mouse standing in for a finger; the pointer where it stands when the window is placed anew; and no pad on a display that has none.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class RaylibInputWindowTests(TestWindow window)
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_cursor_hides_and_points_at_the_middle_except_in_touch_play_where_it_stays_free(bool touch)
    {
        window.Run(() =>
        {
            using var input = new RaylibInput(touch);
            var state = new World().Input;
            try
            {
                state.CursorLocked = true;
                state.CursorVisible = false;
                var frame = input.Read(state);

                Assert.Equal(touch, frame.PointerIsTouch);
                Assert.Equal(!touch, (bool)Raylib.IsCursorHidden());
                if (!touch)
                {
                    Assert.Equal(new Vector2(TestWindow.Width, TestWindow.Height) / 2, frame.PointerPosition);
                }

                state.CursorLocked = false;
                state.CursorVisible = true;
                input.Read(state);
                Assert.False((bool)Raylib.IsCursorHidden());
            }
            finally
            {
                Raylib.EnableCursor();
            }
        });
    }

    [SkippableFact]
    public void A_window_placed_anew_under_a_resting_pointer_reads_the_pointer_where_it_stands()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The pointer is asked of the X server.");
        window.Run(() =>
        {
            var home = Raylib.GetWindowPosition();
            var tester = Xlib.TryOpenDisplay();
            try
            {
                // The pointer comes to rest over the window's middle, and the window library sees it come.
                var resting = home + (new Vector2(TestWindow.Width, TestWindow.Height) / 2);
                _ = XWarpPointer(tester, 0, Xlib.XDefaultRootWindow(tester), 0, 0, 0, 0, (int)resting.X, (int)resting.Y);
                _ = XSync(tester, discard: 0);
                Settle(() => Raylib.GetMousePosition() == resting - home);
                using var input = new RaylibInput(touch: false);
                var state = new World().Input;
                input.Read(state);

                // The window is placed 40 and 30 px further on, the pointer left where it was.
                Raylib.SetWindowPosition((int)home.X + 40, (int)home.Y + 30);
                Settle(() => Raylib.GetWindowPosition() != home);
                var frame = input.Read(state);

                Assert.Equal(resting - Raylib.GetWindowPosition(), frame.PointerPosition);
            }
            finally
            {
                _ = Xlib.XCloseDisplay(tester);
                Raylib.SetWindowPosition((int)home.X, (int)home.Y);
                Settle(() => Raylib.GetWindowPosition() == home);
            }
        });
    }

    [SkippableFact]
    public void A_display_without_a_pad_reads_no_pad_buttons_and_resting_sticks()
    {
        window.Run(() =>
        {
            using var input = new RaylibInput(touch: false);
            var frame = input.Read(new World().Input);

            Assert.False((bool)Raylib.IsGamepadAvailable(0));
            Assert.Empty(frame.PadButtonsDown);
            Assert.Equal((Vector2.Zero, Vector2.Zero), (frame.LeftStick, frame.RightStick));
        });
    }

    /// <summary>Lets the window take in the server's news until the condition holds, for a few seconds at most.</summary>
    private static void Settle(Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromSeconds(5))
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }
    }

    [LibraryImport(Xlib.Library)]
    private static partial int XWarpPointer(nint display, nint source, nint destination, int sourceX, int sourceY, uint sourceWidth, uint sourceHeight, int destinationX, int destinationY);

    [LibraryImport(Xlib.Library)]
    private static partial int XSync(nint display, int discard);
}
