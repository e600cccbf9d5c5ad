/*
 * Checks the statistics and the printed lines of a frame time report built from frame durations in
 * seconds. Small hand-made samples pin how percentiles pick a frame, how the text is rounded and
 * ordered, and which input is refused.
 */
using NightSeal.Desktop.Benchmark;

namespace NightSeal.Desktop.Tests.Benchmark;

public class FrameTimeReportTests
{
    /// <summary>A hundred frames of 1 to 100 ms, shuffled: the p-th percentile is p ms.</summary>
    private static readonly double[] OneToHundredMilliseconds = [.. Enumerable.Range(1, 100).Select(ms => ms / 1000.0).OrderBy(s => (s * 7919) % 1)];

    /// <summary>
    /// The result is a measured frame, not a blend of two: among 100 frames, 99.5 percent rounds up
    /// to the 100th and gives 100 ms, while 0.5 percent rounds up to the first and gives 1 ms.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(99, 99)]
    [InlineData(99.5, 100)]
    [InlineData(100, 100)]
    [InlineData(0.5, 1)]
    public void A_percentile_is_the_slowest_frame_of_that_share_of_the_fastest(double percent, double milliseconds)
    {
        var report = new FrameTimeReport(OneToHundredMilliseconds);

        Assert.Equal(milliseconds, report.PercentileMilliseconds(percent), 9);
    }

    /// <summary>
    /// With an even count the median is the lower of the two middle frames: 1, 2, 3 and 4 ms give
    /// 2, not 2.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.010 }, 10, 10)]
    [InlineData(new[] { 0.004, 0.002, 0.003 }, 3, 4)]
    [InlineData(new[] { 0.002, 0.004, 0.001, 0.003 }, 2, 4)]
    public void The_median_and_the_worst_frame_come_from_the_sorted_times(double[] seconds, double median, double worst)
    {
        var report = new FrameTimeReport(seconds);

        Assert.Equal((median, worst), (Math.Round(report.MedianMilliseconds, 9), Math.Round(report.WorstMilliseconds, 9)));
    }

    [Fact]
    public void The_last_line_gives_the_percentile_frame_times_as_frame_rates()
    {
        // 90 frames of 5 ms, 8 of 10 ms, one of 20 ms and one of 40 ms.
        double[] seconds = [.. Enumerable.Repeat(0.005, 90), .. Enumerable.Repeat(0.010, 8), 0.020, 0.040];

        // The frames add up to 450 + 80 + 20 + 40 = 590 ms, printed as 0.6 s. Sorted, the 95th
        // lies among the 10 ms frames and the 99th is the 20 ms one.
        var lines = new FrameTimeReport(seconds).Lines().ToList();
        // 2.5 s over 100 frames is 25.0 ms each; the extra line goes in just before the frame
        // rates, which stay last.
        var withProcessor = new FrameTimeReport(seconds, processorSeconds: 2.5).Lines().ToList();

        Assert.Equal("frames: 100 in 0.6 s", lines[0]);
        Assert.Equal("frame time ms: median 5.00, p90 5.00, p95 10.00, p99 20.00, worst 40.00", lines[1]);
        Assert.Equal("fps: median 200.0, p95 100.0, p99 50.0, worst 25.0", lines[^1]);
        Assert.Equal(3, lines.Count);
        Assert.Equal([.. lines[..^1], "processor time ms a frame, all threads: 25.0", lines[^1]], withProcessor);
    }

    /// <summary>
    /// Zero is refused although 100 is allowed, and the one valid frame leaves the percentage as
    /// the only cause of the exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(100.5)]
    [InlineData(double.NaN)]
    public void A_percentile_outside_the_frames_is_refused(double percent) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameTimeReport([0.01]).PercentileMilliseconds(percent));

    [Fact]
    public void A_report_needs_a_frame() => Assert.Throws<ArgumentException>(() => new FrameTimeReport([]));
}
