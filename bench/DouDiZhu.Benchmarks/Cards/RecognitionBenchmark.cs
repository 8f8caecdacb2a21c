using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>Recognition of random sets of 1 to 20 cards. Goal: median under 1 µs per set.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class RecognitionBenchmark
{
    private readonly OrdinaryAnalyzePoker reader = new();
    private List<int>[] sets = [];

    [GlobalSetup]
    public void Setup() => sets = BenchHands.Draw(5, 1, 20);

    [Benchmark(OperationsPerInvoke = BenchHands.Count)]
    public int GetPokeType()
    {
        int sum = 0;
        foreach (List<int> set in sets)
        {
            sum += (int)reader.GetPokeType(set, -1);
        }
        return sum;
    }
}
