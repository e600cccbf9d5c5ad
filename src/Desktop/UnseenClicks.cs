namespace NightSeal.Desktop;

/// <summary>
/// Finds the clicks the window's own button state missed: pressed and let go between two looks at the
/// button, which is up at both. The system's raw button events see them, but on a connection of their
/// own, up to a frame before the window sees the same press. So a click counts as unseen only once both
/// its press and its release have come in while the window showed nothing of the button; anything the
/// window did see accounts for the raw events around it.
/// </summary>
internal sealed class UnseenClicks
{
    private int _presses;
    private int _releases;

    /// <summary>One frame: whether the window showed the button down or changing, and the raw presses and
    /// releases since the last frame. True when a click went by that the window did not show.</summary>
    public bool Step(bool windowSawTheButton, int rawPresses, int rawReleases)
    {
        if (windowSawTheButton)
        {
            _presses = 0;
            _releases = 0;
            return false;
        }

        _presses += rawPresses;
        _releases += rawReleases;
        if (_presses == 0 || _releases == 0)
        {
            return false;
        }

        _presses--;
        _releases--;
        return true;
    }
}
