using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween, a shake or a sequence. Its state at any moment is computed from
/// the time elapsed since it was created (start delay, loop length and loop count), never accumulated frame by frame.
/// Created by a <see cref="TweenManager"/>, which plays it until it completes or is killed; a tween put into a
/// <see cref="Sequence"/> is played by that sequence instead. Configure it with the <see cref="TweenSettings"/>
/// extensions right after creating it.
/// </summary>
public abstract class Tween
{
    // Time comparisons tolerate float rounding of durations entered as float seconds.
    internal const double Epsilon = 1e-6;

    private int currentLoop;

    private protected Tween(TweenManager manager, object? target, double duration)
    {
        if (double.IsNaN(duration) || duration < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), "duration must be zero or positive");
        }
        Manager = manager;
        Target = target;
        Duration = duration;
        StartTime = manager.Now(false);
        UnscaledStartTime = manager.Now(true);
    }

    /// <summary>The object this tween animates; killing that object's tweens stops it, and it stops by itself once the object is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop (for a speed-based tween, its speed until the tween begins).</summary>
    public double Duration { get; private protected set; }

    public double Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on unscaled time (it keeps going while the time scale is 0).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>With speed-based timing <see cref="Duration"/> is read as units per second until the tween begins.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (Duration * Loops);

    internal Action? Completed { get; set; }

    internal Action? StepCompleted { get; set; }

    internal Action? Updated { get; set; }

    internal TweenManager Manager { get; }

    internal Sequence? Owner { get; set; }

    internal double StartTime { get; }

    internal double UnscaledStartTime { get; }

    internal bool HasBegun { get; private set; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end state and calls the completion callbacks; an endless tween only jumps to the end of its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }
        var loops = Loops < 0 ? currentLoop + 1 : Loops;
        Goto(Delay + (EnsureBegun() * loops));
    }

    /// <summary>True when this tween, or one inside it, animates <paramref name="target"/>.</summary>
    public virtual bool Animates(object target) => ReferenceEquals(Target, target);

    internal static bool IsDestroyed(object? target) =>
        target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Shows the state at <paramref name="elapsed"/> seconds after the start (delay included), firing the callbacks crossed on the way.</summary>
    internal void Goto(double elapsed)
    {
        if (!IsActive || IsComplete || elapsed < Delay)
        {
            return;
        }
        var duration = EnsureBegun();
        var local = elapsed - Delay;
        int loop;
        bool done;
        if (Loops > 0 && local >= (duration * Loops) - Epsilon)
        {
            loop = Loops - 1;
            local = duration;
            done = true;
        }
        else if (duration <= 0)
        {
            // An endless zero-length tween has nothing to repeat: it shows its end once.
            loop = 0;
            local = 0;
            done = true;
        }
        else
        {
            loop = (int)(local / duration);
            local -= loop * duration;
            done = false;
        }
        while (currentLoop < loop)
        {
            Evaluate(currentLoop, duration);
            StepCompleted?.Invoke();
            currentLoop++;
            BeginLoop(currentLoop);
        }
        Evaluate(loop, local);
        if (!IsActive)
        {
            return;
        }
        Updated?.Invoke();
        if (done)
        {
            IsComplete = true;
            StepCompleted?.Invoke();
            Completed?.Invoke();
            if (Owner == null)
            {
                IsActive = false;
            }
        }
    }

    /// <summary>Shows the state at <paramref name="elapsed"/> while a yoyo sequence plays backwards; no callbacks fire.</summary>
    internal void GotoBackwards(double elapsed)
    {
        if (!HasBegun)
        {
            return;
        }
        IsComplete = false;
        var local = Math.Max(0, elapsed - Delay);
        var loop = Duration <= 0 ? 0 : Math.Min((int)(local / Duration), Math.Max(0, Loops - 1));
        currentLoop = loop;
        Evaluate(loop, Math.Min(Duration, local - (loop * Duration)));
    }

    /// <summary>Puts a tween that has begun back to its start, ready to play again from the first loop.</summary>
    internal void Rewind()
    {
        if (!HasBegun)
        {
            return;
        }
        IsComplete = false;
        currentLoop = 0;
        BeginLoop(0);
        Evaluate(0, 0);
    }

    /// <summary>Captures start values the first time the tween runs and returns the loop length.</summary>
    private protected virtual double Begin() => Duration;

    /// <summary>Called when loop <paramref name="loop"/> begins after the previous one ended.</summary>
    private protected virtual void BeginLoop(int loop)
    {
    }

    /// <summary>Applies the state <paramref name="time"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Evaluate(int loop, double time);

    /// <summary>Whether loop <paramref name="loop"/> plays backwards.</summary>
    private protected bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private double EnsureBegun()
    {
        if (!HasBegun)
        {
            HasBegun = true;
            Duration = Begin();
        }
        return Duration;
    }

    internal void ThrowIfStarted()
    {
        if (HasBegun || Owner != null)
        {
            throw new InvalidOperationException("a tween is configured before it starts playing");
        }
    }
}
