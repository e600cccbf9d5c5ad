using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class FrameLightingTests
{
    private static readonly Bounds Room = new(new Vector3(0, 0, 0), new Vector3(4, 3, 4));

    private static ShaderLight Point(float x, float range, float brightness = 1f) =>
        new(LightType.Point, new Vector3(x, 2, 2), Vector3.UnitZ, new Vector3(brightness), range, 1f);

    [Theory]
    [InlineData(8, "Inside,Near,Big,Moon")]
    [InlineData(2, "Inside,Near")]
    [InlineData(0, "")]
    public void A_box_gets_the_lights_that_reach_it_the_strongest_there_first(int max, string expected)
    {
        // A bright lamp with a long reach from afar must not push out the room's own lamp.
        var lights = new Dictionary<string, ShaderLight>
        {
            ["Big"] = Point(14, 22, brightness: 3),
            ["OutOfReach"] = Point(20, 6),
            ["Inside"] = Point(2, 1),
            ["Moon"] = new(LightType.Directional, new Vector3(0, 100, 0), -Vector3.UnitY, new Vector3(0.5f), 0f, 1f),
            ["Near"] = Point(5, 6),
        };
        var lighting = new FrameLighting(Vector3.Zero, Vector3.Zero, 0f, [.. lights.Values]);
        var chosen = new List<ShaderLight>();

        lighting.Reaching(Room, max, chosen);

        Assert.Equal(expected, string.Join(",", chosen.Select(l => lights.Single(named => named.Value == l).Key)));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 0.1875f)] // half its range: the shader's fade (1 - r²)² / (1 + 8r²)
    [InlineData(6f, 0f)]
    [InlineData(9f, 0f)]
    public void A_lights_strength_fades_as_the_shader_fades_it(float distance, float strength) =>
        Assert.Equal(strength, Point(0, 6, brightness: 0.4f).StrengthAt(distance) / 0.4f, 3);

    [Theory]
    [InlineData(6f, 2.5f, true)]
    [InlineData(6f, 1.9f, false)]
    [InlineData(2f, 0.1f, true)]
    public void A_point_light_reaches_a_box_when_its_range_gets_past_the_nearest_point(float x, float range, bool reaches) =>
        Assert.Equal(reaches, Point(x, range).Reaches(Room));

    [Theory]
    [InlineData(2f, 2f, 2f, 6f, true)] // over the floor
    [InlineData(-1f, -1f, 2f, 6f, false)] // under the floor and behind the wall: both faces look away
    [InlineData(6f, -1f, 2f, 6f, true)] // under the floor, in front of the wall
    [InlineData(6f, -1f, 11f, 4f, false)] // in front of the wall's plane and reaching the floor's box, but short of the wall
    [InlineData(2f, 0f, 2f, 6f, true)] // level with the floor
    public void A_piece_takes_only_the_lights_in_front_of_its_faces_and_within_their_reach(float x, float y, float z, float range, bool lit)
    {
        var lights = new FrameLighting(Vector3.Zero, Vector3.Zero, 0f, [new(LightType.Point, new Vector3(x, y, z), Vector3.UnitZ, Vector3.One, range, 1f)]);
        var chosen = new List<ShaderLight>();

        lights.Reaching(Bounds.Around(FloorAndWall.Positions), 8, chosen, LitSides.Of(FloorAndWall));

        Assert.Equal(lit ? 1 : 0, chosen.Count);
    }

    [Theory]
    [InlineData(0f, -1f, 0f, true)] // down onto the floor
    [InlineData(-1f, 0f, 0f, true)] // towards the wall's face
    [InlineData(0.6f, 0.8f, 0f, false)] // up and away: onto the backs of both
    public void A_directional_light_shines_on_the_faces_it_falls_towards(float x, float y, float z, bool lit)
    {
        var sun = new ShaderLight(LightType.Directional, Vector3.Zero, new Vector3(x, y, z), Vector3.One, 0f, 1f);

        Assert.Equal(lit, LitSides.Of(FloorAndWall).MayBeLitBy(sun));
    }

    [Fact]
    public void A_curved_piece_takes_every_light_that_reaches_its_box()
    {
        var cylinder = PrimitiveMeshes.Build(MeshShape.Cylinder);
        var sides = LitSides.Of(cylinder);

        Assert.True(sides.MayBeLitBy(Point(0, 0.1f) with { Position = new Vector3(0, -10, 0) }));
        Assert.Same(LitSides.Everywhere, sides);
    }

    /// <summary>A floor 4 by 12 m facing up at height 0, with a wall 4 m long and 3 m tall along the start of its east edge, facing east.</summary>
    private static MeshData FloorAndWall
    {
        get
        {
            var mesh = new MeshData();
            mesh.AddQuad(new(0, 0, 0), new(0, 0, 12), new(4, 0, 12), new(4, 0, 0), Vector3.UnitY);
            mesh.AddQuad(new(4, 0, 0), new(4, 3, 0), new(4, 3, 4), new(4, 0, 4), Vector3.UnitX);
            return mesh;
        }
    }
}
