using System.Globalization;
using System.Threading;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;
using NightSeal.Testing;
using NightSeal.Testing.Bot;

namespace NightSeal.Bench.Bot;

/// <summary>
/// The bot's nights in the house: <c>bot [--log] [--difficulty easy|normal|hard] SEEDS...</c> plays the house
/// once per seed (on normal unless told), each on a thread of its own, and prints a line per night: seed,
/// ending, game time, deaths, hides and captures; with --log, each night's log after the table.
/// </summary>
public static class BotCommand
{
    public static int Run(IReadOnlyList<string> args)
    {
        var log = args.Contains("--log");
        var difficulty = (NewGameOptions.Difficulties?)null;
        var seeds = new List<int>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--log")
            {
                continue;
            }

            if (args[i] == "--difficulty" && i + 1 < args.Count && Enum.TryParse<NewGameOptions.Difficulties>(args[++i], ignoreCase: true, out var chosen))
            {
                difficulty = chosen;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var seed))
            {
                seeds.Add(seed);
            }
            else
            {
                seeds.Clear();
                break;
            }
        }

        if (seeds.Count == 0)
        {
            Console.Error.WriteLine("usage: bot [--log] [--difficulty easy|normal|hard] SEED...");
            return 2;
        }

        var reports = new BotReport?[seeds.Count];
        var threads = seeds.Select((seed, i) => new Thread(() => reports[i] = Play(seed, difficulty), maxStackSize: 16 << 20)).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Console.WriteLine("seed  ending  game s  deaths  hides  captures  outcome");
        for (var i = 0; i < seeds.Count; i++)
        {
            var report = reports[i]!;
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0,4}  {1,6}  {2,6:0.0}  {3,6}  {4,5}  {5,8}  {6}",
                seeds[i],
                Ending(report.EndingScene),
                report.GameSeconds,
                report.Deaths,
                report.Hides,
                report.Captures,
                report.Outcome));
        }

        for (var i = 0; log && i < seeds.Count; i++)
        {
            Console.WriteLine($"\nseed {seeds[i]}:\n{string.Join('\n', reports[i]!.Log)}");
        }

        return 0;
    }

    private static string Ending(int? scene) =>
        scene == GlobalValues.GOOD_ENDING ? "good" : scene == GlobalValues.BAD_ENDING ? "bad" : scene?.ToString(CultureInfo.InvariantCulture) ?? "none";

    /// <summary>A night from the new-game page's defaults, or started straight on the difficulty given.</summary>
    private static BotReport Play(int seed, NewGameOptions.Difficulties? difficulty)
    {
        var run = difficulty is { } chosen ? new HouseRun(chosen, seed: seed) : new HouseRun(seed: seed);
        run.HoldHunter(false);
        return PlayerBot.Play(run.World, new BotOptions());
    }
}
