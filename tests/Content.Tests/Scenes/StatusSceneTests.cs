/*
 * Checks the status scene after a finished game: its texts, its two buttons by mouse and pad, and
 * its layout. Each test builds a StatusRun, which plays a fixed set of events into GameStatus from
 * the main menu and then loads the status scene. The tests act through its Click and TapPad and
 * read back the value labels through Screen, the scene index through World and the kept numbers
 * through GameStatus.Instance. Expected values throughout follow from the events in the StatusRun
 * constructor, so a change there changes the expectations here.
 */
using NightSeal.Content.Scenes.Status;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Scenes;

public class StatusSceneTests
{
    /// <summary>
    /// Each row array alternates caption and value in the order Screen returns the labels. The time
    /// comes from the 500 seconds reported by the run: 8 × 60 = 480, and 20 remain, so "08:20".
    /// </summary>
    public static TheoryData<SystemLanguage, string[]> FinishedGames => new()
    {
        {
            SystemLanguage.English,
            ["DIFFICULTY", "HARD", "TIME TO BEAT", "08:20", "LIVES LOST", "1", "TIMES HIDDEN", "2", "INCENSE USED", "3", "ENDING", "BAD ENDING"]
        },
        {
            SystemLanguage.Portuguese,
            ["DIFICULDADE", "DIFICIL", "TEMPO FINAL", "08:20", "VIDAS PERDIDAS", "1", "VEZES ESCONDIDO", "2", "INCENSOS USADOS", "3", "FINAL", "FINAL RUIM"]
        },
    };

    [Theory]
    [MemberData(nameof(FinishedGames))]
    public void After_a_finished_game_each_statistic_stands_beside_its_caption(SystemLanguage language, string[] rows)
    {
        var run = new StatusRun(language);

        // Six labels become twelve strings, each caption placed before its value, so a value
        // standing beside the wrong caption fails as surely as a wrong value.
        Assert.Equal(rows, run.Screen().SelectMany(value => new[] { Caption(value), value.Text }));
    }

    [Fact]
    public void The_reset_button_clears_the_shown_and_the_kept_statistics_but_not_the_ending()
    {
        var run = new StatusRun(SystemLanguage.English);

        run.Click(StatusScene.ResetButton);

        // Difficulty and time become empty texts, the three counters become "0", and the ending
        // stays as it was.
        Assert.Equal([string.Empty, string.Empty, "0", "0", "0", "BAD ENDING"], run.Screen().Select(value => value.Text));
        // The label alone could be cleared while the stored number lived on, so the kept count is
        // checked as well.
        Assert.Equal(0, GameStatus.Instance!.deathNumber);
        Assert.Equal(GlobalValues.STATUS_SCREEN, run.World.SceneIndex);
    }

    [Fact]
    public void The_menu_button_loads_the_main_menu_and_the_statistics_are_kept()
    {
        var run = new StatusRun(SystemLanguage.English);

        run.Click(StatusScene.MenuButton);

        Assert.Equal(GlobalValues.MAIN_MENU, run.World.SceneIndex);
        Assert.Equal(1, GameStatus.Instance!.deathNumber);
    }

    /// <summary>
    /// Without a step, South presses the menu button: the main menu loads and the one death is
    /// kept. After a step left it presses the reset: the scene stays and the death count drops to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_pad_starts_on_the_menu_button_and_steps_left_to_the_reset(bool stepLeft, int deathsAfter)
    {
        var run = new StatusRun(SystemLanguage.English);

        if (stepLeft)
        {
            run.TapPad(PadButton.DpadLeft);
        }

        run.TapPad(PadButton.South);

        Assert.Equal(stepLeft ? GlobalValues.STATUS_SCREEN : GlobalValues.MAIN_MENU, run.World.SceneIndex);
        Assert.Equal(deathsAfter, GameStatus.Instance!.deathNumber);
    }

    /// <summary>
    /// The sizes cover a small window and three shapes: 16:9 (1280x720 and 800x450), a wider one
    /// (1600x720) and a squarer one (1024x768).
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 450)]
    [InlineData(1600, 720)]
    [InlineData(1024, 768)]
    public void Title_rows_and_buttons_fit_the_window_apart_from_each_other_and_above_the_banner(int width, int height)
    {
        // Portuguese is the tighter fit: four of its six captions are longer than the English
        // ones, such as "INCENSOS USADOS" against "INCENSE USED".
        var run = new StatusRun(SystemLanguage.Portuguese, width, height);
        var banner = run.World.GetSystem<AdNetwork>().Layout.Banner(BannerSize.Standard, BannerAnchor.Bottom);
        // Nine rectangles are gathered: the title, the six rows and the two buttons. A row is
        // reached as the parent of its value label, so the labels must remain direct children of
        // their rows.
        var elements = new[] { run.World.FindObject("Title")! }
            .Concat(run.Screen().Select(value => value.SceneObject.Transform.Parent!.SceneObject))
            .Concat([run.World.FindObject(StatusScene.ResetButton)!, run.World.FindObject(StatusScene.MenuButton)!])
            .Select(element => element.GetComponent<RectTransform>()!.ScreenRect)
            .ToList();

        // Y grows downwards, so a lower edge at or before the banner's top means the element lies
        // above the banner.
        Assert.All(elements, rect => Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= banner.Top, $"{rect} leaves the window or meets the banner at {banner.Top}"));
        for (var i = 0; i < elements.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an element with itself: 36 pairs
            // for nine elements.
            for (var j = i + 1; j < elements.Count; j++)
            {
                Assert.False(Overlap(elements[i], elements[j]), $"{elements[i]} overlaps {elements[j]}");
            }
        }
    }

    /// <summary>
    /// Relies on the row holding the value label and a child named "Caption" side by side; renaming
    /// that child breaks the lookup.
    /// </summary>
    private static string Caption(TextLabel value) =>
        value.SceneObject.Transform.Parent!.SceneObject.FindChild("Caption")!.GetComponent<TextLabel>()!.Text;

    // Rows share an edge; only more than half a pixel of common ground counts.
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;

    /// <summary>A game finished on hard in 8:20 with a life lost, two hides and three incense uses, then the status scene.</summary>
    private sealed class StatusRun
    {
        private readonly HeadlessHost _host;

        /// <summary>
        /// The order matters. The ad network goes offline before any scene loads, the menu scene
        /// runs a frame before GameStatus.Instance is read, and the events are reported before the
        /// status scene loads, so that it has them to show.
        /// </summary>
        public StatusRun(SystemLanguage language, int width = 1280, int height = 720)
        {
            World = GameWorld.Create(seed: 5, device: new DeviceInfo { Language = language, ScreenWidth = width, ScreenHeight = height });
            var network = World.GetSystem<AdNetwork>();
            network.Settings = network.Settings with { Offline = true };
            _host = new HeadlessHost(World);
            _host.LoadScene(GlobalValues.MAIN_MENU);
            _host.Frame();
            var status = GameStatus.Instance!;
            status.DifficultyPlayedChosen(2);
            status.PlayerDied();
            status.PlayerHidden();
            status.PlayerHidden();
            status.IncenseUsed();
            status.IncenseUsed();
            status.IncenseUsed();
            status.TimeToBeat(500f);
            // Called after the events have been reported; the tests expect this run to end in "BAD
            // ENDING".
            status.ChooseEnding();
            _host.Frame();
            _host.LoadScene(GlobalValues.STATUS_SCREEN);
            _host.Frame(2);
        }

        public World World { get; }

        public void TapPad(PadButton button) => _host.TapPad(button);

        /// <summary>The six value labels, in the order the board lists them.</summary>
        public TextLabel[] Screen()
        {
            // Looked up anew on each call, so it reads the scene loaded at that moment. It can
            // only be called while the status scene is loaded, not after the menu button has left
            // it.
            var screen = World.FindComponent<StatusScreen>()!;
            return [screen.difficulty, screen.timeToBeat, screen.playerDeaths, screen.timesHidden, screen.timeIncenseUsed, screen.ending];
        }

        /// <summary>
        /// Clicks the middle of the button's current screen rectangle, so the tests keep working
        /// when the layout moves it.
        /// </summary>
        public void Click(string button) =>
            _host.Click(World.FindObject(button)!.GetComponent<RectTransform>()!.ScreenRect.Center);
    }
}
