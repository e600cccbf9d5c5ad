using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Threading;
using NightSeal.Engine.Scene;
using NightSeal.Testing.Bot;
using NightSeal.Testing.Monkey;

namespace NightSeal.Bench.Monkey;

/// <summary>
/// Whether the night can be finished from wherever play has left it: <c>anywhere COUNT [SEED] [--tries K]
/// [--enemies-away]</c> lets the monkey play the house to COUNT states drawn from SEED, then the bot plays each
/// on to an ending, leaving the letters unread: they tell nothing the night needs, and every walk to one is a
/// walk the hunter may come upon. A state the bot does not finish is reached again and played another way
/// (<see cref="BotOptions.Variation"/>), up to K tries in all (one unless told): a state is finishable when
/// some way of playing it finishes it. With --enemies-away the enemies are kept out of the night from the
/// hand-over on, so that what is checked is the house alone: its items, puzzles and ways, whatever the monkey
/// did to them. A state where the night is already lost for good is passed over for the next; one the monkey
/// fails on the way to is a fault and counts as not finished. Prints a line a state with the lives it leaves
/// and the try that finished it (under it, each touch of the hunter in that try: where, the hunter's state and
/// the incense in stock), the share finished by try and by lives left, and the states the bot could
/// not finish, as code that reaches them again; exits with 1 when there were any.
/// </summary>
public static class AnywhereCommand
{
    private const int FewestFrames = 600;
    private const int MostFrames = 40_000;

    public static int Run(IReadOnlyList<string> args)
    {
        if (Parse(args) is not var (count, seed, tries, enemiesAway))
        {
            Console.Error.WriteLine("usage: anywhere COUNT [SEED] [--tries K] [--enemies-away]   (COUNT monkey states for the bot to finish, in K tries each)");
            return 2;
        }

        Console.WriteLine($"The bot finishes {count} states the monkey reaches from seed {seed}, in up to {tries} {(tries == 1 ? "try" : "tries")} each{(enemiesAway ? ", with the enemies sent away" : "")}.");
        Func<MonkeyState, World> reach = enemiesAway ? state => WithoutEnemies(state.Reach()) : state => state.Reach();
        var clock = Stopwatch.StartNew();
        using var states = MonkeyState.Draw(seed, FewestFrames, MostFrames).GetEnumerator();
        var results = new ConcurrentBag<(MonkeyState State, int Lives, int Tries, BotReport Report)>();
        var faults = new ConcurrentBag<string>();
        var taken = 0;
        var threads = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2)).Select(_ => new Thread(() =>
        {
            while (NextState(states, ref taken, count) is { } state)
            {
                World world;
                try
                {
                    world = reach(state);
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

                var (tried, report) = (1, Play(world, variation: null));
                while (report.EndingScene is null && tried < tries)
                {
                    report = Play(reach(state), variation: tried++);
                }

                results.Add((state, lives, tried, report));
                var finishedBy = report.EndingScene is null ? "" : $" at try {tried}";
                Report(string.Create(CultureInfo.InvariantCulture,
                    $"{state}, {lives} {(lives == 1 ? "life" : "lives")} left: {report.Outcome}{finishedBy} after {report.GameSeconds:0} s of the bot (ending scene {report.EndingScene?.ToString(CultureInfo.InvariantCulture) ?? "none"}; {report.Deaths} deaths, {report.Hides} hides, {report.Captures} captures) [{clock.Elapsed.TotalSeconds:0}s]")
                    + string.Concat(report.Touches.Select(line => "\n" + line)));
            }
        }, maxStackSize: 16 << 20)).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        var finished = results.Where(r => r.Report.EndingScene is not null).ToList();
        Console.WriteLine($"Finished {finished.Count} of {count} states in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        foreach (var byTry in finished.GroupBy(r => r.Tries).OrderBy(group => group.Key))
        {
            Console.WriteLine($"  at try {byTry.Key}: {byTry.Count()}");
        }

        foreach (var byLives in results.GroupBy(r => r.Lives).OrderBy(group => group.Key))
        {
            Console.WriteLine($"  with {byLives.Key} of the four lives left: {byLives.Count(r => r.Report.EndingScene is not null)} of {byLives.Count()} finished");
        }

        foreach (var (state, lives, _, report) in results.Where(r => r.Report.EndingScene is null))
        {
            Console.WriteLine($"NOT FINISHED ({lives} left): {state.Code}: {report}");
        }

        foreach (var fault in faults)
        {
            Console.WriteLine("MONKEY FAILED: " + fault);
        }

        return finished.Count == count ? 0 : 1;
    }

    private static (int Count, int Seed, int Tries, bool EnemiesAway)? Parse(IReadOnlyList<string> args)
    {
        var numbers = new List<int>();
        var tries = 1;
        var enemiesAway = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--enemies-away")
            {
                enemiesAway = true;
                continue;
            }

            if (args[i] == "--tries")
            {
                if (i + 1 >= args.Count || !int.TryParse(args[++i], CultureInfo.InvariantCulture, out tries) || tries < 1)
                {
                    return null;
                }

                continue;
            }

            if (!int.TryParse(args[i], CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return numbers switch
        {
            [> 0 and var count] => (count, Random.Shared.Next(), tries, enemiesAway),
            [> 0 and var count, var seed] => (count, seed, tries, enemiesAway),
            _ => null,
        };
    }

    /// <summary>The state with the enemies kept out from now on: whether the house itself still lets the night be finished.</summary>
    private static World WithoutEnemies(World world)
    {
        EnemiesAway.SendAway(world);
        return world;
    }

    private static BotReport Play(World world, int? variation) =>
        PlayerBot.Play(world, new BotOptions { ReadLetters = false, Variation = variation });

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
