using NightSeal.Testing;
using NightSeal.Testing.Bot;
using Xunit.Abstractions;

namespace NightSeal.Content.Tests.Bot;

/// <summary>The items room with its hunter let loose, played by the bot, its report written to the test's output.</summary>
internal static class BotRuns
{
    public static ItemsRoomRun LooseRoom(int seed)
    {
        var run = new ItemsRoomRun(seed: seed);
        run.HoldHunter(false);
        return run;
    }

    public static BotReport Play(ItemsRoomRun run, BotOptions options, ITestOutputHelper output)
    {
        var report = PlayerBot.Play(run.World, options);
        output.WriteLine(report.ToString());
        return report;
    }

    public static BotReport Play(int seed, BotOptions options, ITestOutputHelper output)
    {
        output.WriteLine($"seed {seed}");
        return Play(LooseRoom(seed), options, output);
    }
}
