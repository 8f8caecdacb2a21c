using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.GameScreen;

/// <summary>
/// A delay the match flow waits for, run on the tweens (scaled time) rather than as a task of a screen: leaving the
/// table hides the screen, which would stop its tasks and leave the match waiting for good.
/// </summary>
public static class FlowDelay
{
    /// <summary>Calls <paramref name="then"/> after <paramref name="seconds"/>; killing the tweens of <paramref name="target"/> cancels it.</summary>
    public static Sequence After(TweenManager tweens, object target, float seconds, Action then)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(then);
        return tweens.Sequence(target).InsertCallback(seconds, then);
    }
}
