/*
 * Checks that quitting and full screen are requests stored on the world, which a host can read
 * after a frame, and that scene loads leave them alone. Two small components count their updates
 * to show that a quit request does not cut a frame short.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

/// <summary>What the game asks of the host: to close, to take the whole screen.</summary>
public class HostRequestTests
{
    [Fact]
    public void A_quit_asked_by_a_component_is_seen_after_its_frame_and_the_frame_still_finishes()
    {
        var world = new World(new WorldOptions { Seed = 1, Catalog = new SceneCatalog().Register(0, "Empty", _ => { }) });
        var host = new HeadlessHost(world);
        world.LoadSceneNow(0);
        var asker = world.CreateObject("Quitter").AddComponent<QuitOnSecondFrame>();
        // Created after the quitter, so its turn in the second frame comes once the quit has been
        // asked. Its count of 2 shows that the rest of the frame still ran.
        var after = world.CreateObject("Later").AddComponent<FrameCounter>();

        host.Frame();
        Assert.False(world.QuitRequested);
        host.Frame();

        Assert.True(world.QuitRequested);
        Assert.Equal(2, asker.Updates);
        Assert.Equal(2, after.Updates);
    }

    [Fact]
    public void A_scene_load_does_not_undo_a_quit()
    {
        var world = new World(new WorldOptions { Seed = 1, Catalog = new SceneCatalog().Register(0, "Empty", _ => { }) });
        world.LoadSceneNow(0);

        // The request is made between two loads, so a load that reset the world's flags would lose
        // it and fail the test.
        world.RequestQuit();
        world.LoadSceneNow(0);

        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void The_full_screen_asked_for_is_kept_across_scene_loads_until_asked_otherwise()
    {
        var world = new World(new WorldOptions { Seed = 1, Catalog = new SceneCatalog().Register(0, "Empty", _ => { }) });
        Assert.False(world.FullScreenRequested);

        world.RequestFullScreen(true);
        // The load stands between the request and the check because the wish belongs to the world,
        // not to a scene. Only the explicit request with false takes it back.
        world.LoadSceneNow(0);
        Assert.True(world.FullScreenRequested);

        world.RequestFullScreen(false);
        Assert.False(world.FullScreenRequested);
    }

    private sealed class QuitOnSecondFrame : Component
    {
        public int Updates { get; private set; }

        protected override void Update()
        {
            // The count goes up before the test, so the request falls in the second update, and
            // later frames do not repeat it.
            if (++Updates == 2)
            {
                World.RequestQuit();
            }
        }
    }

    private sealed class FrameCounter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }
}
