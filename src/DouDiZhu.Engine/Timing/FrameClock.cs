namespace DouDiZhu.Engine.Timing;

/// <summary>
/// The one frame clock. The host advances it once per frame, so every reader in a frame sees the same time.
/// Scaled time stops while <see cref="TimeScale"/> is 0 (a rewarded video in front); unscaled time always runs.
/// </summary>
public sealed class FrameClock
{
    private float timeScale = 1f;
    private double wakeAt = double.PositiveInfinity;

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the host started, as measured by the host's time source.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames advanced so far; 0 before the first.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "time scale must be zero or positive");
            }
            timeScale = value;
        }
    }

    /// <summary>
    /// Asks for a frame once <paramref name="scaledSeconds"/> of scaled time have passed, for logic that counts time in
    /// its per-frame step but changes nothing on screen until then; a backend that idles wakes for it.
    /// </summary>
    public void WakeAfter(float scaledSeconds) => wakeAt = Math.Min(wakeAt, Time + Math.Max(0f, scaledSeconds));

    /// <summary>The earliest scaled time asked for by <see cref="WakeAfter"/> since the last call; forgets it.</summary>
    internal double TakeWakeTime()
    {
        var time = wakeAt;
        wakeAt = double.PositiveInfinity;
        return time;
    }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void Advance(float unscaledDelta, double realtimeSinceStartup)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        RealtimeSinceStartup = realtimeSinceStartup;
        FrameCount++;
    }
}
