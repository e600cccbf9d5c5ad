/*
 * Checks how number settings step through their range: to the next multiple of the step, never
 * past either end, and without rounding drift. Settings are values, so each step returns a new
 * ComfortSettings that the test reads back.
 */
using NightSeal.Game.Comfort;

namespace NightSeal.Game.Tests.Comfort;

public class NumberSettingTests
{
    /// <summary>
    /// Columns are the kind, the start, the steps and the expected result. Sensitivity moves by 0.5
    /// between 0.5 and 10, so 3.3, which lies between steps, goes up to 3.5 or down to 3.
    /// </summary>
    public static TheoryData<string, float, int, float> Steps => new()
    {
        { "sensitivity", 3f, 1, 3.5f },
        { "sensitivity", 3f, -1, 2.5f },
        { "sensitivity", 10f, 1, 10f },
        { "sensitivity", 0.5f, -1, 0.5f },
        { "sensitivity", 3.3f, 1, 3.5f },
        { "sensitivity", 3.3f, -1, 3f },
        { "volume", 0.7f, 1, 0.8f },
        { "volume", 0.1f, -1, 0f },
        { "volume", 1f, 1, 1f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_moves_to_the_next_step_that_way_and_stops_at_the_ends_of_the_range(string kind, float from, int steps, float to)
    {
        var setting = kind == "volume" ? ComfortSetting.MusicVolume : ComfortSetting.HorizontalSensitivity;

        var stepped = setting.Stepped(setting.Write(ComfortSettings.Default, from), steps);

        Assert.Equal(to, setting.Read(stepped), 5);
    }

    [Fact]
    public void Ten_steps_down_and_up_walk_the_volume_through_every_tenth_exactly_and_back_to_full()
    {
        var settings = ComfortSettings.Default;
        // Each step starts from the last result, so small errors would add up and fail the exact
        // comparison.
        var heard = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            settings = ComfortSetting.EffectsVolume.Stepped(settings, -1);
            heard.Add(settings.EffectsVolume);
        }

        // Exactly the tenths, so the file reads 0.9 and not 0.90000004.
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f], heard);
        for (var i = 0; i < 10; i++)
        {
            settings = ComfortSetting.EffectsVolume.Stepped(settings, 1);
        }

        Assert.Equal(1f, settings.EffectsVolume);
    }
}
