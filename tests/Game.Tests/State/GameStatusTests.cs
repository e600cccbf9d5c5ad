/*
 * Checks GameStatus, the record of one playthrough that survives scene loads and decides how the
 * game ends. Events such as deaths, hides and incense are counted as they happen, then TimeToBeat
 * stores the play time and ChooseEnding weighs the record, sets the label and asks for the
 * matching ending scene. The label tests run without a frame because texts are set at once, while
 * tests on the scene index need one for the load to happen. The last test pins the scene numbers
 * that these loads rely on.
 */
using NightSeal.Engine.Device;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.State;

public class GameStatusTests
{
    /// <summary>
    /// The first row sits on all three limits at once, 480 seconds, 2 deaths and 4 hides, and is
    /// still good. Each bad row goes past just one of them, so any single excess is enough.
    /// </summary>
    [Theory]
    [InlineData(480.0f, 2, 4, 0, GameStatus.Endings.GOOD_ENDING)]
    [InlineData(480.01f, 2, 4, 0, GameStatus.Endings.BAD_ENDING)]
    [InlineData(100f, 3, 0, 0, GameStatus.Endings.BAD_ENDING)]
    [InlineData(100f, 0, 5, 0, GameStatus.Endings.BAD_ENDING)]
    [InlineData(100f, 0, 0, 40, GameStatus.Endings.GOOD_ENDING)]
    public void The_ending_follows_time_deaths_and_hides_but_not_incense(float time, int deaths, int hides, int incense, GameStatus.Endings expected)
    {
        var scene = new StatusScene();
        var status = scene.Status;
        for (var i = 0; i < deaths; i++)
        {
            status.PlayerDied();
        }

        for (var i = 0; i < hides; i++)
        {
            status.PlayerHidden();
        }

        for (var i = 0; i < incense; i++)
        {
            status.IncenseUsed();
        }

        status.TimeToBeat(time);
        status.ChooseEnding();
        scene.Host.Frame();

        Assert.Equal(expected, status.ending);
        // Written as plain numbers, so that a change to the GlobalValues constants is noticed here
        // too.
        var expectedScene = expected == GameStatus.Endings.GOOD_ENDING ? 3 : 5;
        Assert.Equal(expectedScene, scene.World.SceneIndex);
        // The ending scene has been loaded by now, and the status must have come through that
        // load.
        Assert.False(status.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// A device language that is neither of the two gets the English text, as the Unknown row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false, "GOOD ENDING")]
    [InlineData(SystemLanguage.English, true, "BAD ENDING")]
    [InlineData(SystemLanguage.Portuguese, false, "FINAL BOM")]
    [InlineData(SystemLanguage.Portuguese, true, "FINAL RUIM")]
    [InlineData(SystemLanguage.Unknown, true, "BAD ENDING")]
    public void The_ending_label_is_in_the_device_language(SystemLanguage language, bool bad, string label)
    {
        var status = new StatusScene(language).Status;
        // Time alone decides here: 1000 seconds is over the limit of 480 and 10 is under it, with
        // no deaths or hides recorded.
        status.TimeToBeat(bad ? 1000f : 10f);

        status.ChooseEnding();

        Assert.Equal(label, status.endingLabel);
    }

    [Theory]
    [InlineData(0, SystemLanguage.Portuguese, "FÁCIL")]
    [InlineData(0, SystemLanguage.English, "EASY")]
    [InlineData(1, SystemLanguage.Portuguese, "NORMAL")]
    [InlineData(1, SystemLanguage.English, "NORMAL")]
    [InlineData(2, SystemLanguage.Portuguese, "DIFICIL")]
    [InlineData(2, SystemLanguage.English, "HARD")]
    public void The_difficulty_label_is_in_the_device_language(int difficulty, SystemLanguage language, string label)
    {
        var status = new StatusScene(language).Status;

        status.DifficultyPlayedChosen(difficulty);

        Assert.Equal(label, status.difficultyLevel);
    }

    /// <summary>
    /// The values lie just outside the valid range of 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_difficulty_leaves_the_previous_label(int difficulty)
    {
        var status = new StatusScene().Status;
        // A label has to be there first, or keeping the old one could not be told from writing
        // nothing.
        status.DifficultyPlayedChosen(2);

        status.DifficultyPlayedChosen(difficulty);

        Assert.Equal("HARD", status.difficultyLevel);
    }

    [Fact]
    public void Reset_clears_the_counters_and_texts_but_keeps_the_last_games_time_and_ending()
    {
        var status = new StatusScene().Status;
        status.DifficultyPlayedChosen(0);
        status.PlayerDied();
        status.PlayerHidden();
        status.IncenseUsed();
        // Set directly, so that the reset has a text to clear.
        status.luckyLevel = "lucky";
        status.TimeToBeat(125.7f);
        status.ChooseEnding();

        status.ResetValues();

        Assert.Equal((0, 0, 0), (status.deathNumber, status.numberTimesHidden, status.numberIncenseUsed));
        Assert.Equal(("", "", ""), (status.difficultyLevel, status.timeToBeat, status.luckyLevel));
        // The play time is held twice, as text and as a number, and the reset empties just the
        // text.
        Assert.Equal(125.7f, status.timeToBeatInNumber);
        Assert.Equal("GOOD ENDING", status.endingLabel);
        Assert.Equal(GameStatus.Endings.GOOD_ENDING, status.ending);
    }

    [Fact]
    public void The_status_publishes_itself_and_survives_scene_loads()
    {
        var scene = new StatusScene();

        // Loads a scene without choosing an ending first, so survival is shown not to depend on
        // ChooseEnding.
        scene.World.LoadScene(GlobalValues.STATUS_SCREEN);
        scene.Host.Frame();

        Assert.Same(scene.Status, GameStatus.Instance);
        Assert.False(scene.Status.SceneObject.IsDestroyed);
        Assert.Equal(4, scene.World.SceneIndex);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays 00:59 and only 60 turns to 01:00. Minutes run on
    /// past 59, so 6000 seconds reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(0f, "00:00")]
    public void Play_time_reads_as_minutes_and_seconds(float seconds, string text)
    {
        var status = new StatusScene().Status;

        status.TimeToBeat(seconds);

        Assert.Equal(text, status.timeToBeat);
        // The number keeps the fraction that the text drops.
        Assert.Equal(seconds, status.timeToBeatInNumber);
    }

    [Fact]
    public void Build_indices_put_the_status_screen_before_the_bad_ending()
    {
        // The list names the bad ending before the status screen, hence 5 before 4. Scenes are
        // loaded by these numbers, so a changed constant would open a different scene.
        Assert.Equal(
            [0, 1, 2, 3, 5, 4],
            new[] { GlobalValues.INITIAL_CUTSCENE_GAME, GlobalValues.MAIN_MENU, GlobalValues.GAME, GlobalValues.GOOD_ENDING, GlobalValues.BAD_ENDING, GlobalValues.STATUS_SCREEN });
    }
}
