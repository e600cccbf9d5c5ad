/*
 * Checks how an on-screen joystick turns a drag into a value within the unit disc, moves its knob,
 * and resets when let go or hidden. The Joystick helper builds the base, the knob and a list that
 * records the values sent to listeners. Tests drag from the base and compare the joystick's value,
 * the last recorded value and the knob's position, which must agree.
 */
using System.Numerics;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class OnScreenJoystickTests
{
    /// <summary>
    /// In reference units: a drag of 30 gives 0.5 on any screen size.
    /// </summary>
    private const float Radius = 60;
    private static readonly Vector2 Centre = new(200, 500);

    [Theory]
    [InlineData(1280, 720, 30, 0, 0.5f, 0)]
    [InlineData(1280, 720, 0, -30, 0, 0.5f)] // up the screen is forward
    [InlineData(1280, 720, -45, 15, -0.75f, -0.25f)]
    [InlineData(1280, 720, 120, 0, 1, 0)] // beyond the radius: full value, no more
    [InlineData(1280, 720, 90, -120, 0.6f, 0.8f)] // beyond it at a slant: the direction is kept
    [InlineData(1920, 1080, -30, 0, -0.5f, 0)] // measured in reference units, not pixels
    [InlineData(1920, 1080, 0, 200, 0, -1)]
    public void A_drag_gives_the_offset_over_the_radius_inside_the_unit_disc_and_moves_the_knob_with_it(int width, int height, float dx, float dy, float x, float y)
    {
        var ui = new UiFixture(width, height);
        var (joystick, knob, heard) = Joystick(ui);

        ui.Press(ui.Screen(Centre.X, Centre.Y));
        ui.MoveTo(ui.Screen(Centre.X + dx, Centre.Y + dy));

        // A drag of (90, -120) is 150 long, past the radius of 60, so it is cut to length 1 and
        // becomes (0.6, 0.8).
        Assert.Equal(new Vector2(x, y), joystick.Value, Close);
        Assert.Equal(joystick.Value, heard[^1]);
        // Screen y grows downwards while the value's y grows upwards, hence the sign change. For
        // (0.6, 0.8) the knob's centre is (236, 452).
        Assert.Equal(Centre + new Vector2(x, -y) * Radius, knob.Rect.Center, Close);
    }

    [Fact]
    public void Let_go_it_springs_back_to_zero_and_the_knob_to_the_centre()
    {
        var ui = new UiFixture();
        var (joystick, knob, heard) = Joystick(ui);

        ui.Press(ui.Screen(Centre.X + 10, Centre.Y)); // on the base beside the knob
        ui.MoveTo(ui.Screen(Centre.X + 40, Centre.Y - 20));
        // Makes sure there is a value to reset, so the zero after the release is a real change.
        Assert.NotEqual(Vector2.Zero, joystick.Value);
        ui.Release();

        Assert.Equal(Vector2.Zero, joystick.Value);
        Assert.Equal(Vector2.Zero, heard[^1]);
        Assert.Equal(Centre, knob.Rect.Center, Close);
    }

    [Fact]
    public void Hidden_in_the_middle_of_a_drag_it_lets_go_too()
    {
        var ui = new UiFixture();
        var (joystick, _, heard) = Joystick(ui);

        ui.Press(ui.Screen(Centre.X, Centre.Y));
        ui.MoveTo(ui.Screen(Centre.X, Centre.Y - 60));
        Assert.Equal(new Vector2(0, 1), joystick.Value, Close);
        // There is no release and no frame after this, so deactivation itself must reset the value
        // and tell the listeners.
        joystick.SceneObject.SetActive(false);

        Assert.Equal(Vector2.Zero, joystick.Value);
        Assert.Equal(Vector2.Zero, heard[^1]);
    }

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, v => 0);

    /// <summary>A base of 200 units centred on <see cref="Centre"/> with a 90-unit knob; the list hears every value.</summary>
    private static (OnScreenJoystick Joystick, RectTransform Knob, List<Vector2> Heard) Joystick(UiFixture ui)
    {
        // The element is placed by its top left corner, so half its size is taken off the centre,
        // giving (100, 400).
        var stick = ui.Element("Joystick", Centre - new Vector2(100), new Vector2(200));
        stick.AddComponent(new Image());
        var knob = ui.World.CreateObject("Knob", stick);
        var knobRect = knob.AddComponent(RectTransform.Pinned(Anchors.Center, Vector2.Zero, new Vector2(90)));
        knob.AddComponent(new Image());
        // The knob's rectangle has to exist before this, because the joystick is handed it on
        // creation.
        var joystick = stick.AddComponent(new OnScreenJoystick { Knob = knobRect, Radius = Radius });
        var heard = new List<Vector2>();
        joystick.ValueChanged.AddListener(heard.Add);
        return (joystick, knobRect, heard);
    }
}
