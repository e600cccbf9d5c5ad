using NightSeal.Engine.Device;
using NightSeal.Testing.Bot;
using NightSeal.Testing.Monkey;
using Xunit.Abstractions;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.House;

/// <summary>
/// Whatever the monkey did to the house, the night can still be finished: from states it reached, with the
/// enemies kept away from the hand-over on, the bot finishes what is left. Each state once showed a fault.
/// </summary>
public class HouseFromAnywhereTests(ITestOutputHelper output)
{
    [Theory]
    // The monkey left the view a degree short of its lower stop: the bot read the mouse as hardly tipping it, and aimed at nothing.
    [InlineData(Difficulties.HARD, SystemLanguage.English, 2029684826, 35358)]
    // The monkey had turned the vertical look over and slowed it: the bot's nudge towards level went the other way, to the stop.
    [InlineData(Difficulties.EASY, SystemLanguage.Portuguese, 1228074915, 9494)]
    // The way to the office door ends beside it, looking along its wall, where the camera over the shoulder sees only wall.
    [InlineData(Difficulties.EASY, SystemLanguage.Portuguese, 2045206314, 1580)]
    public void From_a_state_the_monkey_left_the_bot_finishes_the_night_with_the_enemies_kept_away(Difficulties difficulty, SystemLanguage language, int seed, int frames)
    {
        var world = new MonkeyState(new HouseVariant(difficulty, language, Touch: false), seed, frames).Reach();
        EnemiesAway.SendAway(world);

        var report = PlayerBot.Play(world, new BotOptions { ReadLetters = false });

        output.WriteLine(report.ToString());
        Assert.True(report.EndingScene is not null, report.ToString());
        Assert.Equal(0, report.Deaths);
    }
}
