/*
 * Puts together the arena's player and enemies in a world, at fixed places that fit the rooms and
 * the gallery height of ArenaHouse. The player has to be built first, because the hunter and the
 * watcher are given it as a reference, while the captor is built without it. The enemies share one
 * base of tag, layer, animator and figure, and each then gets its own behaviour and a set of
 * points created as scene objects. MarkerSurvey reads those same points back when it marks a map.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes.Arena;

/// <summary>The player and the three enemies of the arena, with their cameras, senses and circuits.</summary>
internal static class ArenaCast
{
    public static readonly Vector3 PlayerStart = new(-9, 0, 0);
    public static readonly Vector3 HunterStart = new(-0.144f, 0, -8.4f);
    /// <summary>
    /// Also the first corner of CaptorCircuit, written out there a second time, so the two must be
    /// moved together.
    /// </summary>
    public static readonly Vector3 CaptorStart = new(-3, 0, -1);
    public static readonly Vector3 WatcherStart = new(3, 0, -14.5f);

    /// <summary>
    /// Visits the hunter's room, the hall, the back room upstairs and the cellar. Height alone
    /// tells the storeys apart: (-9, -14) at UpperFloor lies on the gallery, while (-9, -12) at 0
    /// lies in the cellar beneath it.
    /// </summary>
    private static readonly Vector3[] HunterPatrol =
        [new(2, 0, -14), new(-2, 0, -7), new(3, 0, 0), new(-9, 0, -3), new(-9, ArenaHouse.UpperFloor, -14), new(-9, 0, -12)];

    /// <summary>
    /// A rectangle of 6 by 2.2 m inside the hall, clear of the staircase, whose steps begin at x
    /// -7.
    /// </summary>
    private static readonly Vector3[] CaptorCircuit = [new(-3, 0, -1), new(3, 0, -1), new(3, 0, 1.2f), new(-3, 0, 1.2f)];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// WatcherStart; above it, the first place would be read as (0, 0, 0).
    /// </summary>
    private static readonly Vector3[] WatcherPlaces = [WatcherStart, new(-10.5f, ArenaHouse.UpperFloor, -9), new(-10, 0, 1), new(0, 0, -6)];

    public static (SceneObject Player, SceneObject Camera) BuildPlayer(World world)
    {
        var player = world.CreateObject("Player", PlayerStart);
        player.Transform.EulerAngles = new Vector3(0, 105, 0);
        player.Tag = Tags.Player;
        player.Layer = Layers.Player;
        // The centre is half the height, so the capsule spans 0 to 1.8 m and the player's position
        // is at the feet. The mesh below repeats this size, its 0.6 m width being twice the
        // radius.
        player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        player.AddComponent(new CharacterMover());
        player.AddComponent(new MeshRenderer(MeshShape.Capsule, new Material("PlayerCoat", new Color(0.2f, 0.22f, 0.3f)), new Vector3(0.6f, 1.8f, 0.6f)) { Offset = new Vector3(0, 0.9f, 0) });

        var pivot = world.CreateObject("CameraPivot", new Vector3(0, 1.6f, 0), player);
        // Over the right shoulder, far enough aside that the body does not hide the middle of the view.
        var camera = world.CreateObject("PlayerCamera", new Vector3(0.6f, 0.25f, -2.2f), pivot);
        camera.AddComponent(new Camera { FieldOfView = 65f });
        player.AddComponent(new ThirdPersonController
        {
            CameraPivot = pivot,
            CameraObject = camera,
            CameraObstacles = LayerMask.Of(Layers.Default, Layers.Floor),
        });
        return (player, camera);
    }

    /// <summary>
    /// The trigger sphere spans heights 0.45 to 1.55 m. The audio and game over managers are only
    /// passed on to Bume, so they must exist before this call.
    /// </summary>
    public static SceneObject BuildHunter(World world, SceneObject player, AudioManager audio, Game.Items.GameOverManager gameOver)
    {
        var hunter = Enemy(world, "Bume", HunterStart, EnemyFigures.Hunter(), EnemyFigures.HunterStates);
        hunter.AddComponent(new NavAgent());
        hunter.AddComponent(new SphereCollider { Radius = 0.55f, Center = new Vector3(0, 1, 0), IsTrigger = true });
        hunter.AddComponent(new Bume
        {
            pointsToPatrol = Points(world, "HunterPatrol", HunterPatrol),
            player = player,
            gameOverManager = gameOver,
            audioManager = audio,
        });
        hunter.AddComponent(Vision(10f, 100f, EnemyMovimentSystem.actionList.HUNT_PRAY));
        return hunter;
    }

    /// <summary>
    /// The camera is returned as well, because it is not handed to Bune2 here. Unlike the other two
    /// enemies, the captor gets no Vision.
    /// </summary>
    public static (SceneObject Captor, SceneObject Camera) BuildCaptor(World world)
    {
        var captor = Enemy(world, "Bune2", CaptorStart, EnemyFigures.Captor(), EnemyFigures.CaptorStates);
        captor.AddComponent(new NavAgent());
        captor.AddComponent(new SphereCollider { Radius = 0.6f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        captor.AddComponent(new Bune2 { pointsToPatrol = Points(world, "CaptorCircuit", CaptorCircuit) });

        // The captor's own view of its prey: a camera at its shoulder looking down at the player.
        var camera = world.CreateObject("Bune2Camera", new Vector3(0, 1.9f, 0.9f), captor);
        // The camera sits 0.9 m along the captor's z axis, and the half turn makes it look back
        // past the captor instead of away from it.
        camera.Transform.LocalEulerAngles = new Vector3(25, 180, 0);
        camera.AddComponent(new Camera { FieldOfView = 70f, Depth = 10 });
        // Starts inactive, so this view stays off until something activates the object.
        camera.SetActive(false);
        return (captor, camera);
    }

    /// <summary>
    /// Gets neither a NavAgent nor a collider here, unlike the hunter and the captor.
    /// </summary>
    public static SceneObject BuildWatcher(World world, SceneObject player, CanvasGroup alertPicture)
    {
        var watcher = Enemy(world, "Bume3", WatcherStart, EnemyFigures.Watcher(), EnemyFigures.WatcherStates);
        watcher.AddComponent(new Bume3
        {
            playerToFace = player,
            objectList = Points(world, "WatcherPlaces", WatcherPlaces).ToList(),
            timeToChangePosition = 12f,
            playerDetectedAlertUI = alertPicture,
            alertVisibleDuration = 1,
        });
        watcher.AddComponent(Vision(8f, 120f, EnemyMovimentSystem.actionList.ALERT_BUNE));
        return watcher;
    }

    /// <summary>
    /// The states must be those of the same figure as the build, since the animator and the
    /// renderer are set up from them separately.
    /// </summary>
    private static SceneObject Enemy(World world, string name, Vector3 position, FigureBuild build, string[] states)
    {
        var enemy = world.CreateObject(name, position);
        enemy.Tag = Tags.Enemy;
        enemy.Layer = Layers.Enemy;
        enemy.AddComponent(new Animator(states));
        enemy.AddComponent(new FigureRenderer(build));
        return enemy;
    }

    /// <summary>
    /// Only makes the component; the caller attaches it. The obstacle mask holds Default but not
    /// Floor, whereas the player's CameraObstacles hold both.
    /// </summary>
    private static EnemyMovimentSystem Vision(float radius, float angle, EnemyMovimentSystem.actionList action) => new()
    {
        viewRadius = radius,
        viewAngle = angle,
        targetMask = LayerMask.Of(Layers.Player),
        obstacleMask = LayerMask.Of(Layers.Default),
        whatToDoWithPrey = action,
    };

    /// <summary>
    /// The group has no parent, so the points stay in place when the enemy moves. ToArray creates
    /// the objects once, in the order of the positions; a lazy sequence would create them again at
    /// each enumeration.
    /// </summary>
    private static SceneObject[] Points(World world, string name, Vector3[] positions)
    {
        var group = world.CreateObject(name);
        return positions.Select((p, i) => world.CreateObject($"{name}{i}", p, group)).ToArray();
    }
}
