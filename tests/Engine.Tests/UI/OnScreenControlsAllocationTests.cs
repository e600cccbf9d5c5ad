/*
 * Checks that dragging the on-screen stick or look area allocates no managed memory once warmed
 * up, by comparing the thread's allocation count around a run of pointer moves.
 */
using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class OnScreenControlsAllocationTests
{
    [Theory]
    [InlineData(200f)] // the stick
    [InlineData(900f)] // the look area
    public void Dragging_an_on_screen_control_allocates_nothing_per_frame(float x)
    {
        var ui = new UiFixture();
        var controller = ui.World.CreateObject("Character").AddComponent(new ThirdPersonController());
        var stick = ui.Element("Joystick", new Vector2(100, 400), new Vector2(200));
        stick.AddComponent(new Image());
        stick.AddComponent(new OnScreenJoystick()).ValueChanged.AddListener(value => controller.StickInput = value);
        var area = ui.Element("LookArea", new Vector2(640, 0), new Vector2(640, 600));
        area.AddComponent(new Image());
        area.AddComponent(new LookArea());

        ui.Press(ui.Screen(x, 500));
        ui.MoveTo(ui.Screen(x + 20, 500));
        // An unmeasured first run takes the one-time costs, such as JIT compilation, out of the
        // count.
        Wiggle(ui, x);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wiggle(ui, x);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the drag reached a control; otherwise zero allocations would mean nothing.
        Assert.NotEqual(0f, controller.StickInput.Length() + controller.Yaw);
    }

    private static void Wiggle(UiFixture ui, float x)
    {
        for (var i = 0; i < 60; i++)
        {
            // Alternates between x + 35 and x + 5 while y drops by one, so every call really moves
            // the pointer.
            ui.MoveTo(ui.Screen(x + 20 + (i % 2 == 0 ? 15 : -15), 500 - i));
        }
    }
}
