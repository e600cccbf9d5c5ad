using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Threading;
using NightSeal.Engine.Scene;
using NightSeal.Testing.Bot;
using NightSeal.Testing.Monkey;

namespace NightSeal.Bench.Monkey;

/// <summary>
/// Whether the night can be finished from wherever play has left it: <c>anywhere COUNT [SEED]</c>
/// lets the monkey play the house to COUNT states drawn from SEED, then the bot plays each on to an
/// ending, leaving the letters unread: they tell nothing the night needs, and every walk to one is a
/// walk the hunter may come upon. A state where the night is already lost for good is passed over for
/// the next; one the monkey fails on the way to is a fault and counts as not finished. Prints a line a
/// state with the lives it leaves, the share finished by lives left, and the states the bot could not
/// finish, as code that reaches them again; exits with 1 when there were any.
/// </summary>
public static class AnywhereCommand
{
    private const int FewestFrames = 600;
    private const int MostFrames = 40_000;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 1 or > 2 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out var count) || count < 1
            || (args.Count == 2 && !int.TryParse(args[1], CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine("usage: anywhere COUNT [SEED]   (COUNT monkey states for the bot to finish)");
            return 2;
        }

        var seed = args.Count == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Random.Shared.Next();
        Console.WriteLine($"The bot finishes {count} states the monkey reaches from seed {seed}.");
        var clock = Stopwatch.StartNew();
        using var states = MonkeyState.Draw(seed, FewestFrames, MostFrames).GetEnumerator();
        var results = new ConcurrentBag<(MonkeyState State, int Lives, BotReport Report)>();
        var faults = new ConcurrentBag<string>();
        var finished = 0;
        var taken = 0;
        var threads = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2)).Select(_ => new Thread(() =>
        {
            while (NextState(states, ref taken, count) is { } state)
            {
                World world;
                try
                {
                    world = state.Reach();
                }
                catch (MonkeyFailure failure)
                {
                    // A fault on the way there is a finding in its own right: the night is not finishable.
                    faults.Add(failure.Message);
                    Report($"{state}: the monkey failed on the way: {failure.Message}");
                    continue;
                }

                var lives = MonkeyState.LivesLeft(world);
                if (lives == 0)
                {
                    Report($"{state}: lost already, another state instead");
                    lock (states)
                    {
                        taken--;
                    }

                    continue;
                }

                var report = PlayerBot.Play(world, new BotOptions { ReadLetters = false });
                results.Add((state, lives, report));
                if (report.EndingScene is not null)
                {
                    Interlocked.Increment(ref finished);
                }

                Report(string.Create(CultureInfo.InvariantCulture,
                    $"{state}, {lives} {(lives == 1 ? "life" : "lives")} left: {report.Outcome} after {report.GameSeconds:0} s of the bot (ending scene {report.EndingScene?.ToString(CultureInfo.InvariantCulture) ?? "none"}; {report.Deaths} deaths, {report.Hides} hides, {report.Captures} captures) [{clock.Elapsed.TotalSeconds:0}s]"));
            }
        }, maxStackSize: 16 << 20)).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Console.WriteLine($"Finished {finished} of {count} states in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        foreach (var byLives in results.GroupBy(r => r.Lives).OrderBy(group => group.Key))
        {
            Console.WriteLine($"  with {byLives.Key} of the four lives left: {byLives.Count(r => r.Report.EndingScene is not null)} of {byLives.Count()} finished");
        }

        foreach (var (state, lives, report) in results.Where(r => r.Report.EndingScene is null))
        {
            Console.WriteLine($"NOT FINISHED ({lives} left): {state.Code}: {report}");
        }

        foreach (var fault in faults)
        {
            Console.WriteLine("MONKEY FAILED: " + fault);
        }

        return finished == count ? 0 : 1;
    }

    /// <summary>The next state to play, while fewer than the count are taken; the draw is shared by the threads.</summary>
    private static MonkeyState? NextState(IEnumerator<MonkeyState> states, ref int taken, int count)
    {
        lock (states)
        {
            if (taken >= count)
            {
                return null;
            }

            taken++;
            states.MoveNext();
            return states.Current;
        }
    }

    private static void Report(string line)
    {
        lock (Console.Out)
        {
            Console.WriteLine(line);
        }
    }
}
