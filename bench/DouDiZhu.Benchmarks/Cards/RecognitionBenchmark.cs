using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>
/// Recognition of legal plays (every group of the splits of random hands, triples with their kickers) and, apart,
/// of random sets of 1 to 20 cards, most of which are no combination. Goal: median under 1 µs per set.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RecognitionBenchmark
{
    private readonly OrdinaryAnalyzePoker reader = new();
    private List<int>[] sets = [];

    [Params("legal plays", "random sets")]
    public string Sets { get; set; } = "legal plays";

    [GlobalSetup]
    public void Setup() => sets = Sets == "random sets" ? BenchHands.Draw(5, 1, 20) : LegalPlays();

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

    private static List<int>[] LegalPlays()
    {
        var plays = new List<List<int>>();
        foreach (List<int> hand in BenchHands.Draw(6, 17, 20))
        {
            var split = new OrdinaryAnalyzePoker();
            split.SetPoker(hand.OrderByDescending(id => id).ToList());
            plays.AddRange(split.GetCard_danpai.Concat(split.GetCard_duipai).Concat(split.GetCard_danshun)
                .Concat(split.GetCard_shuangshun).Concat(split.GetCard_sanshun).Concat(split.GetCard_zhadan));
            foreach (List<int> triple in split.GetCard_sanzhang)
            {
                plays.Add(triple);
                if (split.GetCard_danpai.Count > 0)
                {
                    plays.Add(triple.Concat(split.GetCard_danpai[^1]).ToList());
                }
                if (split.GetCard_duipai.Count > 0)
                {
                    plays.Add(triple.Concat(split.GetCard_duipai[^1]).ToList());
                }
            }
        }
        return plays.Take(BenchHands.Count).Select(p => new List<int>(p)).ToArray();
    }
}
