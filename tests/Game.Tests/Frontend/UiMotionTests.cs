/*
 * Measures two interface motions in a headless world: a tilt that follows the mouse and a steady
 * spin. The helpers build an element under a deliberately turned parent or pose, so that a
 * rotation applied in the wrong space shows up. Tests then move the mouse or let time run, and
 * compare rotations by their effect on axes.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

public class UiMotionTests
{
    private readonly HeadlessHost _host = new(EngineWorld.Create(new WorldOptions { Seed = 13 }));

    private static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>The same rotation, to a few hundredths of a degree: both turn the right and up axes alike.</summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negative are the same rotation, so components can't be compared
        // directly. Two turned axes settle the third, and a distance of 0.001 is about 0.06
        // degrees.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY })
        {
            var want = Vector3.Transform(axis, expected);
            var got = Vector3.Transform(axis, actual);
            Assert.True(Vector3.Distance(want, got) < 1e-3f, $"expected {want}, got {got} for {axis}");
        }
    }

    /// <summary>A tilt on an element inside a panel turned in the world, so only a world rotation stands it upright.</summary>
    private UiTilt Tilt(float sensitivity)
    {
        var panel = _host.World.CreateObject("Panel");
        panel.Transform.LocalRotation = About(Vector3.UnitY, 30);
        var element = _host.World.CreateObject("Element", panel);
        return _host.World.CreateObject("Tilt").AddComponent(new UiTilt { uiElementToTilt = element.Transform, tiltSensitivity = sensitivity });
    }

    /// <summary>
    /// Each angle is the opposite mouse axis times the sensitivity times -0.1: mouse (-20, 30) at 2
    /// gives pitch -6 and roll 4.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.5f, 0, -0.5f)]
    [InlineData(0, -10, 0.5f, 0.5f, 0)]
    [InlineData(0, 0, 0.5f, 0, 0)]
    [InlineData(-20, 30, 2f, -6, 4)]
    public void The_element_is_tilted_by_the_look_axes_roll_first(float mouseX, float mouseY, float sensitivity, float pitch, float roll)
    {
        var tilt = Tilt(sensitivity);

        _host.MoveMouse(new Vector2(mouseX, mouseY));
        _host.Frame();

        // In a quaternion product the right-hand factor acts first, so the roll comes before the
        // pitch.
        AssertSameRotation(About(Vector3.UnitX, pitch) * About(Vector3.UnitZ, roll), tilt.uiElementToTilt.Rotation);
    }

    [Fact]
    public void The_tilt_is_set_each_frame_not_added_so_still_axes_stand_the_element_upright()
    {
        var tilt = Tilt(0.5f);

        _host.MoveMouse(new Vector2(40, 0));
        _host.Frame();
        _host.MoveMouse(new Vector2(40, 0));
        _host.Frame();
        // 40 x 0.5 x -0.1 is -2; a tilt that added up over the two frames would have reached -4.
        AssertSameRotation(About(Vector3.UnitZ, -2), tilt.uiElementToTilt.Rotation);

        _host.Frame();
        AssertSameRotation(Quaternion.Identity, tilt.uiElementToTilt.Rotation);
    }

    /// <summary>A spinning element laid on its side, so a turn about anything but its own forward axis would show.</summary>
    private UiItemRotate Spinner(float speed)
    {
        var element = _host.World.CreateObject("Spinner");
        element.Transform.LocalRotation = About(Vector3.UnitX, 90);
        element.AddComponent(new RectTransform());
        return element.AddComponent(new UiItemRotate { rotationSpeed = speed });
    }

    /// <summary>
    /// Six seconds at 60 degrees a second is a full circle, hence the expected 0.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 60)]
    [InlineData(-60, 1, -60)]
    [InlineData(60, 6, 0)]
    [InlineData(60, 0.5f, 30)]
    public void The_element_turns_about_its_own_forward_axis_at_its_speed(float speed, float seconds, float degrees)
    {
        var spinner = Spinner(speed);
        // Start-up is over before the pose is recorded, so only the timed run is measured.
        _host.Frame();
        var start = spinner.Transform.LocalRotation;

        _host.RunFor(seconds);

        Assert.Same(spinner.SceneObject.GetComponent<RectTransform>(), spinner.rectTransform);
        // Multiplying on the right turns about the element's own axis, not that of its parent.
        AssertSameRotation(start * About(Vector3.UnitZ, degrees), spinner.Transform.LocalRotation);
    }

    [Fact]
    public void Paused_game_time_stops_the_turn()
    {
        var spinner = Spinner(60);
        _host.RunFor(0.5f);
        var paused = spinner.Transform.LocalRotation;

        _host.World.Time.TimeScale = 0;
        // Unpaused, these two seconds would add 120 degrees.
        _host.RunFor(2);

        AssertSameRotation(paused, spinner.Transform.LocalRotation);
    }

    [Fact]
    public void Ten_minutes_of_spinning_leave_the_element_a_pure_turn()
    {
        var spinner = Spinner(60);

        _host.RunFor(600);

        // The run is a hundred full turns made of many small steps. Rounding in repeated products
        // can pull a quaternion's length away from 1, which would distort the element.
        Assert.Equal(1, spinner.Transform.LocalRotation.Length(), 5);
    }
}
