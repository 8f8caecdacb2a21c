/*
 * Checks the easing curves at both ends for each member of the enum, and at the midpoint for a
 * chosen set against known values.
 */
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Engine.Tests.Tweening;

public class EaseCurvesTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0, EaseCurves.Evaluate(ease, 0), 9);
        Assert.Equal(1, EaseCurves.Evaluate(ease, 1), 9);
    }

    /// <summary>
    /// At 0.5, InQuart is 0.5^4 = 0.0625 and OutQuart mirrors it as 1 - 0.0625 = 0.9375. The Back
    /// curves leave the 0 to 1 range, so callers must not assume clamped results.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.InQuart, 0.5, 0.0625)]
    [InlineData(Ease.OutQuart, 0.5, 0.9375)]
    [InlineData(Ease.InSine, 0.5, 0.29289)]
    [InlineData(Ease.OutSine, 0.5, 0.70711)]
    [InlineData(Ease.InCirc, 0.5, 0.13397)]
    [InlineData(Ease.InBack, 0.5, -0.08770)]
    [InlineData(Ease.OutBack, 0.5, 1.08770)]
    public void Curves_take_their_customary_shape(Ease ease, double t, double expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
}
