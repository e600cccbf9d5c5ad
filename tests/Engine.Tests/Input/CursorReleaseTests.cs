/*
 * Checks that holding Tab or either Alt key frees a locked cursor and pauses the look, and that
 * the earlier state comes back afterwards. The constructor puts a ThirdPersonController and a
 * CursorRelease on one object, so the effect on the look can be read from Yaw. Tests that need a
 * locked cursor call LockCursor before they hold a key.
 */
using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Input;

public class CursorReleaseTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly ThirdPersonController _controller;

    public CursorReleaseTests()
    {
        _host = new HeadlessHost(_world);
        var player = _world.CreateObject("Player");
        _controller = player.AddComponent(new ThirdPersonController());
        player.AddComponent(new CursorRelease());
    }

    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.RightAlt)]
    public void Held_the_key_frees_the_cursor_and_stops_the_look_and_let_go_it_locks_it_again(Key key)
    {
        LockCursor();

        _host.Hold(key);
        _host.Frame();
        Assert.Equal((false, true), (_world.Input.CursorLocked, _world.Input.CursorVisible));
        // Yaw is noted once the hold is in effect; then mouse and arrow key both push, and neither
        // may get through.
        var yaw = _controller.Yaw;
        _host.MoveMouse(new Vector2(120, 0));
        _host.Hold(Key.Right);
        _host.Frame(5);
        Assert.Equal(yaw, _controller.Yaw);

        _host.Release(key);
        // The arrow key goes up as well, so that only the mouse move below can turn the view.
        _host.Release(Key.Right);
        _host.Frame();
        Assert.Equal((true, false), (_world.Input.CursorLocked, _world.Input.CursorVisible));
        _host.MoveMouse(new Vector2(120, 0));
        _host.Frame();
        // Only the second 120 counts: movement made during the hold is dropped, not saved up for
        // the release.
        Assert.Equal(yaw + (120 * InputState.MouseAxisScale * ThirdPersonController.DegreesPerAxisUnit), _controller.Yaw, 3);
    }

    [Fact]
    public void A_cursor_that_was_free_stays_free_and_the_look_goes_on()
    {
        // LockCursor is not called, so the cursor starts free; the hold then has nothing to undo
        // and must not pause the look.
        _host.Hold(Key.Tab);
        _host.Frame();
        _host.MoveMouse(new Vector2(50, 0));
        _host.Frame();
        _host.Release(Key.Tab);
        _host.Frame();

        Assert.Equal((false, true), (_world.Input.CursorLocked, _world.Input.CursorVisible));
        Assert.Equal(50 * InputState.MouseAxisScale * ThirdPersonController.DegreesPerAxisUnit, _controller.Yaw, 3);
    }

    [Fact]
    public void Gone_in_the_middle_of_a_hold_it_gives_the_cursor_and_the_look_back()
    {
        LockCursor();
        _host.Hold(Key.Tab);
        _host.Frame();

        // No frame follows, so the state must be given back as the object goes inactive, even
        // though Tab is still down.
        _controller.SceneObject.SetActive(false);

        Assert.Equal((true, false, false), (_world.Input.CursorLocked, _world.Input.CursorVisible, _world.Input.LookPaused));
    }

    private void LockCursor()
    {
        _world.Input.CursorLocked = true;
        _world.Input.CursorVisible = false;
        // The frame makes the lock the settled state before a key goes down.
        _host.Frame();
    }
}
