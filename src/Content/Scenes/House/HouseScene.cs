using NightSeal.Content.Audio;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Content.Scenes.House;

/// <summary>
/// The game: the family's two-floor house and its garden on the night Bune takes it, with the six
/// ritual items to find and prepare, the seven hiding places, the letters, incense, and the three
/// enemies (the hunter from the start, the captor and the watcher woken as the night advances).
/// </summary>
public static class HouseScene
{
    public const string Name = "Game";

    public static void Build(World world) => Create(world);

    public static House Create(World world)
    {
        PersistentObjects.Ensure(world);
        var materials = HouseMaterials.Create();
        var shell = HouseShell.Build(world, materials);
        HouseFurniture.Build(world, shell.Root, materials);
        var hiding = HouseHiding.Build(world, shell.Root, materials.Wood, new Material("CurtainCloth", new Color(0.42f, 0.06f, 0.07f)), HouseFurniture.Enamel());
        var lights = HouseLights.Build(world);

        var screens = new GameplayScreens(world, "House.Hint");
        var cast = new GameplayCast(world, SceneAudio.Create(world), screens, HouseTuning.Player);
        var camera = cast.AddPlayerControls();
        cast.AddHunter(HouseTuning.Hunter);
        cast.AddCaptor(HouseTuning.Captor).SceneObject.SetActive(false);
        cast.AddWatcher(HouseTuning.Watcher).SceneObject.SetActive(false);
        cast.AddEnemiesController();

        var exploration = new ExplorationCast(cast, new InteractionScreens(world, screens), camera);
        exploration.AddIncenseEffects();
        exploration.AddCaptions();
        var things = HouseThings.Build(world, shell.Root, materials);
        var crt = cast.AddProximityAlert(HouseTuning.SafeDistance).crtEffect;
        var quality = QualitySetup.Add(world, cast.Managers, shell.Root, lights, crt, materials);
        exploration.AddStageProgression(QualitySetup.Possession(shell.Root, quality));
        var difficulty = cast.Managers.AddComponent(new DifficultyManager
        {
            bune1 = cast.Hunter!.SceneObject,
            bune2 = cast.Captor!.SceneObject,
            bune3 = cast.Watcher!.SceneObject,
            interactibleObjects = [.. things.RitualItems.Concat(things.Tools).Concat(things.Bottles).Select(item => item.SceneObject)],
            incenses = [.. things.Incense],
            hiddenPlaces = [.. hiding],
            letters = [.. things.Letters.Select(letter => letter.SceneObject)],
        });
        return new House(cast, exploration, shell, things, hiding, quality, difficulty);
    }
}

/// <summary>What a test or a tool reaches in a built house.</summary>
public sealed record House(
    GameplayCast Cast,
    ExplorationCast Exploration,
    HouseShell.Shell Shell,
    HouseThings Things,
    IReadOnlyList<SceneObject> HidingPlaces,
    Game.Frontend.GraphicQualityManager Quality,
    DifficultyManager Difficulty);
