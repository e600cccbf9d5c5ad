using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;

namespace NightSeal.Content.Scenes.Arena;

/// <summary>
/// The arena's extra keys for trying the enemies out: 1, 2 and 3 watch the hunter, the captor and the
/// watcher from in front of them with a lamp (the same key again, or 0, goes back to the player's
/// view); N makes a noise where the player stands, as a dropped item would, and the hunter comes.
/// </summary>
public sealed class ArenaKeys : Component
{
    private const float ViewDistance = 2.8f;
    private const float ViewHeight = 1.6f;
    private const float LookHeight = 1.05f;
    private const float WallClearance = 0.25f;

    private static readonly Key[] WatchKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public SceneObject player = null!;
    public SceneObject[] enemies = [];
    public SceneObject watchCamera = null!;
    public LayerMask viewObstacles;

    /// <summary>The enemy on show, or null for the player's own view.</summary>
    public SceneObject? Watched { get; private set; }

    protected override void Update()
    {
        var input = World.Input;
        for (var i = 0; i < WatchKeys.Length && i < enemies.Length; i++)
        {
            if (input.KeyPressed(WatchKeys[i]))
            {
                Watch(Watched == enemies[i] ? null : enemies[i]);
            }
        }

        if (input.KeyPressed(Key.Digit0))
        {
            Watch(null);
        }

        if (input.KeyPressed(Key.N) && Bume.Instance is { } hunter)
        {
            StartSequence(hunter.Alert(player.Transform.Position));
        }

        if (Watched is not null)
        {
            Frame(Watched);
        }
    }

    public void Watch(SceneObject? enemy)
    {
        Watched = enemy;
        watchCamera.SetActive(enemy is not null);
        if (enemy is not null)
        {
            Frame(enemy);
        }
    }

    /// <summary>In front of the enemy's face at head height, kept on this side of any wall, looking at its chest.</summary>
    private void Frame(SceneObject enemy)
    {
        var feet = enemy.Transform.Position;
        var facing = enemy.Transform.Forward with { Y = 0 };
        facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ;
        var eye = feet + new Vector3(0, ViewHeight, 0);
        var distance = ViewDistance;
        if (World.GetSystem<PhysicsWorld>().Raycast(eye, facing, ViewDistance, viewObstacles, out var hit, includeTriggers: false))
        {
            distance = MathF.Max(hit.Distance - WallClearance, 0.6f);
        }

        watchCamera.Transform.Position = eye + (facing * distance);
        watchCamera.Transform.LookAt(feet + new Vector3(0, LookHeight, 0));
    }

    /// <summary>The camera the keys move, with its lamp, inactive until an enemy is watched.</summary>
    public static SceneObject CreateWatchCamera(World world)
    {
        var camera = world.CreateObject("WatchCamera");
        camera.AddComponent(new Camera { FieldOfView = 60f, Depth = 5 });
        camera.AddComponent(new Light { Type = LightType.Point, Color = new Color(0.9f, 0.9f, 1f), Intensity = 1.6f, Range = 6f });
        camera.SetActive(false);
        return camera;
    }
}
