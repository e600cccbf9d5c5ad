/*
 * Checks how the platform and the control scheme decide the cursor's state and whether a mouse
 * click picks up an item. The PcMode test steps a bare world by one frame, while the others build
 * a ScannerRig, let AddSwitcher attach a ControllerSwitcher, and start the rig before they click.
 * Each pick-up test puts a coin in the scanner's ray, so the outcome depends on the input mode or
 * on what the click lands on.
 */
using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;
using NightSeal.Game.Tests.Items;

namespace NightSeal.Game.Tests.Interaction;

public class InputModesTests
{
    [Theory]
    [InlineData(RuntimePlatform.Desktop, false, true)]
    [InlineData(RuntimePlatform.Mobile, false, false)]
    [InlineData(RuntimePlatform.Mobile, true, true)]
    public void The_cursor_shows_on_desktop_or_when_the_scene_asks_for_it(RuntimePlatform platform, bool preset, bool shown)
    {
        var world = new World(new WorldOptions { Seed = 1, Device = new DeviceInfo { Platform = platform } });
        // Starts the cursor in the opposite state to the expected one, so the assertion holds only
        // if PcMode sets it, whether that means showing or hiding.
        world.Input.CursorVisible = !shown;
        var mode = world.CreateObject("PcMode").AddComponent(new PcMode { isPcMode = preset });

        new HeadlessHost(world).Frame();

        Assert.Equal(shown, world.Input.CursorVisible);
        // On desktop the flag starts false and must end true, so the component writes the mode it
        // settled on back into its own field.
        Assert.Equal(shown, mode.isPcMode);
    }

    [Fact]
    public void Mouse_and_keyboard_play_quickens_the_look_holds_the_cursor_and_picks_up_with_a_left_click()
    {
        var rig = new ScannerRig();
        var controller = rig.Items.Enemies.Player.AddComponent(new ThirdPersonController());
        var switcher = AddSwitcher(rig, touch: false);
        var coin = rig.Items.AddItem("Coin", ItemsRig.CameraPosition + new Vector3(0, 0, 2));
        // The ray needs a collider to hit. Centred two units ahead with half a unit of depth, the
        // box has its near face 1.75 units from the camera.
        coin.SceneObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.5f) });
        rig.Items.Start();

        Assert.Equal((3f, 3f), (controller.HorizontalSensitivity, controller.VerticalSensitivity));
        Assert.False(rig.World.Input.CursorVisible);
        Assert.True(rig.World.Input.CursorLocked);
        Assert.False(switcher.mobileControls.ActiveSelf);

        // Clicks a fixed screen point instead of the interact button's rectangle that
        // ScannerRig.Tap uses, so the pick-up comes from the mouse mode.
        rig.Items.Host.Click(new Vector2(640, 300));

        Assert.Equal("Coin", rig.Items.Slots[0].name);
    }

    [Fact]
    public void A_click_the_interface_takes_is_not_a_pick_up()
    {
        var rig = new ScannerRig();
        AddSwitcher(rig, touch: false);
        var coin = rig.Items.AddItem("Coin", ItemsRig.CameraPosition + new Vector3(0, 0, 2));
        coin.SceneObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.5f) });
        rig.Items.Start();

        // The coin is in the ray here too, so the slots stay empty only because the slot under the
        // pointer takes the click.
        rig.Items.Host.Click(rig.Items.Slots[1].SceneObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);

        Assert.All(rig.Items.Slots, slot => Assert.Equal(string.Empty, slot.name));
    }

    [Fact]
    public void With_touch_controls_a_mouse_press_never_picks_up()
    {
        var rig = new ScannerRig();
        var switcher = AddSwitcher(rig, touch: true);
        var coin = rig.Items.AddItem("Coin", ItemsRig.CameraPosition + new Vector3(0, 0, 2));
        coin.SceneObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.5f) });
        rig.Items.Start();

        rig.Items.Host.Click(new Vector2(640, 300));

        Assert.True(switcher.mobileControls.ActiveSelf);
        Assert.Equal(string.Empty, rig.Items.Slots[0].name);
        // Collecting deactivates an item, so a coin that is still active was not taken.
        Assert.True(coin.SceneObject.ActiveSelf);
    }

    private static ControllerSwitcher AddSwitcher(ScannerRig rig, bool touch)
    {
        var controls = rig.World.CreateObject("MobileControls");
        return rig.World.CreateObject("Switcher").AddComponent(new ControllerSwitcher { isMobileControlActivated = touch, mobileControls = controls });
    }
}
