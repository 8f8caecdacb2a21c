using BenchmarkDotNet.Attributes;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Match;

/// <summary>
/// The profile a computer seat reads at each decision, from the player data of a store as a running match has it
/// (a score of 5,000 stored enciphered, a streak of 3). Goal: far below a decision's own time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SeatProfileBenchmark
{
    private PlayerInfoData player = null!;

    [GlobalSetup]
    public void Setup()
    {
        var game = new TestGame();
        player = game.Data.playerInfoData;
        player.PlayerIntegral = 5_000;
        player.PlayerRowWinNum = 3;
    }

    [Benchmark]
    public LeadProfile ProfileOf() => OrdinarySeats.ProfileOf(player);
}
