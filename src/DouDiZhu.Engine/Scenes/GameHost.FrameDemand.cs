namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private bool isFrameRequested;
    private bool hasAnimatingComponent;

    /// <summary>
    /// True when the last frame left something that changes on the next one: a running tween, a task waiting a frame
    /// or polling, work posted to the main thread, a scene to load, input just handled, an animating component or a
    /// <see cref="RequestFrame"/>. A backend may idle only while this is false.
    /// </summary>
    public bool IsAnimating { get; private set; } = true;

    /// <summary>
    /// Real seconds after the last frame until a waiting task or a <see cref="Timing.FrameClock.WakeAfter"/> is due;
    /// infinity when nothing waits (scaled waits never come due while the time scale is 0).
    /// </summary>
    public double SecondsUntilWake { get; private set; }

    /// <summary>Asks for the next frame although nothing in the tree animates (a resized window, a restored focus).</summary>
    public void RequestFrame() => isFrameRequested = true;

    private void UpdateFrameDemand()
    {
        var waitsEveryFrame = Tasks.NeedsEveryFrame(out var scaledDeadline, out var unscaledDeadline);
        scaledDeadline = Math.Min(scaledDeadline, Time.TakeWakeTime());
        var input = Input;
        var hadInput = input.PointerEvents.Count > 0 || input.KeysPressed.Count > 0 || input.TypedText.Length > 0
            || input.WheelDelta != 0f;
        IsAnimating = isFrameRequested || waitsEveryFrame || hasAnimatingComponent || hadInput
            || pendingSceneLoad != null || MainThread.PendingCount > 0 || (tweens?.Count ?? 0) > 0;
        isFrameRequested = false;
        var scaledWait = Time.TimeScale > 0f ? (scaledDeadline - Time.Time) / Time.TimeScale : double.PositiveInfinity;
        SecondsUntilWake = Math.Max(0d, Math.Min(scaledWait, unscaledDeadline - Time.UnscaledTime));
    }
}
