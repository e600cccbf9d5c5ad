/*
 * Checks the game clock, the ending clock, the pause toggle and scene switching, all within one
 * StatusScene. Pause works by setting the world's time scale to 0, and the clocks add up scaled
 * game time, so pausing stops them without their knowing about each other. Tests set a frame time,
 * run a number of frames and compare the total with the product of the two. Scene switches are
 * only requested by the navigator and happen when the frame ends.
 */
using NightSeal.Engine.UI;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.State;

public class ClockAndPauseTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own scene and none
    /// inherits a pause or a clock time.
    /// </summary>
    private readonly StatusScene _scene = new();

    [Fact]
    public void The_clock_counts_game_time_into_every_label_and_freezes_while_paused()
    {
        var labels = new[] { new TextLabel(), new TextLabel() };
        var clockObject = _scene.World.CreateObject("Clock");
        foreach (var label in labels)
        {
            _scene.World.CreateObject("Label", clockObject).AddComponent(label);
        }

        var timer = clockObject.AddComponent(new Timer { timerList = labels });
        var pause = clockObject.AddComponent(new Pause());
        _scene.Host.FrameTime = 0.25f;
        // 250 × 0.25 = 62.5 seconds, shown as 01:02. A quarter is exact in binary, so adding it up
        // many times brings no rounding drift.
        _scene.Host.Frame(250);
        Assert.Same(timer, Timer.Instance);
        Assert.All(labels, l => Assert.Equal("01:02", l.Text));

        pause.PauseGame();
        // These frames would add 25 seconds if the clock ignored the time scale.
        _scene.Host.Frame(100);
        Assert.Equal(62.5f, timer.currentTime, 3);

        pause.PauseGame();
        // Eight more frames add 2 seconds to the frozen 62.5, giving 64.5 and the text 01:04.
        _scene.Host.Frame(8);
        Assert.Equal("01:04", labels[1].Text);
    }

    [Fact]
    public void A_clock_without_labels_still_counts()
    {
        // The label list is left unset here, and counting must not depend on it.
        var timer = _scene.World.CreateObject("Clock").AddComponent(new Timer());
        _scene.Host.FrameTime = 0.25f;
        _scene.Host.Frame(9);

        Assert.Equal(2.25f, timer.currentTime, 3);
    }

    [Fact]
    public void The_ending_clock_carries_on_from_the_time_to_beat()
    {
        _scene.Status.TimeToBeat(125.7f);
        var label = new TextLabel();
        var clock = _scene.World.CreateObject("EndClock");
        clock.AddComponent(label);
        var timer = clock.AddComponent(new EndCutsceneTimer { timerList = [label] });
        // Taken so that the last check can show the ending clock did not publish itself as the
        // game's Timer, whatever that instance was beforehand.
        var previousClock = Timer.Instance;

        _scene.Host.FrameTime = 0.25f;
        _scene.Host.Frame();

        // The clock starts at the recorded 125.7 and adds one frame of 0.25. The text still reads
        // 02:05, as the fraction is dropped.
        Assert.Equal(125.95f, timer.currentTime, 3);
        Assert.Equal("02:05", label.Text);
        Assert.Same(previousClock, Timer.Instance);
    }

    [Fact]
    public void Two_pauses_in_a_row_resume_the_game()
    {
        var pause = _scene.World.CreateObject("Pause").AddComponent(new Pause());

        pause.PauseGame();
        Assert.True(pause.isPaused);
        Assert.Equal(0f, _scene.World.Time.TimeScale);

        pause.PauseGame();
        Assert.False(pause.isPaused);
        Assert.Equal(1f, _scene.World.Time.TimeScale);
    }

    [Fact]
    public void A_letter_closed_while_paused_leaves_the_flag_set_so_the_next_pause_only_clears_it()
    {
        var pause = _scene.World.CreateObject("Pause").AddComponent(new Pause());
        pause.PauseGame();

        // Closing a letter puts the time scale back to 1 on its own.
        _scene.World.Time.TimeScale = 1f;
        Assert.True(pause.isPaused);

        // The call goes by the flag, not by the time scale. As the flag is still set, this counts
        // as a resume: it clears the flag and leaves the scale at 1.
        pause.PauseGame();
        Assert.False(pause.isPaused);
        Assert.Equal(1f, _scene.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(0)]
    public void The_navigator_switches_to_the_scene_at_the_end_of_the_frame(int buildIndex)
    {
        var navigator = _scene.World.CreateObject("Navigator").AddComponent(new SceneNavigator());

        navigator.SwitchScene(buildIndex);
        // The request alone changes nothing yet, so code that runs later in the same frame still
        // sees the game scene.
        Assert.Equal(GlobalValues.GAME, _scene.World.SceneIndex);
        _scene.Host.Frame();

        Assert.Equal(buildIndex, _scene.World.SceneIndex);
    }

    [Fact]
    public void A_scene_switch_while_paused_arrives_running()
    {
        var managers = _scene.World.CreateObject("Managers");
        var pause = managers.AddComponent(new Pause());
        var navigator = managers.AddComponent(new SceneNavigator());
        pause.PauseGame();

        navigator.GoToMenu();
        // The switch completes although the time scale is 0, and the scale is back at 1 on
        // arrival. Otherwise the menu would open frozen.
        _scene.Host.Frame();

        Assert.Equal(GlobalValues.MAIN_MENU, _scene.World.SceneIndex);
        Assert.Equal(1f, _scene.World.Time.TimeScale);
    }
}
