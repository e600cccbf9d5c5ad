/*
 * Drives a paged tutorial with its next and previous arrows and compares the page index, the
 * visible page and the sprites of arrows and indicators. Build makes the scene in a headless world
 * and runs one frame, then Click replays a string of arrow presses. Each graphic starts with a
 * sprite that the tutorial is never given for its own use, which lets a test tell a redraw from no
 * change at all.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

public class TutorialTests
{
    /// <summary>
    /// Shared by the arrows and indicators at the start; finding this same instance later means
    /// that no look was assigned.
    /// </summary>
    private static readonly Sprite SceneLook = Picture("SceneLook");
    private readonly HeadlessHost _host = new(EngineWorld.Create(new WorldOptions { Seed = 11 }));

    private static Sprite Picture(string name) => new(name, 1, 1, [0, 0, 0, 255]);

    /// <summary>A tutorial of this many pages, the first one showing, every arrow and indicator in a look of the scene's own.</summary>
    private Tutorial Build(int pages, int indicators)
    {
        var world = _host.World;
        var root = world.CreateObject("Tutorial");
        Image Graphic(string name) => world.CreateObject(name, root).AddComponent(new Image { Sprite = SceneLook });
        var tutorial = root.AddComponent(new Tutorial
        {
            LeftButton = Graphic("Left"),
            RightButton = Graphic("Right"),
            LeftButtonActive = Picture("LeftActive"),
            LeftButtonDeactivated = Picture("LeftDeactivated"),
            RightButtonActive = Picture("RightActive"),
            RightButtonDeactivated = Picture("RightDeactivated"),
            tutorialPages = Enumerable.Range(0, pages).Select(i => world.CreateObject("Page" + i, root)).ToList(),
            indicators = Enumerable.Range(0, indicators).Select(i => Graphic("Indicator" + i)).ToList(),
            indicatorActive = Picture("IndicatorActive"),
            indicatorDeactivated = Picture("IndicatorDeactivated"),
        });
        // Only the first page may be visible before the first press, as the tests count active
        // pages.
        foreach (var page in tutorial.tutorialPages.Skip(1))
        {
            page.SetActive(false);
        }

        _host.Frame();
        return tutorial;
    }

    /// <summary>
    /// 'R' goes forward and any other letter goes back, so "RRL" visits pages 1, 2 and 1.
    /// </summary>
    private static void Click(Tutorial tutorial, string arrows)
    {
        foreach (var arrow in arrows)
        {
            if (arrow == 'R')
            {
                tutorial.NextPage();
            }
            else
            {
                tutorial.PreviousPage();
            }
        }
    }

    /// <summary>
    /// A press beyond either end is ignored rather than stored up. "RRR" stops at page 2, and
    /// "RLLR" goes 1, 0, stays at 0, then reaches 1, where a stored press would have left it at 0.
    /// </summary>
    [Theory]
    [InlineData("R", 1, "LeftActive", "RightActive")]
    [InlineData("RR", 2, "LeftActive", "RightDeactivated")]
    [InlineData("RRR", 2, "LeftActive", "RightDeactivated")]
    [InlineData("RRL", 1, "LeftActive", "RightActive")]
    [InlineData("RL", 0, "LeftDeactivated", "RightActive")]
    [InlineData("RLLR", 1, "LeftActive", "RightActive")]
    public void Three_pages_show_one_page_at_a_time_with_the_arrows_and_indicators_to_match(string arrows, int page, string left, string right)
    {
        var tutorial = Build(pages: 3, indicators: 3);

        Click(tutorial, arrows);

        Assert.Equal(page, tutorial.indice);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), tutorial.tutorialPages.Select(p => p.ActiveSelf));
        Assert.Equal(left, tutorial.LeftButton.Sprite!.Name);
        Assert.Equal(right, tutorial.RightButton.Sprite!.Name);
        // Exactly one indicator is active, at the position of the current page.
        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i == page ? "IndicatorActive" : "IndicatorDeactivated"),
            tutorial.indicators.Select(i => i.Sprite!.Name));
    }

    /// <summary>
    /// The last index is the page count less one, so no pages give -1 while the current index stays
    /// 0. One page gives 0, which leaves neither arrow anywhere to go.
    /// </summary>
    [Theory]
    [InlineData(3, "L", 2)]
    [InlineData(1, "RL", 0)]
    [InlineData(0, "RL", -1)]
    public void Arrows_that_have_nowhere_to_go_change_nothing_not_even_the_look(int pages, string arrows, int lastIndex)
    {
        var tutorial = Build(pages, indicators: pages);

        Click(tutorial, arrows);

        Assert.Equal(lastIndex, tutorial.maximumIndice);
        Assert.Equal(0, tutorial.indice);
        Assert.Equal(Enumerable.Range(0, pages).Select(i => i == 0), tutorial.tutorialPages.Select(p => p.ActiveSelf));
        // Even the arrow that was pressed keeps the scene's sprite: a refused press returns
        // without redrawing.
        Assert.All(tutorial.indicators.Append(tutorial.LeftButton).Append(tutorial.RightButton), i => Assert.Same(SceneLook, i.Sprite));
    }

    [Fact]
    public void A_reopened_tutorial_shows_the_page_the_player_left()
    {
        var tutorial = Build(pages: 3, indicators: 3);
        tutorial.NextPage();

        // A frame passes in each state so that closing and opening both take effect. Had reopening
        // gone back to page 0, the next press would end on page 1 instead of 2.
        tutorial.SceneObject.SetActive(false);
        _host.Frame();
        tutorial.SceneObject.SetActive(true);
        _host.Frame();
        tutorial.NextPage();

        Assert.Equal(2, tutorial.indice);
        Assert.True(tutorial.tutorialPages[2].ActiveSelf);
        Assert.Equal(2, tutorial.tutorialPages.Count(p => !p.ActiveSelf));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void The_data_check_asks_for_an_indicator_for_every_page(int indicators, int pages)
    {
        var tutorial = Build(pages, indicators);

        var problems = tutorial.SceneDataProblems().ToList();

        // Two indicators for three pages give one problem; equal counts give an empty list.
        Assert.Equal(indicators < pages ? ["has 3 pages but only 2 indicators."] : [], problems);
    }
}
