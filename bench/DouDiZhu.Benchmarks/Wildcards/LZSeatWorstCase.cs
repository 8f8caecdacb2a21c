using System.Diagnostics;
using DouDiZhu.App.Data;
using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>
/// Times seeded bid, lead and follow decisions of the wild-card computer seat one by one on 17- and 20-card hands
/// of the wild-card deal (0 to 4 wild cards in most hands) and prints median, p99 and maximum (goal: median under
/// 100 µs, worst under 2 ms).
/// </summary>
public static class LZSeatWorstCase
{
    private const int Decisions = 10_000;

    private sealed class LZTable : IPlayerTable
    {
        public DisCardsInfo disCardsInfo { get; set; } = new();

        public GameModel gameModel => GameModel.LZ;

        public int landlordOutCardNum => 0;
    }

    public static void Run()
    {
        foreach (int cards in new[] { 17, 20 })
        {
            foreach ((string name, Func<int, int, Action> prepare) in Kinds)
            {
                prepare(0, cards)();
                var times = new double[Decisions];
                int worstSeed = 0;
                for (int seed = 0; seed < Decisions; seed++)
                {
                    Action decide = prepare(seed, cards);
                    long start = Stopwatch.GetTimestamp();
                    decide();
                    times[seed] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                    worstSeed = times[seed] > times[worstSeed] ? seed : worstSeed;
                }
                Array.Sort(times);
                Console.WriteLine($"LZ {name,-7} {cards} cards: median {times[Decisions / 2],8:F1} µs  p99 {times[Decisions * 99 / 100],8:F1} µs  max {times[^1],8:F1} µs (seed {worstSeed})");
            }
        }
    }

    /// <summary>Each kind sets up a seeded seat and returns the decision to time.</summary>
    private static readonly (string, Func<int, int, Action>)[] Kinds =
    {
        ("bid", (seed, cards) =>
        {
            LZAIPlayer ai = Seat(seed, cards, out _, out _);
            return () => ai.Thebe(-1, _ => { });
        }),
        ("lead", (seed, cards) =>
        {
            LZAIPlayer ai = Seat(seed, cards, out PlayerInfo[] infos, out _);
            return () => ai.OutCard(infos[1].tilesHand, new AnswerSink());
        }),
        ("follow", (seed, cards) =>
        {
            LZAIPlayer ai = Seat(seed, cards, out PlayerInfo[] infos, out LZTable table);
            return () => ai.IsAskForCard(1, table.disCardsInfo, infos, new AnswerSink());
        }),
    };

    /// <summary>The seat under test (1) on a seeded deal, facing the previous seat's lowest natural card as a single.</summary>
    private static LZAIPlayer Seat(int seed, int cards, out PlayerInfo[] infos, out LZTable table)
    {
        var deal = new WildBenchDeal(seed, cards);
        infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[0].tilesHand.AddRange(deal.Last.tilesHand);
        infos[1].tilesHand.AddRange(deal.Hand);
        infos[2].tilesHand.AddRange(deal.Next.tilesHand);
        infos[deal.Landlord].isLandlord = true;
        int lowest = deal.Last.tilesHand.Where(id => id < 52).DefaultIfEmpty(0).Min();
        table = new LZTable
        {
            disCardsInfo = new DisCardsInfo { dzID = deal.Landlord, disCards = { lowest }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 0 },
        };
        var ai = new LZAIPlayer(new SeededRandom(seed), () => LeadProfile.Default);
        ai.Init(1, null, new LZPokerRule(), table);
        ai.SetPlayeInfo(infos);
        return ai;
    }
}
