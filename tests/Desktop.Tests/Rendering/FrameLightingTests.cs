using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class FrameLightingTests
{
    private static readonly Bounds Room = new(new Vector3(0, 0, 0), new Vector3(4, 3, 4));

    private static ShaderLight Point(string name, float x, float range) =>
        new(LightType.Point, new Vector3(x, 2, 2), Vector3.UnitZ, new Vector3(name.Length), range, 1f);

    private static readonly ShaderLight Moon = new(LightType.Directional, new Vector3(0, 100, 0), -Vector3.UnitY, Vector3.One, 0f, 1f);

    [Theory]
    [InlineData(8, "Moon,Near,Far,Inside")]
    [InlineData(2, "Moon,Near")]
    [InlineData(0, "")]
    public void A_box_gets_the_lights_that_reach_it_those_reaching_furthest_past_it_first(int max, string expected)
    {
        var lights = new[] { Point("Far", 9, 6.5f), Point("OutOfReach", 20, 6), Point("Inside", 2, 1), Moon, Point("Near", 5, 6) };
        var names = new Dictionary<ShaderLight, string> { [lights[0]] = "Far", [lights[1]] = "OutOfReach", [lights[2]] = "Inside", [Moon] = "Moon", [lights[4]] = "Near" };
        var lighting = new FrameLighting(Vector3.Zero, Vector3.Zero, 0f, lights);
        var chosen = new List<ShaderLight>();

        lighting.Reaching(Room, max, chosen);

        Assert.Equal(expected, string.Join(",", chosen.Select(l => names[l])));
    }

    [Theory]
    [InlineData(6f, 2.5f, true)]
    [InlineData(6f, 1.9f, false)]
    [InlineData(2f, 0.1f, true)]
    public void A_point_light_reaches_a_box_when_its_range_gets_past_the_nearest_point(float x, float range, bool reaches) =>
        Assert.Equal(reaches, Point("Lamp", x, range).Reaches(Room));
}
