/*
 * Lets PlayerBot play the house with a given seed and writes its report and log to the test
 * output; no outcome is asserted, so only an exception fails it.
 */
using NightSeal.Testing;
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.House;

public class HouseBotTmp(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    
    
    public void Plays(int seed)
    {
        var run = new HouseRun(seed: seed);
        run.HoldHunter(false);
        var report = PlayerBot.Play(run.World, new BotOptions());
        output.WriteLine(report.ToString()); foreach (var line in report.Log) { output.WriteLine(line.ToString()); }
    }
}
