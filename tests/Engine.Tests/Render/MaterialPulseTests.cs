/*
 * Checks how a Material's PulseDepth and PulseSeconds shape the result of BrightnessAt, including
 * depths outside 0 to 1 and periods that cannot be used.
 */
using NightSeal.Engine.Rendering;

namespace NightSeal.Engine.Tests.Render;

public class MaterialPulseTests
{
    /// <summary>
    /// With a 3 second period the dip is deepest at 1.5 and again at 4.5; at 0.75 half the depth
    /// applies, so 1 - 0.4 / 2 = 0.8. A depth of 3 acts as 1 and a depth of -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.0, 1f)]
    [InlineData(0.4f, 1.5, 0.6f)]
    [InlineData(0.4f, 3.0, 1f)]
    [InlineData(0.4f, 4.5, 0.6f)]
    [InlineData(0.4f, 0.75, 0.8f)]
    [InlineData(0f, 1.5, 1f)]
    [InlineData(3f, 1.5, 0f)]
    [InlineData(-1f, 1.5, 1f)]
    public void A_throbbing_surface_darkens_by_its_depth_at_the_middle_of_each_throb(float depth, double time, float brightness)
    {
        var flesh = new Material("Flesh", Color.White) { PulseDepth = depth, PulseSeconds = 3f };

        Assert.Equal(brightness, flesh.BrightnessAt(time), 3);
    }

    /// <summary>
    /// NaN has its own case because it fails every ordered comparison, so a plain "seconds &lt;= 0"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_throb_without_a_length_holds_the_surface_steady(float seconds)
    {
        var flesh = new Material("Flesh", Color.White) { PulseDepth = 0.4f, PulseSeconds = seconds };

        Assert.Equal(1f, flesh.BrightnessAt(1.234));
    }
}
