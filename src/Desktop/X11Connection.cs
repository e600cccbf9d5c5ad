using System.Runtime.InteropServices;

namespace NightSeal.Desktop;

/// <summary>
/// A connection to the X server that raylib's window library talks to on Linux and the BSDs (it
/// has no other backend there). That library crashes inside InitWindow when it cannot reach one,
/// so a connection is tried first.
/// </summary>
internal sealed partial class X11Connection : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly nint _display;

    private X11Connection(nint display)
    {
        _display = display;
    }

    /// <summary>Connects to the display (by default the one the native environment's DISPLAY
    /// names); null when it is unreachable. Windows and macOS need no X server: there this always
    /// succeeds and holds nothing.</summary>
    public static X11Connection? Open(string? name = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return new X11Connection(0);
        }

        try
        {
            var display = XOpenDisplay(name);
            return display == 0 ? null : new X11Connection(display);
        }
        catch (DllNotFoundException)
        {
            // Without Xlib the window library cannot open a window either.
            return null;
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
