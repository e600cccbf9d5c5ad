using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.Frontend;
using NightSeal.Game.Interaction;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Game.Items;

/// <summary>
/// Sets the game scene up for the difficulty chosen in the menu: easy makes the enemies deaf and
/// takes the watcher away; hard makes them hear pick-ups, wakes the captor and a restless watcher at
/// once and turns the outline markers off. Normal leaves the scene as built. Must start after the inventory.
/// </summary>
public sealed class DifficultyManager : Component, IChecksSceneData
{
    /// <summary>Seconds between the watcher's room changes on hard.</summary>
    public const float HardWatcherInterval = 2f;

    /// <summary>The hunter; no difficulty changes it.</summary>
    public SceneObject bune1 = null!;
    public SceneObject bune2 = null!;
    public SceneObject bune3 = null!;
    public List<SceneObject> interactibleObjects = new();
    public List<SceneObject> incenses = new();
    public List<SceneObject> hiddenPlaces = new();
    public List<SceneObject> letters = new();

    private IEnumerable<SceneObject> Outlined => interactibleObjects.Concat(incenses).Concat(letters).Concat(hiddenPlaces);

    protected override void Start() => ApplyDificulty();

    public void ApplyDificulty()
    {
        var difficulty = ChosenDifficulty;
        if (NewGameOptions.Instance is null)
        {
            World.Log.Info($"Started without the menu: playing on {difficulty} difficulty and {ChosenQuality} quality.");
        }

        if (difficulty == Difficulties.HARD)
        {
            InitHardMode();
        }
        else if (difficulty == Difficulties.EASY)
        {
            InitEasyMode();
        }

        RequiredManager.Of<GameStatus>().DifficultyPlayedChosen((int)ChosenDifficulty);
    }

    public IEnumerable<string> SceneDataProblems()
    {
        if (bune3 is not null && bune3.GetComponent<Bume3>() is null)
        {
            yield return $"the watcher '{bune3.Name}' has no Bume3.";
        }

        foreach (var marked in Outlined.Where(o => o is not null && o.GetComponent<Outline>() is null))
        {
            yield return $"'{marked.Name}' is listed for its outline but has none.";
        }
    }

    private void InitEasyMode()
    {
        bune3.Destroy();
        RequiredManager.Of<Inventory>().areEnemiesDeaf = true;
    }

    private void InitHardMode()
    {
        RequiredManager.Of<Inventory>().areEnemiesHiperSensitiveToSounds = true;
        bune2.SetActive(true);
        bune3.SetActive(true);
        RemoveOutline();

        // The watcher starts after this, so its first room change already waits the short interval.
        bune3.GetComponent<Bume3>()!.timeToChangePosition = HardWatcherInterval;
    }

    private void RemoveOutline()
    {
        foreach (var marked in Outlined)
        {
            marked.GetComponent<Outline>()!.Enabled = false;
        }
    }
}
