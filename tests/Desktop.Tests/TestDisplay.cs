namespace NightSeal.Desktop.Tests;

/// <summary>
/// The display the window tests draw on: the one DISPLAY reaches, else a virtual one started here
/// when Xvfb is installed (made this process's DISPLAY, native side included, before the window
/// opens), else none, with the reason.
/// </summary>
internal sealed class TestDisplay : IDisposable
{
    public const string NoDisplay =
        "No display for the window tests: DISPLAY is unset or unreachable and Xvfb is not installed (Debian: apt-get install xvfb).";

    private readonly VirtualDisplay? _virtual;

    private TestDisplay(VirtualDisplay? started, string? missing)
    {
        _virtual = started;
        Missing = missing;
    }

    /// <summary>Why there is no display; null when there is one.</summary>
    public string? Missing { get; }

    public static TestDisplay Find()
    {
        using (var desktop = X11Connection.Open())
        {
            if (desktop is not null)
            {
                return new TestDisplay(null, null);
            }
        }

        if (VirtualDisplay.FindServer() is not { } xvfb)
        {
            return new TestDisplay(null, NoDisplay);
        }

        var started = VirtualDisplay.Start(xvfb);
        NativeEnvironment.Set("DISPLAY", started.Name);
        return new TestDisplay(started, null);
    }

    public void Dispose() => _virtual?.Dispose();
}
