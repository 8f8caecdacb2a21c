namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// At most a number of events per key in any stretch of a given length, counted in memory. Not thread-safe: its
/// owner locks around a check and the record that follows it.
/// </summary>
public sealed class SlidingLimit(int count, TimeSpan window)
{
    // Keys whose events have all passed are swept out once this many are held, so guessed keys do not pile up.
    private const int FirstSweep = 1024;

    private readonly Dictionary<string, Queue<DateTimeOffset>> events = new(StringComparer.Ordinal);
    private int sweepAt = FirstSweep;

    /// <summary>How long until one more event of <paramref name="key"/> is allowed at <paramref name="now"/>; zero when it is.</summary>
    public TimeSpan WaitAt(string key, DateTimeOffset now)
    {
        if (!events.TryGetValue(key, out var times))
        {
            return TimeSpan.Zero;
        }
        DropPassed(times, now);
        return times.Count < count ? TimeSpan.Zero : times.Peek() + window - now;
    }

    public void Record(string key, DateTimeOffset now)
    {
        if (!events.TryGetValue(key, out var times))
        {
            if (events.Count >= sweepAt)
            {
                Sweep(now);
            }
            times = new Queue<DateTimeOffset>();
            events[key] = times;
        }
        times.Enqueue(now);
    }

    private void DropPassed(Queue<DateTimeOffset> times, DateTimeOffset now)
    {
        while (times.Count > 0 && times.Peek() + window <= now)
        {
            times.Dequeue();
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        foreach (var (key, times) in events)
        {
            DropPassed(times, now);
            if (times.Count == 0)
            {
                events.Remove(key);
            }
        }
        sweepAt = Math.Max(FirstSweep, events.Count * 2);
    }
}
