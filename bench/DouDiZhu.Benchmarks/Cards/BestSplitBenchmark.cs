using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>The best of the four split orders with its power, of random 20-card hands. Goal: median under 50 µs per hand.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BestSplitBenchmark
{
    private List<int>[] hands = [];

    [GlobalSetup]
    public void Setup() => hands = BenchHands.Draw(11, 20, 20);

    [Benchmark(OperationsPerInvoke = BenchHands.Count)]
    public float SplitWithPower()
    {
        float sum = 0;
        foreach (List<int> hand in hands)
        {
            var split = new OrdinaryAnalyzePoker();
            split.SetPokerOutself(hand);
            sum += split.CalculateHandsPokePower(null);
        }
        return sum;
    }
}
