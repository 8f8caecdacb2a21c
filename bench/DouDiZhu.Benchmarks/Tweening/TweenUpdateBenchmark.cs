/*
 * Setup fills the manager with tweens that write into one float array, and each Frame call moves
 * the shared clock on and updates them all.
 */
using BenchmarkDotNet.Attributes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Benchmarks.Tweening;

/// <summary>One frame of the tween phase with a deal's worth of card moves and a few sequences playing.</summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private readonly FrameClock clock = new();
    private TweenManager tweens = null!;
    private float[] values = [];

    [Params(60, 200)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        tweens = new TweenManager(clock, new SeededRandom(1));
        values = new float[Tweens];
        for (var i = 0; i < Tweens; i++)
        {
            // The lambdas need a copy per turn: they would share i, which ends at Tweens, one past
            // the array's last index.
            var index = i;
            // With 60 tweens this makes 6 sequences and 54 single tweens.
            if (i % 10 == 0)
            {
                tweens.Sequence()
                    .Append(tweens.To(values, () => values[index], v => values[index] = v, 1f, 0.5f))
                    .AppendInterval(0.2f)
                    .Append(tweens.To(values, () => values[index], v => values[index] = v, 0f, 0.5f).SetLoops(2, LoopType.Yoyo))
                    .SetLoops(-1);
            }
            else
            {
                tweens.To(values, () => values[index], v => values[index] = v, 100f, 1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    [Benchmark]
    public void Frame()
    {
        // The clock moves first, so that Update sees a new sixtieth of a second.
        clock.Advance(1f / 60f, 0);
        tweens.Update();
    }
}
