using System.Numerics;
using NightSeal.Content.Audio;
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Testing;

/// <summary>
/// A bare level for the enemies: a 40 m floor, the game status and the gameplay cast (player, sound
/// player, game over, screens), with whichever enemies, eyes and walls a test adds. The enemies come
/// blind, so only the eyes a test places see; their sounds are short silent clips of three seconds.
/// Real physics and navigation.
/// </summary>
public sealed class EnemyRig : GameplayRig
{
    public static readonly Vector3 PlayerStart = new(0, 0, 5);

    public EnemyRig(SystemLanguage language = SystemLanguage.English)
        : base(EngineWorld.Create(new WorldOptions { Seed = 5, Device = new DeviceInfo { Language = language } }), Build)
    {
    }

    public GameStatus Status => World.FindComponent<GameStatus>(includeInactive: true)!;

    public AudioManager Audio => Cast.Audio;

    public SceneObject Player => Cast.Player;

    public Pause Pause => Cast.Pause;

    public SceneObject Gameplay => Cast.Screens.Gameplay;

    public GameOverManager GameOver => Cast.GameOver;

    /// <summary>The escape from the captor; there once a captor is added.</summary>
    public CapturePlayerSystem Capture => Cast.Capture ?? throw new InvalidOperationException("Add a captor first.");

    public SceneObject CaptorCamera => Cast.CaptorCamera ?? throw new InvalidOperationException("Add a captor first.");

    /// <summary>A hunter standing at a position, patrolling the given points (one by default, far away).</summary>
    public Bume AddHunter(Vector3 position, params Vector3[] patrol) =>
        Blind(Cast.AddHunter(new HunterTuning { Start = position, Patrol = patrol.Length > 0 ? patrol : [new Vector3(15, 0, -15)] }));

    public Bune2 AddCaptor(Vector3 position, params Vector3[] circuit) =>
        Cast.AddCaptor(new CaptorTuning { Start = position, Circuit = circuit });

    /// <summary>A watcher that stays put (one place, a long period).</summary>
    public Bume3 AddWatcher(Vector3 position, int alertVisibleDuration = 1) =>
        Blind(Cast.AddWatcher(new WatcherTuning { Places = [position], SecondsBetweenJumps = 1000f, AlertSeconds = alertVisibleDuration }));

    /// <summary>An enemy's eyes at a position, looking along the compass heading given in degrees (0 is +z).</summary>
    public EnemyMovimentSystem AddEye(Vector3 position, float heading, float radius, float angle, EnemyMovimentSystem.actionList action)
    {
        var eye = World.CreateObject("Eye", position);
        eye.Transform.EulerAngles = new Vector3(0, heading, 0);
        return Cast.AddEyes(eye, new VisionTuning(radius, angle), action);
    }

    /// <summary>A solid box reaching from below the floor, so a sight line along the floor meets it squarely.</summary>
    public SceneObject AddWall(Vector3 center, Vector3 size) => AddBox("Wall", center, size);

    public SceneObject AddBox(string name, Vector3 center, Vector3 size)
    {
        var box = World.CreateObject(name, center);
        box.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return box;
    }

    private static GameplayCast Build(World world)
    {
        var floor = world.CreateObject("Floor", new Vector3(0, -0.1f, 0));
        floor.Layer = Layers.Floor;
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 0.2f, 40), IsStatic = true });
        world.CreateObject("GameStatus").AddComponent<GameStatus>();
        var silence = new SoundLibrary(SoundNames.All.Select(name => new AudioClip(name, 100, new float[300])).ToArray());
        return new GameplayCast(world, SceneAudio.Create(world, silence), new GameplayScreens(world, "ArenaHint"), new PlayerTuning(PlayerStart, Facing: 0));
    }

    /// <summary>Closes an enemy's own eyes before they open, so the test decides who sees.</summary>
    private static T Blind<T>(T enemy)
        where T : Component
    {
        enemy.SceneObject.GetComponent<EnemyMovimentSystem>()!.Enabled = false;
        return enemy;
    }
}
