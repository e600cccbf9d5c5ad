using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.Frontend;
using NightSeal.Game.Items;
using NightSeal.Game.Tests.Frontend;

namespace NightSeal.Game.Tests.Items;

/// <summary>
/// The game scene as the difficulty manager meets it: the inventory, the hunter, a sleeping captor
/// and watcher, one outlined object in each of the four lists, and the new-game page kept from the
/// menu with a difficulty chosen. <see cref="Apply"/> adds the manager after the inventory and starts it.
/// </summary>
internal sealed class DifficultyRig
{
    public DifficultyRig(SystemLanguage language = SystemLanguage.English)
    {
        Items = new ItemsRig(language: language);
        Options = MenuPage.AddPage(World);
        Captor = Items.Enemies.AddCaptor(new Vector3(6, 0, 6), new Vector3(6, 0, 6), new Vector3(-6, 0, 6));
        Captor.SceneObject.SetActive(false);
        Watcher = Items.Enemies.AddWatcher(new Vector3(-6, 0, 8));
        Watcher.SceneObject.SetActive(false);
        Items.Start();
    }

    public ItemsRig Items { get; }

    public World World => Items.World;

    public NewGameOptions Options { get; }

    public Bune2 Captor { get; }

    public Bume3 Watcher { get; }

    public Inventory Inventory => Items.Inventory;

    /// <summary>The game scene's manager over the rig, started on the next frame, under the options' difficulty (button 1 to 3).</summary>
    public DifficultyManager Apply(int difficultyButton)
    {
        Options.SelectDificulty(difficultyButton);
        var manager = World.CreateObject("DifficultyManager").AddComponent(new DifficultyManager
        {
            bune1 = Items.Hunter.SceneObject,
            bune2 = Captor.SceneObject,
            bune3 = Watcher.SceneObject,
            interactibleObjects = [Outlined("Candle")],
            incenses = [Outlined("Incense")],
            hiddenPlaces = [Outlined("Wardrobe")],
            letters = [Outlined("Letter")],
        });
        Items.Host.Frame();
        return manager;
    }

    private SceneObject Outlined(string name)
    {
        var marked = World.CreateObject(name);
        marked.AddComponent(new Outline());
        return marked;
    }
}
