using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Gameplay;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing;

/// <summary>
/// A scene the player explores, in a headless world with the ads offline, with what a player does there:
/// stand somewhere, look at something, press a key, tap a button. The hunter is held where it stands
/// unless a test lets it go.
/// </summary>
public abstract class ExplorationRun : GameplayRig
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    protected ExplorationRun(World world, ExplorationCast exploration)
        : base(world, _ => exploration.Cast)
    {
        Exploration = exploration;
        Host.Input.PointerIsTouch = world.Device.TouchControls;
        Controller = Cast.Player.GetComponent<ThirdPersonController>()!;
        Camera = exploration.Scanner.playerCamera;
        HoldHunter(true);
        Host.Frame();
    }

    public ExplorationCast Exploration { get; }

    public ThirdPersonController Controller { get; }

    public Camera Camera { get; }

    public void HoldHunter(bool held) => Cast.Hunter!.SceneObject.GetComponent<NavAgent>()!.IsStopped = held;

    /// <summary>Puts the player on a spot of the floor.</summary>
    public void Stand(Vector3 at)
    {
        Cast.Player.Transform.Position = at;
        Host.Frame();
    }

    /// <summary>Turns the view until the centre of the screen, where the scanner looks, is on the point.</summary>
    public void LookAt(Vector3 point)
    {
        for (var i = 0; i < 8; i++)
        {
            Host.Frame();
            var eye = Camera.Transform;
            var wanted = Vector3.Normalize(point - eye.Position);
            Controller.Yaw += Heading(wanted) - Heading(eye.Forward);
            Controller.Pitch += Elevation(eye.Forward) - Elevation(wanted);
        }

        Host.Frame();
    }

    /// <summary>Looks at a point this high above the object's origin (the floor under an item, the centre of a block).</summary>
    public void LookAt(SceneObject target, float height = 0.05f) => LookAt(target.Transform.Position + new Vector3(0, height, 0));

    /// <summary>A key pressed for one frame and let go on the next.</summary>
    public void Press(Key key) => Host.Tap(key);

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;

    private static float Elevation(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * DegreesPerRadian;

    protected const int DefaultSeed = 13;

    protected static World CreateWorld(SystemLanguage language, bool touch = false, int seed = DefaultSeed)
    {
        var world = GameWorld.Create(seed: seed, device: new DeviceInfo { Language = language, TouchControls = touch });
        var network = world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        return world;
    }
}
