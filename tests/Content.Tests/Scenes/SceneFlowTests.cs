using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Scenes;

/// <summary>The stand-in cutscenes hand over by themselves, or at once when the player skips them.</summary>
public class SceneFlowTests
{
    [Theory]
    [InlineData(0, "wait", 1)]
    [InlineData(0, "click", 1)]
    [InlineData(0, "escape", 1)]
    [InlineData(3, "space", 4)]
    [InlineData(5, "wait", 4)]
    public void A_stand_in_cutscene_leads_on_after_a_while_or_at_once_when_skipped(int scene, string how, int next)
    {
        var world = GameWorld.Create(seed: 2, device: new DeviceInfo());
        var network = world.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        var host = new HeadlessHost(world);
        host.LoadScene(scene);
        host.Frame();

        switch (how)
        {
            case "click":
                host.Click(new Vector2(300, 300));
                break;
            case "escape":
                host.Tap(Key.Escape);
                break;
            case "space":
                host.Tap(Key.Space);
                break;
            default:
                host.RunFor(4.5f);
                Assert.Equal(scene, world.SceneIndex);
                host.RunFor(1f);
                break;
        }

        Assert.Equal(next, world.SceneIndex);
    }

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
