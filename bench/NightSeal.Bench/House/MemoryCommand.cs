using System.Diagnostics;
using System.Globalization;
using NightSeal.Game.Frontend;

namespace NightSeal.Bench.House;

/// <summary>
/// <c>memory [MINUTES] [DIFFICULTY]</c>: plays one night of the house (as <see cref="NightInPlay"/>)
/// for that many minutes of game time, ten on hard unless told, and prints every half minute the managed
/// heap, the heap after a full collection, the process's working set and what the frames allocated; then
/// the peaks, and the growth
/// of the collected heap from the first minute to the last, which stays near zero when nothing leaks.
/// </summary>
public static class MemoryCommand
{
    private const int FramesPerSample = 30 * 60;
    private const double Megabyte = 1024 * 1024;

    public static int Run(IReadOnlyList<string> args)
    {
        var minutes = 10;
        var difficulty = NewGameOptions.Difficulties.HARD;
        if (args.Count > 2
            || (args.Count > 0 && !int.TryParse(args[0], CultureInfo.InvariantCulture, out minutes))
            || (args.Count > 1 && !Enum.TryParse(args[1], ignoreCase: true, out difficulty))
            || minutes < 1)
        {
            Console.Error.WriteLine("usage: memory [MINUTES] [EASY|NORMAL|HARD]");
            return 2;
        }

        var process = Process.GetCurrentProcess();
        var night = new NightInPlay(difficulty, night: 1);
        var settled = Collected();
        var allocated = 0L;
        var peakHeap = 0L;
        long? firstMinute = null;
        var last = settled;
        Console.WriteLine($"{minutes} minutes of game time on {difficulty}; after loading, the collected heap is {settled / Megabyte:0.0} MB.");
        Console.WriteLine("game time   heap MB   collected MB   working set MB   allocated by the frames KB");
        var samples = minutes * 60 * 60 / FramesPerSample;
        for (var sample = 1; sample <= samples; sample++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerSample; i++)
            {
                night.Step();
            }

            var allocatedNow = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += allocatedNow;

            var heap = GC.GetTotalMemory(forceFullCollection: false);
            peakHeap = Math.Max(peakHeap, heap);
            last = Collected();
            firstMinute ??= sample * FramesPerSample >= 3600 ? last : null;
            process.Refresh();
            Console.WriteLine($"{TimeSpan.FromSeconds(sample * 30.0):mm\\:ss}      {heap / Megabyte,7:0.0}   {last / Megabyte,12:0.0}   {process.WorkingSet64 / Megabyte,14:0.0}   {allocatedNow / 1024.0,26:0.0}");
        }

        process.Refresh();
        Console.WriteLine($"Peak working set {process.PeakWorkingSet64 / Megabyte:0.0} MB, peak managed heap {peakHeap / Megabyte:0.0} MB.");
        Console.WriteLine($"Collected heap from the first minute to the last: {((last - (firstMinute ?? settled)) / Megabyte):+0.00;-0.00} MB; the frames allocated {allocated / 1024.0:0} KB in all, {allocated / (double)(samples * FramesPerSample):0.0} bytes a frame.");
        return 0;
    }

    private static long Collected() => GC.GetTotalMemory(forceFullCollection: true);
}
