using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// Times many seeded computer decisions one by one and prints median, p99 and maximum, since the benchmark
/// classes report means and the goal is also a worst case (median under 100 µs, worst under 2 ms).
/// </summary>
public static class AIDecisionWorstCase
{
    private const int Decisions = 10_000;

    public static void Run()
    {
        var strong = LeadProfile.Default with { CanOpenHigherAI = true, CanOpenAI_3_0 = true, PlayerRowWinNum = 99 };
        foreach (int cards in new[] { 17, 20 })
        {
            foreach ((string name, Func<Deal, int> decide) in Kinds)
            {
                Deal.Warm(cards, strong, decide);
                var times = new double[Decisions];
                int worstSeed = 0;
                for (int seed = 0; seed < Decisions; seed++)
                {
                    var deal = new Deal(seed, cards, seed % 2 == 0 ? strong : LeadProfile.Default);
                    long start = Stopwatch.GetTimestamp();
                    decide(deal);
                    times[seed] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                    worstSeed = times[seed] > times[worstSeed] ? seed : worstSeed;
                }
                double worstRerun = Rerun(worstSeed, cards, strong, decide);
                Array.Sort(times);
                Console.WriteLine($"{name,-7} {cards} cards: median {times[Decisions / 2],8:F1} µs  p99 {times[Decisions * 99 / 100],8:F1} µs  max {times[^1],8:F1} µs (seed {worstSeed}, rerun {worstRerun:F1} µs)");
            }
        }
    }

    /// <summary>The worst seed timed again, to tell a slow hand from a pause of the runtime.</summary>
    private static double Rerun(int seed, int cards, LeadProfile strong, Func<Deal, int> decide)
    {
        var deal = new Deal(seed, cards, seed % 2 == 0 ? strong : LeadProfile.Default);
        long start = Stopwatch.GetTimestamp();
        decide(deal);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private static readonly (string, Func<Deal, int>)[] Kinds =
    {
        ("bid", d => d.Bid()),
        ("lead", d => d.Lead()),
        ("follow", d => d.Follow()),
    };

    /// <summary>One seeded deal: the seat under test (1) holds the given count, the landlord's play is a random group of its split.</summary>
    public sealed class Deal
    {
        private readonly AnswerSink sink = new();
        private readonly PlayerInfo[] infos;
        private readonly OrdinaryAIPlayer ai;
        private readonly DisCardsInfo play;

        public Deal(int seed, int cards, LeadProfile profile)
        {
            var random = new SeededRandom(seed);
            var deck = Enumerable.Range(0, 54).ToList();
            for (int i = deck.Count - 1; i > 0; i--)
            {
                int j = random.Range(0, i + 1);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
            infos[1].tilesHand.AddRange(deck.Take(cards));
            infos[0].tilesHand.AddRange(deck.Skip(cards).Take(37 - cards));
            infos[2].tilesHand.AddRange(deck.Skip(37).Take(17));
            int landlord = cards == 20 ? 1 : 0;
            infos[landlord].isLandlord = true;
            var table = new BenchTable { disCardsInfo = new DisCardsInfo { dzID = landlord } };
            ai = new OrdinaryAIPlayer(random, () => profile);
            ai.Init(1, null, new OrdinaryPokerRule(), table);
            ai.SetPlayeInfo(infos);
            var split = new OrdinaryAnalyzePoker();
            List<int> before = infos[0].tilesHand.OrderByDescending(id => id).ToList();
            split.SetPoker(before);
            List<List<int>> groups = new[]
            {
                split.GetCard_danpai, split.GetCard_duipai, split.GetCard_sanzhang, split.GetCard_danshun,
                split.GetCard_shuangshun, split.GetCard_sanshun, split.GetCard_zhadan,
            }.SelectMany(g => g).ToList();
            List<int> cardsPlayed = groups.Count > 0 ? groups[random.Range(0, groups.Count)] : new List<int> { before[0] };
            play = new DisCardsInfo
            {
                dzID = landlord,
                disCards = new List<int>(cardsPlayed),
                disCardPokerType = new OrdinaryPokerRule().GetCurrentCardType(cardsPlayed),
                disCardPlayerID = 0,
            };
        }

        public static void Warm(int cards, LeadProfile profile, Func<Deal, int> decide)
        {
            for (int seed = 0; seed < 200; seed++)
            {
                decide(new Deal(-1 - seed, cards, profile));
            }
        }

        public int Bid()
        {
            int bid = 0;
            ai.Thebe(-1, b => bid = b);
            return bid;
        }

        public int Lead()
        {
            ai.OutCard(infos[1].tilesHand, sink);
            return sink.Play.Count;
        }

        public int Follow()
        {
            ai.IsAskForCard(1, play, infos, sink);
            return sink.Play.Count;
        }
    }
}
