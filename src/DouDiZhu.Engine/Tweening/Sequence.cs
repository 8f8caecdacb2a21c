namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. <see cref="Append"/> adds at the end,
/// <see cref="Join"/> alongside the last added tween, <see cref="Insert"/> at a given time. A tween keeps its own
/// delay, loops and easing inside the sequence and reads its start value when the sequence first reaches it.
/// Build the whole sequence in the frame it is created.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private double lastStart;
    private double played = double.NegativeInfinity;

    internal Sequence(TweenManager manager, object? target)
        : base(manager, target, 0)
    {
    }

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Insert((double)atPosition, tween);

    public Sequence AppendInterval(float interval)
    {
        ThrowIfStarted();
        if (interval < 0 || float.IsNaN(interval))
        {
            throw new ArgumentOutOfRangeException(nameof(interval), "an interval is zero or positive");
        }
        Duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence passes <paramref name="atPosition"/> seconds.</summary>
    public Sequence InsertCallback(float atPosition, Action callback) => InsertCallback((double)atPosition, callback);

    public override bool Animates(object target)
    {
        if (base.Animates(target))
        {
            return true;
        }
        foreach (var entry in entries)
        {
            if (entry.Tween?.Animates(target) == true)
            {
                return true;
            }
        }
        return false;
    }

    private Sequence Insert(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this || tween.Owner != null || tween.HasBegun || !tween.IsActive)
        {
            throw new ArgumentException("only a fresh tween that belongs to no sequence can be added", nameof(tween));
        }
        if (tween.IsSpeedBased || double.IsInfinity(tween.FullDuration) || tween.IsUnscaled != IsUnscaled)
        {
            throw new ArgumentException("a sequence needs a fixed, finite duration on its own time", nameof(tween));
        }
        CheckAt(at);
        // From now on the sequence plays it; the manager drops it from its own list.
        tween.Owner = this;
        Place(new Entry(at, at + tween.FullDuration, tween, null));
        lastStart = at;
        return this;
    }

    private Sequence InsertCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        CheckAt(at);
        Place(new Entry(at, at, null, callback));
        return this;
    }

    private static void CheckAt(double at)
    {
        if (at < 0 || double.IsNaN(at))
        {
            throw new ArgumentOutOfRangeException(nameof(at), "a position in a sequence is zero or positive");
        }
    }

    // Entries stay ordered by start time (stable), so a later part of the timeline overrides an earlier one.
    private void Place(Entry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start)
        {
            index--;
        }
        entries.Insert(index, entry);
        Duration = Math.Max(Duration, entry.End);
    }

    private protected override void BeginLoop(int loop)
    {
        if (LoopType == LoopType.Restart)
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                entries[i].Tween?.Rewind();
            }
            played = double.NegativeInfinity;
        }
    }

    private protected override void Evaluate(int loop, double time)
    {
        if (IsBackwards(loop))
        {
            PlayBackwards(Duration - time);
        }
        else
        {
            PlayForwards(time);
        }
    }

    private void PlayForwards(double to)
    {
        var from = played;
        played = to;
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Start > to + Epsilon || entry.End < from || (entry.End == from && from > entry.Start))
            {
                continue;
            }
            if (entry.Callback != null)
            {
                if (entry.Start > from)
                {
                    entry.Callback();
                }
            }
            else if (!IsDestroyed(entry.Tween!.Target))
            {
                entry.Tween.Goto(Math.Min(to, entry.End) - entry.Start);
            }
        }
    }

    private void PlayBackwards(double to)
    {
        var from = played;
        played = to;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Tween != null && entry.Start < from && entry.End > to - Epsilon && !IsDestroyed(entry.Tween.Target))
            {
                entry.Tween.GotoBackwards(Math.Max(to, entry.Start) - entry.Start);
            }
        }
    }

    private sealed record Entry(double Start, double End, Tween? Tween, Action? Callback);
}
