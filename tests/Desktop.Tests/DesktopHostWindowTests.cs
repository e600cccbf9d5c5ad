using NightSeal.Content;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.State;
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>The game's own window loop, run in the test window.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopHostWindowTests(TestWindow window)
{
    /// <summary>Far beyond the few frames the test needs: only a loop that misses the quit runs into it.</summary>
    private const double Limit = 30;

    [SkippableFact]
    public void The_loop_ends_with_the_frame_in_which_the_menus_quit_button_is_pressed()
    {
        window.Run(() =>
        {
            var world = GameWorld.Create(seed: 1);
            GameWorld.Start(world, GlobalValues.MAIN_MENU);
            var quit = world.FindObject(MainMenuScene.QuitButton, includeInactive: true)!.GetComponent<Button>()!;
            var presser = world.CreateObject("Presser").AddComponent(new PressOnFrame { Button = quit, Frame = 3 });

            using (var host = DesktopHost.InOpenWindow(world))
            {
                Assert.True(host.Run(quitAfterSeconds: Limit, screenshotPath: null));
            }

            Assert.True(world.QuitRequested);
            Assert.Equal(3, presser.Frames);
        });
    }

    [SkippableFact]
    public void The_window_takes_the_whole_screen_after_the_frame_that_asks_for_it_and_gives_it_back_when_asked()
    {
        window.Run(() =>
        {
            var world = GameWorld.Create(seed: 1);
            var asker = world.CreateObject("Asker").AddComponent(new FullScreenForTwoFrames());

            using (var host = DesktopHost.InOpenWindow(world))
            {
                Assert.True(host.Run(quitAfterSeconds: Limit, screenshotPath: null));
            }

            Assert.Equal([false, true, true, false], asker.Seen);
            Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        });
    }

    /// <summary>Presses a button from inside a frame, as a click would, and counts the frames it sees.</summary>
    private sealed class PressOnFrame : Component
    {
        public Button Button { get; init; } = null!;

        public int Frame { get; init; }

        public int Frames { get; private set; }

        protected override void Update()
        {
            if (++Frames == Frame)
            {
                Button.Clicked.Invoke();
            }
        }
    }

    /// <summary>Asks for the whole screen on the first frame and for the window on the third, noting what each frame finds; quits after the fourth.</summary>
    private sealed class FullScreenForTwoFrames : Component
    {
        public List<bool> Seen { get; } = [];

        protected override void Update()
        {
            Seen.Add(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            switch (Seen.Count)
            {
                case 1:
                    World.RequestFullScreen(true);
                    break;
                case 3:
                    World.RequestFullScreen(false);
                    break;
                case 4:
                    World.RequestQuit();
                    break;
            }
        }
    }
}
