using BenchmarkDotNet.Attributes;
using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>
/// One press of the hint button on a 20-card hand, as the player's seat answers it at the start of its turn, against
/// one last play. The hands are drawn from the deck without the last play's cards, as every real hand is.
/// Goal: median under 20 µs per press.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HintSearchBenchmark
{
    private const int Positions = 256;

    private (OrdinaryUserPlayer Seat, DisCardsInfo Play)[] positions = [];

    /// <summary>A single 4, a pair of 4s, the straight 3-7, the airplane 3-3-3-4-4-4-5-6.</summary>
    [Params("single", "pair", "straight", "airplane")]
    public string LastPlay { get; set; } = "single";

    [GlobalSetup]
    public void Setup()
    {
        List<int> last = LastPlay switch
        {
            "single" => [4],
            "pair" => [4, 5],
            "straight" => [0, 4, 8, 12, 16],
            _ => [0, 1, 2, 4, 5, 6, 8, 12],
        };
        var play = new DisCardsInfo
        {
            dzID = 0, disCards = last, disCardPokerType = new OrdinaryPokerRule().GetCurrentCardType(last), disCardPlayerID = 1,
        };
        var random = new SeededRandom(7);
        positions = new (OrdinaryUserPlayer, DisCardsInfo)[Positions];
        for (int i = 0; i < Positions; i++)
        {
            var seats = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
            seats[0].tilesHand.AddRange(BenchHands.Shuffled(random).Except(last).Take(20));
            var seat = new OrdinaryUserPlayer();
            seat.Init(0, null, new OrdinaryPokerRule(), new BenchTable { disCardsInfo = play });
            seat.SetPlayeInfo(seats);
            positions[i] = (seat, play);
        }
    }

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Press()
    {
        int sum = 0;
        foreach ((OrdinaryUserPlayer seat, DisCardsInfo play) in positions)
        {
            // A new turn, so the press searches again instead of showing the next hint of the last search.
            seat.IsAskForCard(0, play, Array.Empty<PlayerInfo>(), static (_, _) => { });
            sum += seat.PlayerHint(true).Count;
        }
        return sum;
    }
}
