using System.Runtime.InteropServices;

namespace NightSeal.Desktop;

/// <summary>
/// The X server's raw button events, on a connection of its own: every press and release of the
/// primary button, even one let go before the window's next look at the button, which its own
/// state then never shows. Raw events say nothing of where the pointer was or which window it was
/// over; the caller decides whether they were meant for the game. Only on X11, with the input
/// extension 2.1 or later (earlier servers hold raw events back while the cursor is grabbed).
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string Xinput = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    /// <summary>An XEvent is a union of 24 longs.</summary>
    private const int EventSize = 24 * sizeof(long);

    private readonly nint _display;
    private readonly int _opcode;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display the window is on; null elsewhere than on X11 or when the server cannot tell.</summary>
    public static X11RawButtons? Open()
    {
        var display = Xlib.TryOpenDisplay();
        if (display == 0)
        {
            return null;
        }

        try
        {
            if (SelectRawButtons(display) is { } opcode)
            {
                return new X11RawButtons(display, opcode);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No input extension library: the window's own button state is all there is.
        }

        _ = Xlib.XCloseDisplay(display);
        return null;
    }

    /// <summary>The primary button's presses and releases since the last call.</summary>
    public (int Presses, int Releases) TakePrimary()
    {
        var presses = 0;
        var releases = 0;
        var buffer = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != _opcode || XGetEventData(_display, buffer) == 0)
            {
                continue;
            }

            var type = *(int*)(buffer + CookieEventType);
            var button = *(int*)(*(byte**)(buffer + CookieData) + RawEventDetail);
            if (button == PrimaryButton)
            {
                presses += type == RawButtonPress ? 1 : 0;
                releases += type == RawButtonRelease ? 1 : 0;
            }

            XFreeEventData(_display, buffer);
        }

        return (presses, releases);
    }

    public void Dispose() => _ = Xlib.XCloseDisplay(_display);

    /// <summary>Asks for raw presses and releases of every pointer; the extension's opcode, or null when the server lacks it.</summary>
    private static int? SelectRawButtons(nint display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            return null;
        }

        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (< 2, _) or (2, < 1))
        {
            return null;
        }

        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        if (XISelectEvents(display, Xlib.XDefaultRootWindow(display), &mask, 1) != 0)
        {
            return null;
        }

        _ = XFlush(display);
        return opcode;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(Xlib.Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib.Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib.Library)]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(Xlib.Library)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(Xlib.Library)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xlib.Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xinput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xinput)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
