using System.Numerics;
using System.Runtime.InteropServices;

namespace NightSeal.Desktop;

/// <summary>
/// Where the pointer stands on the screen, asked of the X server on a connection of its own. The window
/// library knows the pointer only from its moves, in the window's coordinates of the moment, so a window
/// that opens or moves under a resting pointer keeps it where it was until the next move; this tells where
/// it is. Only on X11.
/// </summary>
internal sealed partial class X11Pointer : IDisposable
{
    private readonly nint _display;

    private X11Pointer(nint display)
    {
        _display = display;
    }

    /// <summary>A connection of its own to the display; null off X11 or when the display cannot be reached.</summary>
    public static X11Pointer? Open() => Xlib.TryOpenDisplay() is var display and not 0 ? new X11Pointer(display) : null;

    /// <summary>The pointer's place on the default screen, in pixels from its top left; null while it is on another screen.</summary>
    public Vector2? OnScreen() =>
        XQueryPointer(_display, Xlib.XDefaultRootWindow(_display), out _, out _, out var x, out var y, out _, out _, out _) != 0
            ? new Vector2(x, y)
            : null;

    public void Dispose() => _ = Xlib.XCloseDisplay(_display);

    [LibraryImport(Xlib.Library)]
    private static partial int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);
}
