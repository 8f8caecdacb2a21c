using System.Diagnostics;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Times calls one by one and prints median, p99 and maximum; calls during which a collection ran are counted and
/// timed apart, so a pause of the runtime is not taken for a slow case. Warm the code up first, past tiered compilation.
/// </summary>
public static class WorstCase
{
    public const string Header = "case                 median        p99        max   (calls with a collection: count, max)   allocated/call";

    /// <summary>Runs <paramref name="run"/> over and over for <paramref name="time"/>, then lets the tier-1 compilations queued meanwhile finish.</summary>
    public static void WarmUp(TimeSpan time, Action run)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time)
        {
            run();
        }
        Thread.Sleep(500);
    }

    public static void Report(string name, int count, Action<int> run)
    {
        var clean = new List<double>(count);
        var paused = new List<double>();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            int collections = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            run(i);
            double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            (GC.CollectionCount(0) == collections ? clean : paused).Add(micros);
        }
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)count;
        clean.Sort();
        Console.WriteLine(
            $"{name,-18} {clean[clean.Count / 2],8:F1} µs {clean[clean.Count * 99 / 100],8:F1} µs {clean[^1],8:F1} µs   ({paused.Count,5}, {(paused.Count > 0 ? paused.Max() : 0),8:F1} µs)   {allocated,10:F0} B");
    }
}
