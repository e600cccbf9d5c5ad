/*
 * Plays whole nights in the items room through BotRuns.Play and judges them by the returned
 * BotReport and, for the hides, by GameStatus.Instance as well. Three seeds with default options
 * must reach the good ending; one run told to hide BadEndingHides times must reach the bad one.
 * The limits are read from GameStatus, so the tests follow a change of those thresholds.
 */
using NightSeal.Game.State;
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Bot;

/// <summary>The bot plays the items room to each ending through the player's own controls, the hunter let loose.</summary>
public class PlayerBotEndingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_lays_the_six_ritual_items_on_the_seal_within_eight_minutes_and_earns_the_good_ending(int seed)
    {
        var report = BotRuns.Play(seed, new BotOptions(), output);

        Assert.True(report.EndingScene == GlobalValues.GOOD_ENDING, report.ToString());
        Assert.InRange(report.GameSeconds, 0, GameStatus.GoodEndingTimeLimit);
        Assert.InRange(report.Hides, 0, GameStatus.BadEndingHides - 1);
        Assert.InRange(report.Deaths, 0, GameStatus.GoodEndingMaxDeaths);
        Assert.Equal(1, report.LettersRead);
    }

    [Fact]
    public void Hiding_five_times_on_purpose_earns_the_bad_ending_however_quick_the_night()
    {
        var report = BotRuns.Play(1, new BotOptions { HideTimes = GameStatus.BadEndingHides }, output);

        Assert.True(report.EndingScene == GlobalValues.BAD_ENDING, report.ToString());
        Assert.InRange(report.Hides, GameStatus.BadEndingHides, int.MaxValue);
        Assert.Equal(report.Hides, GameStatus.Instance!.numberTimesHidden);
        // Time and deaths are held within the good ending's limits, so the hides alone must have
        // decided the ending.
        Assert.InRange(report.GameSeconds, 0, GameStatus.GoodEndingTimeLimit);
        Assert.InRange(report.Deaths, 0, GameStatus.GoodEndingMaxDeaths);
    }
}
