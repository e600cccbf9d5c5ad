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
}
