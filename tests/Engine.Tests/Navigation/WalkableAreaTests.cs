/*
 * Checks which ground the navigation bake accepts as walkable and when it bakes again. Most worlds
 * here are a 10 m square floor with its top at y = 0 plus a few boxes, built by the delegate that
 * NavigationScene runs in its constructor. Start and Beyond lie 3 m either side of x = 0, so a box
 * near the middle decides whether FindPath succeeds and how long the route is. PathLength turns a
 * route into one number, with infinity for an incomplete one. After a box is removed, a frame has
 * to run before the area is queried again.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Testing.Navigation;

namespace NightSeal.Engine.Tests.Navigation;

public class WalkableAreaTests
{
    private static readonly Vector3 Start = new(-3f, 0f, 0f);
    private static readonly Vector3 Beyond = new(3f, 0f, 0f);

    /// <summary>
    /// At the same spot, 2.5 m up still belongs to the ground floor and 3.1 m to the upper one at 3
    /// m. The last row stands on the stairs, where the 0.15 m tolerance absorbs the difference
    /// between steps.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.9f, -5f, 0f)]
    [InlineData(-5f, 2.5f, -5f, 0f)]
    [InlineData(-5f, 3.1f, -5f, 3f)]
    [InlineData(-5f, 4.2f, 5f, 3f)]
    [InlineData(4.75f, 1.9f, -1.5f, 1.8f)]
    public void A_point_snaps_to_the_floor_of_its_own_storey(float x, float y, float z, float floor)
    {
        var scene = new NavigationScene(HousePlan.Build);

        Assert.True(scene.Navigation.TryFindNearest(new Vector3(x, y, z), out var nearest));

        Assert.Equal(floor, nearest.Y, 0.15f);
        Assert.InRange(NavigationScene.Flat(nearest, new Vector3(x, 0, z)), 0f, 1e-3f);
    }

    [Fact]
    public void A_point_on_an_upper_floor_where_it_has_no_ground_keeps_to_that_floor_not_to_furniture_below()
    {
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // The cabinet's top is at 1 m and the slab's at 3.2 m. The wardrobe roof begins at 4.2
            // m, only 1 m above the slab, so the queried point has no standing room on its own
            // floor and must not fall through to the cabinet.
            HousePlan.Box(world, "Cabinet", new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 2f));
            HousePlan.Box(world, "Slab", new Vector3(0, 3.1f, 0), new Vector3(10f, 0.2f, 10f));
            // A wardrobe's roof upstairs, lower than a head: no ground under it, though a body can stand there.
            HousePlan.Box(world, "WardrobeRoof", new Vector3(0, 4.25f, 0), new Vector3(1f, 0.1f, 1f));
        });

        Assert.True(scene.Navigation.TryFindNearest(new Vector3(0, 3.2f, 0), out var nearest));

        Assert.Equal(3.2f, nearest.Y, 0.05f);
    }

    /// <summary>
    /// The rows close in on the step height from both sides: 0.38 m still joins, 0.45 m no longer
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.38f, true)]
    [InlineData(0.45f, false)]
    [InlineData(0.8f, false)]
    public void A_raised_floor_joins_the_area_only_within_a_step_height(float rise, bool joined)
    {
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // Centred at half its height, the platform stands on the floor with its top at the
            // rise, and its edge at x = 0 lies across the way to Beyond.
            HousePlan.Box(world, "Platform", new Vector3(2.5f, rise / 2, 0), new Vector3(5f, rise, 6f));
        });

        Assert.Equal(joined, scene.Navigation.FindPath(Start, Beyond with { Y = rise }, new List<Vector3>()));
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    public void A_ramp_is_walkable_up_to_the_slope_limit(float degrees, bool walkable)
    {
        const float length = 3f;
        var angle = degrees * MathF.PI / 180f;
        // The ramp's upper end is at x = 0 and its foot at -length * cos(angle). At 40 degrees
        // that is about 1.93 m up and 2.30 m back, which leaves the starting point at x = -4 on
        // open floor.
        var top = new Vector3(0, length * MathF.Sin(angle), 0);
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            HousePlan.Box(world, "Ramp", new Vector3(-length * MathF.Cos(angle) / 2, top.Y / 2, 0), new Vector3(length, 0.02f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
            // Lowered by half its thickness so that its top is level with the ramp's upper end and
            // no extra step affects the result.
            HousePlan.Box(world, "Landing", new Vector3(1f, top.Y - 0.1f, 0), new Vector3(2f, 0.2f, 3f));
        });
        var corners = new List<Vector3>();

        var complete = scene.Navigation.FindPath(new Vector3(-4f, 0, 0), top + new Vector3(1.2f, 0, 0), corners);

        Assert.Equal(walkable, complete);
        // An incomplete search still fills the list with the way to the nearest reachable place,
        // so the last corner tells whether the route got up to the landing.
        Assert.Equal(walkable, corners[^1].Y > top.Y - 0.05f);
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.0f, true)]
    public void A_passage_needs_head_room(float ceiling, bool open)
    {
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // The two walls leave a gap from z = 0.5 to 2, and the beam covers it with its
            // underside exactly at the ceiling value.
            HousePlan.Box(world, "Wall", new Vector3(0, 1.5f, -2f), new Vector3(0.2f, 3f, 5f));
            HousePlan.Box(world, "Wall", new Vector3(0, 1.5f, 3.5f), new Vector3(0.2f, 3f, 3f));
            HousePlan.Box(world, "Low beam", new Vector3(0, ceiling + 0.5f, 1f), new Vector3(1f, 1f, 2f));
        });

        // Through the gap the route is a little over 6 m, while going round the first wall's far
        // end would take more than 10 m. A limit of 8 m tells them apart, and a missing route
        // counts as infinity and fails it too.
        Assert.Equal(open, PathLength(scene, Start, Beyond) < 8f);
    }

    [Fact]
    public void A_wall_thinner_than_a_cell_still_blocks()
    {
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // The board is 0.03 m thick and runs from z = -5 to 3, so the only way past is at its
            // far end.
            HousePlan.Box(world, "Board", new Vector3(0.03f, 1.5f, -1f), new Vector3(0.03f, 3f, 8f));
        });

        var corners = new List<Vector3>();
        // Completeness is asserted first because PathLength gives infinity for a missing route,
        // which would satisfy the lower bound below.
        Assert.True(scene.Navigation.FindPath(Start, Beyond, corners));

        Assert.All(corners, corner => Assert.False(MathF.Abs(corner.X) < 0.2f && corner.Z < 3.05f, $"corner {corner} crosses the board"));
        // Touching the board's very end would make about 8.5 m, so more than 9 m shows that the
        // route also keeps clear of it.
        Assert.True(PathLength(scene, Start, Beyond) > 9f);
    }

    [Fact]
    public void Triggers_agents_own_boxes_and_ignored_objects_do_not_block()
    {
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // Each of these walls spans the whole floor, so a single one that counted as an
            // obstacle would leave no route at all.
            HousePlan.Box(world, "Trigger wall", new Vector3(-1.5f, 1.5f, 0), new Vector3(0.2f, 3f, 10f)).IsTrigger = true;
            HousePlan.Box(world, "Door", new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3f, 10f)).SceneObject.AddComponent<NavIgnore>();
            var carried = world.CreateObject("Carried");
            carried.AddComponent<NavIgnore>();
            // The crate has no NavIgnore of its own; it is left out because its parent carries
            // one.
            HousePlan.Box(world, "Crate", new Vector3(1.5f, 1.5f, 0), new Vector3(0.2f, 3f, 10f)).Transform.SetParent(carried.Transform);
        });
        var walker = scene.Agent(Start);
        // The walker's box covers Start itself, so it would close the beginning of the route if it
        // counted.
        walker.SceneObject.AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 3f), Center = new Vector3(0, 1f, 0) });

        Assert.Equal(Vector3.Distance(Start, Beyond), PathLength(scene, Start, Beyond), 0.01f);
    }

    /// <summary>Ceiling-high, or a door standing on the floor and lower than the room (the floor under it is buried, not crowded).</summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 3f)]
    [InlineData(true, 2.2f)]
    public void A_wall_destroyed_or_switched_off_after_the_bake_opens_the_way_it_closed(bool destroyed, float height)
    {
        // Assigned inside the build delegate, which the NavigationScene constructor runs before it
        // returns, so it is set by the time it is used.
        BoxCollider wall = null!;
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            wall = HousePlan.Box(world, "Locked door", new Vector3(0, height / 2, 0), new Vector3(0.2f, height, 10f));
        });
        scene.Host.Frame();
        // Confirms that the wall closed the way in the first bake; without this the final check
        // could pass for a wall that never counted.
        Assert.False(scene.Navigation.FindPath(Start, Beyond, new List<Vector3>()));

        if (destroyed)
        {
            scene.World.Destroy(wall.SceneObject);
        }
        else
        {
            wall.SceneObject.SetActive(false);
        }

        // The removal takes effect on the area during a frame, so the query has to come after it.
        scene.Host.Frame();

        Assert.Equal(Vector3.Distance(Start, Beyond), PathLength(scene, Start, Beyond), 0.01f);
    }

    [Fact]
    public void A_walker_held_back_by_a_wall_walks_on_once_the_wall_is_destroyed()
    {
        BoxCollider wall = null!;
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            wall = HousePlan.Box(world, "Locked door", new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3f, 10f));
        });
        var walker = scene.Agent(Start);
        walker.Destination = Beyond;
        // Succeeds although Beyond is out of reach, because the walk ends at the nearest reachable
        // point, on the near side of the wall.
        Assert.True(scene.WalkToEnd(walker, 5f));
        Assert.True(walker.Transform.Position.X < 0);

        scene.World.Destroy(wall.SceneObject);
        scene.Host.Frame();
        // The first walk is over and its path is gone, so the destination is given again to start
        // a new one.
        walker.Destination = Beyond;
        // Four seconds at the default 2 m/s allow 8 m, more than the 6 m between the two points.
        scene.Host.RunFor(4f);

        Assert.InRange(NavigationScene.Flat(walker.Transform.Position, Beyond), 0f, 0.05f);
    }

    [Fact]
    public void A_box_that_closed_no_cells_goes_without_a_new_bake()
    {
        BoxCollider key = null!;
        var scene = new NavigationScene(world =>
        {
            Floor(world);
            // A cube of 0.2 m on the floor is low enough to step onto, so it takes no ground away.
            key = HousePlan.Box(world, "Key on the floor", new Vector3(1f, 0.1f, 1f), new Vector3(0.2f, 0.2f, 0.2f));
        });
        scene.Host.Frame();
        var area = scene.Navigation.Area;

        key.SceneObject.SetActive(false);
        scene.Host.Frame();

        // Compares references, so it would fail for an area baked again with equal contents.
        Assert.Same(area, scene.Navigation.Area);
    }

    [Fact]
    public void The_area_is_baked_again_for_each_scene_loaded()
    {
        // The two floors have their tops at 0 and 5 m, so a height tells which scene an answer
        // came from.
        var catalog = new SceneCatalog()
            .Register(0, "Low", world => HousePlan.Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(10f, 0.2f, 10f)))
            .Register(1, "High", world =>
            {
                HousePlan.Box(world, "Floor", new Vector3(0, 4.9f, 0), new Vector3(10f, 0.2f, 10f));
                world.CreateObject("Walker", new Vector3(1f, 6f, 1f)).AddComponent<NavAgent>();
            });
        var world = EngineWorld.Create(new WorldOptions { Catalog = catalog });
        var host = new HeadlessHost(world);
        host.LoadScene(0);
        Assert.True(world.GetSystem<NavigationSystem>().TryFindNearest(new Vector3(1f, 0, 1f), out var low));

        host.LoadScene(1);
        host.Frame();

        Assert.Equal(0f, low.Y, 0.01f);
        // The walker was created at 6 m and has to be set down on the second scene's floor, which
        // needs the new area.
        Assert.Equal(5f, world.FindObject("Walker")!.Transform.Position.Y, 0.01f);
    }

    private static void Floor(World world) => HousePlan.Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(10f, 0.2f, 10f));

    /// <summary>
    /// Infinity for an incomplete route makes upper limits fail, but it satisfies lower limits, so
    /// a caller with a lower limit must check completeness itself.
    /// </summary>
    private static float PathLength(NavigationScene scene, Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        if (!scene.Navigation.FindPath(from, to, corners))
        {
            return float.PositiveInfinity;
        }

        var length = 0f;
        // Starts at the second corner and adds the segment leading to it, so a route with a single
        // corner has length 0.
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return length;
    }
}
