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
/// of the wild-card deal (0 to 4 wild cards in most hands) after a warm-up, following a single and the previous
/// seat's own lead, and prints median, p99, maximum and the bytes allocated per decision (goal: median under 100 µs,
/// worst under 2 ms).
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
        var decisions = new Dictionary<(string, int), Action[]>();
        foreach (int cards in new[] { 17, 20 })
        {
            foreach ((string name, Func<int, int, Action> prepare) in Kinds)
            {
                decisions[(name, cards)] = Enumerable.Range(0, Decisions).Select(seed => prepare(seed, cards)).ToArray();
            }
        }
        WorstCase.WarmUp(TimeSpan.FromSeconds(4), () =>
        {
            foreach (Action[] kind in decisions.Values)
            {
                for (int i = 0; i < kind.Length; i += 13)
                {
                    kind[i]();
                }
            }
        });
        Console.WriteLine(WorstCase.Header);
        foreach (((string name, int cards), Action[] kind) in decisions)
        {
            WorstCase.Report($"LZ {name} {cards}", Decisions, seed => kind[seed]());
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
        ("beat", (seed, cards) =>
        {
            LZAIPlayer ai = Seat(seed, cards, out PlayerInfo[] infos, out LZTable table);
            table.disCardsInfo = PreviousSeatsLead(seed, infos, table);
            return () => ai.IsAskForCard(1, table.disCardsInfo, infos, new AnswerSink());
        }),
    };

    /// <summary>What the previous seat (0), a computer seat too, leads from its hand, resolved as the table shows it.</summary>
    private static DisCardsInfo PreviousSeatsLead(int seed, PlayerInfo[] infos, LZTable table)
    {
        var previous = new LZAIPlayer(new SeededRandom(seed), () => LeadProfile.Default);
        previous.Init(0, null, new LZPokerRule(), table);
        previous.SetPlayeInfo(infos);
        table.disCardsInfo = new DisCardsInfo { dzID = table.disCardsInfo.dzID };
        var lead = new AnswerSink();
        previous.OutCard(infos[0].tilesHand, lead);
        return new DisCardsInfo
        {
            dzID = table.disCardsInfo.dzID, disCards = lead.Shown, disCardPokerType = lead.Type, disCardPlayerID = 0,
        };
    }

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
