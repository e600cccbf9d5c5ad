/*
 * Compares the clock with its reading at the last passing call; an equal reading passes, so a
 * stopped clock is no problem.
 */
using NightSeal.Game.State;

namespace NightSeal.Testing.Monkey;

/// <summary>The game clock never runs backwards.</summary>
public sealed class ClockCheck(Timer clock) : IFrameCheck
{
    private float _last = clock.currentTime;

    public string? Problem()
    {
        var now = clock.currentTime;
        if (now < _last)
        {
            return $"the game clock ran backwards from {_last} to {now}";
        }

        _last = now;
        return null;
    }
}
