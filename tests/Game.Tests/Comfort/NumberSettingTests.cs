using NightSeal.Game.Comfort;

namespace NightSeal.Game.Tests.Comfort;

public class NumberSettingTests
{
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
    public void Ten_steps_down_and_up_walk_the_volume_through_every_tenth_and_back_to_full()
    {
        var settings = ComfortSettings.Default;
        var heard = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            settings = ComfortSetting.EffectsVolume.Stepped(settings, -1);
            heard.Add(settings.EffectsVolume);
        }

        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f], heard, new Tolerance());
        for (var i = 0; i < 10; i++)
        {
            settings = ComfortSetting.EffectsVolume.Stepped(settings, 1);
        }

        Assert.Equal(1f, settings.EffectsVolume, 5);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        public int GetHashCode(float obj) => 0;
    }
}
