using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// How a value type is interpolated (without clamping, so overshooting curves and incremental loops extrapolate)
/// and how far apart two values are (for speed-based timing).
/// </summary>
internal sealed record TweenMath<T>(Func<T, T, float, T> Lerp, Func<T, T, double> Distance);

/// <summary>The interpolations of the value types tweens support.</summary>
internal static class TweenMath
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + ((b - a) * t), (a, b) => Math.Abs(b - a));

    // Counters land on whole numbers; halves round away from zero so a counter reaches its end exactly.
    public static readonly TweenMath<int> Int = new(
        (a, b, t) => (int)Math.Round(a + ((b - a) * (double)t), MidpointRounding.AwayFromZero),
        (a, b) => Math.Abs((long)b - a));

    public static readonly TweenMath<Vector2> Vector2 = new(System.Numerics.Vector2.Lerp, (a, b) => System.Numerics.Vector2.Distance(a, b));

    public static readonly TweenMath<Vector3> Vector3 = new(System.Numerics.Vector3.Lerp, (a, b) => System.Numerics.Vector3.Distance(a, b));

    public static readonly TweenMath<Color> Color = new(Drawing.Color.Lerp, (a, b) => Math.Sqrt(
        ((b.R - a.R) * (b.R - a.R)) + ((b.G - a.G) * (b.G - a.G)) + ((b.B - a.B) * (b.B - a.B)) + ((b.A - a.A) * (b.A - a.A))));
}
