namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// What a step-wise task yields: <c>yield return null</c> (or <see cref="Frame"/>) waits one frame,
/// <see cref="Seconds"/> and <see cref="UnscaledSeconds"/> wait time, an <see cref="IWaitable"/> (an HTTP request,
/// another task, <see cref="Until"/>) waits until it is done, and a nested <see cref="System.Collections.IEnumerator"/>
/// runs to its end before the outer task goes on.
/// </summary>
public static class Wait
{
    /// <summary>Waits one frame (the same as yielding null).</summary>
    public const object? Frame = null;

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitSeconds UnscaledSeconds(float seconds) => new(seconds, unscaled: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
