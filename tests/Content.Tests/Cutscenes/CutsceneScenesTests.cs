/*
 * Steps the opening and the endings through a HeadlessHost and checks their shots, length,
 * skipping and the scene that follows. CutsceneRun starts the world in the wanted scene, and
 * World.SceneIndex tells when it has moved on. Its Player is looked up anew at each call and is
 * null once no cutscene is on show, so shots and Length are read while one plays. The last test
 * starts in the main menu instead, because it reaches its ending through GameStatus.
 */
using System.Numerics;
using NightSeal.Content.Scenes.Cutscenes;
using NightSeal.Content.Text;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Cutscenes;

/// <summary>The opening (scene 0, then the menu, 1) and the two endings (3 and 5, then the status screen, 4), played frame by frame as the game shows them.</summary>
public class CutsceneScenesTests
{
    private static readonly string[] OpeningCaptions =
    [
        "Cutscene.Opening.House",
        "Cutscene.Opening.Father",
        "Cutscene.Opening.Bune",
        "Cutscene.Opening.Mother",
        "Cutscene.Opening.Brother",
        "Cutscene.Opening.Maid",
        "Cutscene.Opening.Tonight",
        "Cutscene.Opening.SixThings",
        "Cutscene.Opening.Warning",
    ];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void The_opening_tells_the_story_shot_by_shot_in_the_device_language_each_on_its_own_set(SystemLanguage language)
    {
        var run = new CutsceneRun(GlobalValues.INITIAL_CUTSCENE_GAME, language);
        var player = run.Player!;
        var sets = player.shots.Select(shot => shot.Set).Distinct().ToArray();
        var shown = new List<(int Shot, string Caption)>();
        while (run.World.SceneIndex == GlobalValues.INITIAL_CUTSCENE_GAME)
        {
            // Shot and caption are recorded as a pair when they differ from the last pair, so the
            // many frames of one shot make one entry, while a caption changing in the middle of a
            // shot would add another and fail the comparison below.
            var onShow = (player.CurrentShot, player.caption.Text);
            if (shown.Count == 0 || shown[^1] != onShow)
            {
                shown.Add(onShow);
            }

            // Checked on every frame: the current shot's set is active and no other is, so two
            // sets may not overlap even for a frame at a cut.
            Assert.Equal([player.shots[player.CurrentShot].Set], sets.Where(set => set.ActiveSelf));
            run.Host.Frame();
        }

        // A key's index in OpeningCaptions is the shot it belongs to, so the captions must appear
        // in that order, from shot 0 to shot 8.
        Assert.Equal(OpeningCaptions.Select((key, shot) => (shot, TextTable.Get(language, key))), shown);
        Assert.Equal(GlobalValues.MAIN_MENU, run.World.SceneIndex);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    public void A_cutscene_lasts_a_minute_at_most_and_leads_on_by_itself_when_it_has_played(int scene, int next)
    {
        var run = new CutsceneRun(scene);
        var length = run.Player!.Length;
        Assert.InRange(length, 15f, 60f);

        // Looks a quarter of a second before the end and again a quarter after it: a cutscene of
        // 30 seconds is checked at about 29.75 and 30.25.
        run.Host.RunFor(length - 0.25f);
        Assert.Equal(scene, run.World.SceneIndex);

        run.Host.RunFor(0.5f);
        Assert.Equal(next, run.World.SceneIndex);
    }

    [Theory]
    [InlineData(0, "click", 1)]
    [InlineData(0, "space", 1)]
    [InlineData(0, "escape", 1)]
    [InlineData(3, "click", 4)]
    [InlineData(3, "escape", 4)]
    [InlineData(5, "click", 4)]
    [InlineData(5, "space", 4)]
    public void A_click_Space_or_Escape_skips_a_cutscene_at_once(int scene, string how, int next)
    {
        var run = new CutsceneRun(scene);
        run.Host.RunFor(3f);
        switch (how)
        {
            case "click":
                run.Host.Click(new Vector2(640, 300));
                break;
            case "space":
                run.Host.Tap(Key.Space);
                break;
            default:
                run.Host.Tap(Key.Escape);
                break;
        }

        Assert.Equal(next, run.World.SceneIndex);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    public void An_ending_reached_from_a_paused_game_counts_on_from_the_time_to_beat_and_still_plays_to_the_status_screen(int deaths, int ending)
    {
        var run = new CutsceneRun(GlobalValues.MAIN_MENU);
        var status = GameStatus.Instance!;
        status.deathNumber = deaths;
        run.World.Time.TimeScale = 0;
        // 130.4 seconds read as 02:10, and five seconds later 135.4 read as 02:15. The clock has
        // to count on although the time scale was 0 when the ending was chosen.
        status.TimeToBeat(130.4f);
        status.ChooseEnding();
        run.Host.Frame();
        Assert.Equal(ending, run.World.SceneIndex);
        run.Host.Frame();

        var clock = run.World.FindObject(EndingCutscene.ClockName)!.GetComponent<TextLabel>()!;
        Assert.Equal("02:10", clock.Text);
        run.Host.RunFor(5f);
        Assert.Equal("02:15", clock.Text);

        // Five seconds have already played, so running the full length again goes well past the
        // end.
        run.Host.RunFor(run.Player!.Length);
        Assert.Equal(GlobalValues.STATUS_SCREEN, run.World.SceneIndex);
    }
}
