/*
 * Checks the end-of-game statistics screen against the GameStatus that outlives the game scene.
 * FinishGame plays a game's worth of events into the status, OpenStatusScreen then loads the
 * status scene and builds the screen there, and Shown reads its six labels in a fixed order. That
 * sequence matters, since the screen copies the values once when it starts and does not follow
 * later changes.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Game.State;
using NightSeal.Game.Tests.State;

namespace NightSeal.Game.Tests.Items;

public class StatusScreenTests
{
    /// <summary>
    /// The time text drops fractions and has no hours: 125.7 seconds is 2 × 60 + 5.7 and reads
    /// 02:05, while 6000 reads 100:00. Four hides still earn the good ending and five do not. Large
    /// counts are printed without a separator.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0, 125.7f, 1, 2, 3, "EASY", "02:05", "1", "2", "3", "GOOD ENDING")]
    [InlineData(SystemLanguage.Portuguese, 0, 59.99f, 0, 4, 1, "FÁCIL", "00:59", "0", "4", "1", "FINAL BOM")]
    [InlineData(SystemLanguage.English, 2, 6000f, 3, 0, 1000, "HARD", "100:00", "3", "0", "1000", "BAD ENDING")]
    [InlineData(SystemLanguage.Portuguese, 2, 300f, 0, 5, 0, "DIFICIL", "05:00", "0", "5", "0", "FINAL RUIM")]
    [InlineData(SystemLanguage.Portuguese, 1, 0f, 0, 0, 0, "NORMAL", "00:00", "0", "0", "0", "FINAL BOM")]
    public void After_a_finished_game_the_screen_shows_its_statistics(
        SystemLanguage language, int difficulty, float time, int deaths, int hides, int incense,
        string difficultyText, string timeText, string deathsText, string hidesText, string incenseText, string endingText)
    {
        var scene = new StatusScene(language);
        FinishGame(scene, difficulty, time, deaths, hides, incense);

        var screen = OpenStatusScreen(scene);

        Assert.Equal([difficultyText, timeText, deathsText, hidesText, incenseText, endingText], Shown(screen));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "GOOD ENDING")]
    [InlineData(SystemLanguage.Portuguese, "FINAL BOM")]
    public void A_reset_clears_the_statistics_on_screen_and_in_the_kept_status_but_keeps_the_ending(SystemLanguage language, string endingText)
    {
        var scene = new StatusScene(language);
        // Two deaths, three hides and 200 seconds stay within the limits for a good ending, which
        // is the text that must outlive the reset.
        FinishGame(scene, difficulty: 2, time: 200f, deaths: 2, hides: 3, incense: 4);
        var screen = OpenStatusScreen(scene);

        screen.ResetValues();

        string[] cleared = [string.Empty, string.Empty, "0", "0", "0", endingText];
        Assert.Equal(cleared, Shown(screen));
        // Only the formatted time is cleared; the number behind it stays at 200.
        Assert.Equal(200f, scene.Status.timeToBeatInNumber);
        Assert.Equal(GameStatus.Endings.GOOD_ENDING, scene.Status.ending);
        // A second screen, built from scratch, can get its texts only from the status. Matching
        // the cleared values shows that the reset reached the status and not just the labels of
        // the first screen.
        Assert.Equal(cleared, Shown(OpenStatusScreen(scene)));
    }

    [Fact]
    public void The_labels_are_written_once_when_the_screen_starts()
    {
        var scene = new StatusScene();
        FinishGame(scene, difficulty: 1, time: 90f, deaths: 1, hides: 1, incense: 1);
        var screen = OpenStatusScreen(scene);

        // These changes reach the status, which would now give HARD and 2 deaths. The old texts
        // below show that the running screen does not read it again.
        scene.Status.PlayerDied();
        scene.Status.DifficultyPlayedChosen(2);
        scene.Host.Frame(3);

        Assert.Equal(["NORMAL", "01:30", "1", "1", "1", "GOOD ENDING"], Shown(screen));
    }

    private static void FinishGame(StatusScene scene, int difficulty, float time, int deaths, int hides, int incense)
    {
        var status = scene.Status;
        status.DifficultyPlayedChosen(difficulty);
        Repeat(deaths, status.PlayerDied);
        Repeat(hides, status.PlayerHidden);
        Repeat(incense, status.IncenseUsed);
        status.TimeToBeat(time);
        // The ending is judged from the time, deaths and hides recorded so far, so it has to be
        // chosen after all of them.
        status.ChooseEnding();
        // Choosing an ending asks for a scene change, which takes effect at the end of a frame.
        // Without this frame it would still be pending when the status screen is opened.
        scene.Host.Frame();
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }

    private static StatusScreen OpenStatusScreen(StatusScene scene)
    {
        // The scene is loaded before the objects are created, so that they belong to the new scene
        // and are not swept away with the old one.
        scene.Host.LoadScene(GlobalValues.STATUS_SCREEN);
        var screenObject = scene.World.CreateObject("StatusScreen");
        // The dash tells a label that was never written from one that was deliberately emptied.
        TextLabel Label(string name) => scene.World.CreateObject(name, screenObject).AddComponent(new TextLabel { Text = "-" });
        var screen = screenObject.AddComponent(new StatusScreen
        {
            difficulty = Label("Difficulty"),
            timeToBeat = Label("TimeToBeat"),
            playerDeaths = Label("Deaths"),
            timesHidden = Label("Hidden"),
            timeIncenseUsed = Label("Incense"),
            ending = Label("Ending"),
        });
        // The screen fills its labels on starting, which needs a frame.
        scene.Host.Frame();
        return screen;
    }

    /// <summary>
    /// The expected arrays in the tests follow this order: difficulty, time, deaths, hides,
    /// incense, ending.
    /// </summary>
    private static string[] Shown(StatusScreen screen) =>
        [screen.difficulty.Text, screen.timeToBeat.Text, screen.playerDeaths.Text, screen.timesHidden.Text, screen.timeIncenseUsed.Text, screen.ending.Text];
}
