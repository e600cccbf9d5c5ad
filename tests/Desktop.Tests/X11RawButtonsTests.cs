/*
 * Opens the raw button reader and a second connection to the X server, fakes clicks on the second
 * and polls the reader until the expected releases arrive or the time limit passes. All of it
 * happens inside TestWindow.Run.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NightSeal.Desktop.Tests;

/// <summary>The X server's raw button events, with clicks made through its test extension as xdotool makes them.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class X11RawButtonsTests(TestWindow window)
{
    private const uint PrimaryButton = 1;

    private static readonly TimeSpan ArrivalLimit = TimeSpan.FromSeconds(5);

    /// <summary>Clicks of a button, then one of the primary button to mark the end: every primary click is counted, no other.</summary>
    [SkippableTheory]
    [InlineData(PrimaryButton, 3)]
    [InlineData(3u, 0)]
    public void Clicks_pressed_and_let_go_at_once_are_each_counted_and_other_buttons_are_not(uint button, int primaryClicksBeforeTheMark)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Raw button events are X11's.");
        window.Run(() =>
        {
            using var raw = X11RawButtons.Open();
            Assert.NotNull(raw);
            // Discards what was counted before the test's own clicks, so that it cannot add to the
            // totals.
            raw.TakePrimary();
            var tester = Xlib.TryOpenDisplay();
            try
            {
                for (var i = 0; i < 3; i++)
                {
                    Click(tester, button);
                }

                // The mark gives the case of button 3 something to wait for: it expects 0 + 1 = 1
                // click, the primary button 3 + 1 = 4.
                Click(tester, PrimaryButton);
                // Xlib buffers requests, so without this the fake clicks could still be unsent
                // while the loop below waits for them.
                _ = XSync(tester, discard: 0);
                var expected = primaryClicksBeforeTheMark + 1;
                var counted = (Presses: 0, Releases: 0);
                var waited = Stopwatch.StartNew();
                // The counts are summed over calls because a press and its release may be taken by
                // different ones.
                while (counted.Releases < expected && waited.Elapsed < ArrivalLimit)
                {
                    var (presses, releases) = raw.TakePrimary();
                    counted = (counted.Presses + presses, counted.Releases + releases);
                }

                Assert.Equal((expected, expected), counted);
            }
            finally
            {
                _ = Xlib.XCloseDisplay(tester);
            }
        });
    }

    private static void Click(nint display, uint button)
    {
        _ = XTestFakeButtonEvent(display, button, isPress: 1, delay: 0);
        _ = XTestFakeButtonEvent(display, button, isPress: 0, delay: 0);
    }

    [LibraryImport(Xlib.Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
