/*
 * Checks how the player is caught by the captor and scratches free. The constructor holds the
 * hunter so that only the captor interferes, Capture_player brings the captor over, and Tap clicks
 * the button at its current place. The tests follow the tap count down to release, through a
 * hunter's catch in the middle of a hold, and check where the button may land.
 */
using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

/// <summary>The captor brought to the player in the arena; the taps are clicks on the scratch button wherever it has jumped to.</summary>
public class CaptureTests
{
    private readonly ArenaRun _run = new();

    public CaptureTests()
    {
        _run.HoldHunter();
        _run.Host.RunFor(1);
    }

    private CapturePlayerSystem Capture => _run.Capture;

    /// <summary>
    /// Held and Free each test the same three objects, with opposite values. If only some of them
    /// have switched, both are false, so a half-closed capture fails whichever one is asserted.
    /// </summary>
    private bool Held => _run.CaptorCamera.ActiveSelf && Capture.capturePlayerUI.ActiveSelf && !_run.Cast.Screens.Gameplay.ActiveSelf;

    private bool Free => !_run.CaptorCamera.ActiveSelf && !Capture.capturePlayerUI.ActiveSelf && _run.Cast.Screens.Gameplay.ActiveSelf;

    /// <summary>Clicks the button where it stands a fifth of a second after the last tap; true when the click started a scratch sound afresh.</summary>
    private bool Tap()
    {
        _run.Host.RunFor(0.2f);
        _run.Click(Capture.scratchMonsterButton);
        // The limit is 2.5 / 60, about 0.042 seconds. The wait before the click is 0.2 seconds, so
        // a sound left playing from the previous tap is already past the limit and only a
        // restarted one counts.
        return _run.EffectPlaying == "Monster" && _run.EffectPosition <= 2.5 / 60;
    }

    private void Capture_player()
    {
        _run.BringToPlayer(_run.Captor);
        Assert.True(Held);
        Assert.Equal(Bune2.states.FROZEN, _run.Captor.currentState);
        Assert.Equal(0f, _run.Captor.agent.Speed);
    }

    [Fact]
    public void Eleven_taps_free_the_player_and_each_of_the_first_ten_scratches_and_moves_the_button()
    {
        Capture_player();
        var button = Capture.scratchMonsterButton.GetComponent<RectTransform>()!;

        for (var tap = 1; tap <= 10; tap++)
        {
            // The place is read before the tap because the tap itself moves the button.
            var place = button.AnchoredPosition;
            Assert.True(Tap(), $"tap {tap} plays a scratch");
            Assert.NotEqual(place, button.AnchoredPosition);
            Assert.Equal(10 - tap, Capture.numberOfTapsToFree);
            Assert.True(Held);
        }

        var lastPlace = button.AnchoredPosition;
        Assert.False(Tap(), "the freeing tap plays nothing");
        Assert.Equal(lastPlace, button.AnchoredPosition);
        Assert.True(Free);
        // Breaking free puts the count back to 10, unlike a hunter's catch, which leaves it where
        // it was.
        Assert.Equal(10, Capture.numberOfTapsToFree);

        Assert.Equal(Bune2.states.FROZEN, _run.Captor.currentState);
        // The captor is still frozen 7.8 seconds after the release and walks by 8.1, which
        // brackets the end of the freeze.
        _run.Host.RunFor(7.8f);
        Assert.Equal(Bune2.states.FROZEN, _run.Captor.currentState);
        _run.Host.RunFor(0.3f);
        Assert.Equal(Bune2.states.WALKING, _run.Captor.currentState);
    }

    [Fact]
    public void Wherever_the_button_jumps_the_whole_claw_shows_clear_of_the_hint_and_the_banner()
    {
        Capture_player();
        var button = Capture.scratchMonsterButton.GetComponent<RectTransform>()!;
        var screen = button.Canvas!.Rect;
        var hint = Capture.capturePlayerUI.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Hint").GetComponent<RectTransform>()!.Rect;
        // The banner is laid out for 1280 by 720 and compared directly with canvas rectangles, so
        // the canvas has to use the same units.
        var banner = new AdLayout(1280, 720).Banner(BannerSize.Standard, BannerAnchor.Bottom);
        for (var jump = 0; jump < 500; jump++)
        {
            Capture.SpawnScratchButton();
            var claw = button.Rect;
            Assert.True(claw.X >= screen.X && claw.Y >= screen.Y && claw.Max.X <= screen.Max.X && claw.Max.Y <= screen.Max.Y, $"{claw} inside {screen}");
            Assert.False(Overlap(claw, hint), $"{claw} clear of the hint {hint}");
            Assert.False(Overlap(claw, new UiRect(banner.X, banner.Y, banner.Width, banner.Height)), $"{claw} clear of the banner {banner}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: spans 0 to
    /// 10 and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void A_hunter_catch_while_held_closes_the_capture_and_keeps_the_taps_left_for_the_next_one()
    {
        Capture_player();
        for (var tap = 0; tap < 6; tap++)
        {
            Tap();
        }

        Assert.Equal(4, Capture.numberOfTapsToFree);
        _run.CaughtByTheHunter();
        Assert.False(_run.CaptorCamera.ActiveSelf);
        Assert.False(Capture.capturePlayerUI.ActiveSelf);
        Assert.Equal(4, Capture.numberOfTapsToFree);
        _run.Click(_run.Cast.GameOver.btnTryAgain);
        Assert.True(_run.Cast.Screens.Gameplay.ActiveSelf);

        _run.Host.RunFor(1);
        Capture_player();
        // Six taps took the count from 10 to 4, so four more scratch and the fifth frees the
        // player.
        for (var tap = 1; tap <= 4; tap++)
        {
            Assert.True(Tap());
            Assert.True(Held);
        }

        Assert.False(Tap());
        Assert.True(Free);
    }
}
