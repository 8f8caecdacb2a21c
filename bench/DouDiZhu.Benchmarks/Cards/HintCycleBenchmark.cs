using BenchmarkDotNet.Attributes;
using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>
/// What the hint button does on a 20-card hand: pressed until its answers come round to the first again (or it has
/// nothing), against a legal play of each type taken from another seat's hand of the same seeded deal.
/// Goal: the full cycle under 10 µs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HintCycleBenchmark
{
    private const int Positions = 128;
    private const int MostPresses = 64;

    private (OrdinaryUserPlayer Seat, BenchTable Table, DisCardsInfo Play)[] positions = [];

    [Params(PokerType.DanPai, PokerType.DuiPai, PokerType.SanDaiYi, PokerType.DanShun, PokerType.ShuangShun, PokerType.FeiJiChiBang, PokerType.ZhaDan)]
    public PokerType LastPlay { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var found = new List<(OrdinaryUserPlayer, BenchTable, DisCardsInfo)>();
        for (int seed = 0; found.Count < Positions; seed++)
        {
            var random = new SeededRandom(seed);
            var deck = BenchHands.Shuffled(random);
            List<int>? play = PlayOf(deck.GetRange(20, 17), LastPlay);
            if (play == null)
            {
                continue;
            }
            var seats = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
            seats[0].tilesHand.AddRange(deck.GetRange(0, 20));
            seats[1].tilesHand.AddRange(deck.GetRange(20, 17).Except(play));
            seats[2].tilesHand.AddRange(deck.GetRange(37, 17));
            var last = new DisCardsInfo { dzID = 0, disCards = play, disCardPokerType = LastPlay, disCardPlayerID = 1 };
            var table = new BenchTable { disCardsInfo = last };
            var seat = new OrdinaryUserPlayer();
            seat.Init(0, null, new OrdinaryPokerRule(), table);
            seat.SetPlayeInfo(seats);
            found.Add((seat, table, last));
        }
        positions = found.ToArray();
    }

    [Benchmark(OperationsPerInvoke = Positions)]
    public int FullCycle()
    {
        int presses = 0;
        foreach ((OrdinaryUserPlayer seat, _, DisCardsInfo play) in positions)
        {
            // A new turn: the first press shows the first hint again.
            seat.IsAskForCard(0, play, Array.Empty<PlayerInfo>(), static (_, _) => { });
            List<int> first = seat.PlayerHint(true);
            for (int n = 1; n < MostPresses && first.Count > 0; n++, presses++)
            {
                if (seat.PlayerHint(true).SequenceEqual(first))
                {
                    break;
                }
            }
        }
        return presses;
    }

    /// <summary>A play of <paramref name="type"/> made of one hand's split groups; null when the hand has none.</summary>
    private static List<int>? PlayOf(List<int> hand, PokerType type)
    {
        var split = new OrdinaryAnalyzePoker();
        split.SetPoker(hand.OrderByDescending(id => id).ToList());
        List<int>? Lowest(List<List<int>> groups) => groups.Count > 0 ? new List<int>(groups[^1]) : null;
        List<int>? WithSingles(List<int>? core, int singles) =>
            core == null || split.GetCard_danpai.Count < singles ? null : core.Concat(split.GetCard_danpai.TakeLast(singles).SelectMany(g => g)).ToList();
        return type switch
        {
            PokerType.DanPai => Lowest(split.GetCard_danpai),
            PokerType.DuiPai => Lowest(split.GetCard_duipai),
            PokerType.SanDaiYi => WithSingles(Lowest(split.GetCard_sanzhang), 1),
            PokerType.DanShun => Lowest(split.GetCard_danshun),
            PokerType.ShuangShun => Lowest(split.GetCard_shuangshun),
            PokerType.FeiJiChiBang => WithSingles(split.GetCard_sanshun.Where(r => r.Count == 6).Select(r => new List<int>(r)).LastOrDefault(), 2),
            _ => Lowest(split.GetCard_zhadan.Where(b => b.Count == 4).ToList()),
        };
    }
}
