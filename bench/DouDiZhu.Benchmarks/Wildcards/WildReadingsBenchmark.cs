using BenchmarkDotNet.Attributes;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>
/// Recognition of wild-card selections and every reading of a 5-12 card selection with 1-4 wild cards.
/// Goal: median under 5 µs per selection (the worst case is timed by <see cref="WildAnalysisWorstCase"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WildReadingsBenchmark
{
    private const int Count = 1024;

    private List<int>[] selections = [];

    [GlobalSetup]
    public void Setup() => selections = WildBenchHands.Draw(18, Count, 5, 12, 1, 4);

    [Benchmark(OperationsPerInvoke = Count)]
    public int GetPokeType()
    {
        int sum = 0;
        var reader = new LZAnalyzePoker();
        foreach (List<int> selection in selections)
        {
            sum += (int)reader.GetPokeType(selection, -1);
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public int Readings()
    {
        int sum = 0;
        foreach (List<int> selection in selections)
        {
            sum += WildAnalysisWorstCase.AllReadings(selection);
        }
        return sum;
    }
}
