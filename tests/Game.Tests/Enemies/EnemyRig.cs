/*
 * Sets up the world that the enemy tests share and offers methods to add enemies, eyes and walls
 * to it. The constructor builds the floor, the sound, the player, the capture screen and the
 * game-over screen in an order where each part exists before another refers to it. Enemies come
 * later, through the Add methods, which connect them to the player, the sound or the game-over
 * handler as needed. Tests then step time through Host or Run and read the results from the
 * properties, the components returned and Count.
 */
using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>
/// A small lit-less level for the enemies: a 40 m floor, the player, the sound player, the game-over
/// and capture handlers with bare interface objects, and whichever enemies, eyes and walls a test adds.
/// Real physics and navigation; one frame is 1/60 s.
/// </summary>
internal sealed class EnemyRig
{
    /// <summary>
    /// AddEye uses PlayerLayer as its target mask and ObstacleLayer as its obstacle mask. The floor
    /// and the enemies have layers outside both, so they neither attract an eye nor block its view.
    /// </summary>
    public const int PlayerLayer = 8;
    public const int FloorLayer = 9;
    public const int EnemyLayer = 10;
    /// <summary>
    /// AddWall sets no layer, so this has to be the layer a new object starts with; otherwise the
    /// eyes would look straight through walls.
    /// </summary>
    public const int ObstacleLayer = 0;

    public static readonly string[] HunterStates = ["Idle", "Alert", "Search", "Hunt", "Frozen"];
    /// <summary>
    /// BuildAudio makes one clip for each of these names. A sound that an enemy test wants to see
    /// in EffectPlaying or MusicPlaying has to be listed here.
    /// </summary>
    public static readonly string[] SoundNames = ["IdleMusic", "AlertMusic", "HuntingMusic", "FoundYou", "Bune3FoundYou", "Monster"];

    public EnemyRig(SystemLanguage language = SystemLanguage.English)
    {
        World = EngineWorld.Create(new WorldOptions { Seed = 5, Device = new DeviceInfo { Language = language } });
        Host = new HeadlessHost(World);
        // The box is 0.2 thick and centred at -0.1, which puts its top at y 0, the height at which
        // tests place the player and the enemies.
        AddBox("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40)).Layer = FloorLayer;
        Status = World.CreateObject("GameStatus").AddComponent<GameStatus>();
        Audio = BuildAudio();

        Player = World.CreateObject("Player", new Vector3(0, 0, 5));
        Player.Tag = Tags.Player;
        Player.Layer = PlayerLayer;
        // Centred at half its height, the capsule reaches from the player's position at y 0 up to
        // 1.8.
        Player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });

        var managers = World.CreateObject("Managers");
        Owner = managers.AddComponent(new SequenceOwner());
        Pause = managers.AddComponent(new Pause());
        Gameplay = World.CreateObject("GameplayUI");
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        // Kept in a local because Capture needs this same rectangle: the scratch button is placed
        // within its size.
        var canvasRect = canvas.AddComponent(new RectTransform());
        var captureScreen = World.CreateObject("CaptureScreen", canvas);
        captureScreen.AddComponent(RectTransform.Stretched());
        var scratch = World.CreateObject("Scratch", captureScreen);
        scratch.AddComponent(new RectTransform { SizeDelta = new Vector2(170, 170) });
        scratch.AddComponent(new Button());
        // The screen is hidden once its button is in place. It has to start inactive, or tests
        // could not tell that a capture had opened it.
        captureScreen.SetActive(false);
        CaptorCamera = World.CreateObject("CaptorCamera");
        CaptorCamera.SetActive(false);
        Capture = managers.AddComponent(new CapturePlayerSystem
        {
            audioManager = Audio,
            bune2Camera = CaptorCamera,
            canvasRect = canvasRect,
            gameplayUI = [Gameplay],
            capturePlayerUI = captureScreen,
            scratchMonsterButton = scratch,
        });

        var gameOverScreen = World.CreateObject("GameOverScreen");
        // The enemy fields bune and bune2 are left unset here, since no enemy exists yet;
        // AddHunter and AddCaptor fill them.
        GameOver = managers.AddComponent(new GameOverManager
        {
            gameOverUi = gameOverScreen,
            btnTryAgain = World.CreateObject("TryAgain", gameOverScreen),
            triesLeftLabel = World.CreateObject("TriesLeft", gameOverScreen).AddComponent(new TextLabel()),
            titleLabel = World.CreateObject("Title", gameOverScreen).AddComponent(new TextLabel { Text = "GAME OVER" }),
            gameOverAnimation = World.CreateObject("GameOverAnimation"),
            menusToDeactivate = [Gameplay],
            pauseManager = Pause,
            player = Player,
        });
        GameOver.gameOverAnimation.SetActive(false);
        // Hidden only after its buttons and labels have been created under it, so that a game over
        // has something to show.
        gameOverScreen.SetActive(false);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameStatus Status { get; }

    public AudioManager Audio { get; }

    public SceneObject Player { get; }

    /// <summary>Owns the sequences a test starts on the hunter's or the captor's behalf (the inventory's noises, the incense).</summary>
    public SequenceOwner Owner { get; }

    public Pause Pause { get; }

    public SceneObject Gameplay { get; }

    public SceneObject CaptorCamera { get; }

    public CapturePlayerSystem Capture { get; }

    public GameOverManager GameOver { get; }

    /// <summary>
    /// Null while nothing plays, even if a clip is still loaded, so a test can check silence and
    /// the clip's name with one comparison.
    /// </summary>
    public string? EffectPlaying => Audio.effectsAudioSource.IsPlaying ? Audio.effectsAudioSource.Clip?.Name : null;

    public string? MusicPlaying => Audio.musicAudioSource.IsPlaying ? Audio.musicAudioSource.Clip?.Name : null;

    /// <summary>A hunter standing at a position, patrolling the given points (one by default, far away).</summary>
    public Bume AddHunter(Vector3 position, params Vector3[] patrol)
    {
        var hunter = World.CreateObject("Bume", position);
        hunter.Tag = Tags.Enemy;
        hunter.Layer = EnemyLayer;
        hunter.AddComponent(new Animator(HunterStates));
        hunter.AddComponent(new NavAgent());
        // A trigger reports the touch without pushing the player away. Its radius of 0.55 and the
        // player's 0.3 make them meet at less than 0.85 m on level ground.
        hunter.AddComponent(new SphereCollider { Radius = 0.55f, Center = new Vector3(0, 1, 0), IsTrigger = true });
        // The default point (15, 0, -15) still lies on the floor, which reaches 20 m from the
        // middle each way. Points become scene objects because Bume takes objects and not
        // positions.
        var points = (patrol.Length > 0 ? patrol : [new Vector3(15, 0, -15)]).Select((p, i) => World.CreateObject($"HunterPatrol{i}", p)).ToArray();
        var bume = hunter.AddComponent(new Bume { pointsToPatrol = points, player = Player, gameOverManager = GameOver, audioManager = Audio });
        // The game-over handler holds one hunter, so adding a second replaces the first there.
        GameOver.bune = hunter;
        return bume;
    }

    /// <summary>
    /// Unlike AddHunter there is no default point: a call without a circuit leaves pointsToPatrol
    /// empty. The order of the arguments is the order of the indices that tests compare.
    /// </summary>
    public Bune2 AddCaptor(Vector3 position, params Vector3[] circuit)
    {
        var captor = World.CreateObject("Bune2", position);
        captor.Tag = Tags.Enemy;
        captor.Layer = EnemyLayer;
        captor.AddComponent(new Animator("Walking", "Attack", "Frozen"));
        captor.AddComponent(new NavAgent());
        // Together with the player's radius of 0.3 this gives contact at less than 0.9 m on level
        // ground.
        captor.AddComponent(new SphereCollider { Radius = 0.6f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        var points = circuit.Select((p, i) => World.CreateObject($"CaptorPoint{i}", p)).ToArray();
        var bune2 = captor.AddComponent(new Bune2 { pointsToPatrol = points });
        GameOver.bune2 = captor;
        return bune2;
    }

    /// <summary>A watcher that stays put (one place, a long period) and owns the alert picture.</summary>
    public Bume3 AddWatcher(Vector3 position, int alertVisibleDuration = 1)
    {
        var watcher = World.CreateObject("Bume3", position);
        // Alpha 0 makes the picture invisible at first, so that a sighting shows as a change in
        // it.
        var alert = World.CreateObject("WatcherAlert").AddComponent(new CanvasGroup { Alpha = 0 });
        return watcher.AddComponent(new Bume3
        {
            playerToFace = Player,
            objectList = [World.CreateObject("WatcherPlace", position)],
            timeToChangePosition = 1000f,
            playerDetectedAlertUI = alert,
            alertVisibleDuration = alertVisibleDuration,
        });
    }

    /// <summary>An enemy's eyes at a position, looking along the compass heading given in degrees (0 is +z).</summary>
    public EnemyMovimentSystem AddEye(Vector3 position, float heading, float radius, float angle, EnemyMovimentSystem.actionList action)
    {
        var eye = World.CreateObject("Eye", position);
        // A turn about the y axis: 0 looks along +z and 90 along +x.
        eye.Transform.EulerAngles = new Vector3(0, heading, 0);
        return eye.AddComponent(new EnemyMovimentSystem
        {
            viewRadius = radius,
            viewAngle = angle,
            targetMask = LayerMask.Of(PlayerLayer),
            obstacleMask = LayerMask.Of(ObstacleLayer),
            whatToDoWithPrey = action,
        });
    }

    /// <summary>A solid box reaching from below the floor, so a sight line along the floor meets it squarely.</summary>
    public SceneObject AddWall(Vector3 center, Vector3 size) => AddBox("Wall", center, size);

    /// <summary>
    /// The size is the full extent, not half of it, and the collider is centred on the object. A
    /// wall 2 high with its centre at y 0.5 therefore spans -0.5 to 1.5.
    /// </summary>
    public SceneObject AddBox(string name, Vector3 center, Vector3 size)
    {
        var box = World.CreateObject(name, center);
        box.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return box;
    }

    /// <summary>Runs frames for this much game time at 60 frames a second.</summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>
    /// Counts from the start of the enemy's life, not since the last call, so a test that wants new
    /// triggers must remember the earlier number. It needs an Animator on the enemy, which
    /// AddWatcher does not add.
    /// </summary>
    public static int Count(Component enemy, string trigger) =>
        enemy.SceneObject.GetComponent<Animator>()!.TriggersReceived.Count(t => t == trigger);

    private AudioManager BuildAudio()
    {
        var managerObject = World.CreateObject("AudioManager");
        // Effects and music have separate sources, so a test can look at one while the other is
        // playing. The clips are silent, because only their names and playing state are read.
        return managerObject.AddComponent(new AudioManager
        {
            effectsAudioSource = World.CreateObject("Effects", managerObject).AddComponent(new AudioSource()),
            musicAudioSource = World.CreateObject("Music", managerObject).AddComponent(new AudioSource()),
            sounds = SoundNames.Select(name => new Sound { name = name, clip = new AudioClip(name, 100, new float[300]) }).ToArray(),
        });
    }
}

/// <summary>A component that only owns sequences started for others.</summary>
internal sealed class SequenceOwner : Component;
