namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> read and written through a getter and a setter, so it works
/// on any property of any object. The start value is read when the tween begins (after its delay), unless
/// <see cref="From"/> fixed it.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private bool hasFixedStart;

    internal Tweener(TweenManager manager, object? target, Func<T>? getter, Action<T> setter, T end, double duration, TweenMath<T> math)
        : base(manager, target, duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        EndValue = end;
    }

    public T? StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Starts from <paramref name="start"/> instead of the value read when the tween begins.</summary>
    public Tweener<T> From(T start)
    {
        ThrowIfStarted();
        StartValue = start;
        hasFixedStart = true;
        return this;
    }

    private protected override double Begin()
    {
        if (!hasFixedStart)
        {
            StartValue = getter != null ? getter() : throw new InvalidOperationException("a tween without a getter needs a start value");
        }
        if (!IsSpeedBased)
        {
            return Duration;
        }
        var distance = math.Distance(StartValue!, EndValue);
        return Duration > 0 ? distance / Duration : 0;
    }

    private protected override void Evaluate(int loop, double time)
    {
        var t = Duration > 0 ? time / Duration : 1;
        if (IsBackwards(loop))
        {
            t = 1 - t;
        }
        var eased = EaseCurves.Evaluate(Ease, t);
        if (LoopType == LoopType.Incremental)
        {
            eased += loop;
        }
        setter(math.Lerp(StartValue!, EndValue, (float)eased));
    }
}
