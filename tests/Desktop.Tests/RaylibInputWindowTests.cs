using System.Numerics;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>The window's cursor as the game asks for it, with the mouse and with the mouse standing in for a finger.</summary>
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
}
