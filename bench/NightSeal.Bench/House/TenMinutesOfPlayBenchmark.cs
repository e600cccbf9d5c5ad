using BenchmarkDotNet.Attributes;
using NightSeal.Game.Frontend;

namespace NightSeal.Bench.House;

/// <summary>
/// Ten minutes of game time in the house on hard, a fresh night each time: how long it takes and what it
/// allocates, which is what could make memory grow over a night. The peak itself and its growth over
/// the run come from <c>memory [MINUTES] [DIFFICULTY]</c> (<see cref="MemoryCommand"/>).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class TenMinutesOfPlayBenchmark
{
    public const int Frames = 10 * 60 * 60;

    private int _nights;
    private NightInPlay _night = null!;

    [IterationSetup]
    public void NewNight() => _night = new NightInPlay(NewGameOptions.Difficulties.HARD, ++_nights);

    [Benchmark]
    [InvocationCount(1)]
    public void TenMinutes()
    {
        for (var i = 0; i < Frames; i++)
        {
            _night.Step();
        }
    }
}
