using System.Numerics;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>The window's cursor as the game asks for it, with the mouse and with the mouse standing in for a finger; and no pad on a display that has none.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibInputWindowTests(TestWindow window)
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
}
