using Raylib_cs;

namespace NightSeal.Desktop;

/// <summary>
/// Opens raylib's window and says whether it really opened. raylib carries on after a window that
/// failed to open and crashes on its first OpenGL call, inside InitWindow itself when there is no
/// display at all, so the display is checked before and the window after.
/// </summary>
internal static class RaylibWindow
{
    public const string CannotOpen = "Could not open a window: NightSeal needs a desktop or a virtual display (such as Xvfb) with OpenGL 3.3.";

    public static bool TryOpen(int width, int height, string title)
    {
        // The check's connection stays open while the window opens: an X server resets when its
        // last client leaves, and a window that connects during the reset fails to open.
        using var display = X11Connection.Open();
        if (display is null)
        {
            return false;
        }

        Raylib.InitWindow(width, height, title);
        return Raylib.IsWindowReady();
    }
}
