namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// Fluent settings of a tween, called right after it is created (before it begins, and before it goes into a
/// sequence): <c>tweens.To(...).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(done)</c>.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.ThrowIfStarted();
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), "loops is a positive count or -1 for endless");
        }
        if (tween is Sequence && loopType == LoopType.Incremental)
        {
            throw new ArgumentException("a sequence loops by restarting or going back and forth", nameof(loopType));
        }
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before the first loop; the start value is read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        tween.ThrowIfStarted();
        if (delay < 0 || float.IsNaN(delay))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), "a delay is zero or positive");
        }
        tween.Delay = delay;
        return tween;
    }

    /// <summary>Reads the tween's duration as a speed in units per second: the time follows from the distance to cover.</summary>
    public static Tweener<TValue> SetSpeedBased<TValue>(this Tweener<TValue> tween, bool isSpeedBased = true)
    {
        tween.ThrowIfStarted();
        tween.IsSpeedBased = isSpeedBased;
        return tween;
    }

    /// <summary>Runs on unscaled time, so the tween keeps playing while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool isUnscaled = true)
        where T : Tween
    {
        tween.ThrowIfStarted();
        tween.IsUnscaled = isUnscaled;
        return tween;
    }

    /// <summary>The object whose kill stops this tween.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once when the last loop ends (or the tween is completed early); not when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.Completed = action;
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.StepCompleted = action;
        return tween;
    }

    /// <summary>Called after every frame's new value is applied.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.Updated = action;
        return tween;
    }
}
