/*
 * Taps the pad's south button through the headless host to escape the captor and to retry after a
 * game over. xUnit builds a new instance for each test, so the constructor gives each one a fresh
 * arena with the hunter held still.
 */
using NightSeal.Engine.Input;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

/// <summary>The captor's hold and the game-over screen in the arena, played with a game pad.</summary>
public class ArenaPadTests
{
    private readonly ArenaRun _run = new();

    public ArenaPadTests()
    {
        _run.HoldHunter();
        _run.Host.RunFor(1);
    }

    [Fact]
    public void Tapping_south_again_and_again_scratches_free_of_the_captor_wherever_the_claw_jumps()
    {
        _run.BringToPlayer(_run.Captor);
        var capture = _run.Capture;

        // The count goes from 9 after the first tap to 0 after the tenth, and the capture screen
        // is still open at 0. It takes an eleventh tap to close it.
        for (var tap = 1; tap <= 10; tap++)
        {
            _run.Host.RunFor(0.2f);
            _run.Host.TapPad(PadButton.South);
            Assert.Equal(10 - tap, capture.numberOfTapsToFree);
        }

        Assert.True(capture.capturePlayerUI.ActiveSelf);
        _run.Host.RunFor(0.2f);
        _run.Host.TapPad(PadButton.South);

        Assert.False(capture.capturePlayerUI.ActiveSelf);
        Assert.True(_run.Cast.Screens.Gameplay.ActiveSelf);
    }

    [Fact]
    public void South_on_the_game_over_screen_tries_again()
    {
        _run.CaughtByTheHunter();
        Assert.True(_run.Paused);

        _run.Host.TapPad(PadButton.South);

        Assert.False(_run.Paused);
        Assert.False(_run.Cast.GameOver.gameOverUi.ActiveSelf);
    }
}
