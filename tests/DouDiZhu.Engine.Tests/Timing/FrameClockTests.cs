/*
 * Checks that a frame clock applies the time scale to game time but not to unscaled time, and that
 * it refuses a scale below zero or NaN.
 */
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Tests.Timing;

public sealed class FrameClockTests
{
    [Fact]
    public void Scaled_time_follows_the_time_scale_while_unscaled_time_always_runs()
    {
        var clock = new FrameClock();
        clock.Advance(0.5f, 0.5);
        clock.TimeScale = 0f;
        clock.Advance(0.5f, 1.0);
        clock.TimeScale = 2f;
        clock.Advance(0.25f, 1.25);

        // Scaled time is 0.5 × 1 + 0.5 × 0 + 0.25 × 2 = 1.0.
        Assert.Equal(1.0, clock.Time, 5);
        Assert.Equal(0.5f, clock.DeltaTime, 5);
        Assert.Equal(1.25, clock.UnscaledTime, 5);
        Assert.Equal(3, clock.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_missing_time_scale_is_refused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameClock().TimeScale = scale);
}
