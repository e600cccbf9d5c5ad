using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// Wires a scene's player, managers and enemies together, the one place that knows who refers to
/// whom: the arena, the house and the tests' rigs all build their cast here. The managers come with
/// the cast; each enemy is added with its tuning, and the references that point at it are filled in.
/// </summary>
public sealed class GameplayCast
{
    public GameplayCast(World world, AudioManager audio, GameplayScreens screens, PlayerTuning player)
    {
        World = world;
        Audio = audio;
        Screens = screens;
        Player = CreatePlayer(player);

        Managers = world.CreateObject("GameManagers");
        Pause = Managers.AddComponent(new Pause());
        var navigator = Managers.AddComponent(new SceneNavigator());
        screens.MenuButton.Clicked.AddListener(navigator.GoToMenu);
        PauseMenu = AddPauseMenu(screens.Pause, navigator);
        Managers.AddComponent(new Timer { timerList = [screens.ClockLabel] });
        GameOver = Managers.AddComponent(new GameOverManager
        {
            gameOverUi = screens.GameOverScreen,
            btnTryAgain = screens.TryAgainButton,
            triesLeftLabel = screens.TriesLeftLabel,
            titleLabel = screens.TitleLabel,
            lastGameOverUi = screens.LastGameOver,
            gameOverAnimation = screens.GameOverAnimation,
            menusToDeactivate = [screens.Gameplay],
            pauseManager = Pause,
            player = Player,
        });
    }

    public World World { get; }

    public AudioManager Audio { get; }

    public GameplayScreens Screens { get; }

    public SceneObject Player { get; }

    /// <summary>The object the managers sit on.</summary>
    public SceneObject Managers { get; }

    public Pause Pause { get; }

    public PauseMenu PauseMenu { get; }

    public GameOverManager GameOver { get; }

    public Bume? Hunter { get; private set; }

    public Bune2? Captor { get; private set; }

    /// <summary>The escape from the captor; made with the captor.</summary>
    public CapturePlayerSystem? Capture { get; private set; }

    /// <summary>The captor's own view of the player it holds.</summary>
    public SceneObject? CaptorCamera { get; private set; }

    public Bume3? Watcher { get; private set; }

    public EnemyProximityAlert? ProximityAlert { get; private set; }

    public CrtEffect? Crt { get; private set; }

    /// <summary>The enemies added so far, in the order they came.</summary>
    public IEnumerable<SceneObject> Enemies =>
        new Component?[] { Hunter, Captor, Watcher }.OfType<Component>().Select(enemy => enemy.SceneObject);

    /// <summary>Makes the player playable: walking, an over-the-shoulder camera that pulls in at walls, and a body to see, hidden while the camera is too close behind it.</summary>
    public SceneObject AddPlayerControls()
    {
        Player.AddComponent(new CharacterMover { CollisionMask = Layers.BodyObstacles });
        var pivot = World.CreateObject("CameraPivot", new Vector3(0, 1.6f, 0), Player);
        // Over the right shoulder, far enough aside that the body does not hide the middle of the view.
        var camera = World.CreateObject("PlayerCamera", new Vector3(0.6f, 0.25f, -2.2f), pivot);
        camera.AddComponent(new Camera { FieldOfView = 65f });
        Player.AddComponent(new ThirdPersonController
        {
            CameraPivot = pivot,
            CameraObject = camera,
            CameraObstacles = LayerMask.Of(Layers.Default, Layers.Floor),
        });
        PlayerFigure.Dress(Player);
        Player.AddComponent(new CloseCameraHidesBody());
        return camera;
    }

    public Bume AddHunter(HunterTuning tuning)
    {
        var hunter = CreateEnemy("Bume", tuning.Start, EnemyFigures.Hunter(), AnimationTriggers.Hunter);
        hunter.AddComponent(new NavAgent());
        hunter.AddComponent(new SphereCollider { Radius = tuning.ContactRadius, Center = new Vector3(0, 1, 0), IsTrigger = true });
        Hunter = hunter.AddComponent(new Bume
        {
            pointsToPatrol = Points("HunterPatrol", tuning.Patrol),
            player = Player,
            gameOverManager = GameOver,
            audioManager = Audio,
        });
        AddEyes(hunter, tuning.Vision, EnemyMovimentSystem.actionList.HUNT_PRAY);
        GameOver.bune = hunter;
        return Hunter;
    }

    /// <summary>The captor, its view of a held player, and the capture screen's escape.</summary>
    public Bune2 AddCaptor(CaptorTuning tuning)
    {
        var captor = CreateEnemy("Bune2", tuning.Start, EnemyFigures.Captor(), AnimationTriggers.Captor);
        captor.AddComponent(new NavAgent());
        captor.AddComponent(new SphereCollider { Radius = tuning.ContactRadius, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        Captor = captor.AddComponent(new Bune2
        {
            pointsToPatrol = Points("CaptorCircuit", tuning.Circuit),
            walkingSpeed = tuning.WalkingSpeed,
            timeFrozenAfterCapture = tuning.FrozenAfterCapture,
        });

        // The captor's own view of its prey: a camera at its shoulder looking down at the player.
        CaptorCamera = World.CreateObject("Bune2Camera", new Vector3(0, 1.9f, 0.9f), captor);
        CaptorCamera.Transform.LocalEulerAngles = new Vector3(25, 180, 0);
        CaptorCamera.AddComponent(new Camera { FieldOfView = 70f, Depth = 10 });
        CaptorCamera.SetActive(false);

        Capture = Managers.AddComponent(new CapturePlayerSystem
        {
            audioManager = Audio,
            bune2Camera = CaptorCamera,
            canvasRect = Screens.ScratchAreaRect,
            gameplayUI = [Screens.Gameplay],
            capturePlayerUI = Screens.CaptureScreen,
            scratchMonsterButton = Screens.ScratchButton,
        });
        GameOver.bune2 = captor;
        return Captor;
    }

    public Bume3 AddWatcher(WatcherTuning tuning)
    {
        var watcher = CreateEnemy("Bume3", tuning.Places[0], EnemyFigures.Watcher(), AnimationTriggers.Watcher);
        Watcher = watcher.AddComponent(new Bume3
        {
            playerToFace = Player,
            objectList = Points("WatcherPlaces", tuning.Places).ToList(),
            timeToChangePosition = tuning.SecondsBetweenJumps,
            playerDetectedAlertUI = Screens.WatcherAlert,
            alertVisibleDuration = tuning.AlertSeconds,
        });
        AddEyes(watcher, tuning.Vision, EnemyMovimentSystem.actionList.ALERT_BUNE);
        return Watcher;
    }

    /// <summary>Eyes on an object: they look for the player and are blocked by walls (floors let sight lines run along them).</summary>
    public EnemyMovimentSystem AddEyes(SceneObject owner, VisionTuning tuning, EnemyMovimentSystem.actionList action) =>
        owner.AddComponent(new EnemyMovimentSystem
        {
            viewRadius = tuning.Radius,
            viewAngle = tuning.Angle,
            targetMask = LayerMask.Of(Layers.Player),
            obstacleMask = LayerMask.Of(Layers.Default),
            whatToDoWithPrey = action,
        });

    /// <summary>The registry of the three enemies; add it once all three are in.</summary>
    public EnemiesController AddEnemiesController() =>
        Managers.AddComponent(new EnemiesController
        {
            bume = Hunter?.SceneObject ?? throw MissingEnemy(nameof(Hunter)),
            bume2 = Captor?.SceneObject ?? throw MissingEnemy(nameof(Captor)),
            bume3 = Watcher?.SceneObject ?? throw MissingEnemy(nameof(Watcher)),
        });

    /// <summary>The CRT pass and the screen noise that grows as an enemy added so far comes near.</summary>
    public EnemyProximityAlert AddProximityAlert(float safeDistance)
    {
        Crt = World.CreateObject("ScreenEffects").AddComponent(new CrtEffect());
        ProximityAlert = Managers.AddComponent(new EnemyProximityAlert
        {
            player = Player,
            crtEffect = Crt,
            enemies = Enemies.ToList(),
            safeDistance = safeDistance,
        });
        return ProximityAlert;
    }

    private PauseMenu AddPauseMenu(PauseScreens ui, SceneNavigator navigator)
    {
        var menu = Managers.AddComponent(new PauseMenu
        {
            pauseManager = Pause,
            pauseUI = ui.Root,
            menuPage = ui.MenuPage,
            controlsPage = ui.ControlsPage,
            mapPage = ui.MapPage,
            settingsPage = ui.Settings.Root,
            gameplayUI = Screens.Gameplay.AddComponent(new Engine.UI.CanvasGroup()),
        });
        ui.ResumeButton.Clicked.AddListener(menu.Resume);
        ui.MapButton.Clicked.AddListener(menu.ShowMap);
        ui.ControlsButton.Clicked.AddListener(menu.ShowControls);
        ui.BackButton.Clicked.AddListener(menu.ShowMenuPage);
        ui.MapBackButton.Clicked.AddListener(menu.ShowMenuPage);
        ui.Map.player = Player;
        ui.SettingsButton.Clicked.AddListener(menu.ShowSettings);
        ui.Settings.Back.Clicked.AddListener(menu.ShowMenuPage);
        ui.MainMenuButton.Clicked.AddListener(navigator.GoToMenu);
        ui.PauseButton?.Clicked.AddListener(menu.Open);
        return menu;
    }

    private static InvalidOperationException MissingEnemy(string which) => new($"Add the {which.ToLowerInvariant()} before the enemy registry.");

    private SceneObject CreatePlayer(PlayerTuning tuning)
    {
        var player = World.CreateObject("Player", tuning.Start);
        player.Transform.EulerAngles = new Vector3(0, tuning.Facing, 0);
        player.Tag = Tags.Player;
        player.Layer = Layers.Player;
        player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        return player;
    }

    private SceneObject CreateEnemy(string name, Vector3 position, FigureBuild build, IReadOnlyList<string> states)
    {
        var enemy = World.CreateObject(name, position);
        enemy.Tag = Tags.Enemy;
        enemy.Layer = Layers.Enemy;
        EnemyFigures.Dress(enemy, build, states);
        return enemy;
    }

    private SceneObject[] Points(string name, IReadOnlyList<Vector3> positions)
    {
        var group = World.CreateObject(name);
        return positions.Select((p, i) => World.CreateObject($"{name}{i}", p, group)).ToArray();
    }
}
