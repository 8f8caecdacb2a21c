using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.LZ;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>
/// Times seeded bid, lead and follow decisions of the wild-card computer seat one by one on 17- and 20-card hands
/// of the wild-card deal (0 to 4 wild cards in most hands) after a warm-up: a lead from a cleared table, following a
/// single and following the previous seat's own lead, with the player's data set for the plain and then the stronger
/// play. The seat is made as a match makes it (<see cref="MatchSeat{TRule}"/>): fresh for every few positions, by the
/// mode's own factory in a booted game, reading its profile from that game's player data. Prints median, p99, maximum
/// and the bytes allocated per decision, for each kind and then by the number of wild cards in the hand (goal: median
/// under 5 µs, p99 under 30 µs, none over 50 µs, under 512 B), and the slowest three of each kind timed again, best
/// of five. Last, the slowest position a search found of a farmer holding wild cards facing the landlord's bomb
/// 5555 (<see cref="FacingFives"/>).
/// </summary>
public static class LZSeatWorstCase
{
    private const int Decisions = 5_000;

    private sealed class LZTable : IPlayerTable
    {
        public DisCardsInfo disCardsInfo { get; set; } = new();

        public GameModel gameModel => GameModel.LZ;

        public int landlordOutCardNum => 0;
    }

    /// <summary>A seeded position: the decision to time and the number of wild cards in the seat's hand.</summary>
    private readonly record struct Position(Action Decide, int Wild);

    public static void Run()
    {
        BenchGame.EnsureBooted();
        var decisions = new Dictionary<(string, int), Position[]>();
        foreach (int cards in new[] { 17, 20 })
        {
            foreach ((string name, Func<int, int, MatchSeat<LZPokerRule>, Action> prepare) in Kinds)
            {
                var seat = new MatchSeat<LZPokerRule>(LZSeats.NewAi);
                decisions[(name, cards)] = Enumerable.Range(0, Decisions)
                    .Select(seed => new Position(prepare(seed, cards, seat), new WildBenchDeal(seed, cards).Hand.Count(id => id >= 54)))
                    .ToArray();
            }
        }
        var strengths = new[] { (Name: "plain", Strong: false), (Name: "strong", Strong: true) };
        // Every position once first, so that a path only a few positions take is compiled before it is timed.
        foreach ((_, bool strong) in strengths)
        {
            BenchGame.UseProfile(strong);
            foreach (Position position in decisions.Values.SelectMany(static kind => kind))
            {
                position.Decide();
            }
        }
        WorstCase.WarmUp(TimeSpan.FromSeconds(4), () =>
        {
            foreach ((_, bool strong) in strengths)
            {
                BenchGame.UseProfile(strong);
                foreach (Position[] kind in decisions.Values)
                {
                    for (int i = 0; i < kind.Length; i += 13)
                    {
                        kind[i].Decide();
                    }
                }
            }
        });
        Console.WriteLine(WorstCase.Header);
        var byWild = new Dictionary<(string, int, int), WorstCase.Samples>();
        var slowest = new List<string>();
        foreach (((string strength, bool strong), ((string name, int cards), Position[] kind)) in
                 strengths.SelectMany(s => decisions.Select(d => (s, d))))
        {
            BenchGame.UseProfile(strong);
            var all = new WorstCase.Samples();
            foreach (Position position in kind)
            {
                WorstCase.Samples bucket = byWild.TryGetValue((name, cards, position.Wild), out WorstCase.Samples? found)
                    ? found
                    : byWild[(name, cards, position.Wild)] = new WorstCase.Samples();
                bucket.Record(all.Time(position.Decide));
            }
            all.Print($"LZ {name} {cards} {strength}");
            slowest.Add($"LZ {name} {cards} {strength}: {all.Slowest(i => kind[i].Decide())}");
        }
        Console.WriteLine();
        Console.WriteLine("slowest three, timed again best of five");
        slowest.ForEach(Console.WriteLine);
        Console.WriteLine();
        Console.WriteLine("by wild cards in the hand");
        foreach (((string name, int cards, int wild), WorstCase.Samples samples) in byWild.OrderBy(e => e.Key))
        {
            if (wild <= 4)
            {
                samples.Print($"LZ {name} {cards} w{wild}");
            }
        }
        Console.WriteLine();
        foreach ((string strength, bool strong) in strengths)
        {
            BenchGame.UseProfile(strong);
            Seating fives = FacingFives(new MatchSeat<LZPokerRule>(LZSeats.NewAi));
            var sink = new AnswerSink();
            void Decide(int i) => fives.Seat.SitAt(fives.Table, fives.Infos, i).IsAskForCard(1, fives.Table.disCardsInfo, fives.Infos, sink);
            WorstCase.WarmUp(TimeSpan.FromSeconds(1), () => Decide(0));
            WorstCase.Report($"LZ vs 5555 {strength}", 1_000, Decide);
        }
    }

    /// <summary>
    /// The farmer (1) holding six wild cards, w7 w7 w7 w7 w3 w3 B 2 A K K Q J 10 9 8 4, after the landlord (0) played
    /// 5555 from J w3 9 A S 8 6 Q 2 10 10 J 10 4 A A 5 5 5 5; the other farmer holds K 4 K 8 Q 6 4 2 2 Q 9 J 9 w3 8 6 6.
    /// The slowest of 32,522 such positions searched (seeded wild-card deals of plain and strong seats, the four natural
    /// 5s moved to the landlord, the farmer holding a wild card; each timed warm, best of five): 23 µs, the median 4.2 µs.
    /// </summary>
    private static Seating FacingFives(MatchSeat<LZPokerRule> seat)
    {
        var infos = new[] { new PlayerInfo { id = 0, isLandlord = true }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[0].tilesHand.AddRange([35, 54, 25, 47, 52, 21, 14, 37, 49, 30, 28, 34, 29, 6, 45, 46]);
        infos[1].tilesHand.AddRange([58, 58, 58, 58, 54, 54, 53, 48, 44, 43, 42, 36, 33, 31, 27, 20, 4]);
        infos[2].tilesHand.AddRange([40, 7, 41, 23, 38, 13, 5, 50, 51, 39, 24, 32, 26, 54, 22, 15, 12]);
        var table = new LZTable
        {
            disCardsInfo = new DisCardsInfo { dzID = 0, disCards = { 11, 10, 9, 8 }, disCardPokerType = PokerType.ZhaDan, disCardPlayerID = 0 },
        };
        return new Seating(seat, infos, table, 0);
    }

    /// <summary>Each kind seats its match's seat on a seeded deal and returns the decision to time.</summary>
    private static readonly (string, Func<int, int, MatchSeat<LZPokerRule>, Action>)[] Kinds =
    {
        ("bid", (seed, cards, seat) =>
        {
            Seating seating = Seat(seed, cards, seat);
            return () => seating.Sit().Thebe(-1, _ => { });
        }),
        ("lead", (seed, cards, seat) =>
        {
            Seating seating = Seat(seed, cards, seat);
            // The match clears the table before it asks for a lead.
            seating.Table.disCardsInfo = new DisCardsInfo { dzID = seating.Table.disCardsInfo.dzID };
            var sink = new AnswerSink();
            return () => seating.Sit().OutCard(seating.Infos[1].tilesHand, sink);
        }),
        ("follow", (seed, cards, seat) =>
        {
            Seating seating = Seat(seed, cards, seat);
            var sink = new AnswerSink();
            return () => seating.Sit().IsAskForCard(1, seating.Table.disCardsInfo, seating.Infos, sink);
        }),
        ("beat", (seed, cards, seat) =>
        {
            Seating seating = Seat(seed, cards, seat);
            seating.Table.disCardsInfo = PreviousSeatsLead(seed, seating.Infos, seating.Table);
            var sink = new AnswerSink();
            return () => seating.Sit().IsAskForCard(1, seating.Table.disCardsInfo, seating.Infos, sink);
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

    /// <summary>A position of the seat under test (1) and how to seat its match's seat there.</summary>
    private sealed record Seating(MatchSeat<LZPokerRule> Seat, PlayerInfo[] Infos, LZTable Table, int Position)
    {
        public IGamePlayer Sit() => Seat.SitAt(Table, Infos, Position);
    }

    /// <summary>The seat under test (1) on a seeded deal, facing the previous seat's lowest natural card as a single.</summary>
    private static Seating Seat(int seed, int cards, MatchSeat<LZPokerRule> seat)
    {
        var deal = new WildBenchDeal(seed, cards);
        var infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[0].tilesHand.AddRange(deal.Last.tilesHand);
        infos[1].tilesHand.AddRange(deal.Hand);
        infos[2].tilesHand.AddRange(deal.Next.tilesHand);
        infos[deal.Landlord].isLandlord = true;
        int lowest = deal.Last.tilesHand.Where(id => id < 52).DefaultIfEmpty(0).Min();
        var table = new LZTable
        {
            disCardsInfo = new DisCardsInfo { dzID = deal.Landlord, disCards = { lowest }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 0 },
        };
        return new Seating(seat, infos, table, seed);
    }
}
