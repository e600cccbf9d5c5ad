using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>
/// A real window for a test (a virtual display in CI), closed when disposed. Tests that use one
/// belong to <see cref="WindowCollection"/>, since a process has one window at a time.
/// </summary>
internal sealed class TestWindow : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    public TestWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
    }

    /// <summary>Draws one frame on black and reads it back.</summary>
    public static Screenshot Draw(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw();
        Raylib.EndDrawing();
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

    public void Dispose() => Raylib.CloseWindow();
}

/// <summary>The pixels of a frame, top row first.</summary>
internal sealed class Screenshot(Color[] pixels, int width)
{
    public IReadOnlyList<Color> Pixels => pixels;

    public Color this[int x, int y] => pixels[y * width + x];

    public static (int R, int G, int B) Rgb(Color color) => (color.R, color.G, color.B);
}
