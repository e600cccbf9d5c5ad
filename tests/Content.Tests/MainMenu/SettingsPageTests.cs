using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;
using static NightSeal.Content.Tests.MainMenu.SettingsControls;

namespace NightSeal.Content.Tests.MainMenu;

/// <summary>The main menu's settings page, clicked through with the player's settings kept in a file of a folder of its own.</summary>
public sealed class SettingsPageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightseal-menu-settings-").FullName;

    private SettingsFile File => new(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, string, string, ComfortSettings> Steps => new()
    {
        { SettingsPage.HorizontalSensitivity, MenuWidgets.MoreButton, "3.0", "3.5", ComfortSettings.Default with { HorizontalSensitivity = 3.5f } },
        { SettingsPage.VerticalSensitivity, MenuWidgets.LessButton, "3.0", "2.5", ComfortSettings.Default with { VerticalSensitivity = 2.5f } },
        { SettingsPage.MasterVolume, MenuWidgets.LessButton, "100%", "90%", ComfortSettings.Default with { MasterVolume = 0.9f } },
        { SettingsPage.MusicVolume, MenuWidgets.LessButton, "100%", "90%", ComfortSettings.Default with { MusicVolume = 0.9f } },
        { SettingsPage.EffectsVolume, MenuWidgets.LessButton, "100%", "90%", ComfortSettings.Default with { EffectsVolume = 0.9f } },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_shows_at_once_and_is_written(string row, string button, string before, string after, ComfortSettings written)
    {
        var (run, page) = OpenSettings();
        Assert.Equal(before, Value(page, row));

        run.Click(Step(page, row, button));

        Assert.Equal(after, Value(page, row));
        Assert.Equal(written, File.Load(run.World.Log));
    }

    [Fact]
    public void The_ends_of_a_range_hold_and_write_nothing_new()
    {
        var (run, page) = OpenSettings();

        run.Click(Step(page, SettingsPage.MasterVolume, MenuWidgets.MoreButton));

        Assert.Equal("100%", Value(page, SettingsPage.MasterVolume));
        Assert.False(System.IO.File.Exists(File.Path));
    }

    [Fact]
    public void The_tick_boxes_and_the_master_volume_reach_the_world_at_once_and_are_written()
    {
        var (run, page) = OpenSettings();

        run.Click(Step(page, SettingsPage.MasterVolume, MenuWidgets.LessButton));
        run.Click(Find(page, SettingsPage.FullScreen));
        run.Click(Find(page, SettingsPage.Captions));
        run.Click(Find(page, SettingsPage.InvertVertical));

        Assert.Equal(0.9f, run.World.GetSystem<AudioSystem>().MasterVolume);
        Assert.True(run.World.FullScreenRequested);
        Assert.Equal(ComfortSettings.Default with { MasterVolume = 0.9f, FullScreen = true, Captions = true, InvertVertical = true }, File.Load(run.World.Log));

        run.Click(Find(page, SettingsPage.FullScreen));

        Assert.False(run.World.FullScreenRequested);
        Assert.False(File.Load(run.World.Log).FullScreen);
    }

    [Fact]
    public void Settings_kept_from_an_earlier_run_show_on_the_page()
    {
        File.Save(ComfortSettings.Default with { HorizontalSensitivity = 6.5f, EffectsVolume = 0.3f, Captions = true }, new Log());

        var (_, page) = OpenSettings();

        Assert.Equal(("6.5", "30%", true, false), (Value(page, SettingsPage.HorizontalSensitivity), Value(page, SettingsPage.EffectsVolume), Ticked(page, SettingsPage.Captions), Ticked(page, SettingsPage.FullScreen)));
    }

    [Fact]
    public void In_touch_play_the_page_takes_taps()
    {
        var (run, page) = OpenSettings(touch: true);

        run.Click(Step(page, SettingsPage.VerticalSensitivity, MenuWidgets.MoreButton));
        run.Click(Find(page, SettingsPage.Captions));

        Assert.Equal("3.5", Value(page, SettingsPage.VerticalSensitivity));
        Assert.Equal(ComfortSettings.Default with { VerticalSensitivity = 3.5f, Captions = true }, File.Load(run.World.Log));
    }

    [Fact]
    public void The_quality_chosen_here_is_the_new_games_shows_on_its_page_and_is_not_kept_on_disk()
    {
        var (run, page) = OpenSettings();

        run.Click("Menu.Low");
        run.Host.Tap(Key.Escape);
        run.Click(MainMenuScene.NewGameButton);

        Assert.Equal(NewGameOptions.GraphicQuality.LOW, NewGameOptions.ChosenQuality);
        Assert.True(run.World.FindObject("Menu.Low")!.GetComponent<Toggle>()!.IsOn);
        Assert.False(System.IO.File.Exists(File.Path));

        run.Click("Menu.Ultra");
        run.Host.Tap(Key.Escape);
        run.Click(MainMenuScene.SettingsButton);

        Assert.True(Find(page, "Menu.Ultra").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Choosing_portuguese_reloads_the_menu_in_portuguese_on_its_settings_page_and_keeps_the_choice()
    {
        var (run, page) = OpenSettings();

        run.Click("Settings.Portuguese");

        Assert.True(page.IsDestroyed);
        var reloaded = run.World.FindObject("SettingsPage")!;
        Assert.Equal(GlobalValues.MAIN_MENU, run.World.SceneIndex);
        Assert.Equal(SystemLanguage.Portuguese, run.World.Device.Language);
        Assert.Equal(("CONFIGURAÇÕES", "SENSIBILIDADE DO MOUSE", "VOLTAR"), (Title(reloaded), Find(reloaded, "Heading").GetComponent<TextLabel>()!.Text, Caption(reloaded, MenuWidgets.BackButton)));
        Assert.True(Find(reloaded, "Settings.Portuguese").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(ComfortSettings.Languages.PORTUGUESE, File.Load(run.World.Log).Language);

        run.Host.Tap(Key.Escape);

        Assert.True(run.Showing("MainPage"));
        Assert.Equal("NOVO JOGO", run.Caption(MainMenuScene.NewGameButton));
    }

    [Fact]
    public void The_systems_language_brings_back_the_devices_and_the_menu_comes_back_on_the_title_after_that()
    {
        File.Save(ComfortSettings.Default with { Language = ComfortSettings.Languages.ENGLISH }, new Log());
        var (run, _) = OpenSettings(SystemLanguage.Portuguese);
        Assert.Equal("SETTINGS", Title(run.World.FindObject("SettingsPage")!));

        run.Click("Settings.SystemLanguage");
        run.Host.Tap(Key.Escape);
        run.Host.Tap(Key.Escape);

        Assert.Equal(SystemLanguage.Portuguese, run.World.Device.Language);
        Assert.True(run.Showing(MainMenuScene.PressStartButton));
        Assert.Equal("APERTE START", run.Caption(MainMenuScene.PressStartButton));
        run.Host.LoadScene(GlobalValues.MAIN_MENU);
        Assert.True(run.Showing(MainMenuScene.PressStartButton));
    }

    private (MainMenuRun Run, SceneObject Page) OpenSettings(SystemLanguage language = SystemLanguage.English, bool touch = false)
    {
        var run = new MainMenuRun(language, File, touch);
        run.OpenMenu();
        run.Click(MainMenuScene.SettingsButton);
        var page = run.World.FindObject("SettingsPage")!;
        Assert.False(run.Showing("MainPage"));
        return (run, page);
    }
}
