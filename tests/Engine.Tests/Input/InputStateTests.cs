/*
 * Checks how InputState turns the device state set on the host into what game code sees in a
 * frame: presses, holds, releases and look axes. A test sets keys, mouse or buttons, runs a frame,
 * and then reads. Edges that last one frame are recorded by an InputReader from inside the update,
 * while axes are read from the world after the frame. One more test maps culture names to a system
 * language.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Input;

public class InputStateTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;

    public InputStateTests() => _host = new HeadlessHost(_world);

    [Fact]
    public void A_press_and_a_release_are_seen_on_one_frame_each_while_held_lasts()
    {
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        // The reader adds one entry per frame, so the position in the list is the frame number.
        _world.CreateObject("reader").AddComponent(new InputReader(input => seen.Add((input.KeyPressed(Key.E), input.KeyHeld(Key.E), input.KeyReleased(Key.E)))));

        _host.Hold(Key.E);
        _host.Frame(3);
        _host.Release(Key.E);
        _host.Frame(2);

        Assert.Equal([(true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    /// <summary>
    /// Each frame, what the device reports for E and for the primary button: '.' up, 'H' held, 'P' pressed
    /// and held, 'T' tapped (went down and up again before the frame ended), 'R' let go and pressed again
    /// while held; and what the frame shows: 'p' pressed, 'h' held, 'r' released, '.' nothing.
    /// </summary>
    [Theory]
    [InlineData("PHH.", "phhr")]
    [InlineData("T..", "pr.")]
    [InlineData("TT..", "prpr")]
    [InlineData("T.T.", "prpr")]
    [InlineData("PHRH.", "phrpr")]
    [InlineData("TPH.", "prpr")]
    [InlineData("TTT", "prprpr.")]
    public void A_press_shorter_than_a_frame_shows_for_a_frame_and_quick_presses_after_it_each_show_in_turn(string device, string shown)
    {
        var seen = new List<(char Key, char Primary)>();
        // Key and primary button are recorded side by side, because both must follow the same
        // rules for short presses.
        _world.CreateObject("reader").AddComponent(new InputReader(input => seen.Add((
            Shown(input.KeyPressed(Key.E), input.KeyHeld(Key.E), input.KeyReleased(Key.E)),
            Shown(input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased)))));

        // Presses that wait their turn need frames after the device has gone quiet. "TTT" is three
        // reports but shows "prprpr.", so it is padded to seven frames.
        foreach (var report in device.PadRight(shown.Length, '.'))
        {
            // A tap is up when the frame ends, so only the went-down mark reveals it. 'R' is down
            // at both ends, and the mark is what tells it from 'H'.
            var down = report is 'H' or 'P' or 'R';
            var wentDown = report is 'P' or 'T' or 'R';
            if (down)
            {
                _host.Hold(Key.E);
            }
            else
            {
                _host.Release(Key.E);
            }

            if (wentDown)
            {
                _host.TapBetweenFrames(Key.E);
            }

            _host.Input.PrimaryDown = down;
            _host.Input.PrimaryWentDown = wentDown;
            _host.Frame();
        }

        // In "PHRH." the third frame must show the release before the new press can show in the
        // fourth, which gives "phrpr".
        Assert.Equal(shown, new string(seen.Select(s => s.Key).ToArray()));
        Assert.Equal(shown, new string(seen.Select(s => s.Primary).ToArray()));
    }

    [Theory]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void The_look_axes_follow_the_arrow_keys_for_the_real_time_of_the_frame(Key key, float x, float y)
    {
        const float frameTime = 0.05f;
        _host.FrameTime = frameTime;
        _host.Hold(key);
        _host.Frame();

        // The axis is a rate times the frame's length, so the values over a second add up to the
        // same at any frame rate.
        Assert.Equal(x * InputState.KeyAxisPerSecond * frameTime, _world.Input.Axis(InputState.CameraXAxis), 5);
        Assert.Equal(y * InputState.KeyAxisPerSecond * frameTime, _world.Input.Axis(InputState.CameraYAxis), 5);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void The_look_axes_follow_the_mouse_for_one_frame_whatever_its_length_and_unknown_axes_read_zero(float frameTime)
    {
        _host.FrameTime = frameTime;
        _host.MoveMouse(new Vector2(20, -10));
        _host.Frame();
        // Mouse movement is already a distance and is not multiplied by the frame time, so both
        // frame lengths give the same value.
        Assert.Equal(20 * InputState.MouseAxisScale, _world.Input.Axis(InputState.CameraXAxis));
        // Mouse Y grows downwards and the axis upwards, so -10 reads as plus 10.
        Assert.Equal(10 * InputState.MouseAxisScale, _world.Input.Axis(InputState.CameraYAxis));
        Assert.Equal(0, _world.Input.Axis("Jump"));

        // A second frame without movement must read zero, since a movement counts for one frame
        // only.
        _host.Frame();
        Assert.Equal(0, _world.Input.Axis(InputState.CameraXAxis));
    }

    [Fact]
    public void A_blocked_frame_hides_everything_and_a_consumed_pointer_leaves_no_world_click()
    {
        var seen = new List<(bool Pressed, bool World, bool Key)>();
        var blockNext = true;
        // The overlay is created before the reader and updates first; what it blocks or consumes
        // is hidden from readers later in the same frame.
        _world.CreateObject("overlay").AddComponent(new InputReader(input =>
        {
            if (blockNext)
            {
                input.Block();
            }
            else
            {
                input.ConsumePointer();
            }
        }));
        _world.CreateObject("reader").AddComponent(new InputReader(input => seen.Add((input.PrimaryPressed, input.WorldPrimaryPressed, input.KeyHeld(Key.W)))));
        _host.Hold(Key.W);
        _host.Input.PrimaryDown = true;

        _host.Frame();
        blockNext = false;
        // The button has to be up for a frame, or the third frame would show it held and not newly
        // pressed.
        _host.Input.PrimaryDown = false;
        _host.Frame();
        _host.Input.PrimaryDown = true;
        _host.Frame();

        // Blocking hides even the held W. Consuming the pointer clears only the world click: the
        // third frame still shows the primary press and the key.
        Assert.Equal([(false, false, false), (false, false, true), (true, false, true)], seen);
    }

    /// <summary>
    /// The language is found with '-' or '_' after it, with an encoding suffix, or alone; other
    /// names, the empty one included, give Unknown.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("pt", SystemLanguage.Portuguese)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("C", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_culture_name(string culture, SystemLanguage language)
    {
        Assert.Equal(language, DeviceInfo.LanguageFromCultureName(culture));
        // The number is pinned too, so renumbering the enum fails here.
        Assert.Equal(28, (int)SystemLanguage.Portuguese);
    }

    /// <summary>
    /// A press without a hold gives '?', which no expected string contains, so that state fails the
    /// test.
    /// </summary>
    private static char Shown(bool pressed, bool held, bool released) =>
        pressed && held ? 'p' : held ? 'h' : released ? 'r' : pressed ? '?' : '.';
}
