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

    /// <summary>Times <paramref name="run"/> for calls 0 to count - 1, prints the figures and returns them.</summary>
    public static Samples Report(string name, int count, Action<int> run)
    {
        var samples = new Samples();
        for (int i = 0; i < count; i++)
        {
            samples.Time(() => run(i));
        }
        samples.Print(name);
        return samples;
    }

    /// <summary>Call times, those during which a collection ran apart, and the bytes allocated meanwhile.</summary>
    public sealed class Samples
    {
        private readonly List<double> clean = new();
        private readonly List<double> paused = new();
        private readonly List<(int Call, double Micros)> byCall = new();
        private long allocated;

        /// <summary>Times one call and records it; returns the call's figures for another set to record too.</summary>
        public (double Micros, bool Paused, long Bytes) Time(Action run)
        {
            int collections = GC.CollectionCount(0);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            run();
            double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            (double, bool, long) call = (micros, GC.CollectionCount(0) != collections, GC.GetAllocatedBytesForCurrentThread() - bytes);
            Record(call);
            return call;
        }

        public void Record((double Micros, bool Paused, long Bytes) call)
        {
            allocated += call.Bytes;
            (call.Paused ? paused : clean).Add(call.Micros);
            if (!call.Paused)
            {
                byCall.Add((clean.Count + paused.Count - 1, call.Micros));
            }
        }

        /// <summary>
        /// The three slowest calls without a collection (by their number in the order recorded), each run again five
        /// times and the best kept: a slow case stays slow, a call the machine held up does not.
        /// </summary>
        public string Slowest(Action<int> rerun) =>
            string.Join(", ", byCall.OrderByDescending(static c => c.Micros).Take(3).Select(c =>
                $"{c.Micros:F0} -> {Enumerable.Range(0, 5).Min(_ => new Samples().Time(() => rerun(c.Call)).Micros):F0} µs"));

        /// <summary>The time below which <paramref name="share"/> of the calls without a collection came.</summary>
        public double Percentile(double share)
        {
            clean.Sort();
            return clean[Math.Min(clean.Count - 1, (int)(clean.Count * share))];
        }

        public void Print(string name)
        {
            clean.Sort();
            double perCall = allocated / (double)(clean.Count + paused.Count);
            Console.WriteLine(
                $"{name,-18} {clean[clean.Count / 2],8:F1} µs {clean[clean.Count * 99 / 100],8:F1} µs {clean[^1],8:F1} µs   ({paused.Count,5}, {(paused.Count > 0 ? paused.Max() : 0),8:F1} µs)   {perCall,10:F0} B");
        }
    }
}
