/*
 * Follows the cursor through three screens answered by clicking: game over, the captor's hold and
 * hiding. Each test brings its screen up through play, expects the cursor free and shown, then
 * leaves by the screen's own button and expects it held and hidden again. All of them read the
 * cursor from the input state of the same run.
 */
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.House;

/// <summary>
/// Play holds the cursor for mouse look, and a held cursor points at the middle of the window; the
/// screens the player answers by clicking a button somewhere else free it while they show.
/// </summary>
public class HousePointerScreensTests
{
    private readonly HouseRun _run = new();

    private InputState Input => _run.World.Input;

    private (bool Held, bool Shown) Cursor => (Input.CursorHeld, Input.CursorShown);

    [Fact]
    public void The_game_over_screen_frees_the_cursor_for_its_buttons_and_play_after_the_retry_holds_it_again()
    {
        Assert.Equal((true, false), Cursor);

        // Placed 0.4 m away, the hunter catches the player by itself; the 4.8 seconds that follow
        // leave time for the game over screen to appear.
        _run.Cast.Hunter!.Transform.Position = _run.Cast.Player.Transform.Position + new Vector3(0.4f, 0, 0);
        _run.Run(4.8f);
        Assert.True(_run.Cast.Screens.GameOverScreen.ActiveInHierarchy);
        Assert.Equal((false, true), Cursor);

        _run.Click(_run.Cast.Screens.TryAgainButton);
        _run.Run(0.5f);
        Assert.False(_run.Paused);
        Assert.Equal((true, false), Cursor);
    }

    [Fact]
    public void The_captors_hold_frees_the_cursor_for_the_jumping_claw_and_breaking_free_holds_it_again()
    {
        var captor = _run.Cast.Captor!.SceneObject;
        // The captor is switched on and given a moment to run before it is moved beside the
        // player.
        captor.SetActive(true);
        _run.Run(0.2f);
        captor.Transform.Position = _run.Cast.Player.Transform.Position + new Vector3(0.4f, 0, 0);
        _run.Run(0.2f);
        Assert.True(_run.Cast.Screens.CaptureScreen.ActiveInHierarchy);
        Assert.Equal((false, true), Cursor);

        // Clicks until the screen closes, so the test does not depend on how many scratches
        // breaking free takes. The pause after each click lets the game respond before the button
        // is clicked again.
        while (_run.Cast.Screens.CaptureScreen.ActiveInHierarchy)
        {
            _run.Click(_run.Cast.Screens.ScratchButton);
            _run.Run(0.2f);
        }

        Assert.Equal((true, false), Cursor);
    }

    [Fact]
    public void Hiding_frees_the_cursor_for_the_come_out_button_and_coming_out_holds_it_again()
    {
        var wardrobe = _run.World.FindObject("Incel Bedroom")!;
        _run.LookAt(wardrobe, height: 1.2f);
        _run.Press(Key.E);
        _run.Run(0.2f);
        // The inactive player proves that the hiding took place, so the cursor is not judged in
        // ordinary play.
        Assert.False(_run.Cast.Player.ActiveSelf);
        Assert.Equal((false, true), Cursor);

        _run.Click(_run.Exploration.Ui.ComeOutButton.SceneObject);
        _run.Run(0.5f);
        Assert.True(_run.Cast.Player.ActiveSelf);
        Assert.Equal((true, false), Cursor);
    }
}
