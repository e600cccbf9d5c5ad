using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Device;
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

    [Fact]
    public void The_wheel_scrolls_the_list_past_its_first_entries()
    {
        var run = new MainMenuRun();
        run.OpenMenu();
        run.Click(MainMenuScene.TipsButton);
        Assert.True(Entries(run)[0].SceneObject.ActiveSelf);
        Assert.False(Entries(run)[14].SceneObject.ActiveSelf);

        run.Host.Input.Wheel = -30;
        run.Host.Frame();

        Assert.False(Entries(run)[0].SceneObject.ActiveSelf);
        Assert.True(Entries(run)[14].SceneObject.ActiveSelf);
    }

    private static List<TipInstantiator> Entries(MainMenuRun run) =>
        run.World.FindObject(TipsPage.ListName)!.GetComponentsInChildren<TipInstantiator>(includeInactive: true).ToList();

    private static int AdRequests(MainMenuRun run) =>
        run.World.Log.Entries.Count(e => e.Message == "Interstitial ad is not ready yet.");
}
