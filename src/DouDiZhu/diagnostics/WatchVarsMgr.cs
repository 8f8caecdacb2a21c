using System.Globalization;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Diagnostics;

/// <summary>
/// The watched figures of the console: a smoothed frame rate, the CPU slot and five memory figures in MB, refreshed
/// on every tenth frame only.
/// </summary>
public sealed class WatchVarsMgr
{
    private const int _Interval = 10;
    private const double BytesPerMegabyte = 1048576;

    private readonly FrameClock clock;
    private readonly WatchInt fps = new("FPS");
    private readonly WatchInt cpu = new("CPU");
    private readonly WatchString totalMemory = new("TotalMemory");
    private readonly WatchString totalReserved = new("TotalReservedMemory");
    private readonly WatchString totalUnusedReserved = new("TotalUnusedReservedMemory");
    private readonly WatchString heapSize = new("ManagedHeapSize");
    private readonly WatchString heapUsed = new("ManagedUsedSize");

    /// <summary>Registers the seven figures in <paramref name="console"/>'s watch table.</summary>
    public WatchVarsMgr(DebugConsole console, FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(console);
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
        foreach (var variable in new WatchVar[] { fps, cpu, totalMemory, totalReserved, totalUnusedReserved, heapSize, heapUsed })
        {
            console.AddWatchVarToTable(variable.Name, variable);
        }
    }

    /// <summary>Frame time smoothed over the refreshed frames, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds added up over the refreshed frames.</summary>
    public float time { get; private set; }

    /// <summary>Takes this frame's <paramref name="elapsed"/> seconds; a frame of zero length leaves the rate as it was.</summary>
    public void Refresh(float elapsed)
    {
        if (clock.FrameCount % _Interval != 0)
        {
            return;
        }
        if (elapsed > 0f)
        {
            DeltaTime += (elapsed - DeltaTime) * 0.1f;
            fps.Value = (int)(1f / DeltaTime);
        }
        time += elapsed;
        var memory = GC.GetGCMemoryInfo();
        totalMemory.Value = Megabytes(Environment.WorkingSet);
        totalReserved.Value = Megabytes(memory.TotalCommittedBytes);
        totalUnusedReserved.Value = Megabytes(Math.Max(0, memory.TotalCommittedBytes - memory.HeapSizeBytes));
        heapSize.Value = Megabytes(memory.HeapSizeBytes);
        heapUsed.Value = Megabytes(GC.GetTotalMemory(false));
    }

    private static string Megabytes(long bytes) => string.Format(CultureInfo.InvariantCulture, "{0:N2}", bytes / BytesPerMegabyte);
}
