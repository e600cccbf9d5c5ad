using System.Runtime.InteropServices;

namespace NightSeal.Desktop;

/// <summary>
/// The X server raylib's window library talks to on Linux and the BSDs (it has no other backend
/// there). It crashes inside InitWindow when it cannot reach one, so ask first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the display named by the native environment's DISPLAY accepts a
    /// connection; always true on Windows and macOS, which need no X server.</summary>
    public static bool IsReachable()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
