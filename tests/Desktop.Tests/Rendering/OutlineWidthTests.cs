/*
 * Checks that OutlineWidth.At keeps 0.02 at distances 3 and 10, halves it at 1.5, and holds it at
 * 0.002 from 0.15 down to zero.
 */
using NightSeal.Desktop.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

public class OutlineWidthTests
{
    [Theory]
    [InlineData(10f, 0.02f)]
    [InlineData(3f, 0.02f)]
    [InlineData(1.5f, 0.01f)]
    [InlineData(0.15f, 0.002f)]
    [InlineData(0f, 0.002f)]
    public void An_outline_keeps_its_width_from_a_few_metres_and_thins_nearer_down_to_a_tenth(float distance, float drawn)
    {
        Assert.Equal(drawn, OutlineWidth.At(0.02f, distance), 5);
    }
}
