using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Physics;

public class CharacterMoverTests
{
    [Theory]
    [InlineData(0.02f, 3f, 0f)]
    [InlineData(0.02f, 12f, 0f)]
    [InlineData(0.3f, 6f, 0f)]
    [InlineData(0.02f, 6f, 30f)]
    [InlineData(0.02f, 12f, 45f)]
    [InlineData(0.02f, 40f, 0f)]
    public void A_character_pushed_into_a_wall_for_seconds_stays_on_its_side(float thickness, float speed, float wallYaw)
    {
        var scene = new MoverScene();
        var wall = scene.Fixture.Box("wall", new Vector3(0, 1.5f, 2), new Vector3(8, 3, thickness), euler: new Vector3(0, wallYaw, 0));
        var into = Vector3.Transform(Vector3.UnitZ, wall.Transform.Rotation);
        var walker = scene.Walker(new Vector3(0, 0, 2) - (into * 2f), into * speed);

        scene.Fixture.Host.RunFor(4f);

        // Distance in front of the wall's face, along its normal (towards the start): never less than the radius.
        var normal = -into;
        var clearance = Vector3.Dot(walker.Transform.Position - wall.Transform.Position, normal) - (thickness / 2);
        Assert.InRange(clearance, MoverScene.Radius - 0.02f, MoverScene.Radius + 0.05f);
        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.02f);
    }

    [Fact]
    public void Pushed_at_an_angle_a_character_slides_along_the_wall()
    {
        var scene = new MoverScene();
        scene.Fixture.Box("wall", new Vector3(0, 1.5f, 2), new Vector3(30, 3, 0.1f));
        var walker = scene.Walker(Vector3.Zero, Vector3.Normalize(new Vector3(1, 0, 1)) * 4f);

        scene.Fixture.Host.RunFor(2f);

        Assert.InRange(walker.Transform.Position.Z, 2 - 0.05f - MoverScene.Radius - 0.02f, 2 - 0.05f - MoverScene.Radius + 0.02f);
        Assert.InRange(walker.Transform.Position.X, 4f, 6f);
    }

    /// <summary>Stairs of low steps (below the capsule's radius), of high steps (above it, within the step height),
    /// or a ramp rise 1.6 m from the ground floor to an upper floor slab.</summary>
    [Theory]
    [InlineData("low steps", 1.5f)]
    [InlineData("low steps", 4f)]
    [InlineData("high steps", 1f)]
    [InlineData("high steps", 4f)]
    [InlineData("ramp", 1.5f)]
    [InlineData("ramp", 4f)]
    public void A_character_walks_up_to_the_upper_floor_and_back_down(string climb, float speed)
    {
        var scene = new MoverScene();
        scene.UpperFloor(climb);
        var walker = scene.Walker(new Vector3(0, 0, -1), Vector3.UnitZ * speed);

        Assert.True(scene.Fixture.Host.RunUntil(() => walker.Transform.Position.Z > 7.5f, 20f), $"Stopped at {walker.Transform.Position}.");
        scene.Fixture.Host.RunFor(0.2f);
        Assert.InRange(walker.Transform.Position.Y, 1.59f, 1.62f);
        Assert.True(walker.Mover.IsGrounded);

        walker.Velocity = -Vector3.UnitZ * speed;
        var airborneFrames = 0;
        Assert.True(scene.Fixture.Host.RunUntil(
            () =>
            {
                airborneFrames += walker.Mover.IsGrounded ? 0 : 1;
                return walker.Transform.Position.Z < -1f;
            },
            20f));
        scene.Fixture.Host.RunFor(0.2f);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.02f);
        Assert.True(airborneFrames <= 3, $"Left the ground on {airborneFrames} frames going down.");
    }

    /// <summary>A step higher than the step height, or a slope steeper than the limit, stops the character at its foot.</summary>
    [Theory]
    [InlineData("step", 0.5f)]
    [InlineData("slope", 60f)]
    public void A_character_cannot_climb_what_is_too_high_or_too_steep(string obstacle, float size)
    {
        var scene = new MoverScene();
        if (obstacle == "step")
        {
            scene.Fixture.Box("step", new Vector3(0, size / 2, 4), new Vector3(4, size, 4));
        }
        else
        {
            scene.Ramp(new Vector3(0, 0, 2), size, 3f);
        }

        var walker = scene.Walker(Vector3.Zero, Vector3.UnitZ * 3f);
        scene.Fixture.Host.RunFor(4f);

        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.1f);
        Assert.True(walker.Transform.Position.Z < 2.1f, $"Climbed to {walker.Transform.Position}.");
    }

    /// <summary>A cabinet a little too high, shallower than the character is wide: the bottom sphere must not ride up its edge.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_character_cannot_climb_a_small_piece_of_furniture_too_high_to_step_on(bool againstAWall, bool bottleOnTop)
    {
        var scene = new MoverScene();
        scene.Fixture.Box("cabinet", new Vector3(0, 0.25f, 4), new Vector3(0.6f, 0.5f, 0.5f));
        if (againstAWall)
        {
            scene.Fixture.Box("wall", new Vector3(0, 1.5f, 4.35f), new Vector3(10, 3, 0.2f));
        }

        if (bottleOnTop)
        {
            scene.Fixture.Box("bottle", new Vector3(0, 0.66f, 4), new Vector3(0.2f, 0.32f, 0.2f));
        }

        var walker = scene.Walker(new Vector3(0, 0, 3), Vector3.UnitZ * 2.2f);
        scene.Fixture.Host.RunFor(1.5f);

        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.05f);
        Assert.True(walker.Transform.Position.Z < 3.5f, $"Climbed to {walker.Transform.Position}.");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.2f, 1.5f)]
    public void A_character_put_through_a_table_top_comes_out_somewhere_real(float aside, float walking)
    {
        // A top at table height, through the middle of the body: a level face that is not under the feet.
        var scene = new MoverScene();
        scene.Fixture.Box("table top", new Vector3(0, 0.75f, 0), new Vector3(1.6f, 0.06f, 0.9f));
        var walker = scene.Walker(new Vector3(aside, 0, 0.2f), new Vector3(walking, 0, 0));

        scene.Fixture.Host.RunFor(1f);

        var position = walker.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), $"the character went to {position}");
    }

    [Fact]
    public void A_character_with_nothing_below_falls_and_lands()
    {
        var scene = new MoverScene();
        var walker = scene.Walker(new Vector3(0, 30, 0), Vector3.Zero);

        scene.Fixture.Host.RunFor(0.3f);
        Assert.False(walker.Mover.IsGrounded);
        Assert.InRange(walker.Mover.Velocity.Y, -9.81f * 0.3f * 1.1f, -9.81f * 0.3f * 0.9f);

        scene.Fixture.Host.RunFor(3f);
        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.02f);
        Assert.Equal(0f, walker.Mover.Velocity.Y, 2);

        walker.Mover.Teleport(new Vector3(5, 2, 5));
        Assert.Equal((new Vector3(5, 2, 5), false, Vector3.Zero), (walker.Transform.Position, walker.Mover.IsGrounded, walker.Mover.Velocity));
    }

    [Fact]
    public void A_character_walking_off_a_ledge_falls_to_the_floor_below()
    {
        var scene = new MoverScene();
        scene.Fixture.Box("ledge", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        var walker = scene.Walker(new Vector3(0, 1, 0), Vector3.UnitZ * 3f);

        scene.Fixture.Host.RunFor(1.5f);

        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.02f);
        Assert.True(walker.Transform.Position.Z > 3f);
    }

    /// <summary>
    /// A bottle set down right where the character stands, its top just over the core of the capsule's lower
    /// sphere, so that the shortest way out of it is straight up: the character comes out, standing or walking.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_character_with_a_thing_put_down_inside_its_feet_comes_out_of_it(float speed)
    {
        var scene = new MoverScene();
        var walker = scene.Walker(Vector3.Zero, Vector3.UnitX * speed);
        scene.Fixture.Host.RunFor(0.2f);
        var start = walker.Transform.Position;
        scene.Fixture.Box("bottle", start + new Vector3(0, 0.16f, 0), new Vector3(0.2f, 0.32f, 0.2f), isStatic: false);

        scene.Fixture.Host.RunFor(1f);

        var position = walker.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), $"The character went to {position}.");
        Assert.InRange(position.Y, -0.01f, 0.4f);
        Assert.InRange(position.X - start.X, -0.01f, speed + 0.01f);
    }

    /// <summary>
    /// A character standing against a thin wall, and a post set down over it whose nearest way out is
    /// towards the wall: the post pushes the character into the wall, and the wall sends it back the way it
    /// came, never out through the far side.
    /// </summary>
    [Fact]
    public void A_character_pushed_into_a_wall_by_a_thing_put_down_over_it_comes_back_on_its_own_side()
    {
        var scene = new MoverScene();
        scene.Fixture.Box("wall", new Vector3(-0.1f, 1.5f, 0), new Vector3(0.2f, 3, 8));
        var walker = scene.Walker(new Vector3(MoverScene.Radius + 0.01f, 0, 0), Vector3.Zero);
        scene.Fixture.Host.RunFor(0.2f);
        scene.Fixture.Box("post", new Vector3(0.35f, 0.5f, 0), new Vector3(0.3f, 1f, 0.3f), isStatic: false);

        scene.Fixture.Host.RunFor(1f);

        Assert.InRange(walker.Transform.Position.X, 0f, 1f);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 1.1f);
    }

    /// <summary>A ground floor slab whose top is at y = 0 and helpers for characters and climbs on it.</summary>
    private sealed class MoverScene
    {
        public const float Radius = 0.3f;

        public MoverScene() => Fixture.Box("floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40));

        public PhysicsFixture Fixture { get; } = new();

        public Walker Walker(Vector3 position, Vector3 velocity)
        {
            var body = Fixture.World.CreateObject("player", position);
            body.Tag = "Player";
            body.AddComponent(new CapsuleCollider { Radius = Radius, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            var walker = body.AddComponent(new Walker { Velocity = velocity });
            walker.Mover = body.AddComponent<CharacterMover>();
            return walker;
        }

        /// <summary>A slab 1.6 m up from z = 4 to 12, reached from z = 0 to 4 by eight 0.2 m steps, five 0.32 m steps or a ramp.</summary>
        public void UpperFloor(string climb)
        {
            Fixture.Box("upper floor", new Vector3(0, 1.5f, 8), new Vector3(6, 0.2f, 8));
            if (climb == "ramp")
            {
                Ramp(new Vector3(0, 0, 0), MathF.Atan2(1.6f, 4f) * 180f / MathF.PI, 2f);
                return;
            }

            var count = climb == "low steps" ? 8 : 5;
            var depth = 4f / count;
            for (var i = 0; i < count; i++)
            {
                var top = 1.6f * (i + 1) / count;
                Fixture.Box($"step {i}", new Vector3(0, top / 2, (i + 0.5f) * depth), new Vector3(2, top, depth));
            }
        }

        /// <summary>A thin slab rising at the given angle from the ground at startZ towards +z, its top surface flush with the floor at the foot.</summary>
        public void Ramp(Vector3 foot, float degrees, float width)
        {
            var angle = degrees * MathF.PI / 180f;
            var length = 4f / MathF.Cos(angle);
            var up = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
            var along = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
            var center = foot + (along * (length / 2)) - (up * 0.1f);
            Fixture.Box("ramp", center, new Vector3(width, 0.2f, length), euler: new Vector3(-degrees, 0, 0));
        }
    }

    /// <summary>Walks its character at a constant velocity every frame, as a player's controller would.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Velocity { get; set; }

        public CharacterMover Mover { get; set; } = null!;

        protected override void Update() => Mover.Move(Velocity * World.Time.DeltaTime);
    }
}
