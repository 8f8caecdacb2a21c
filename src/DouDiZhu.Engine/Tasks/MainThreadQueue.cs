using System.Collections.Concurrent;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// Work handed to the main thread from any thread (completions of background work, native messages). The host runs
/// the items posted before the frame began, in order, each guarded; items posted while it runs wait for the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> items = new();
    private readonly ManualResetEventSlim posted = new(false);

    /// <summary>Items waiting for the next frame.</summary>
    public int PendingCount => items.Count;

    /// <summary>Queues <paramref name="action"/> for the main thread; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        items.Enqueue(action);
        posted.Set();
    }

    /// <summary>
    /// Blocks the calling thread until something was posted since the last run, or <paramref name="timeout"/> passes.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout) => posted.Wait(timeout);

    internal void RunPending()
    {
        // Reset before taking items: a post racing with this run sets it again, so no wake-up is lost.
        posted.Reset();
        var count = items.Count;
        for (var i = 0; i < count && items.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
