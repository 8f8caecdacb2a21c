using System.Numerics;

namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// Shakes a 2D position around the value it had when the shake began: the position jumps between random points
/// at most <c>strength</c> away, <c>vibrato</c> times per second, each direction turning roughly back on the last
/// (within <c>randomness</c> degrees), and returns to the start at the end. With fade-out the strength shrinks to 0.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly float strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool snapping;
    private readonly bool fadeOut;
    private Vector2 origin;
    private Vector2[] points = [];

    internal ShakeTween(
        TweenManager manager,
        object? target,
        Func<Vector2> getter,
        Action<Vector2> setter,
        double duration,
        float strength,
        int vibrato,
        float randomness,
        bool snapping,
        bool fadeOut)
        : base(manager, target, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (vibrato < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(vibrato), "vibrato must be zero or positive");
        }
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
    }

    private protected override double Begin()
    {
        origin = getter();
        // At least one point away and the return to the origin.
        var count = Math.Max(2, (int)(vibrato * Duration));
        points = new Vector2[count + 1];
        var random = Manager.Random;
        var angle = random.Value() * 360f;
        for (var i = 1; i < count; i++)
        {
            var reach = fadeOut ? strength * (count - i) / count : strength;
            var radians = angle * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
            angle = angle - 180f + ((random.Value() * 2f) - 1f) * randomness;
        }
        return Duration;
    }

    private protected override void Evaluate(int loop, double time)
    {
        var t = EaseCurves.Evaluate(Ease, Duration > 0 ? time / Duration : 1);
        var segments = points.Length - 1;
        var at = Math.Clamp(t, 0, 1) * segments;
        var index = Math.Min((int)at, segments - 1);
        var offset = Vector2.Lerp(points[index], points[index + 1], (float)(at - index));
        var position = origin + offset;
        setter(snapping ? new Vector2(MathF.Round(position.X), MathF.Round(position.Y)) : position);
    }
}
