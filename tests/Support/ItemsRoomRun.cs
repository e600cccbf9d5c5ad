using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing;

/// <summary>
/// The items room in a headless world, ads offline, with what a player does there: stand somewhere,
/// look at something, press a key, tap a button. The hunter is held where it stands unless a test lets it go.
/// </summary>
public sealed class ItemsRoomRun : GameplayRig
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <param name="seed">Seeds the world's random source: the hunter's patrol, the right wine, the watcher's jumps.</param>
    public ItemsRoomRun(SystemLanguage language = SystemLanguage.English, int seed = 13)
        : this(CreateWorld(language, seed))
    {
    }

    private ItemsRoomRun(World world)
        : this(world, ItemsRoomScene.Create(world))
    {
    }

    private ItemsRoomRun(World world, ItemsRoom room)
        : base(world, _ => room.Cast)
    {
        Room = room;
        Controller = Cast.Player.GetComponent<ThirdPersonController>()!;
        Camera = Room.Exploration.Scanner.playerCamera;
        HoldHunter(true);
        Host.Frame();
    }

    public ItemsRoom Room { get; }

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

    private static World CreateWorld(SystemLanguage language, int seed)
    {
        var world = GameWorld.Create(seed: seed, device: new DeviceInfo { Language = language });
        var network = world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        return world;
    }
}
