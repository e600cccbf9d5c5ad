using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>Draws a frame in the test window and reads its pixels back. Call inside <see cref="TestWindow.Run(Action)"/>.</summary>
internal static class ScreenCapture
{
    /// <summary>Draws one frame on black and reads it back.</summary>
    public static Screenshot Draw(Action draw)
    {
        Raylib.BeginDrawing();
        try
        {
            Raylib.ClearBackground(Color.Black);
            draw();
        }
        finally
        {
            // Even when the drawing fails, so the next test starts outside a frame.
            Raylib.EndDrawing();
        }

        return Capture();
    }

    public static Screenshot Capture()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Screenshot(pixels, image.Width);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
