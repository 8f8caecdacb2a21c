namespace DouDiZhu.Engine.Tweening;

/// <summary>Maps linear progress in [0, 1] to eased progress; 0 and 1 map to themselves, Back overshoots between.</summary>
public static class EaseCurves
{
    // The customary overshoot of the Back curves: about 10% past the end.
    private const double BackOvershoot = 1.70158;

    public static double Evaluate(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InCirc => 1 - Math.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((BackOvershoot + 1) * t) - BackOvershoot),
        Ease.OutBack => 1 + (Math.Pow(t - 1, 2) * (((BackOvershoot + 1) * (t - 1)) + BackOvershoot)),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown easing"),
    };
}
