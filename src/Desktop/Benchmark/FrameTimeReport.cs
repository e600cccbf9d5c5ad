using System.Globalization;

namespace NightSeal.Desktop.Benchmark;

/// <summary>
/// What a run of frames cost, as percentiles of the frame times (nearest rank: the slowest frame of the
/// fastest p percent). A percentile frame rate is one over that frame time, so "p99 fps" is the rate
/// the slowest hundredth of the frames fell to. With the processor time the frames took (every thread
/// of the process, the software renderer's included), the report also gives it per frame: on a
/// machine busy with other work that figure swings far less than the frame times do.
/// </summary>
internal sealed class FrameTimeReport
{
    private readonly double[] _sorted;
    private readonly double? _processorSeconds;

    /// <param name="frameSeconds">Each frame's duration in seconds; at least one.</param>
    /// <param name="processorSeconds">The processor time all the frames took together, if known.</param>
    public FrameTimeReport(IEnumerable<double> frameSeconds, double? processorSeconds = null)
    {
        _processorSeconds = processorSeconds;
        _sorted = [.. frameSeconds.Order()];
        if (_sorted.Length == 0)
        {
            throw new ArgumentException("A report needs at least one frame.", nameof(frameSeconds));
        }
    }

    public int Frames => _sorted.Length;

    public double TotalSeconds => _sorted.Sum();

    public double MedianMilliseconds => PercentileMilliseconds(50);

    public double WorstMilliseconds => _sorted[^1] * 1000;

    /// <summary>The frame time that this percentage of the frames stays at or under.</summary>
    public double PercentileMilliseconds(double percent)
    {
        if (percent is <= 0 or > 100 || double.IsNaN(percent))
        {
            throw new ArgumentOutOfRangeException(nameof(percent), percent, "A percentile lies above 0 and up to 100.");
        }

        var rank = (int)Math.Ceiling(percent / 100 * _sorted.Length);
        return _sorted[rank - 1] * 1000;
    }

    /// <summary>The report's lines; the last one reads "fps: median M, p95 A, p99 P, worst W".</summary>
    public IEnumerable<string> Lines()
    {
        var (median, p90, p95, p99, worst) = (MedianMilliseconds, PercentileMilliseconds(90), PercentileMilliseconds(95), PercentileMilliseconds(99), WorstMilliseconds);
        yield return Invariant($"frames: {Frames} in {TotalSeconds:F1} s");
        yield return Invariant($"frame time ms: median {median:F2}, p90 {p90:F2}, p95 {p95:F2}, p99 {p99:F2}, worst {worst:F2}");
        if (_processorSeconds is { } processor)
        {
            yield return Invariant($"processor time ms a frame, all threads: {processor * 1000 / Frames:F1}");
        }

        yield return Invariant($"fps: median {Rate(median):F1}, p95 {Rate(p95):F1}, p99 {Rate(p99):F1}, worst {Rate(worst):F1}");
    }

    private static double Rate(double milliseconds) => 1000 / milliseconds;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
