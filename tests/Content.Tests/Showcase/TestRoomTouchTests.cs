/*
 * Compares touch play with mouse play in the test room and walks the character with the on-screen
 * stick. Load sets touch on both the device and the host's pointer before the scene starts, then
 * runs ten frames.
 */
using System.Numerics;
using NightSeal.Content.Showcase;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Tests.Showcase;

public class TestRoomTouchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_on_screen_controls_show_and_the_cursor_stays_free_in_touch_play_only(bool touch)
    {
        var host = Load(touch);

        // Comparing with the flag checks both directions: the control must exist in touch play and
        // be absent without it.
        Assert.Equal(touch, host.World.FindComponent<OnScreenJoystick>() is not null);
        Assert.Equal(touch, host.World.FindComponent<LookArea>() is not null);
        Assert.Equal((!touch, touch), (host.World.Input.CursorLocked, host.World.Input.CursorVisible));

        host.Hold(Key.Tab); // nothing to free in touch play; with the mouse, the cursor comes out
        host.Frame();
        // Both modes end alike: in touch play the cursor was already free, and with the mouse Tab
        // has released it.
        Assert.Equal((false, true), (host.World.Input.CursorLocked, host.World.Input.CursorVisible));
    }

    [Fact]
    public void In_touch_play_the_stick_walks_the_player_where_it_faces()
    {
        var host = Load(touch: true);
        var player = host.World.FindObject("Player")!;
        var start = player.Transform.Position;
        var stick = host.World.FindComponent<OnScreenJoystick>()!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

        // The pointer is on the stick before it goes down, so the press begins there and the later
        // movement counts as a drag of the stick.
        host.MovePointer(stick);
        host.Input.PrimaryDown = true;
        host.Frame();
        // Screen Y grows downwards, so subtracting 200 pushes the stick up, which means forward;
        // it stays there for the whole second.
        host.MovePointer(stick - new Vector2(0, 200));
        host.RunFor(1f);
        host.Input.PrimaryDown = false;
        host.Frame();

        var moved = player.Transform.Position - start;
        Assert.True(Vector3.Dot(moved, player.Transform.Forward) > 2f, $"moved {moved}");
    }

    private static HeadlessHost Load(bool touch)
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo { TouchControls = touch });
        var host = new HeadlessHost(world);
        host.Input.PointerIsTouch = touch;
        GameWorld.Start(world, TestRoomScene.BuildIndex);
        host.Frame(10);
        return host;
    }
}
