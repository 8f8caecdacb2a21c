using BenchmarkDotNet.Attributes;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// Computer bid, lead and follow over 256 seeded legal positions per hand size, across seat roles, with the player's
/// data set for the plain and the stronger play, the seats made fresh per match as the match makes them (goal: median
/// under 5 µs and under 512 B allocated per decision). The worst case is the "worst-case" run's.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AIDecisionBenchmarks
{
    private const int Positions = 256;

    private BenchPosition[] positions = [];

    [Params(17, 20)]
    public int Cards;

    [Params(false, true)]
    public bool Strong;

    [GlobalSetup]
    public void Setup()
    {
        positions = BenchPosition.Make(Positions, Cards);
        BenchGame.UseProfile(Strong);
    }

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Bid()
    {
        int sum = 0;
        foreach (var p in positions)
        {
            sum += p.Bid();
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Lead()
    {
        int sum = 0;
        foreach (var p in positions)
        {
            sum += p.Lead();
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Follow()
    {
        int sum = 0;
        foreach (var p in positions)
        {
            sum += p.Follow();
        }
        return sum;
    }
}
