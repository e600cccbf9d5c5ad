using NightSeal.Content;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.MainMenu;

/// <summary>
/// The main menu played headless with the mouse (or a finger, in touch play), the ad network failing
/// (offline unless told) so nothing covers it; the player's settings from a file when one is given, as
/// the program reads them.
/// </summary>
internal sealed class MainMenuRun
{
    public MainMenuRun(SystemLanguage language = SystemLanguage.English, SettingsFile? settings = null, bool touch = false, AdOutage adOutage = AdOutage.Offline)
    {
        World = GameWorld.Create(seed: 4, device: new DeviceInfo { Language = language, TouchControls = touch });
        var network = World.GetSystem<AdNetwork>();
        network.Settings = network.Settings.With(adOutage);
        if (settings is not null)
        {
            PlayerSettings.Create(World, settings);
        }

        Host = new HeadlessHost(World);
        Host.Input.PointerIsTouch = touch;
        Host.LoadScene(GlobalValues.MAIN_MENU);
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Clicks the middle of the showing element of this name.</summary>
    public void Click(string name) => Click(World.FindObject(name) ?? throw new InvalidOperationException($"Nothing named '{name}' is showing."));

    public void Click(SceneObject element) => Host.Click(element.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Presses start and waits for the tape to go in and the menu to open.</summary>
    public void OpenMenu()
    {
        Click(MainMenuScene.PressStartButton);
        Host.RunFor(2.6f);
    }

    public bool Showing(string name) => World.FindObject(name) is not null;

    public string Caption(string name) => World.FindObject(name)!.FindChild("Caption")!.GetComponent<TextLabel>()!.Text;
}
