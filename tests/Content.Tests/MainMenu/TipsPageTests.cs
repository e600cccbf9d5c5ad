using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.MainMenu;

public class TipsPageTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "THE RITUALISTIC COIN CAN BE FOUND IN THE OFFICE ON THE UPPER FLOOR.")]
    [InlineData(SystemLanguage.Portuguese, "A MOEDA RITUALÍSTICA PODE SER ENCONTRADA NO ESCRITÓRIO NO ANDAR SUPERIOR.")]
    public void The_tips_page_lists_fifteen_entries_with_the_second_and_sixth_revealed(SystemLanguage language, string second)
    {
        var run = new MainMenuRun(language);
        run.OpenMenu();

        run.Click(MainMenuScene.TipsButton);

        var entries = Entries(run);
        Assert.Equal(15, entries.Count);
        Assert.Equal([1, 5], entries.Select((e, i) => (e, i)).Where(x => !x.e.lockImage.ActiveSelf).Select(x => x.i));
        Assert.Equal(second, entries[1].tipText.Text);
        Assert.All(entries.Where(e => e.lockImage.ActiveSelf), e => Assert.Equal(string.Empty, e.tipText.Text));
    }

    [Theory]
    [InlineData(AdOutage.Offline)]
    [InlineData(AdOutage.NeverFilled)]
    public void Opening_the_page_and_clicking_a_locked_entry_each_ask_for_an_interstitial_and_the_click_reveals_it(AdOutage outage)
    {
        var run = new MainMenuRun(adOutage: outage);
        run.OpenMenu();
        run.Click(MainMenuScene.TipsButton);
        var asked = AdRequests(run);

        run.Host.Click(Entries(run)[0].SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);

        Assert.Equal(1, asked);
        Assert.Equal(2, AdRequests(run));
        Assert.False(Entries(run)[0].lockImage.ActiveSelf);
        Assert.StartsWith("THE SALOMON'S CANDLE", Entries(run)[0].tipText.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void The_wheel_scrolls_to_the_last_entry_which_ends_on_the_window_bottom_and_nothing_shows_outside_the_window(SystemLanguage language)
    {
        var run = new MainMenuRun(language);
        run.OpenMenu();
        run.Click(MainMenuScene.TipsButton);
        var window = run.World.FindObject(TipsPage.ListName)!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal([0, 1, 2, 3], DrawnEntries(run));

        run.Host.Input.Wheel = -30;
        run.Host.Frame();

        Assert.Equal([11, 12, 13, 14], DrawnEntries(run));
        Assert.Equal(window.Max.Y, Entries(run)[14].SceneObject.GetComponent<RectTransform>()!.Rect.Max.Y, 3);
        Assert.All(ListElements(run), e => Assert.Equal(window, e.Clip));
    }

    /// <summary>The graphics drawn of the list, listed the way the interface draws them.</summary>
    private static List<UiElement> ListElements(MainMenuRun run)
    {
        var list = run.World.FindObject(TipsPage.ListName)!;
        var elements = new List<UiElement>();
        new UiTree().Collect(run.World, elements);
        return elements.Where(e => InList(e.Graphic.SceneObject, list)).ToList();
    }

    private static bool InList(SceneObject target, SceneObject list)
    {
        for (var current = target.Transform.Parent; current is not null; current = current.Parent)
        {
            if (current.SceneObject == list)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The positions in the list of the entries whose background is drawn.</summary>
    private static int[] DrawnEntries(MainMenuRun run)
    {
        var entries = Entries(run);
        return ListElements(run).Select(e => entries.FindIndex(t => t.tipImage == e.Graphic)).Where(i => i >= 0).ToArray();
    }

    private static List<TipInstantiator> Entries(MainMenuRun run) =>
        run.World.FindObject(TipsPage.ListName)!.GetComponentsInChildren<TipInstantiator>(includeInactive: true).ToList();

    private static int AdRequests(MainMenuRun run) =>
        run.World.Log.Entries.Count(e => e.Message == "Interstitial ad is not ready yet.");
}
