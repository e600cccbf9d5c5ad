using System.Runtime.InteropServices;

namespace NightSeal.Desktop;

/// <summary>The calls of the X client library that each of the window's X11 helpers makes: a display of its own, and its root window.</summary>
internal static partial class Xlib
{
    public const string Library = "libX11.so.6";

    /// <summary>A connection of its own to the display (by default the one DISPLAY names); 0 off X11, without the client library, or when the display cannot be reached.</summary>
    public static nint TryOpenDisplay(string? name = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return 0;
        }

        try
        {
            return XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);
}
