/*
 * Starts the house directly, without going through the menu, and checks what the chosen difficulty
 * and quality did to it. The first test reads the enemies and the outlines of the markers as soon
 * as the run is built, with no frame run by the test itself. The second runs one second and then
 * reads the log and the static choice left in NewGameOptions.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Game.Frontend;
using NightSeal.Testing;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.House;

/// <summary>The house started straight in with each difficulty, as the command line does it.</summary>
public class HouseDifficultyTests
{
    [Theory]
    [InlineData(Difficulties.EASY, false, false, true, true)]
    [InlineData(Difficulties.NORMAL, false, false, false, true)]
    [InlineData(Difficulties.HARD, true, true, false, false)]
    public void The_difficulty_shapes_the_night_from_its_first_frame(Difficulties difficulty, bool captorAwake, bool watcherAwake, bool watcherGone, bool outlined)
    {
        var run = new HouseRun(difficulty);
        var house = run.House;

        Assert.Equal(captorAwake, house.Cast.Captor!.SceneObject.ActiveSelf);
        // On EASY the watcher is destroyed, so the short circuit keeps its ActiveSelf from being
        // read.
        Assert.Equal(watcherAwake, !watcherGone && house.Cast.Watcher!.SceneObject.ActiveSelf);
        Assert.Equal(watcherGone, house.Cast.Watcher!.SceneObject.IsDestroyed);
        var markers = house.Difficulty.interactibleObjects.Concat(house.Difficulty.incenses).Concat(house.Difficulty.letters).Concat(house.Difficulty.hiddenPlaces).ToList();
        Assert.Equal(6 + 8 + 6, house.Difficulty.interactibleObjects.Count);
        Assert.All(markers, marker => Assert.Equal(outlined, marker.GetComponent<Outline>()!.Enabled));
    }

    [Fact]
    public void A_house_started_without_the_menu_says_once_which_choices_it_plays()
    {
        var run = new HouseRun(Difficulties.HARD, GraphicQuality.LOW);
        // A second of frames gives a repeated message time to appear; the comparison below accepts
        // exactly one.
        run.Run(1f);

        var said = run.World.Log.Messages(LogLevel.Info).Where(line => line.StartsWith("Started without the menu", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Started without the menu: playing on HARD difficulty and LOW quality."], said);
        Assert.Contains("LOW QUALITY", run.World.Log.Messages(LogLevel.Info));
        Assert.Equal(GraphicQuality.LOW, ChosenQuality);
    }
}
