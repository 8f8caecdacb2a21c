/*
 * Plays sequences of tweens on a hand-stepped clock and checks when they change values, fire
 * callbacks, loop and end. BuildFlight makes the 1.5 s timeline that several tests share; its
 * tweens write to a Mark and its callbacks to a log, and the tests read both. Nothing moves
 * between calls to Run, so an expected value follows from frame length times frame count. Other
 * tests build small sequences of their own for insertion, looping and refused settings.
 */
using System.Numerics;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Engine.Tests.Tweening;

public class SequenceTests
{
    private sealed class Mark
    {
        /// <summary>
        /// Starting at 4 gives the first tween of a flight a visible way to go down to 1.
        /// </summary>
        public float Scale { get; set; } = 4f;

        public Vector2 Position { get; set; }
    }

    // Scale 4 -> 1, a two-step yoyo pulse, a callback, a pause, then a move joined by a shrink.
    private static Sequence BuildFlight(TweenManager tweens, Mark mark, List<string> log)
    {
        // The steps fall at 0 to 0.5 s (scale), 0.5 to 0.7 s (two pulses of 0.1 s), 0.7 s
        // (callback), 0.7 to 0.9 s (pause) and 0.9 to 1.5 s (move).
        var sequence = tweens.Sequence(mark);
        sequence.Append(tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1f, 0.5f).SetEase(Ease.Linear));
        // The pulse has to start from the 1 that the tween before it leaves, not from the 4 that
        // holds while the sequence is being built; the second yoyo loop then returns the scale to
        // 1.
        sequence.Append(tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1.1f, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo));
        sequence.AppendCallback(() => log.Add("scaled"));
        sequence.AppendInterval(0.2f);
        sequence.Append(tweens.To(mark, () => mark.Position, v => mark.Position = v, new Vector2(300, 0), 0.6f).SetEase(Ease.InQuart));
        // Join starts together with the move at 0.9 s and ends at 1.4 s, so the longer move still
        // sets the total duration.
        sequence.Join(tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 0.3f, 0.5f).SetEase(Ease.Linear));
        sequence.OnComplete(() => log.Add("done"));
        return sequence;
    }

    [Fact]
    public void A_flight_calls_its_callback_at_0_7_s_and_completes_at_1_5_s()
    {
        var time = new TweenClock();
        var mark = new Mark();
        var log = new List<string>();
        var sequence = BuildFlight(time.Tweens, mark, log);
        Assert.Equal(1.5, sequence.Duration, 6);

        time.Run(0.1f, 5);
        Assert.Equal(1f, mark.Scale, 4);
        time.Run(0.1f);
        Assert.Equal(1.1f, mark.Scale, 4);
        Assert.Empty(log);
        time.Run(0.1f);
        Assert.Equal(["scaled"], log);
        Assert.Equal(1f, mark.Scale, 4);
        // Seven more frames reach 1.4 s: the shrink is over, but the move has 0.1 s left, so
        // "done" must not be logged yet. InQuart has the position at (0.5 / 0.6)^4, about 0.48 of
        // 300.
        time.Run(0.1f, 7);
        Assert.Equal(0.3f, mark.Scale, 4);
        Assert.Equal(["scaled"], log);
        Assert.True(mark.Position.X < 300f);
        time.Run(0.1f);
        Assert.Equal(["scaled", "done"], log);
        Assert.Equal(new Vector2(300, 0), mark.Position);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_zero_time_scale_holds_a_sequence_still_until_time_runs_again()
    {
        var time = new TweenClock();
        var mark = new Mark();
        var log = new List<string>();
        BuildFlight(time.Tweens, mark, log);
        // Three frames play 0.3 s, and the twelve after the hold add 1.2 s to make exactly the 1.5
        // s of the flight. Any time leaking in from the 50 held frames would show in the exact
        // comparison of the scale.
        time.Run(0.1f, 3);
        var held = mark.Scale;

        time.Clock.TimeScale = 0f;
        time.Run(0.1f, 50);
        Assert.Equal(held, mark.Scale);
        Assert.Empty(log);

        time.Clock.TimeScale = 1f;
        time.Run(0.1f, 12);
        Assert.Equal(["scaled", "done"], log);
    }

    [Fact]
    public void Killing_a_tweened_object_stops_the_sequence_that_moves_it_without_completing()
    {
        var time = new TweenClock();
        var mark = new Mark();
        var log = new List<string>();
        // No target is given here, so Kill(mark) can reach the sequence only through the tween
        // inside it.
        var sequence = time.Tweens.Sequence();
        sequence.Append(time.Tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 0f, 1f));
        sequence.AppendCallback(() => log.Add("end")).OnComplete(() => log.Add("done"));
        time.Run(0.25f);

        Assert.Equal(1, time.Tweens.Kill(mark));
        time.Run(0.25f, 8);

        Assert.Empty(log);
        Assert.False(sequence.IsActive);
        // The range is wide because no ease is set: the value only has to have left 4 without
        // reaching 0.
        Assert.InRange(mark.Scale, 0.1f, 3.9f);
    }

    [Fact]
    public void Killing_with_completion_runs_the_rest_of_the_timeline_at_once()
    {
        var time = new TweenClock();
        var mark = new Mark();
        var log = new List<string>();
        BuildFlight(time.Tweens, mark, log);
        time.Run(0.1f, 2);

        // No frame runs after this call, so the callbacks and end values below must all come from
        // Kill itself, with "scaled" still ahead of "done".
        time.Tweens.Kill(mark, complete: true);

        Assert.Equal(["scaled", "done"], log);
        Assert.Equal(new Vector2(300, 0), mark.Position);
        Assert.Equal(0.3f, mark.Scale, 4);
        Assert.Equal(0, time.Tweens.Count);
    }

    [Fact]
    public void Insert_places_a_tween_and_a_callback_at_absolute_times()
    {
        var time = new TweenClock();
        var a = new Mark { Scale = 0f };
        var calls = new List<double>();
        var sequence = time.Tweens.Sequence();
        // Starting at 0.4 s and lasting 0.2 s, this tween alone stretches the sequence to 0.6 s.
        sequence.Insert(0.4f, time.Tweens.To(a, () => a.Scale, v => a.Scale = v, 1f, 0.2f).SetEase(Ease.Linear));
        sequence.InsertCallback(0.3f, () => calls.Add(time.Clock.Time));

        time.Run(0.1f, 3);
        Assert.Single(calls);
        Assert.Equal(0f, a.Scale);
        // Two more frames reach 0.5 s, halfway through the inserted tween.
        time.Run(0.1f, 2);
        Assert.Equal(0.5f, a.Scale, 4);
        Assert.Equal(0.6, sequence.Duration, 6);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_callbacks_and_values_every_loop()
    {
        var time = new TweenClock();
        var mark = new Mark { Scale = 0f };
        var calls = 0;
        var steps = 0;
        var sequence = time.Tweens.Sequence()
            .Append(time.Tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnStepComplete(() => steps++);

        // 1.25 s is two whole loops of 0.5 s and half of the third, so the scale has gone back to
        // 0 twice and stands at 0.5 again.
        time.Run(0.25f, 5);
        Assert.Equal(0.5f, mark.Scale, 4);
        Assert.Equal(2, calls);
        time.Run(0.25f);
        Assert.Equal(3, calls);
        Assert.Equal(3, steps);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_where_it_started()
    {
        var time = new TweenClock();
        var mark = new Mark { Scale = 0f };
        time.Tweens.Sequence()
            .Append(time.Tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(time.Tweens.To(mark, () => mark.Position, v => mark.Position = v, new Vector2(10, 0), 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The forward pass takes 1 s. At 1.25 s the way back has undone half of the last tween (10
        // to 5) and not yet touched the scale; the scale is at 0.5 at 1.75 s and back at 0 at 2 s.
        time.Run(0.25f, 5);
        Assert.Equal(new Vector2(5, 0), mark.Position);
        Assert.Equal(1f, mark.Scale, 4);
        time.Run(0.25f, 2);
        Assert.Equal(0.5f, mark.Scale, 4);
        time.Run(0.25f);
        Assert.Equal(0f, mark.Scale, 4);
        Assert.Equal(Vector2.Zero, mark.Position);
    }

    [Fact]
    public void A_sequence_refuses_tweens_without_a_fixed_duration()
    {
        var time = new TweenClock();
        var mark = new Mark();
        var sequence = time.Tweens.Sequence();

        // A step needs a known end so that the next one can be placed after it. A speed-based
        // tween depends on a distance, and -1 loops never end, so Append refuses both.
        Assert.Throws<ArgumentException>(() => sequence.Append(time.Tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1f, 2f).SetSpeedBased()));
        Assert.Throws<ArgumentException>(() => sequence.Append(time.Tweens.To(mark, () => mark.Scale, v => mark.Scale = v, 1f, 2f).SetLoops(-1)));
        // Incremental looping is refused on the sequence itself, even while it is empty.
        Assert.Throws<ArgumentException>(() => time.Tweens.Sequence().SetLoops(2, LoopType.Incremental));
    }
}
