using System.Diagnostics;
using System.Globalization;
using System.Threading;
using NightSeal.Testing.Monkey;

namespace NightSeal.Bench.Monkey;

/// <summary>
/// The long monkey run: <c>monkey FRAMES [SEED]</c> plays FRAMES frames of the house for every variant
/// (difficulty, language, input), each on a thread of its own, printing progress and the seeds. A
/// failure is reported with its seed and frame, and the variant goes on with the next seed; the
/// command exits with 1 when anything failed.
/// </summary>
public static class MonkeyCommand
{
    private const int ProgressReports = 10;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 1 or > 2 || !long.TryParse(args[0], CultureInfo.InvariantCulture, out var frames) || frames < 1
            || (args.Count == 2 && !int.TryParse(args[1], CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine("usage: monkey FRAMES [SEED]   (FRAMES per difficulty, language and input)");
            return 2;
        }

        var seed = args.Count == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Random.Shared.Next();
        Console.WriteLine($"The monkey plays {frames} frames of each of {HouseVariant.All.Count} variants from seed {seed}.");
        var clock = Stopwatch.StartNew();
        // Each variant from a seed of its own, so that no two play alike.
        var runs = HouseVariant.All.Select((variant, i) => new VariantRun(variant, unchecked(seed + (i * 1_000)), frames, clock)).ToList();
        runs.ForEach(run => Console.WriteLine($"{run.Variant}: seed {run.Seed}"));
        var threads = runs.Select(run => new Thread(run.Play, maxStackSize: 16 << 20) { Name = run.Variant.ToString() }).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Console.WriteLine($"Done in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        foreach (var run in runs)
        {
            Console.WriteLine($"{run.Variant}: {run.Summary}");
        }

        var failures = runs.SelectMany(run => run.Failures).ToList();
        foreach (var failure in failures)
        {
            Console.WriteLine("FAILED: " + failure);
        }

        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>One variant's share of the run; after a failure it goes on from the next seed.</summary>
    private sealed class VariantRun(HouseVariant variant, int seed, long frames, Stopwatch clock)
    {
        private readonly List<string> _tallies = new();

        public HouseVariant Variant => variant;

        public int Seed => seed;

        public List<string> Failures { get; } = new();

        public string Summary => string.Join("; ", _tallies);

        public void Play()
        {
            var step = Math.Max(frames / ProgressReports, 1);
            var left = frames;
            for (var next = seed; left > 0; next++)
            {
                var monkey = new HouseMonkey(variant, next);
                var before = left;
                try
                {
                    while (left > 0)
                    {
                        monkey.Run(Math.Min(step - ((frames - left) % step), left));
                        left = before - monkey.Frame;
                        Report($"{frames - left}/{frames} frames (seed {next}, {clock.Elapsed.TotalSeconds:0}s): {monkey.Tally}");
                    }
                }
                catch (MonkeyFailure failure)
                {
                    left = before - monkey.Frame;
                    Failures.Add(failure.Message + (failure.InnerException is { } inner ? Environment.NewLine + inner : string.Empty));
                    Report("FAILED: " + failure.Message);
                }

                _tallies.Add($"seed {next}: {monkey.Tally}");
            }
        }

        private void Report(string line)
        {
            lock (Console.Out)
            {
                Console.WriteLine($"{variant}: {line}");
            }
        }
    }
}
