using NightSeal.Content;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.State;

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
}
