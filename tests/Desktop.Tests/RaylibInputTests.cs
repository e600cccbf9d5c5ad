/*
 * Checks the tables that translate window keys and pad buttons into the engine's own, and the dead
 * zone applied to a stick.
 */
using System.Numerics;
using NightSeal.Engine.Input;

namespace NightSeal.Desktop.Tests;

public class RaylibInputTests
{
    [Fact]
    public void Every_engine_key_is_read_from_one_window_key()
    {
        var mapped = RaylibInput.KeyMap.Select(pair => pair.To).ToList();

        // Comparing sorted lists catches both a key left out and one mapped twice; the next check
        // catches one window key feeding two engine keys.
        Assert.Equal(Enum.GetValues<Key>().Where(key => key != Key.None).Order(), mapped.Order());
        Assert.Equal(mapped.Count, RaylibInput.KeyMap.Select(pair => pair.From).Distinct().Count());
    }

    [Fact]
    public void Every_engine_pad_button_is_read_from_one_window_button()
    {
        var mapped = RaylibPad.ButtonMap.Select(pair => pair.To).ToList();

        Assert.Equal(Enum.GetValues<PadButton>().Order(), mapped.Order());
        Assert.Equal(mapped.Count, RaylibPad.ButtonMap.Select(pair => pair.From).Distinct().Count());
    }

    /// <summary>
    /// The rows fit a round zone of radius 0.2: a lean of 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// The corner 0.9, 0.9 is longer than 1 and is cut to length 1, keeping its direction.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(-0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.9f, 0.9f, 0.7071f, 0.7071f)]
    public void A_stick_reads_zero_inside_its_dead_zone_and_its_lean_from_the_zones_edge_to_the_rim_beyond(float x, float y, float leanX, float leanY)
    {
        var lean = StickDeadZone.Apply(new Vector2(x, y));

        Assert.Equal(leanX, lean.X, 3);
        Assert.Equal(leanY, lean.Y, 3);
    }
}
