using System.Globalization;
using System.Threading;
using NightSeal.Game.State;
using NightSeal.Testing;
using NightSeal.Testing.Bot;

namespace NightSeal.Bench.Bot;

/// <summary>
/// The bot's nights in the house: <c>bot [--log] SEEDS...</c> plays the house on normal difficulty once per
/// seed, each on a thread of its own, and prints a line per night: seed, ending, game time, deaths, hides and
/// captures; with --log, each night's log after the table.
/// </summary>
public static class BotCommand
{
    public static int Run(IReadOnlyList<string> args)
    {
        var log = args.Contains("--log");
        var seeds = args.Where(arg => arg != "--log").Select(arg => int.TryParse(arg, CultureInfo.InvariantCulture, out var seed) ? seed : (int?)null).ToList();
        if (seeds.Count == 0 || seeds.Any(seed => seed is null))
        {
            Console.Error.WriteLine("usage: bot [--log] SEED...");
            return 2;
        }

        var reports = new BotReport?[seeds.Count];
        var threads = seeds.Select((seed, i) => new Thread(() => reports[i] = Play(seed!.Value), maxStackSize: 16 << 20)).ToList();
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

    private static BotReport Play(int seed)
    {
        var run = new HouseRun(seed: seed);
        run.HoldHunter(false);
        return PlayerBot.Play(run.World, new BotOptions());
    }
}
