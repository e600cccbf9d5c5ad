using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Frontend;

/// <summary>
/// The main menu's new-game page in a world of six empty scenes: the explanation label, the
/// tutorial toggle (off), and the tutorial and loading screen objects, both inactive. Started.
/// </summary>
internal sealed class MenuPage
{
    public MenuPage(SystemLanguage language = SystemLanguage.English, DeviceInfo? device = null)
    {
        var catalog = new SceneCatalog();
        for (var index = 0; index < 6; index++)
        {
            catalog.Register(index, $"Scene{index}", _ => { });
        }

        World = EngineWorld.Create(new WorldOptions { Catalog = catalog, Seed = 3, Device = device ?? new DeviceInfo { Language = language } });
        Host = new HeadlessHost(World);
        Host.LoadScene(GlobalValues.MAIN_MENU);
        Options = AddPage(World);
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public NewGameOptions Options { get; }

    /// <summary>A fresh page in the current scene, as the menu builds on every visit; not yet started.</summary>
    public static NewGameOptions AddPage(World world)
    {
        var tutorial = world.CreateObject("Tutorial");
        tutorial.SetActive(false);
        var loading = world.CreateObject("LoadingScreen");
        loading.SetActive(false);
        return world.CreateObject("NewGameOptions").AddComponent(new NewGameOptions
        {
            dificultyExplanation = world.CreateObject("Explanation").AddComponent(new TextLabel()),
            showTutorialToggle = world.CreateObject("ShowTutorial").AddComponent(new Toggle()),
            tutorial = tutorial,
            loadingScreen = loading,
        });
    }
}
