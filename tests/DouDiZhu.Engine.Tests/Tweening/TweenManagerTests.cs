/*
 * Checks single tweens run by a tween manager: looping, delay, speed, killing, unscaled time,
 * counters, shakes and failing setters. Each test starts a tween with a getter and a setter over a
 * Box or a local variable, steps a TweenClock by hand, then reads the value and the callbacks it
 * recorded. TweenClock advances the clock before it updates the tweens, so a tween sees the new
 * frame's time at once. Killing and destruction are told apart from completion by whether
 * OnComplete ran.
 */
using DouDiZhu.Engine.Headless;
using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Engine.Tests.Tweening;

public class TweenManagerTests
{
    private sealed class Box
    {
        public float X { get; set; }

        public Vector2 Position { get; set; }
    }

    /// <summary>
    /// Worked cases: Yoyo at 1.25 s is a quarter of the way back, 10 - 2.5 = 7.5; Incremental at
    /// 1.5 s is one full change plus half of the next, 10 + 5 = 15. A finished Restart tween rests
    /// on 10 and does not jump back to 0.
    /// </summary>
    [Theory]
    // loop type, loops, seconds played (of 1 s loops from 0 to 10, linear), expected value
    [InlineData(LoopType.Restart, 3, 1.5, 5f)]
    [InlineData(LoopType.Restart, 3, 3.0, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 2.0, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3.0, 10f)]
    [InlineData(LoopType.Incremental, 3, 1.5, 15f)]
    [InlineData(LoopType.Incremental, 3, 3.0, 30f)]
    [InlineData(LoopType.Incremental, -1, 10.5, 105f)]
    public void Loops_repeat_reverse_or_continue_the_change(LoopType loopType, int loops, double seconds, float expected)
    {
        var time = new TweenClock();
        var box = new Box();
        time.Tweens.To(box, () => box.X, v => box.X = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);

        // The durations are multiples of 0.25, which binary floating point holds exactly, so the
        // cast drops no frame.
        time.Run(0.25f, (int)(seconds / 0.25));

        Assert.Equal(expected, box.X, 3);
    }

    [Fact]
    public void Every_loop_end_is_reported_and_completion_once_at_the_end()
    {
        var time = new TweenClock();
        var box = new Box();
        var steps = 0;
        var completions = 0;
        time.Tweens.To(box, () => box.X, v => box.X = v, 1f, 0.2f).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        // One frame of 0.5 s crosses the loop ends at 0.2 s and 0.4 s, and both must be reported.
        // The third, at 0.6 s, falls in the next frame, and the frames after that must add
        // nothing.
        time.Run(0.5f);
        Assert.Equal(2, steps);
        time.Run(0.5f, 3);

        Assert.Equal(3, steps);
        Assert.Equal(1, completions);
        Assert.Equal(0, time.Tweens.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var time = new TweenClock();
        var box = new Box { X = 0f };
        time.Tweens.To(box, () => box.X, v => box.X = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        time.Run(0.25f);
        // The value changes while the delay still runs. Three more frames finish the delay and
        // play 0.5 s, giving 6 + (10 - 6) × 0.5 = 8; a start value read at creation would give 5.
        box.X = 6f;
        time.Run(0.25f, 3);

        Assert.Equal(8f, box.X, 3);
    }

    [Fact]
    public void A_speed_based_tween_takes_the_distance_over_the_speed()
    {
        var time = new TweenClock();
        var box = new Box { X = 100f };
        var done = false;
        // With SetSpeedBased the last argument is units per second rather than seconds: the
        // distance from 100 to 400 at 300 per second takes 1 s.
        var tween = time.Tweens.To(box, () => box.X, v => box.X = v, 400f, 300f).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() => done = true);

        time.Run(0.5f);
        Assert.Equal(250f, box.X, 3);
        Assert.Equal(1.0, tween.Duration, 6);
        time.Run(0.5f);
        Assert.True(done);
    }

    [Fact]
    public void Killing_an_objects_tweens_stops_them_without_completion_unless_asked()
    {
        var time = new TweenClock();
        var a = new Box();
        var b = new Box();
        var completed = new List<string>();
        time.Tweens.To(a, () => a.X, v => a.X = v, 10f, 1f).OnComplete(() => completed.Add("a"));
        time.Tweens.To(b, () => b.X, v => b.X = v, 10f, 1f).OnComplete(() => completed.Add("b"));
        time.Run(0.5f);
        var stoppedAt = a.X;

        // Kill returns how many tweens it stopped. The plain kill leaves a where it stood, while
        // the completing one takes b to its end value and runs its callback; the frames that
        // follow show that neither plays on.
        Assert.Equal(1, time.Tweens.Kill(a));
        Assert.Equal(1, time.Tweens.Kill(b, complete: true));
        time.Run(0.5f, 2);

        Assert.Equal(stoppedAt, a.X);
        Assert.Equal(10f, b.X);
        Assert.Equal(["b"], completed);
        Assert.False(time.Tweens.IsTweening(a));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently()
    {
        var time = new TweenClock();
        var obj = new SceneObject("card");
        var x = 0f;
        var completed = false;
        time.Tweens.To(obj, () => x, v => x = v, 10f, 1f).OnComplete(() => completed = true);
        time.Run(0.5f);
        var stoppedAt = x;

        // Nobody calls Kill here. The manager has to notice by itself that the target is gone,
        // although the setter writes to a local variable and would still work.
        obj.Destroy();
        time.Run(0.5f, 2);

        Assert.Equal(stoppedAt, x);
        Assert.False(completed);
        Assert.Equal(0, time.Tweens.Count);
    }

    [Fact]
    public void Unscaled_tweens_keep_playing_while_the_time_scale_is_zero()
    {
        var time = new TweenClock();
        var scaled = new Box();
        var unscaled = new Box();
        time.Tweens.To(scaled, () => scaled.X, v => scaled.X = v, 1f, 1f);
        // TweenClock passes a constant 0 as the second argument of Advance, so an unscaled tween
        // can only progress by the unscaled length of each frame, not by reading the total
        // unscaled time.
        time.Tweens.To(unscaled, () => unscaled.X, v => unscaled.X = v, 1f, 1f).SetUnscaled();

        time.Clock.TimeScale = 0f;
        time.Run(0.5f, 2);

        Assert.Equal(0f, scaled.X);
        Assert.Equal(1f, unscaled.X);
    }

    [Fact]
    public void A_counter_hands_out_whole_numbers_up_to_its_end()
    {
        var time = new TweenClock();
        var seen = new List<int>();
        // The target may be null, in which case the tween belongs to no object.
        time.Tweens.Counter(null, 120, 250, 0.2f, seen.Add).SetEase(Ease.Linear);

        // Thirteen frames last about 0.217 s, just past the 0.2 s duration, so rounding in the
        // frame sum cannot leave the counter short of 250.
        time.Run(1 / 60f, 13);

        Assert.All(seen, n => Assert.InRange(n, 120, 250));
        Assert.Equal(250, seen[^1]);
        // Equality with the sorted list means the numbers never step back; repeats are allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void Colours_and_vectors_interpolate_channel_by_channel()
    {
        var time = new TweenClock();
        var colour = Color.White;
        var spacing = new Vector2(10, 0);
        time.Tweens.To(null, () => colour, v => colour = v, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        time.Tweens.To(null, () => spacing, v => spacing = v, new Vector2(30, 40), 1f).SetEase(Ease.Linear);

        // Halfway, alpha goes from 1 to 0.5 and the vector from (10, 0) to (20, 20).
        time.Run(0.5f);

        Assert.Equal(new Color(1, 1, 1, 0.5f), colour);
        Assert.Equal(new Vector2(20, 20), spacing);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        var time = new TweenClock();
        var box = new Box { Position = new Vector2(5, 5) };
        var farthest = 0f;
        time.Tweens.Shake(box, () => box.Position, v => box.Position = v, 0.5f, 25f, 25, 90f, snapping: false, fadeOut: true)
            .SetEase(Ease.InCirc)
            .OnUpdate(() => farthest = Math.Max(farthest, Vector2.Distance(box.Position, new Vector2(5, 5))));

        // 31 frames pass the 0.5 s end, so the final value is written and must equal the start
        // exactly. The lower bound of 1 below proves that the box moved at all.
        time.Run(1 / 60f, 31);

        Assert.InRange(farthest, 1f, 25f);
        Assert.Equal(new Vector2(5, 5), box.Position);
    }

    [Fact]
    public void A_failing_setter_stops_its_own_tween_and_is_logged_while_others_play_on()
    {
        var time = new TweenClock();
        var good = new Box();
        using var log = new LogCapture();
        // The failing tween is made before the good one, so an exception that escaped from it
        // could keep the good one from being updated.
        time.Tweens.To(null, () => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        time.Tweens.To(good, () => good.X, v => good.X = v, 1f, 1f);

        time.Run(0.5f, 2);

        Assert.NotEmpty(log.Of(LogType.Exception));
        Assert.Equal(1f, good.X);
    }

    [Fact]
    public void A_tween_started_from_a_completion_begins_from_the_time_it_was_made()
    {
        var time = new TweenClock();
        var box = new Box();
        time.Tweens.To(box, () => box.X, v => box.X = v, 1f, 0.5f)
            .OnComplete(() => time.Tweens.To(box, () => box.X, v => box.X = v, 0f, 0.5f).SetEase(Ease.Linear));

        // The first tween ends on 1 in this frame and its callback adds the second during the
        // update. The new tween must not be charged for the frame that made it: only the next 0.25
        // s counts, which is half of the way back to 0.
        time.Run(0.5f);
        time.Run(0.25f);

        Assert.Equal(0.5f, box.X, 3);
    }
}
