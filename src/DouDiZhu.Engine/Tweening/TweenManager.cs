using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// Creates and plays the tweens of one host. A tween starts when it is created and is played by <see cref="Update"/>,
/// which the host calls once per frame in its tween phase; its value follows the frame clock's scaled time (or the
/// unscaled time when set so), so a time scale of 0 holds every scaled tween still. Steady playing allocates nothing.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly FrameClock clock;
    private readonly List<Tween> running = [];

    /// <param name="clock">The host's frame clock.</param>
    /// <param name="cosmeticRandom">Randomness for shakes; purely visual, so never the game's own source.</param>
    public TweenManager(FrameClock clock, IRandomSource cosmeticRandom)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(cosmeticRandom);
        this.clock = clock;
        Random = cosmeticRandom;
    }

    /// <summary>Number of tweens playing on their own (a tween inside a sequence counts as part of it).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                if (IsPlayedHere(tween))
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal IRandomSource Random { get; }

    /// <summary>Tweens a float from its current value (read by <paramref name="getter"/> when the tween begins) to <paramref name="end"/>.</summary>
    public Tweener<float> To(object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(this, target, getter, setter, end, duration, TweenMath.Float));

    public Tweener<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(this, target, getter, setter, end, duration, TweenMath.Vector2));

    public Tweener<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(this, target, getter, setter, end, duration, TweenMath.Vector3));

    public Tweener<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tweener<Color>(this, target, getter, setter, end, duration, TweenMath.Color));

    public Tweener<int> To(object? target, Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new Tweener<int>(this, target, getter, setter, end, duration, TweenMath.Int));

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/> in whole steps, handing each frame's number to <paramref name="step"/>.</summary>
    public Tweener<int> Counter(object? target, int from, int to, float duration, Action<int> step) =>
        Add(new Tweener<int>(this, target, null, step, to, duration, TweenMath.Int)).From(from);

    /// <summary>
    /// Shakes a position for <paramref name="duration"/> seconds: <paramref name="strength"/> is the largest offset,
    /// <paramref name="vibrato"/> the jumps per second, <paramref name="randomness"/> (0-180 degrees) how far each
    /// direction strays from straight back; <paramref name="snapping"/> rounds to whole units; with
    /// <paramref name="fadeOut"/> the offsets shrink towards the end. It ends where it started.
    /// </summary>
    public ShakeTween Shake(
        object? target,
        Func<Vector2> getter,
        Action<Vector2> setter,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true) =>
        Add(new ShakeTween(this, target, getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>An empty sequence; killing <paramref name="target"/>'s tweens, or those of any object a tween in it animates, stops it.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(this, target));

    /// <summary>Stops every tween that animates <paramref name="target"/>; with <paramref name="complete"/> each first jumps to its end and reports completion.</summary>
    /// <returns>How many tweens were stopped.</returns>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // By index: a completion callback may start new tweens.
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (IsPlayedHere(tween) && tween.Animates(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Stops every tween of this manager.</summary>
    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (IsPlayedHere(running[i]))
            {
                running[i].Kill(complete);
            }
        }
    }

    /// <summary>True while a tween that animates <paramref name="target"/> plays.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in running)
        {
            if (IsPlayedHere(tween) && tween.Animates(target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Plays every tween up to the clock's current time. A tween whose target was destroyed stops silently; one whose
    /// setter or callback throws is stopped and the exception goes to the engine log.
    /// </summary>
    public void Update()
    {
        // Tweens started by callbacks during this pass begin next frame, from the time they were created.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!IsPlayedHere(tween))
            {
                continue;
            }
            if (Tween.IsDestroyed(tween.Target))
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Goto(Now(tween.IsUnscaled) - (tween.IsUnscaled ? tween.UnscaledStartTime : tween.StartTime));
            }
            catch (Exception e)
            {
                tween.Kill();
                EngineLog.Exception(e);
            }
        }
        running.RemoveAll(static t => !IsPlayedHere(t));
    }

    void IFrameSystem.RunFrame(GameHost host) => Update();

    internal double Now(bool unscaled) => unscaled ? clock.UnscaledTime : clock.Time;

    private static bool IsPlayedHere(Tween tween) => tween.IsActive && tween.Owner == null;

    private T Add<T>(T tween)
        where T : Tween
    {
        running.Add(tween);
        return tween;
    }
}
