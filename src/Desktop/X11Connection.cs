namespace NightSeal.Desktop;

/// <summary>
/// A connection to the X server that raylib's window library talks to on Linux and the BSDs (it
/// has no other backend there). That library crashes inside InitWindow when it cannot reach one,
/// so a connection is tried first.
/// </summary>
internal sealed class X11Connection : IDisposable
{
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

        // Without Xlib the window library cannot open a window either.
        var display = Xlib.TryOpenDisplay(name);
        return display == 0 ? null : new X11Connection(display);
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = Xlib.XCloseDisplay(_display);
        }
    }
}
