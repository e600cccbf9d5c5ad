using System.Diagnostics;
using NightSeal.Content.Building;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop.Benchmark;

/// <summary>
/// The frame-rate benchmark: once the scene has loaded and settled, flies the player through its rooms
/// (<see cref="RoomFlight"/>) in the given real time, timing every frame from the end of one drawing to
/// the end of the next.
/// </summary>
internal sealed class BenchmarkFlight(double seconds)
{
    /// <summary>Frames at the start of the route before the clock starts: the quality applied, the walls merged.</summary>
    private const int SettleFrames = 30;

    private readonly List<double> _frameSeconds = new();
    private readonly Stopwatch _clock = new();
    private RoomFlight? _flight;
    private int _settled;
    private TimeSpan _lastFrameEnd;
    private TimeSpan _processorAtStart;

    /// <summary>The timings, once the flight is over.</summary>
    public FrameTimeReport? Report { get; private set; }

    /// <summary>After each drawn frame; false once the flight is over (or there is nothing to fly through).</summary>
    public bool AfterFrame(World world)
    {
        if (_flight is null)
        {
            _flight = RoomFlight.Plan(world);
            if (_flight is null)
            {
                world.Log.Error("The scene has no player or no rooms to fly through.");
                return false;
            }
        }

        if (_settled < SettleFrames)
        {
            _flight.Place(0f);
            if (++_settled == SettleFrames)
            {
                _processorAtStart = ProcessorTime();
                _clock.Start();
            }

            return true;
        }

        var now = _clock.Elapsed;
        _frameSeconds.Add((now - _lastFrameEnd).TotalSeconds);
        _lastFrameEnd = now;
        if (now.TotalSeconds >= seconds)
        {
            Report = new FrameTimeReport(_frameSeconds, (ProcessorTime() - _processorAtStart).TotalSeconds);
            return false;
        }

        _flight.Place((float)(now.TotalSeconds / seconds));
        return true;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
