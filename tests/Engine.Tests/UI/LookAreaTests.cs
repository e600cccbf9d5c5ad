using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class LookAreaTests
{
    private const float Degrees = ThirdPersonController.DegreesPerAxisUnit;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)] // a phone's wider screen: the canvas grows sideways
    public void A_drag_on_the_area_turns_the_view_through_the_look_axes_by_reference_units_dragged(int width, int height)
    {
        var rig = new Rig(width, height);
        var start = rig.Ui.Screen(900, 300);

        rig.Ui.Press(start);
        rig.Ui.MoveTo(rig.Ui.Screen(960, 300));
        rig.Ui.MoveTo(rig.Ui.Screen(1000, 260));
        rig.Ui.Host.Frame(3); // held still: the look stays where the drag left it
        rig.Ui.Release();

        var turned = new Vector2(100, 40) * rig.Area.AxisPerUnit;
        Assert.Equal(turned.X * Degrees, rig.Controller.Yaw, 3);
        Assert.Equal(-turned.Y * Degrees, rig.Controller.Pitch, 3);
        Assert.Equal(turned.X, rig.Axes.X, 3); // every reader of the axes saw the same drag
        Assert.Equal(turned.Y, rig.Axes.Y, 3);
    }

    [Fact]
    public void With_a_finger_for_a_pointer_only_drags_on_the_area_turn_the_view()
    {
        var rig = new Rig();
        rig.Ui.Host.Input.PointerIsTouch = true;

        // The host reports the finger's movement as a mouse would: on the look area only the drag counts.
        rig.Ui.Press(rig.Ui.Screen(900, 300));
        rig.Ui.Host.MoveMouse(rig.Ui.Screen(50, 0));
        rig.Ui.MoveTo(rig.Ui.Screen(950, 300));
        rig.Ui.Release();
        Assert.Equal(50 * rig.Area.AxisPerUnit * Degrees, rig.Controller.Yaw, 3);

        // On the left half, away from the area, the finger turns nothing.
        var yaw = rig.Controller.Yaw;
        rig.Ui.Press(rig.Ui.Screen(200, 300));
        rig.Ui.Host.MoveMouse(rig.Ui.Screen(80, 0));
        rig.Ui.MoveTo(rig.Ui.Screen(280, 300));
        rig.Ui.Release();
        Assert.Equal(yaw, rig.Controller.Yaw);
    }

    [Fact]
    public void A_mouse_turns_the_view_by_its_own_movement()
    {
        var rig = new Rig();

        rig.Ui.Host.MoveMouse(new Vector2(80, 0));
        rig.Ui.Host.Frame();

        Assert.Equal(80 * InputState.MouseAxisScale * Degrees, rig.Controller.Yaw, 3);
    }

    /// <summary>A controller, a look area over the right half and a reader that sums the look axes.</summary>
    private sealed class Rig
    {
        private readonly AxisReader _reader;

        public Rig(int width = 1280, int height = 720)
        {
            Ui = new UiFixture(width, height);
            Controller = Ui.World.CreateObject("Character").AddComponent(new ThirdPersonController());
            var area = Ui.World.CreateObject("LookArea", Ui.Canvas.SceneObject);
            area.AddComponent(new RectTransform { AnchorMin = Anchors.Top, AnchorMax = Anchors.BottomRight, Pivot = Anchors.Top, SizeDelta = Vector2.Zero });
            area.AddComponent(new Image());
            Area = area.AddComponent(new LookArea());
            _reader = Ui.World.CreateObject("Reader").AddComponent(new AxisReader());
        }

        public UiFixture Ui { get; }

        public ThirdPersonController Controller { get; }

        public LookArea Area { get; }

        public Vector2 Axes => _reader.Sum;
    }

    private sealed class AxisReader : Component
    {
        public Vector2 Sum { get; private set; }

        protected override void Update() =>
            Sum += new Vector2(World.Input.Axis(InputState.CameraXAxis), World.Input.Axis(InputState.CameraYAxis));
    }
}
