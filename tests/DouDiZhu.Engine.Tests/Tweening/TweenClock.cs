using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Engine.Tests.Tweening;

/// <summary>A frame clock and a tween manager stepped by hand, as the host's tween phase would.</summary>
internal sealed class TweenClock
{
    public FrameClock Clock { get; } = new();

    public TweenManager Tweens { get; }

    public TweenClock() => Tweens = new TweenManager(Clock, new SeededRandom(7));

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="step"/> seconds each.</summary>
    public void Run(float step, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(step, 0);
            Tweens.Update();
        }
    }
}
