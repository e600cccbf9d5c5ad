/*
 * Follows the controls hint from its first frame to its fading out: its text, its timing, and when
 * it has to stay away. Start builds a new game world in the test room and hands back the hint
 * after one frame. Expected texts come from ControlsList.Hint and times from the hint's own
 * holdSeconds and fadeSeconds, so new wording or durations need no change here. The letter test
 * uses ItemsRoomRun, as it needs a letter and a player to open it.
 */
using System.Numerics;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Showcase;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Gameplay;

public class ControlsHintTests
{
    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.Portuguese, false)]
    [InlineData(SystemLanguage.Portuguese, true)]
    public void The_hint_shows_the_controls_of_the_mode_in_play_in_the_device_language(SystemLanguage language, bool touch)
    {
        var (_, hint) = Start(language, touch);

        var text = hint.SceneObject.GetComponent<TextLabel>()!.Text;
        var other = language == SystemLanguage.Portuguese ? SystemLanguage.English : SystemLanguage.Portuguese;
        Assert.Equal(ControlsList.Hint(language, Mode(touch)), text);
        // The two inequalities keep the check above meaningful: it would pass just as well if Hint
        // gave the same text for both modes or both languages.
        Assert.NotEqual(ControlsList.Hint(language, Mode(!touch)), text);
        Assert.NotEqual(ControlsList.Hint(other, Mode(touch)), text);
        Assert.True(hint.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void With_mouse_and_keyboard_it_names_the_pads_controls_while_the_pad_is_in_use(SystemLanguage language)
    {
        var (host, hint) = Start(language, touch: false);
        var label = hint.SceneObject.GetComponent<TextLabel>()!;

        // The hint starts with the keyboard's text; a pad button turns it over and the next key
        // turns it back, so the order of the two taps matters.
        host.TapPad(PadButton.North);
        Assert.Equal(ControlsList.Hint(language, ControlMode.Pad), label.Text);

        host.Tap(Key.Q);
        Assert.Equal(ControlsList.Hint(language, ControlMode.Keyboard), label.Text);
    }

    [Fact]
    public void It_holds_for_a_few_seconds_then_fades_out_and_goes()
    {
        var (host, hint) = Start(SystemLanguage.English, touch: false);

        // Three moments are tested: just before the hold ends, halfway through the fade, where
        // about 0.5 is expected with room for whole frames, and half a fade after its end.
        host.RunFor(hint.holdSeconds - 0.1f);
        Assert.Equal(1f, hint.group.Alpha);
        host.RunFor(0.1f + (hint.fadeSeconds / 2));
        Assert.InRange(hint.group.Alpha, 0.3f, 0.7f);
        host.RunFor(hint.fadeSeconds);

        Assert.False(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_keeps_it_on_screen()
    {
        var (host, hint) = Start(SystemLanguage.English, touch: false);

        host.World.Time.TimeScale = 0;
        // Longer than hold and fade together, so a hint that counted unscaled time would be gone
        // by now.
        host.RunFor(hint.holdSeconds + hint.fadeSeconds + 1);

        Assert.Equal((true, 1f), (hint.SceneObject.ActiveSelf, hint.group.Alpha));
    }

    [Fact]
    public void Put_away_under_a_letter_it_fades_on_from_where_it_was_once_the_letter_closes()
    {
        var run = new ItemsRoomRun();
        var hint = run.World.FindComponent<ControlsHint>()!;
        var letter = run.Room.Things.Letter;
        run.Stand(letter.Transform.Position + new Vector3(0.3f, 0, 1.6f));
        run.LookAt(letter.SceneObject);
        // Read before the letter opens, because walking up to it has already used part of the
        // hold. With a hold of 6, a fade of 2 and 1 second shown, the run after closing lasts 6 -
        // 1 + 1 = 6 seconds and ends halfway through the fade.
        var shownFor = Timer.Instance!.currentTime;

        run.Press(Key.E);
        Assert.False(hint.SceneObject.ActiveInHierarchy);
        run.Click(run.Room.Exploration.Ui.CloseLetterButton.SceneObject);
        run.Run(hint.holdSeconds - shownFor + (hint.fadeSeconds / 2));

        Assert.InRange(hint.group.Alpha, 0.3f, 0.7f);
        run.Run(hint.fadeSeconds);
        Assert.False(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void It_shows_only_the_first_time_a_scene_starts_in_a_run()
    {
        var (host, _) = Start(SystemLanguage.English, touch: false);

        host.LoadScene(TestRoomScene.BuildIndex); // a retry reloads the scene
        host.Frame();

        // The hint is expected to be inactive, so the search has to include inactive objects. It
        // also has to be made anew, as the reload built the scene again.
        Assert.False(host.World.FindComponent<ControlsHint>(includeInactive: true)!.SceneObject.ActiveSelf);
    }

    private static ControlMode Mode(bool touch) => touch ? ControlMode.Touch : ControlMode.Keyboard;

    /// <summary>
    /// The hint returned belongs to the scene as first started; after loading a scene again, look
    /// it up in the world instead.
    /// </summary>
    private static (HeadlessHost Host, ControlsHint Hint) Start(SystemLanguage language, bool touch)
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo { Language = language, TouchControls = touch });
        var host = new HeadlessHost(world);
        GameWorld.Start(world, TestRoomScene.BuildIndex);
        host.Frame();
        return (host, world.FindComponent<ControlsHint>()!);
    }
}
