/*
 * Walks NavAgents through the world that HousePlan.Build lays out and checks path planning,
 * steering, braking, stopping and relocation. A test places a walker, sets Destination and steps
 * the headless host, because a path is worked out during a frame and not in the setter. WalkToEnd
 * steps until the agent has neither a pending path nor a current one, which is how arrival is
 * recognised here. The host runs at 60 frames a second, so expected distances follow from speed
 * times frames divided by 60.
 */
using System.Numerics;
using NightSeal.Engine.Navigation;
using NightSeal.Testing.Navigation;

namespace NightSeal.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so boxes added or a time scale
    /// changed in one test do not reach another.
    /// </summary>
    private readonly NavigationScene _scene = new(HousePlan.Build);

    [Fact]
    public void An_agent_climbs_the_stairs_to_the_upper_floor_while_its_remaining_distance_falls()
    {
        var agent = _scene.Agent(HousePlan.GroundWest, speed: 3f);
        agent.Destination = HousePlan.UpperNorthWest;
        _scene.Host.Frame();
        // Read after the first frame, when the path exists; before that the property would give
        // only the straight distance.
        var planned = agent.RemainingDistance;
        var previous = planned;
        var rises = 0;
        var sawDoorway = false;
        var sawStairs = false;

        var arrived = _scene.WalkToEnd(agent, 30f, () =>
        {
            var now = agent.RemainingDistance;
            // The 1e-4 tolerance lets rounding pass, so only a real growth of the remaining
            // distance counts as a rise.
            rises += now > previous + 1e-4f ? 1 : 0;
            previous = now;
            var at = agent.Transform.Position;
            // At 3 m/s the walker covers 0.05 m a frame, so it cannot jump over this 0.4 m wide
            // band between two samples. The height limit keeps a crossing on the upper floor from
            // counting.
            sawDoorway |= MathF.Abs(at.X) < 0.2f && at.Z is > 2f and < 3f && at.Y < 0.1f;
            sawStairs |= at.X is > 4f and < 5.5f && at.Y is > 1f and < 2f;
        });

        Assert.True(arrived);
        Assert.Equal(0, rises);
        Assert.True(sawDoorway, "the walk should pass the ground floor doorway");
        Assert.True(sawStairs, "the walk should climb the stairs");
        Assert.InRange(NavigationScene.Flat(agent.Transform.Position, HousePlan.UpperNorthWest), 0f, 0.01f);
        Assert.Equal(HousePlan.Upper, agent.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, agent.RemainingDistance);
        // The 5 m margin over the flat distance shows that the plan already included the detour,
        // rather than finding it during the walk.
        Assert.True(planned > NavigationScene.Flat(HousePlan.GroundWest, HousePlan.UpperNorthWest) + 5f, $"path of {planned} m is too short to go round by the stairs");
    }

    [Fact]
    public void A_new_destination_is_pending_until_the_next_frame_and_meanwhile_reports_the_straight_distance()
    {
        var agent = _scene.Agent(HousePlan.GroundWest);
        _scene.Host.Frame();
        var target = HousePlan.GroundEast;

        agent.Destination = target;

        // No frame runs between the setter and these checks, so the setter itself has to raise
        // PathPending and RemainingDistance has to fall back to the straight line.
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Distance(HousePlan.GroundWest, target), agent.RemainingDistance, 0.01f);
        _scene.Host.Frame();
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // With the path known, the distance follows its corners, so it jumps up by more than 4 m
        // although the agent has hardly moved.
        Assert.True(agent.RemainingDistance > Vector3.Distance(HousePlan.GroundWest, target) + 4f, "the path goes round by the doorway");
    }

    [Fact]
    public void A_destination_set_in_an_update_has_its_path_by_the_next_update()
    {
        var agent = _scene.Agent(HousePlan.GroundEast);
        var patrol = agent.SceneObject.AddComponent(new Patrol(agent, HousePlan.GroundEast + new Vector3(0, 0, 2f)));

        _scene.Host.Frame(2);

        // The first update records twice, before and after setting the destination (false, true),
        // and the second records once (false).
        Assert.Equal([false, true, false], patrol.PendingSeen);
        // The target is 2 m away and the default speed is 2 m/s, so one frame of walking leaves
        // about 1.97 m. The strict upper bound shows that the agent has already moved by then.
        Assert.True(patrol.RemainingSeen[2] is > 1.9f and < 2f, $"remaining {patrol.RemainingSeen[2]}");
    }

    [Fact]
    public void Setting_the_destination_again_every_frame_keeps_the_agent_walking()
    {
        var agent = _scene.Agent(HousePlan.GroundEast, speed: 2f);
        var target = HousePlan.GroundEast + new Vector3(3f, 0, 0);

        // Sixty frames are one second, so 2 m at 2 m/s. The target lies 3 m off, which keeps the
        // walk from ending inside the loop, and the 0.05 m tolerance below is wider than one
        // frame's 0.033 m.
        for (var frame = 0; frame < 60; frame++)
        {
            agent.Destination = target;
            _scene.Host.Frame();
        }

        Assert.Equal(HousePlan.GroundEast.X + 2f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_chase_that_moves_its_target_a_little_every_frame_never_waits_for_a_path()
    {
        var agent = _scene.Agent(HousePlan.GroundEast, speed: 1f);
        var target = HousePlan.GroundEast + new Vector3(0, 0, 3f);
        agent.Destination = target;
        // Gets the first path in place, since the very first destination does have to wait; only
        // the small moves after it are expected not to.
        _scene.Host.Frame();

        var pendingSeen = new List<bool>();
        for (var frame = 0; frame < 30; frame++)
        {
            // The target drifts 0.02 m a frame, 0.6 m over the 30 frames, while the agent walks at
            // 1 m/s.
            target += new Vector3(0.02f, 0, 0);
            agent.Destination = target;
            // Sampled between the setter and the frame, the only moment at which a pending path
            // would show.
            pendingSeen.Add(agent.PathPending);
            _scene.Host.Frame();
        }

        Assert.All(pendingSeen, Assert.False);
        // A path cannot be shorter than the straight line, hence the tight lower bound; the 0.3 m
        // above it leaves room for a path adjusted to the moving target.
        Assert.InRange(agent.RemainingDistance, Vector3.Distance(agent.Transform.Position, target) - 0.05f, Vector3.Distance(agent.Transform.Position, target) + 0.3f);

        // A jump of 6 m, against 0.02 m in the loop, is too far for the current path to be carried
        // over.
        agent.Destination = target + new Vector3(-6f, 0, 0);
        Assert.True(agent.PathPending, "a far new destination waits for its path");
    }

    [Fact]
    public void A_destination_at_infinity_is_refused_with_a_warning_and_the_walk_goes_on()
    {
        var agent = _scene.Agent(HousePlan.GroundEast, speed: 1f);
        var target = HousePlan.GroundEast + new Vector3(0, 0, 3f);
        agent.Destination = target;
        _scene.Host.Frame();

        // One coordinate is not a number and one is infinite, so the vector fails as a whole and
        // the previous destination has to survive unchanged.
        agent.Destination = new Vector3(float.NaN, 0, float.PositiveInfinity);
        _scene.Host.Frame(30);

        Assert.Equal(target, agent.Destination);
        // Thirty frames at 1 m/s give about 0.5 m, so passing 0.3 m shows that the walk was not
        // interrupted.
        Assert.True(agent.Transform.Position.Z > HousePlan.GroundEast.Z + 0.3f);
        Assert.Single(_scene.Host.World.Log.Messages(NightSeal.Engine.Device.LogLevel.Warning), m => m.Contains("destination is kept", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Auto_braking_decides_whether_the_agent_slows_down_before_the_end(bool autoBraking)
    {
        const float speed = 2.5f;
        var agent = _scene.Agent(HousePlan.GroundEast, speed, autoBraking);
        agent.Destination = HousePlan.GroundEast + new Vector3(0, 0, 4f);
        var lastSpeed = 0f;
        // Starts at the full speed, so it can only fall; without braking it must still equal the
        // speed at the end.
        var slowest = speed;

        Assert.True(_scene.WalkToEnd(agent, 10f, () =>
        {
            // Standing frames are skipped, otherwise a zero from before the path was ready would
            // pass for the slowest walking speed.
            if (agent.Velocity != Vector3.Zero)
            {
                lastSpeed = agent.Velocity.Length();
                slowest = MathF.Min(slowest, lastSpeed);
            }
        }));

        if (autoBraking)
        {
            Assert.True(lastSpeed < speed * 0.5f, $"braking agent arrived at {lastSpeed} m/s");
        }
        else
        {
            Assert.Equal(speed, lastSpeed, 0.001f);
            Assert.Equal(speed, slowest, 0.001f);
        }

        Assert.Equal(HousePlan.GroundEast.Z + 4f, agent.Transform.Position.Z, 0.01f);
        // The velocity is checked one frame after arrival, because the frame that reaches the end
        // may still report the speed it arrived with.
        _scene.Host.Frame();
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// The heights vary on purpose: the third row lies 2 m below the floor yet allows a flat miss
    /// of only 0.01 m, so it must snap straight up. maxFlatMiss bounds the horizontal gap between
    /// the requested and the nearest walkable point.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f, -3f, 0.45f)]
    [InlineData(9f, 0f, -5f, 2.25f)]
    [InlineData(2.5f, -2f, -5f, 0.01f)]
    [InlineData(4.75f, 0.5f, -2f, 1.2f)]
    public void A_destination_off_the_walkable_area_leads_to_the_nearest_walkable_point(float x, float y, float z, float maxFlatMiss)
    {
        var agent = _scene.Agent(HousePlan.GroundEast, speed: 3f);
        var destination = new Vector3(x, y, z);
        // Asked of the navigation system first, so that the agent's end point is compared with the
        // same answer and not with a hand-computed one.
        Assert.True(_scene.Navigation.TryFindNearest(destination, out var nearest));

        agent.Destination = destination;
        Assert.True(_scene.WalkToEnd(agent, 20f));

        Assert.InRange(Vector3.Distance(nearest, agent.Transform.Position), 0f, 1e-3f);
        Assert.InRange(NavigationScene.Flat(destination, nearest), 0f, maxFlatMiss);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void An_unreachable_destination_leads_as_near_to_it_as_the_agent_can_get()
    {
        // The point is the centre of the table's top: a box 0.9 m high centred at 0.45 m ends at
        // 0.9 m, too high to step onto from the floor.
        var island = new Vector3(-4f, 0.9f, -4f);
        HousePlan.Box(_scene.World, "Table", island with { Y = 0.45f }, new Vector3(2f, 0.9f, 2f));
        var agent = _scene.Agent(HousePlan.GroundWest, speed: 3f);

        agent.Destination = island;
        Assert.True(_scene.WalkToEnd(agent, 10f));

        var end = agent.Transform.Position;
        Assert.Equal(0f, end.Y, 0.01f);
        // The larger of the two axis distances measures how far out the agent is from a square.
        // The table reaches 1 m from its centre, so 1.2 to 1.5 means 0.2 to 0.5 m from its side.
        Assert.InRange(MathF.Max(MathF.Abs(end.X - island.X), MathF.Abs(end.Z - island.Z)), 1.2f, 1.5f);
        var corners = new List<Vector3>();
        // FindPath returns false when the end cannot be reached, even though the agent was still
        // led to the nearest place.
        Assert.False(_scene.Navigation.FindPath(HousePlan.GroundWest, island, corners));
    }

    [Fact]
    public void Agents_stand_still_while_the_time_scale_is_zero()
    {
        var agent = _scene.Agent(HousePlan.GroundEast);
        agent.Destination = HousePlan.GroundEast + new Vector3(0, 0, 3f);
        // Set before the first frame, so the path has to be found while game time stands still;
        // only the movement depends on the time scale.
        _scene.World.Time.TimeScale = 0f;

        _scene.Host.Frame(30);

        Assert.InRange(Vector3.Distance(HousePlan.GroundEast, agent.Transform.Position), 0f, 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        _scene.World.Time.TimeScale = 1f;
        _scene.Host.Frame(30);
        // Thirty frames at the default 2 m/s make 1 m, with no catching up for the frozen frames.
        Assert.Equal(HousePlan.GroundEast.Z + 1f, agent.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void An_agent_walking_round_an_obstacle_keeps_its_body_out_of_it()
    {
        var pillar = new Vector3(3f, 1f, -1f);
        var pillarHalf = new Vector2(0.6f, 0.4f);
        HousePlan.Box(_scene.World, "Pillar", pillar, new Vector3(2 * pillarHalf.X, 2f, 2 * pillarHalf.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        var start = new Vector3(3f, 0, -3f);
        var agent = _scene.Agent(start, speed: 2.5f);
        agent.Destination = new Vector3(3f, 0, 1f);
        var clearance = float.MaxValue;
        // The inverse of the pillar's yaw turns world offsets into its own axes, where the turned
        // box can be measured as an upright rectangle.
        var rotationToPillar = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));

        Assert.True(_scene.WalkToEnd(agent, 10f, () =>
        {
            var local = Vector3.Transform(agent.Transform.Position - pillar, rotationToPillar);
            // Distance from a point to a rectangle: whatever exceeds the half size on each axis,
            // or 0 within it. A local offset of (1.0, 0.7) leaves (0.4, 0.3), so 0.5 m.
            var outside = new Vector2(MathF.Max(0, MathF.Abs(local.X) - pillarHalf.X), MathF.Max(0, MathF.Abs(local.Z) - pillarHalf.Y));
            clearance = MathF.Min(clearance, outside.Length());
        }));

        // The clearance comes from the bake settings, so the test follows a change of cell size or
        // erosion rings.
        var guaranteed = _scene.Navigation.Settings.ErosionRings * _scene.Navigation.Settings.CellSize;
        Assert.True(clearance >= guaranteed - 1e-3f, $"came within {clearance} m of the pillar");
        Assert.Equal(1f, agent.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_walking_agent_faces_its_walking_direction_by_turning_about_the_vertical_only()
    {
        var agent = _scene.Agent(HousePlan.GroundEast);
        // Starts the agent pitched and rolled, so that a level Up at the end shows the tilt was
        // removed and not just never there.
        agent.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0.2f);
        agent.Destination = HousePlan.GroundEast + new Vector3(3f, 0, 0);

        // Half a second covers about 1 m of the 3 m, so the agent is still walking when its facing
        // is read.
        _scene.Host.Frame(30);

        Assert.Equal(1f, agent.Transform.Forward.X, 0.001f);
        Assert.Equal(1f, agent.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void Warp_moves_the_agent_onto_the_area_at_once_and_drops_its_path()
    {
        var agent = _scene.Agent(HousePlan.GroundWest);
        agent.Destination = HousePlan.GroundEast;
        _scene.Host.Frame();

        // The target hangs 0.7 m above the upper floor, so Warp has to snap it down to the area.
        Assert.True(agent.Warp(HousePlan.UpperSouthWest + new Vector3(0, 0.7f, 0)));

        Assert.InRange(Vector3.Distance(HousePlan.UpperSouthWest, agent.Transform.Position), 0f, 1e-3f);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        var warped = agent.Transform.Position;
        // Further frames show that the old destination does not start a new walk after the warp.
        _scene.Host.Frame(10);
        Assert.Equal(warped, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_moved_by_hand_walks_on_from_where_it_was_put()
    {
        var agent = _scene.Agent(HousePlan.GroundWest, speed: 3f);
        agent.Destination = HousePlan.GroundEast;
        _scene.Host.Frame(5);

        agent.Transform.Position = HousePlan.GroundEast + new Vector3(0, 0, 2f);
        _scene.Host.Frame();

        // The new spot is 2 m from the destination, so a value under 2.1 m means the path was
        // measured from there and not from the old position.
        Assert.True(agent.RemainingDistance < 2.1f, $"still {agent.RemainingDistance} m to go");
        Assert.True(_scene.WalkToEnd(agent, 3f));
        Assert.InRange(Vector3.Distance(HousePlan.GroundEast, agent.Transform.Position), 0f, 1e-3f);
    }

    [Fact]
    public void A_stopping_distance_ends_the_walk_that_far_from_the_destination()
    {
        var agent = _scene.Agent(HousePlan.GroundEast);
        agent.StoppingDistance = 1f;
        agent.Destination = HousePlan.GroundEast + new Vector3(0, 0, 3f);

        Assert.True(_scene.WalkToEnd(agent, 5f));

        Assert.Equal(HousePlan.GroundEast.Z + 2f, agent.Transform.Position.Z, 0.01f);
        // The remaining distance still runs to the destination itself, so it ends at the stopping
        // distance and not at 0.
        Assert.Equal(1f, agent.RemainingDistance, 0.01f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_released()
    {
        var agent = _scene.Agent(HousePlan.GroundEast);
        agent.Destination = HousePlan.GroundEast + new Vector3(0, 0, 3f);
        _scene.Host.Frame();
        agent.IsStopped = true;
        // Taken after one frame of the walk, so the agent is held on its way and not at its start.
        var held = agent.Transform.Position;

        _scene.Host.Frame(20);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Assert.True(_scene.WalkToEnd(agent, 5f));
    }

    /// <summary>Sends its agent off in its first update and notes what the agent reports at the start of each update.</summary>
    private sealed class Patrol(NavAgent agent, Vector3 point) : Engine.Scene.Component
    {
        public List<bool> PendingSeen { get; } = new();

        public List<float> RemainingSeen { get; } = new();

        protected override void Update()
        {
            PendingSeen.Add(agent.PathPending);
            RemainingSeen.Add(agent.RemainingDistance);
            // One entry means that this is the first update. The extra entry added below makes the
            // count 2, so the branch does not run again.
            if (PendingSeen.Count == 1)
            {
                agent.Destination = point;
                PendingSeen.Add(agent.PathPending);
                RemainingSeen.Add(agent.RemainingDistance);
            }
        }
    }
}
