using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>The hint search of random 20-card hands against one last play. Goal: median under 20 µs per hand.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HintSearchBenchmark
{
    private List<int>[] hands = [];
    private List<int> last = [];
    private PokerType lastType;
    private int lastValue;

    /// <summary>A single 4, a pair of 4s, the straight 3-7, the airplane 3-3-3-4-4-4-5-6.</summary>
    [Params("single", "pair", "straight", "airplane")]
    public string LastPlay { get; set; } = "single";

    [GlobalSetup]
    public void Setup()
    {
        hands = BenchHands.Draw(7, 20, 20);
        last = LastPlay switch
        {
            "single" => [4],
            "pair" => [4, 5],
            "straight" => [0, 4, 8, 12, 16],
            _ => [0, 1, 2, 4, 5, 6, 8, 12],
        };
        var reader = new OrdinaryAnalyzePoker();
        lastType = reader.GetPokeType(last, -1);
        lastValue = reader.GetPokeTypeValue(last, (int)lastType);
    }

    [Benchmark(OperationsPerInvoke = BenchHands.Count)]
    public int Hints()
    {
        int sum = 0;
        foreach (List<int> hand in hands)
        {
            var hints = new OrdinaryAnalyzePoker();
            hints.SetPoker(hand, lastType, last.Count, lastValue, false);
            sum += hints.RemainCount();
        }
        return sum;
    }
}
