/*
 * Checks what TestWindow.Run promises to the tests that share its window: the requested size, a
 * black start, and a window that still works after a failure. The last two call Run twice, the
 * first call leaving behind a drawing or an exception that must not affect the second.
 */
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class TestWindowTests(TestWindow window)
{
    [SkippableTheory]
    [InlineData(320, 180)]
    [InlineData(800, 450)]
    [InlineData(TestWindow.Width, TestWindow.Height)]
    public void The_window_takes_the_size_a_test_asks_for_and_draws_into_its_far_corner(int width, int height)
    {
        window.Run(width, height, () =>
        {
            // At 320 by 180 the square covers x 310 to 319 and y 170 to 179, so (309, 169) must
            // stay black.
            var shot = ScreenCapture.Draw(() => Raylib.DrawRectangle(width - 10, height - 10, 10, 10, new Color(255, 0, 0, 255)));

            Assert.Equal((width, height), (shot.Width, shot.Height));
            Assert.Equal((255, 0, 0), Screenshot.Rgb(shot[width - 1, height - 1]));
            Assert.Equal((255, 0, 0), Screenshot.Rgb(shot[width - 10, height - 10]));
            Assert.Equal((0, 0, 0), Screenshot.Rgb(shot[width - 11, height - 11]));
        });
    }

    [SkippableFact]
    public void A_test_starts_on_a_black_window_whatever_the_one_before_drew()
    {
        window.Run(() => ScreenCapture.Draw(() => Raylib.ClearBackground(Color.White)));

        window.Run(() => Assert.All(ScreenCapture.Capture().Pixels, pixel => Assert.Equal((0, 0, 0), Screenshot.Rgb(pixel))));
    }

    [SkippableFact]
    public void A_failing_test_leaves_the_window_usable_for_the_next()
    {
        // The exception has to reach the caller from the window's thread with its type intact,
        // after ScreenCapture.Draw has ended the frame.
        var failure = Assert.Throws<InvalidOperationException>(() =>
            window.Run(() => ScreenCapture.Draw(() => throw new InvalidOperationException("drawing failed"))));
        Assert.Equal("drawing failed", failure.Message);

        window.Run(() =>
        {
            var shot = ScreenCapture.Draw(() => Raylib.DrawRectangle(0, 0, 4, 4, new Color(0, 255, 0, 255)));
            Assert.Equal((0, 255, 0), Screenshot.Rgb(shot[0, 0]));
        });
    }
}
