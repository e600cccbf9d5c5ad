using BenchmarkDotNet.Attributes;
using NightSeal.Game.Frontend;

namespace NightSeal.Bench.House;

/// <summary>
/// Frames of the house in play on each difficulty, with every enemy the difficulty keeps awake: a fresh
/// night for every iteration, each in another room and another way along the puzzle, ten seconds of it
/// measured frame by frame. The warm-up is long: the first few nights still run code the JIT has not
/// finished with. Goal: at most 100 µs a frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 10, iterationCount: 30)]
public class HousePlayBenchmark
{
    private const int FramesPerNight = 600;
    private int _nights;
    private NightInPlay _night = null!;

    [Params(NewGameOptions.Difficulties.EASY, NewGameOptions.Difficulties.NORMAL, NewGameOptions.Difficulties.HARD)]
    public NewGameOptions.Difficulties Difficulty { get; set; }

    [IterationSetup]
    public void NewNight() => _night = new NightInPlay(Difficulty, ++_nights);

    [Benchmark]
    [InvocationCount(FramesPerNight)]
    public void Frame() => _night.Step();
}
