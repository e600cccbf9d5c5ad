using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Testing.Bot;

/// <summary>
/// What the bot reads of a gameplay scene, found through the game's own components rather than names: the
/// player and their camera, the managers whose screens it answers, the enemies, and the things of the night.
/// </summary>
internal sealed class BotScene
{
    public BotScene(World world)
    {
        World = world;
        SceneIndex = world.SceneIndex;
        Scanner = Required<InteractionSystem>();
        Hiding = Required<HideSystem>();
        Inventory = Required<Inventory>();
        Letters = Required<LetterSystem>();
        GameOver = Required<GameOverManager>();
        Seal = Required<Selo>();
        Capture = world.FindComponent<CapturePlayerSystem>(includeInactive: true);
        Hunter = world.FindComponent<Bume>(includeInactive: true);
        Captor = world.FindComponent<Bune2>(includeInactive: true);
        Incense = world.FindComponent<IncenseManager>(includeInactive: true);
        PauseMenu = world.FindComponent<PauseMenu>(includeInactive: true);
        Clock = world.FindComponent<Timer>(includeInactive: true);
        Player = Hiding.player;
        Camera = Scanner.playerCamera;
        Navigation = world.GetSystem<NavigationSystem>();
        Physics = world.GetSystem<PhysicsWorld>();
        CloseLetterButton = Letters.letterUI.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault()?.SceneObject
            ?? throw new InvalidOperationException("The letter screen has no button to close it.");
    }

    public World World { get; }

    /// <summary>The scene the night is played in; any other scene on show means the night is over.</summary>
    public int SceneIndex { get; }

    public InteractionSystem Scanner { get; }

    public HideSystem Hiding { get; }

    public Inventory Inventory { get; }

    public LetterSystem Letters { get; }

    public GameOverManager GameOver { get; }

    public Selo Seal { get; }

    public CapturePlayerSystem? Capture { get; }

    public Bume? Hunter { get; }

    public Bune2? Captor { get; }

    public IncenseManager? Incense { get; }

    public PauseMenu? PauseMenu { get; }

    /// <summary>The night's clock on screen, which the good ending's time limit is read from.</summary>
    public Timer? Clock { get; }

    /// <summary>Taken once: a hidden player's object is inactive and no search finds it.</summary>
    public SceneObject Player { get; }

    public Camera Camera { get; }

    public NavigationSystem Navigation { get; }

    public PhysicsWorld Physics { get; }

    public SceneObject CloseLetterButton { get; }

    /// <summary>How fast the player runs with Shift held, in metres per second.</summary>
    public float RunSpeed => Player.GetComponent<ThirdPersonController>()!.RunSpeed;

    public bool NightOver => World.SceneIndex != SceneIndex;

    public Vector3 Feet => Player.Transform.Position;

    public bool LetterOpen => Letters.letterUI.ActiveInHierarchy;

    public bool Hidden => Hiding.hideUi.ActiveInHierarchy;

    public bool Captured => Capture?.capturePlayerUI.ActiveInHierarchy == true;

    public bool Dying => GameOver.gameOverAnimation.ActiveInHierarchy;

    public bool GameOverShown => GameOver.gameOverUi.ActiveInHierarchy;

    public bool PauseMenuOpen => PauseMenu?.IsOpen == true;

    /// <summary>A full-screen advertisement over everything, as the retry after a lost life shows one.</summary>
    public AdScreen? Advertisement => World.FindSystem<AdNetwork>()?.Screen;

    /// <summary>The hunter, when it is awake and about.</summary>
    public Bume? ActiveHunter => Hunter is { SceneObject.ActiveInHierarchy: true } hunter ? hunter : null;

    public Bune2? ActiveCaptor => Captor is { SceneObject.ActiveInHierarchy: true } captor ? captor : null;

    public IEnumerable<CombinableItem> Takers => World.FindComponents<CombinableItem>(includeInactive: true);

    public IEnumerable<Letter> LettersLying => World.FindComponents<Letter>();

    public IEnumerable<SceneObject> HidingPlaces => World.FindObjectsWithTag(Tags.PlaceToHide);

    /// <summary>Sticks of incense standing in the house, to take back into the stock.</summary>
    public IEnumerable<SceneObject> IncenseSticks => World.FindObjectsWithTag(Tags.Incense);

    /// <summary>Where an object shows on the screen, in window pixels.</summary>
    public Vector2 OnScreen(Vector3 point)
    {
        var screen = Camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The middle of an object's collider, where the bot looks to aim at it.</summary>
    public static Vector3 Middle(SceneObject target) =>
        target.GetComponent<Collider>() is { } collider ? (collider.WorldBounds.Min + collider.WorldBounds.Max) / 2 : target.Transform.Position;

    /// <summary>The object hit is the target, or a part of it, or it is a part of the object hit.</summary>
    public static bool PartOf(SceneObject hit, SceneObject target) => Within(hit, target) || Within(target, hit);

    private static bool Within(SceneObject part, SceneObject whole)
    {
        for (var current = part.Transform; current is not null; current = current.Parent)
        {
            if (current.SceneObject == whole)
            {
                return true;
            }
        }

        return false;
    }

    private T Required<T>()
        where T : Component =>
        World.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"A scene the bot plays needs a {typeof(T).Name}.");
}
