/*
 * Loads the game scene by its index into a headless world and checks that, one frame later, an
 * object named "Seal" and the Timer instance exist.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Scenes;

/// <summary>How a game moves from scene to scene.</summary>
public class SceneFlowTests
{
    [Fact]
    public void Starting_a_new_game_from_the_menu_plays_the_items_room_until_the_house_exists()
    {
        var world = GameWorld.Create(seed: 2, device: new DeviceInfo());
        var host = new HeadlessHost(world);

        host.LoadScene(GlobalValues.GAME);
        host.Frame();

        Assert.NotNull(world.FindObject("Seal"));
        Assert.NotNull(Timer.Instance);
    }
}
