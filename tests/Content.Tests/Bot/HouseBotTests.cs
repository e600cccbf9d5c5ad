using NightSeal.Game.Frontend;
using NightSeal.Game.State;
using NightSeal.Testing;
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Bot;

/// <summary>The bot plays the house on normal difficulty, every enemy loose, to the good ending through the player's own controls.</summary>
public class HouseBotGoodEndingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(6)]
    [InlineData(17)]
    [InlineData(31)]
    public void The_bot_lays_the_six_ritual_items_on_the_seal_within_eight_minutes_and_earns_the_good_ending(int seed)
    {
        var report = HouseBotRuns.Play(seed, new BotOptions(), output);

        Assert.True(report.EndingScene == GlobalValues.GOOD_ENDING, report.ToString());
        Assert.InRange(report.GameSeconds, 0, GameStatus.GoodEndingTimeLimit);
        Assert.InRange(report.Hides, 0, GameStatus.BadEndingHides - 1);
        Assert.InRange(report.Deaths, 0, GameStatus.GoodEndingMaxDeaths);
    }
}

/// <summary>The bot hides on purpose in the house until the night can only end badly, and lays the six items all the same.</summary>
public class HouseBotBadEndingTests(ITestOutputHelper output)
{
    [Fact]
    public void Hiding_five_times_on_purpose_earns_the_bad_ending()
    {
        var report = HouseBotRuns.Play(1, new BotOptions { HideTimes = GameStatus.BadEndingHides }, output);

        Assert.True(report.EndingScene == GlobalValues.BAD_ENDING, report.ToString());
        Assert.InRange(report.Hides, GameStatus.BadEndingHides, int.MaxValue);
        Assert.Equal(report.Hides, GameStatus.Instance!.numberTimesHidden);
    }
}

/// <summary>The house on normal difficulty with its hunter let loose, played by the bot, its report written to the test's output.</summary>
internal static class HouseBotRuns
{
    public static BotReport Play(int seed, BotOptions options, ITestOutputHelper output)
    {
        var run = new HouseRun(seed: seed);
        run.HoldHunter(false);
        Assert.Equal(NewGameOptions.Difficulties.NORMAL, NewGameOptions.ChosenDifficulty);
        output.WriteLine($"seed {seed}");
        var report = PlayerBot.Play(run.World, options);
        output.WriteLine(report.ToString());
        return report;
    }
}
