using NightSeal.Engine.Ads;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Testing.Monkey;

/// <summary>What the monkey reads of a house loaded by its build index, found in the scene as it was built.</summary>
public sealed class HouseView
{
    public HouseView(World world)
    {
        World = world;
        Controller = Find<ThirdPersonController>(world);
        Player = Controller.SceneObject;
        Scanner = Find<InteractionSystem>(world);
        Camera = Scanner.playerCamera;
        Inventory = Find<Inventory>(world);
        Seal = Find<Selo>(world);
        RitualItems =
        [
            (Seal.candle, Seal.sealCandle), (Seal.coin, Seal.sealCoin), (Seal.feather, Seal.sealFeather),
            (Seal.silverHorn, Seal.sealSilverHorn), (Seal.chalice, Seal.sealChalice), (Seal.doll, Seal.sealDoll),
        ];
        Takers = world.FindComponents<CombinableItem>(includeInactive: true);
        Incense = Find<IncenseManager>(world);
        Clock = Find<Timer>(world);
        PauseMenu = Find<PauseMenu>(world);
        Letters = Find<LetterSystem>(world);
        Hiding = Find<HideSystem>(world);
        GameOver = Find<GameOverManager>(world);
        Capture = Find<CapturePlayerSystem>(world);
        Progression = Find<StageProgression>(world);
        Ads = world.GetSystem<AdNetwork>();
        Navigation = world.GetSystem<NavigationSystem>();
    }

    public World World { get; }

    public SceneObject Player { get; }

    public ThirdPersonController Controller { get; }

    public Camera Camera { get; }

    public InteractionSystem Scanner { get; }

    public Inventory Inventory { get; }

    public Selo Seal { get; }

    /// <summary>The six ritual items, each with its model on the seal, which shows once the item is laid there.</summary>
    public IReadOnlyList<(SceneObject Item, SceneObject Model)> RitualItems { get; }

    /// <summary>Every object of the house that takes items, the seal among them, as built.</summary>
    public IReadOnlyList<CombinableItem> Takers { get; }

    public IncenseManager Incense { get; }

    public Timer Clock { get; }

    public PauseMenu PauseMenu { get; }

    public LetterSystem Letters { get; }

    public HideSystem Hiding { get; }

    public GameOverManager GameOver { get; }

    public CapturePlayerSystem Capture { get; }

    public StageProgression Progression { get; }

    public AdNetwork Ads { get; }

    public NavigationSystem Navigation { get; }

    /// <summary>The player walks the house: the game runs, nothing holds the screen and the player is not hidden or held.</summary>
    public bool Playing =>
        World.Time.TimeScale > 0
        && Ads.Screen is null
        && Player.ActiveInHierarchy
        && !Capture.capturePlayerUI.ActiveInHierarchy
        && !GameOver.gameOverAnimation.ActiveSelf;

    private static T Find<T>(World world)
        where T : class =>
        world.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"The house has no {typeof(T).Name}.");
}
