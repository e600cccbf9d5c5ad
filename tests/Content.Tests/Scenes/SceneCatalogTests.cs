/*
 * Checks that the scene catalog gives each build index its scene, that text resolves to an index,
 * and what a started world holds. The first two tests only query a freshly built catalog. The last
 * two create a world, wrap it in a headless host, start it at a scene and run frames before they
 * read the static GameStatus and Timer instances.
 */
using NightSeal.Content;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Scenes;

public class SceneCatalogTests
{
    [Theory]
    [InlineData(0, "Opening")]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "Game")]
    [InlineData(3, "GoodEnding")]
    [InlineData(4, "Status")]
    [InlineData(5, "BadEnding")]
    public void Each_build_index_holds_its_scene(int index, string name)
    {
        var catalog = SceneCatalogs.Build();

        Assert.Equal(name, catalog.Find(index)?.Name);
        // The name goes in as lower case, so "mainmenu" has to find "MainMenu".
        Assert.Equal(index, GameWorld.ResolveScene(catalog, name.ToLowerInvariant()));
        Assert.Equal(index, GameWorld.ResolveScene(catalog, index.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// "-1" and "999" are valid numbers, so reading the number is not enough: it must also exist in
    /// the catalog.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("999")]
    [InlineData("NoSuchScene")]
    public void An_unknown_scene_resolves_to_nothing(string scene) =>
        Assert.Null(GameWorld.ResolveScene(SceneCatalogs.Build(), scene));

    [Fact]
    public void Starting_in_the_game_scene_directly_has_a_game_status_and_a_running_clock()
    {
        var world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var host = new HeadlessHost(world);

        GameWorld.Start(world, GlobalValues.GAME);
        host.RunFor(2.1f);

        Assert.NotNull(GameStatus.Instance);
        Assert.Same(world, GameStatus.Instance!.World);
        Assert.Equal(2.1f, Timer.Instance!.currentTime, 2);
        // The label shows whole seconds, so 2.1 reads "00:02"; Single also demands exactly one
        // label in the list.
        Assert.Equal("00:02", Timer.Instance!.timerList.Single().Text);
    }

    [Fact]
    public void The_kept_objects_are_made_once_however_many_scenes_load()
    {
        var world = GameWorld.Create(seed: 3, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        GameWorld.Start(world, GlobalValues.MAIN_MENU);
        host.Frame();
        var status = GameStatus.Instance;

        world.LoadScene(GlobalValues.GAME);
        host.Frame();
        world.LoadScene(GlobalValues.STATUS_SCREEN);
        host.Frame(2);

        Assert.Same(status, GameStatus.Instance);
        // Inactive objects are counted too, so a second copy that was merely switched off would
        // still fail.
        Assert.Single(world.FindComponents<GameStatus>(includeInactive: true));
    }
}
