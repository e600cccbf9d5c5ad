/*
 * Drives the test room as a player would, with keys, mouse and clicks, and checks walking, the two
 * camera views, the stairs, and the sound of an interface button. Load starts the scene and lets
 * it run for ten frames; each test then sends input and runs more frames before it looks at the
 * result. Input only takes effect when a frame runs, so the order of input, frame and assertion
 * has to be kept.
 */
using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Audio;
using NightSeal.Content.Showcase;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Game;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Showcase;

public class TestRoomSceneTests
{
    private static (HeadlessHost Host, CharacterMover Player) Load()
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        GameWorld.Start(world, TestRoomScene.BuildIndex);
        // The frames give the character time to come to rest on the floor, which the first test
        // then asserts.
        host.Frame(10);
        return (host, world.FindObject("Player")!.GetComponent<CharacterMover>()!);
    }

    [Fact]
    public void The_character_stands_on_the_floor_and_walks_where_it_faces()
    {
        var (host, player) = Load();
        var start = player.Transform.Position;
        Assert.True(player.IsGrounded);
        Assert.Equal(0f, start.Y, 2);

        host.MoveMouse(new Vector2(100, 0));
        host.Frame();
        // Read after the frame that applies the mouse movement and before walking starts, so the
        // walk is measured against the direction the turn produced.
        var facing = player.Transform.Forward;
        host.Hold(Key.W);
        host.RunFor(1f);
        host.Release(Key.W);

        var moved = player.Transform.Position - start;
        // The dot product is the distance covered along the facing direction, so sideways drift
        // does not count: one second of walking must give 2 to 3 units.
        Assert.InRange(Vector3.Dot(moved, facing), 2f, 3f);
        // Between two vectors of length one, a value above 0.5 means an angle of less than 60
        // degrees to the X axis.
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.UnitX) > 0.5f, "the mouse turned the character to the right");
    }

    [Fact]
    public void Behind_the_eyes_the_body_is_hidden_and_over_the_shoulder_it_shows_again()
    {
        var (host, player) = Load();
        var body = player.SceneObject.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.NotEmpty(body);
        Assert.All(body, r => Assert.True(r.Enabled));

        // The first press of V goes behind the eyes and hides the body, the second comes back and
        // shows it.
        foreach (var (firstPerson, shown) in new[] { (true, false), (false, true) })
        {
            host.Hold(Key.V);
            host.Frame();
            // Release and a further frame let the key be seen as up, so that the next round counts
            // as a new press.
            host.Release(Key.V);
            host.Frame();
            Assert.Equal(firstPerson, player.SceneObject.GetComponent<ThirdPersonController>()!.FirstPerson);
            Assert.All(body, r => Assert.Equal(shown, r.Enabled));
        }
    }

    [Fact]
    public void The_stairs_lead_up_to_the_gallery()
    {
        var (host, player) = Load();
        // Starts 0.6 units in front of the lowest step and slightly above the floor. With yaw 0,
        // forward is +Z, which leads up the stairs.
        player.Teleport(TestRoomScene.StairFoot + new Vector3(0, 0.05f, -0.6f));
        player.SceneObject.GetComponent<ThirdPersonController>()!.Yaw = 0;
        host.Frame();

        host.Hold(Key.W);
        host.RunFor(3f);

        Assert.Equal(TestRoomScene.UpperFloor, player.Transform.Position.Y, 1);
        // Height alone could be reached partway; more than 5 units beyond the foot, and grounded,
        // shows the character standing at the top.
        Assert.True(player.Transform.Position.Z > TestRoomScene.StairFoot.Z + 5f);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void The_camera_switches_to_the_eyes_and_never_ends_up_inside_a_wall()
    {
        var (host, player) = Load();
        var camera = Camera.FindActive(host.World)!;
        Assert.True(Vector3.Distance(camera.Transform.Position, player.Transform.Position) > 1.5f);

        // This is half a unit from the south wall at Z -6. The camera normally keeps more than 1.5
        // units away, so it has to move closer to stay in the room.
        player.Teleport(new Vector3(0, 0.05f, -5.5f));
        host.Frame();
        Assert.True(camera.Transform.Position.Z > -6f, $"camera behind the south wall at {camera.Transform.Position}");

        host.Tap(Key.V);
        // In first person the camera sits 1.6 units above the character's position, which is at
        // its feet.
        Assert.Equal(player.Transform.Position.Y + 1.6f, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_interface_button_plays_a_sound_through_the_audio_manager()
    {
        var (host, _) = Load();
        Assert.True(host.World.Input.CursorLocked);
        // Tab frees the cursor only while it is held, so the click must come before the release;
        // the frame after the release locks it again.
        host.Hold(Key.Tab);
        host.Frame();
        Assert.False(host.World.Input.CursorLocked);

        // A fixed point in the default window: moving the button in the scene means changing these
        // numbers too.
        host.Click(new Vector2(1150, 44));
        host.Release(Key.Tab);
        host.Frame();

        var effects = AudioManager.Instance!.effectsAudioSource;
        Assert.Same(SoundLibrary.Shared[SoundNames.PickUpItem], effects.Clip);
        Assert.True(effects.IsPlaying);
        Assert.True(host.World.Input.CursorLocked);
    }
}
