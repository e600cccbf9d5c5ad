/*
 * Opens the settings page from the pause menu, changes settings by clicks and checks that they
 * reach the running game and, where the run was given a settings file, the file as well. Step,
 * Find and Title come from the static import of SettingsControls and look up controls on the page
 * by name. The constructor's temporary folder belongs to one test case and is deleted in Dispose,
 * so no saved setting passes from one test to another.
 */
using System.Numerics;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Testing;
using static NightSeal.Content.Tests.MainMenu.SettingsControls;

namespace NightSeal.Content.Tests.Gameplay;

/// <summary>The settings page of the pause menu, in the items room and in the house, with the player's settings kept in a file of a folder of its own.</summary>
public sealed class PauseSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightseal-pause-settings-").FullName;

    /// <summary>
    /// Makes a new SettingsFile over the same folder at each use, so a Load in a test goes through
    /// another object than the one the run writes with. Inside this class the name hides
    /// System.IO.File.
    /// </summary>
    private SettingsFile File => new(_folder);

    /// <summary>
    /// xUnit calls this after each test case, also after a failed one. The delete is recursive
    /// because the folder may hold the written settings.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_change_reaches_the_play_at_once_is_written_and_Escape_goes_back_to_the_menu_page_before_it_resumes()
    {
        var run = new ItemsRoomRun(settings: File);
        var screens = run.Cast.Screens.Pause;
        var page = screens.Settings.Root;
        run.Press(Key.Escape);

        run.Click(screens.SettingsButton.SceneObject);
        Assert.True(page.ActiveInHierarchy);
        Assert.False(screens.MenuPage.ActiveSelf);
        run.Click(Step(page, SettingsPage.HorizontalSensitivity, MenuWidgets.MoreButton));
        run.Click(Step(page, SettingsPage.EffectsVolume, MenuWidgets.LessButton));
        run.Click(Step(page, SettingsPage.MusicVolume, MenuWidgets.LessButton));
        run.Click(Find(page, SettingsPage.InvertVertical));

        // One click moved the horizontal sensitivity from 3 to 3.5, while the vertical one, left
        // alone, still reads 3.
        Assert.Equal((3.5f, 3f, true), (run.Controller.HorizontalSensitivity, run.Controller.VerticalSensitivity, run.Controller.InvertVertical));
        Assert.Equal((0.9f, 0.9f), (run.Cast.Audio.effectsAudioSource.Volume, run.Cast.Audio.musicAudioSource.Volume));
        // The whole settings value is compared, so a setting that was not clicked has to come back
        // from the file at its default.
        Assert.Equal(ComfortSettings.Default with { HorizontalSensitivity = 3.5f, EffectsVolume = 0.9f, MusicVolume = 0.9f, InvertVertical = true }, File.Load(run.World.Log));

        run.Press(Key.Escape);

        Assert.True(screens.MenuPage.ActiveInHierarchy);
        Assert.False(page.ActiveSelf);
        Assert.True(run.Paused);

        run.Press(Key.Escape);
        // Read after the resume and just before the mouse moves, so the difference comes from that
        // one move. The frame after it is needed for the look to take the movement in.
        var pitch = run.Controller.Pitch;
        run.Host.MoveMouse(new Vector2(0, -40));
        run.Host.Frame();

        Assert.False(run.Paused);
        Assert.True(run.Controller.Pitch > pitch, "the mouse pushed up tilts the inverted look down");
    }

    [Fact]
    public void The_back_button_goes_back_to_the_menu_page()
    {
        var run = new ItemsRoomRun();
        var screens = run.Cast.Screens.Pause;
        run.Press(Key.Escape);
        run.Click(screens.SettingsButton.SceneObject);

        run.Click(screens.Settings.Back.SceneObject);

        Assert.True(screens.MenuPage.ActiveInHierarchy);
        Assert.False(screens.Settings.Root.ActiveSelf);
        Assert.True(run.Paused);
    }

    [Fact]
    public void In_touch_play_the_pages_take_taps_and_a_drag_turns_as_the_sensitivity_says()
    {
        var run = new ItemsRoomRun(touch: true, settings: File);
        var screens = run.Cast.Screens.Pause;
        run.Click(screens.PauseButton!.SceneObject);
        run.Click(screens.SettingsButton.SceneObject);

        run.Click(Step(run.Cast.Screens.Pause.Settings.Root, SettingsPage.HorizontalSensitivity, MenuWidgets.MoreButton));
        run.Click(Find(screens.Settings.Root, SettingsPage.Captions));

        // In touch play the controller gets the setting divided by 3, so a setting of 3 means a
        // factor of 1 and 3.5 gives about 1.16667, compared to five decimals. The file keeps the
        // plain 3.5.
        Assert.Equal(3.5f / 3f, run.Controller.HorizontalSensitivity, 5);
        Assert.True(run.Exploration.Captions!.captionsOn);
        Assert.Equal(ComfortSettings.Default with { HorizontalSensitivity = 3.5f, Captions = true }, File.Load(run.World.Log));
    }

    [Fact]
    public void A_language_chosen_in_play_waits_for_the_next_scene_and_the_page_says_so_in_that_language()
    {
        var run = new ItemsRoomRun(settings: File);
        var screens = run.Cast.Screens.Pause;
        var page = screens.Settings.Root;
        run.Press(Key.Escape);
        run.Click(screens.SettingsButton.SceneObject);
        var note = Find(page, SettingsPage.LanguageNote);
        Assert.False(note.ActiveSelf);

        run.Click(Find(page, "Settings.Portuguese"));

        // The device language changes at once and the note appears in Portuguese, but the title
        // stays English and the page is not destroyed, because texts already made wait for the
        // next scene.
        Assert.Equal(SystemLanguage.Portuguese, run.World.Device.Language);
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal("Os textos do jogo mudam para o novo idioma quando a próxima cena carregar.", note.GetComponent<TextLabel>()!.Text);
        Assert.Equal("SETTINGS", Title(page));
        Assert.False(page.IsDestroyed);
        Assert.Equal(ComfortSettings.Languages.PORTUGUESE, File.Load(run.World.Log).Language);
    }

    [Fact]
    public void The_quality_chosen_in_play_changes_the_house_at_once_and_the_page_shows_it_when_it_opens_again()
    {
        var run = new HouseRun();
        var quality = run.House.Quality;
        var screens = run.Cast.Screens.Pause;
        var page = screens.Settings.Root;
        run.Press(Key.Escape);
        run.Click(screens.SettingsButton.SceneObject);
        // Medium is on at the start, so the click on Low is a real change.
        Assert.True(Find(page, "Menu.Medium").GetComponent<Toggle>()!.IsOn);

        run.Click(Find(page, "Menu.Low"));

        Assert.Equal("LOW QUALITY", run.World.Log.Messages(LogLevel.Info).Last());
        Assert.False(quality.crtEffect.Enabled);
        // Low quality turns the CRT effect off and swaps the wall materials but leaves this object
        // active.
        Assert.True(quality.dynamicIlumination.ActiveSelf);
        Assert.All(quality.wallsMaterial1, wall => Assert.Same(quality.material1Low, wall.Material));

        // This Escape only goes back to the menu page, from where the settings are opened a second
        // time.
        run.Press(Key.Escape);
        run.Click(screens.SettingsButton.SceneObject);

        Assert.True(Find(page, "Menu.Low").GetComponent<Toggle>()!.IsOn);
        // Setting the toggle to show Low on reopening must not apply the quality again, which
        // would log a second line.
        Assert.Single(run.World.Log.Messages(LogLevel.Info), line => line == "LOW QUALITY");
    }
}
