/*
 * Checks the gamepad side of InputState: button edges, navigation steps, look axes, and whether
 * the pad is the device in use. Tests set sticks and buttons on the headless host, where they stay
 * until changed, and run frames. InputReader components record what is visible during the update,
 * in the order they were created; other tests read Input after the frame. Do turns the words of
 * the LastInputs table into device actions.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Input;

public class PadInputTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;

    public PadInputTests() => _host = new HeadlessHost(_world);

    private InputState Input => _world.Input;

    [Fact]
    public void A_pad_press_shows_once_and_the_reader_that_takes_it_hides_it_from_the_readers_after_it()
    {
        var seen = new List<(bool Taken, bool After, bool Held, bool Released)>();
        var taken = false;
        // The taker is created first, so it takes the press before the second reader looks. The
        // variable is overwritten each frame, which shows that a held button offers no second
        // press.
        _world.CreateObject("taker").AddComponent(new InputReader(input => taken = input.TakePadPress(PadButton.South)));
        _world.CreateObject("after").AddComponent(new InputReader(input => seen.Add((taken, input.PadPressed(PadButton.South), input.PadHeld(PadButton.South), input.PadReleased(PadButton.South)))));

        _host.HoldPad(PadButton.South);
        _host.Frame(2);
        _host.ReleasePad(PadButton.South);
        _host.Frame();

        // Taking hides only the press: in the first frame the later reader still sees the button
        // held, and the release shows as usual.
        Assert.Equal([(true, false, true, false), (false, false, true, false), (false, false, false, true)], seen);
    }

    /// <summary>Each frame the left stick (x, y) and a d-pad button held, or none: the steps the frames show.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0.6f, 0f, 0.9f, 0f, 0.9f, 0f, 0f }, null, "Up,None,None,None")]
    [InlineData(new[] { 0f, -0.6f, 0f, 0f, 0f, -0.6f }, null, "Down,None,Down")]
    [InlineData(new[] { 0.7f, 0.2f, 0.2f, 0.7f, -0.1f, 0.3f }, null, "Right,Up,None")]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, PadButton.DpadLeft, "Left,None")]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, PadButton.DpadRight, "Right,None")]
    public void The_d_pad_and_the_left_stick_leaning_past_half_way_each_step_once_per_push(float[] sticks, PadButton? held, string steps)
    {
        var seen = new List<NavigationDirection>();
        _world.CreateObject("reader").AddComponent(new InputReader(input => seen.Add(input.NavigationPressed)));
        // The d-pad rows keep the stick centred and hold the button through both frames, so the
        // second frame must give no further step.
        if (held is { } button)
        {
            _host.HoldPad(button);
        }

        // The array holds x, y pairs, one pair per frame. In the first row 0.6 steps up once and
        // 0.9 adds nothing. In the third, going from (0.7, 0.2) to (0.2, 0.7) steps right and then
        // up without passing the centre.
        for (var i = 0; i < sticks.Length; i += 2)
        {
            _host.Input.LeftStick = new Vector2(sticks[i], sticks[i + 1]);
            _host.Frame();
        }

        Assert.Equal(steps, string.Join(",", seen));
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-0.5f, 0.5f, -0.5f, 0.5f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void The_right_stick_turns_the_look_axes_for_the_real_time_of_the_frame(float x, float y, float axisX, float axisY)
    {
        const float frameTime = 0.05f;
        _host.FrameTime = frameTime;
        _host.Input.RightStick = new Vector2(x, y);
        _host.Frame();

        // A half lean gives half the rate. Stick Y keeps its sign, unlike mouse Y, because up is
        // already positive.
        Assert.Equal(axisX * InputState.PadAxisPerSecond * frameTime, Input.Axis(InputState.CameraXAxis), 5);
        Assert.Equal(axisY * InputState.PadAxisPerSecond * frameTime, Input.Axis(InputState.CameraYAxis), 5);
    }

    /// <summary>
    /// The words of a row are played in order and the last one that counts decides, so "nothing"
    /// leaves the earlier answer in place.
    /// </summary>
    public static TheoryData<string, bool> LastInputs => new()
    {
        { "pad", true },
        { "left stick", true },
        { "right stick", true },
        { "pad,key", false },
        { "pad,click", false },
        { "pad,mouse", false },
        { "pad,wheel", false },
        { "key,pad", true },
        { "pad,nothing", true },
        { "key,nothing", false },
    };

    [Theory]
    [MemberData(nameof(LastInputs))]
    public void The_pad_is_in_use_from_its_first_press_or_push_until_a_key_click_or_mouse_movement(string inputs, bool padInUse)
    {
        foreach (var input in inputs.Split(','))
        {
            Do(input);
        }

        Assert.Equal(padInUse, Input.PadInUse);
    }

    [Fact]
    public void A_blocked_frame_hides_the_pad_and_no_device_reporting_lets_everything_go()
    {
        var seen = new List<(bool Held, Vector2 Stick, float Look)>();
        var block = true;
        // The overlay is created before the reader, so its Block comes first in the frame.
        _world.CreateObject("overlay").AddComponent(new InputReader(input =>
        {
            if (block)
            {
                input.Block();
            }
        }));
        _world.CreateObject("reader").AddComponent(new InputReader(input => seen.Add((input.PadHeld(PadButton.Start), input.LeftStick, input.Axis(InputState.CameraXAxis)))));
        _host.HoldPad(PadButton.Start);
        _host.Input.LeftStick = Vector2.UnitX;
        _host.Input.RightStick = Vector2.UnitX;

        _host.Frame();
        block = false;
        // Stepping with null means that no device reports. The host still has the button and
        // sticks set and blocking is off, so the zeros of the second entry come from the missing
        // report alone.
        _world.Step(_host.FrameTime, null);

        Assert.Equal([(false, Vector2.Zero, 0f), (false, Vector2.Zero, 0f)], seen);
    }

    private void Do(string input)
    {
        switch (input)
        {
            case "pad":
                _host.TapPad(PadButton.South);
                break;
            case "left stick":
                // A lean of 0.3 is too small for a navigation step, yet it must count as using the
                // pad.
                _host.Input.LeftStick = new Vector2(0, 0.3f);
                _host.Frame();
                // The stick is centred again so that it does not go on counting as pad use in the
                // next step of the row.
                _host.Input.LeftStick = Vector2.Zero;
                break;
            case "right stick":
                _host.Input.RightStick = new Vector2(0.3f, 0);
                _host.Frame();
                _host.Input.RightStick = Vector2.Zero;
                break;
            case "key":
                _host.Tap(Key.E);
                break;
            case "click":
                _host.Click(new Vector2(10, 10));
                break;
            case "mouse":
                _host.MoveMouse(new Vector2(3, 0));
                _host.Frame();
                break;
            case "wheel":
                _host.Input.Wheel = 1;
                _host.Frame();
                break;
            case "nothing":
                // Several idle frames show that the device in use does not change just because
                // time passes.
                _host.Frame(5);
                break;
            default:
                // A misspelt word in the table fails its row instead of passing as an input that
                // does nothing.
                throw new ArgumentOutOfRangeException(nameof(input), input, "Not an input of the table.");
        }
    }
}
