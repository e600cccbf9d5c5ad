/*
 * Checks what StageProgression does each time an item is collected, up to the seventh. Items two
 * to five possess a random leading run of walls in certain groups, the sixth possesses the whole
 * house, and the second and fourth also wake an enemy. Most tests build a house and progression
 * through StageRig, set itensCollected one short of the stage under test, call NewItemCollected
 * and read the walls back through Possessed. The enemy tests use a rig with a running host
 * instead, because a woken enemy has to live through a frame before its effect can be seen.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Items;

public class StageProgressionTests
{
    /// <summary>
    /// Each seed gives one draw per stage. Forty leave ample room for each of the four possible run
    /// lengths to turn up, and because the seeds are fixed the outcome is the same on each run.
    /// </summary>
    private const int Seeds = 40;

    /// <summary>Over many draws a random stage possesses every prefix of a four-wall group but the whole group, and only the groups it is meant to.</summary>
    [Theory]
    [InlineData(2, false, false, true)]
    [InlineData(3, false, true, false)]
    [InlineData(4, true, true, true)]
    [InlineData(5, true, true, true)]
    public void A_random_stage_possesses_a_prefix_of_its_groups_short_of_the_last_wall(int count, bool group1, bool group2, bool group3)
    {
        // Every seed gets its own world and house, so walls possessed by one draw cannot leak into
        // the next.
        var drawn = Enumerable.Range(0, Seeds).Select(seed => PossessedByStage(seed, count)).ToArray();

        // With four walls per group the allowed run lengths are 0 to 3. A 4 would mean the last
        // wall was taken, and would break the equality just as a missing length would.
        int[] every = [0, 1, 2, 3];
        // A group outside the stage must give 0 for every seed, so its distinct set shrinks to the
        // single value 0. At count 2, for example, groups one and two both give [0] and group
        // three gives [0, 1, 2, 3].
        Assert.Equal(group1 ? every : [0], drawn.Select(d => d.Group1).Distinct().Order());
        Assert.Equal(group2 ? every : [0], drawn.Select(d => d.Group2).Distinct().Order());
        Assert.Equal(group3 ? every : [0], drawn.Select(d => d.Group3).Distinct().Order());
    }

    /// <summary>
    /// Counts 1 and 7 sit just outside the stages, which run from the second item to the sixth.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Counts_without_a_stage_change_nothing(int count)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var house = StageRig.AddHouse(world, 4, 4, 4);
        var progression = StageRig.AddProgression(world, house);
        // NewItemCollected raises the counter before the stage applies, so starting at count - 1
        // lands exactly on count.
        progression.itensCollected = count - 1;

        progression.NewItemCollected();

        Assert.Equal(count, progression.itensCollected);
        Assert.Equal((0, 0, 0), Possessed(house));
        Assert.False(progression.bune2.ActiveSelf);
        Assert.False(progression.bune3.ActiveSelf);
    }

    [Fact]
    public void The_sixth_item_possesses_every_wall_of_the_house_passing_over_empty_entries()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var house = StageRig.AddHouse(world, 3, 5, 2);
        // The hole sits in the middle of the group, so walls 2 to 4 are possessed only if the loop
        // steps over it instead of stopping there.
        house.wallsMaterial2[1] = null;
        var progression = StageRig.AddProgression(world, house);
        progression.itensCollected = 5;

        progression.NewItemCollected();

        Assert.All(house.wallsMaterial1, wall => Assert.Same(StageRig.Possessed1, wall!.Material));
        // OfType drops the null entry, leaving the four real walls of this group to be compared.
        Assert.All(house.wallsMaterial2.OfType<MeshRenderer>(), wall => Assert.Same(StageRig.Possessed2, wall.Material));
        Assert.All(house.wallsMaterial3, wall => Assert.Same(StageRig.Possessed3, wall!.Material));
    }

    /// <summary>
    /// A random stage stops short of the last wall, and in a group of one the first wall is the
    /// last. Its only possible run is therefore 0, whatever the seed draws.
    /// </summary>
    [Fact]
    public void A_group_of_one_wall_is_possessed_by_the_sixth_item_alone()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var house = StageRig.AddHouse(world, 1, 1, 1);
        var progression = StageRig.AddProgression(world, house);

        for (var item = 1; item <= 5; item++)
        {
            progression.NewItemCollected();
        }

        Assert.Equal((0, 0, 0), Possessed(house));
        progression.NewItemCollected();
        Assert.Equal((1, 1, 1), Possessed(house));
    }

    [Fact]
    public void The_second_item_wakes_the_captor_and_the_fourth_the_watcher()
    {
        var rig = new EnemyRig();
        var captor = rig.AddCaptor(new Vector3(6, 0, -6), new Vector3(6, 0, -9));
        var watcher = rig.AddWatcher(new Vector3(-6, 0, -6));
        // Both enemies must be asleep before the first frame, or they would already be up and the
        // test could not tell who woke them.
        captor.SceneObject.SetActive(false);
        watcher.SceneObject.SetActive(false);
        var progression = StageRig.AddProgression(rig.World, captor: captor.SceneObject, watcher: watcher.SceneObject);
        rig.Host.Frame();

        progression.NewItemCollected();
        rig.Host.Frame();
        // One item is not enough: the captor is still inactive and so has not published itself as
        // the instance.
        Assert.Null(Bune2.Instance);

        progression.NewItemCollected();
        rig.Host.Frame();
        Assert.Same(captor, Bune2.Instance);
        Assert.Equal(Bune2.states.WALKING, captor.currentState);
        Assert.False(watcher.SceneObject.ActiveSelf);

        // Items three and four come without a frame between them; the watcher needs just the one
        // frame after the fourth to publish itself.
        progression.NewItemCollected();
        progression.NewItemCollected();
        rig.Host.Frame();
        Assert.Same(watcher, Bume3.Instance);
    }

    [Fact]
    public void On_easy_the_fourth_item_wakes_no_watcher_and_its_pick_up_still_sounds()
    {
        var rig = new ItemsRig();
        var watcher = rig.Enemies.AddWatcher(new Vector3(-6, 0, -6));
        var progression = StageRig.AddProgression(rig.World, watcher: watcher.SceneObject);
        progression.itensCollected = 3;
        rig.Start();
        // The progression still holds a reference to this object, so the fourth item meets a
        // watcher that has been destroyed, not a missing field. The frame lets the destruction
        // finish before the item is collected.
        watcher.SceneObject.Destroy();
        rig.Host.Frame();

        // Going through the inventory, not NewItemCollected, covers the whole pick-up. The sound
        // asserted below shows that the destroyed watcher did not cut it short.
        rig.Inventory.CollectItem(rig.AddItem("Chifre de Prata", ritual: true));
        rig.Host.Frame();

        Assert.Equal(4, progression.itensCollected);
        Assert.Equal("PickUpItem", rig.EffectPlaying);
    }

    private static (int Group1, int Group2, int Group3) PossessedByStage(int seed, int count)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var house = StageRig.AddHouse(world, 4, 4, 4);
        var progression = StageRig.AddProgression(world, house);
        progression.itensCollected = count - 1;
        progression.NewItemCollected();
        return Possessed(house);
    }

    private static (int Group1, int Group2, int Group3) Possessed(PossessedHouseTransformation house) =>
        (Prefix(house.wallsMaterial1, StageRig.Possessed1), Prefix(house.wallsMaterial2, StageRig.Possessed2), Prefix(house.wallsMaterial3, StageRig.Possessed3));

    /// <summary>How many walls from the start of the group are possessed; fails when a wall past them is too.</summary>
    private static int Prefix(MeshRenderer?[] walls, Material possessed)
    {
        // Walls possessed, possessed, plain, plain give 2. Possessed, plain, possessed gives 1,
        // and the check below then fails on the third wall. A null entry would throw here, so
        // houses with holes need another check.
        var count = walls.TakeWhile(wall => wall!.Material == possessed).Count();
        Assert.All(walls.Skip(count), wall => Assert.NotSame(possessed, wall!.Material));
        return count;
    }
}
