/*
 * Pins the limits on rendering values set from outside and the way lighting follows the activity
 * of scene objects. The lighting test needs a world stepped by a host; the others work on a single
 * object.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Render;

public class RenderingDataTests
{
    /// <summary>
    /// NaN must end as 0, which a bare Math.Clamp would not give, since it returns NaN unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 0f)]
    public void RF_noise_stays_between_0_and_2(float set, float expected)
    {
        var effect = new CrtEffect { RFNoise = set };

        Assert.Equal(expected, effect.RFNoise);
    }

    [Fact]
    public void Switching_a_lighting_setup_object_switches_its_ambient_and_lights()
    {
        var world = new World();
        var staticSetup = world.CreateObject("StaticIlumination");
        staticSetup.AddComponent(new LightingSetup { FogDensity = 0.1f });
        var staticLight = world.CreateObject("Lamp", staticSetup).AddComponent(new Light());
        var dynamicSetup = world.CreateObject("DynamicIlumination");
        dynamicSetup.AddComponent(new LightingSetup { FogDensity = 0.2f });
        new HeadlessHost(world).Frame();

        // The lamp is a child of this object, so it goes dark with it, and FindActive is left with
        // the other setup, whose fog is 0.2.
        staticSetup.SetActive(false);

        Assert.Equal(0.2f, LightingSetup.FindActive(world)!.FogDensity);
        Assert.False(staticLight.IsActiveAndEnabled);
        Assert.DoesNotContain(staticLight, world.FindComponents<Light>());
    }

    [Fact]
    public void A_texture_must_hold_four_bytes_per_pixel()
    {
        // 2 x 2 pixels need 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => new Texture("Bad", 2, 2, new byte[15]));
        var texture = new Texture("Ok", 2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        // Pixel (1, 0) is read from bytes 4 to 7, which are 0, 0, 255, 128 in red, green, blue,
        // alpha order.
        Assert.Equal(new Color(0, 0, 1, 128 / 255f), texture.GetPixel(1, 0));
    }
}
