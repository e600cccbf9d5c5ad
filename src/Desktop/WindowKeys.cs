using System.Globalization;
using System.Numerics;
using NightSeal.Content.Text;
using NightSeal.Desktop.UI;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop;

/// <summary>
/// What a PC player expects of the window itself: F11 or Alt+Enter for full screen, F3 for the frame
/// rate, F12 for a screenshot into the pictures folder (said on screen where it went), and the world
/// told when the window loses the keyboard, so play stops and the cursor is the player's.
/// </summary>
internal sealed class WindowKeys(FontLibrary fonts) : IHostLayer
{
    private const float NoticeSeconds = 4f;
    private const float TextSize = 22f;

    private bool _showFrameRate;
    private bool _shotWanted;
    private string? _notice;
    private double _noticeUntil;

    public void AfterStep(World world)
    {
        world.Device.WindowFocused = Raylib.IsWindowFocused();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            world.RequestFullScreen(!world.FullScreenRequested);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            _showFrameRate = !_showFrameRate;
        }

        if (_shotWanted)
        {
            // Taken before this frame draws: the picture is the frame the player saw when pressing F12.
            _shotWanted = false;
            Say(TakeScreenshot(world));
        }

        _shotWanted = Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    public void Draw(World world)
    {
        var font = fonts.Get(TextSize);
        if (_showFrameRate)
        {
            var text = string.Create(CultureInfo.InvariantCulture, $"{Raylib.GetFPS()} fps");
            var width = Raylib.MeasureTextEx(font, text, TextSize, 0).X;
            Raylib.DrawTextEx(font, text, new Vector2(Raylib.GetScreenWidth() - width - 12, 8), TextSize, 0, Color.Yellow);
        }

        if (_notice is not null && Raylib.GetTime() < _noticeUntil)
        {
            Raylib.DrawRectangle(0, Raylib.GetScreenHeight() - 40, Raylib.GetScreenWidth(), 40, new Color(0, 0, 0, 180));
            Raylib.DrawTextEx(font, _notice, new Vector2(12, Raylib.GetScreenHeight() - 32), TextSize, 0, Color.White);
        }
    }

    /// <summary>The pictures folder of the user: the system's, or ~/Pictures where the system names none.</summary>
    public static string PicturesFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(pictures)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures")
            : pictures;
    }

    private static string TakeScreenshot(World world)
    {
        var path = Path.Combine(PicturesFolder(), string.Create(CultureInfo.InvariantCulture, $"NightSeal-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Raylib.ExportImage(image, path))
            {
                world.Log.Info($"Screenshot saved to {path}");
                return TextTable.Get(world, "Window.ScreenshotSaved") + " " + path;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Could not save the screenshot to {path}: {exception.Message}");
            return TextTable.Get(world, "Window.ScreenshotFailed");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        world.Log.Warning($"Could not save the screenshot to {path}.");
        return TextTable.Get(world, "Window.ScreenshotFailed");
    }

    private void Say(string notice)
    {
        _notice = notice;
        _noticeUntil = Raylib.GetTime() + NoticeSeconds;
    }
}
