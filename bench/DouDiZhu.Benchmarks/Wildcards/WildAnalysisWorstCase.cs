/*
 * Measures LZAnalyzePoker on seeded card sets and prints one result line per measurement. Run
 * covers recognising a selection and listing its readings, while RunComputer covers splitting a
 * hand, finding a hint and choosing a lead. Both pass card lists and a delegate to Time, which
 * warms up, times and prints; TimeDeals stands in front of it where a measurement needs the whole
 * deal and not just the hand. Cards are drawn before timing starts, so their cost stays out of the
 * figures.
 */
using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>
/// Times the wild-card analyser one selection at a time over seeded sets and prints the median, the p99, the
/// maximum and the slowest set, since the goals name a worst case as well as a median.
/// </summary>
public static class WildAnalysisWorstCase
{
    private const int Sets = 10_000;

    /// <summary>Every reading family of a selection as the human seat asks them when leading.</summary>
    public static int AllReadings(List<int> selection)
    {
        // One analyser is loaded once and answers all six queries, so a selection pays for its
        // preparation a single time.
        var analyzer = new LZAnalyzePoker();
        analyzer.SetPokerForAll(selection);
        var values = new List<int>();
        return analyzer.GetAllStraight(0, values, 0).Count + analyzer.GetAllDoubleStraight(0, values, 0).Count +
            analyzer.GetAllThreeStraight(0, values, 0, PokerType.SanShun).Count +
            analyzer.GetAllFeijiFull(0, values).Count + analyzer.GetAllBoom(0, values, 0).Count +
            analyzer.GetAllSanZhang(values, 0).Count;
    }

    /// <summary>
    /// These are the queries of AllReadings, one per entry, on an analyser already loaded. Keep the
    /// arguments the same in both places, or the family times no longer explain the total.
    /// </summary>
    private static readonly (string, Func<LZAnalyzePoker, List<int>, int>)[] Families =
    {
        ("straights", (a, v) => a.GetAllStraight(0, v, 0).Count),
        ("pair straights", (a, v) => a.GetAllDoubleStraight(0, v, 0).Count),
        ("triple straights", (a, v) => a.GetAllThreeStraight(0, v, 0, PokerType.SanShun).Count),
        ("airplanes", (a, v) => a.GetAllFeijiFull(0, v).Count),
        ("bombs", (a, v) => a.GetAllBoom(0, v, 0).Count),
        ("triples", (a, v) => a.GetAllSanZhang(v, 0).Count),
    };

    private static readonly LeadProfile Counting = LeadProfile.Default with { PlayerRowWinNum = 99 };

    /// <summary>Last plays of natural cards for the hint search: a single 9, a pair of 7s, 5-9, 777-888 with 3 and 4.</summary>
    private static readonly (string, DisCardsInfo)[] LastPlays =
    {
        ("single", new DisCardsInfo { disCards = [27], disCardPokerType = PokerType.DanPai }),
        ("pair", new DisCardsInfo { disCards = [19, 18], disCardPokerType = PokerType.DuiPai }),
        ("straight", new DisCardsInfo { disCards = [27, 23, 19, 15, 11], disCardPokerType = PokerType.DanShun }),
        ("airplane", new DisCardsInfo { disCards = [23, 22, 21, 19, 18, 17, 4, 0], disCardPokerType = PokerType.FeiJi }),
    };

    public static void RunComputer()
    {
        // Equal minimum and maximum fix the draw: every hand has 20 cards, 4 of them wild.
        List<int>[] hands = WildBenchHands.Draw(19, Sets, 20, 20, 4, 4);
        Time("best split with power, 20 cards, 4 wild", hands, hand =>
        {
            // A fresh analyser per call keeps one hand's state out of the next; its construction
            // is part of the measured time.
            var split = new LZAnalyzePoker { RunningMode = static () => GameModel.LZ };
            split.SetPokerAI(hand, new DisCardsInfo());
            return (int)split.CalculateHandsPokePower(null);
        });
        foreach ((string name, DisCardsInfo last) in LastPlays)
        {
            // The fixed seed draws the same hands for each last play, so the printed lines differ
            // by the play to beat and not by the cards.
            Time("hint against the last " + name + ", 17 cards", WildBenchHands.Draw(20, Sets, 17, 17, 0, 4), hand =>
            {
                var hint = new LZAnalyzePoker { RunningMode = static () => GameModel.LZ };
                hint.SetPokerAI(hand, last);
                return hint.RemainCount();
            });
        }
        foreach (int size in new[] { 17, 20 })
        {
            // Seeds 0 to 9,999 give one deal each, built ahead so that shuffling is not timed.
            WildBenchDeal[] deals = [.. Enumerable.Range(0, Sets).Select(seed => new WildBenchDeal(seed, size))];
            TimeDeals($"lead {size} cards (AnalyzeAI + DisposeMinType)", deals, deal =>
            {
                var lead = new LZAnalyzePoker { RunningMode = static () => GameModel.LZ, Profile = Counting };
                lead.SetPokerAI(deal.Hand, new DisCardsInfo());
                lead.DisposeMinType(deal.Last, deal.Next, [], deal.Landlord, out PokerType type, out int index, out _);
                return (int)type + index;
            });
        }
    }

    private static void TimeDeals(string name, WildBenchDeal[] deals, Func<WildBenchDeal, int> measure)
    {
        // Lists hash and compare by reference, so two deals with equal cards do not clash as keys.
        // Time must therefore pass on the very list instances it was given, as it does.
        var byHand = deals.ToDictionary(d => d.Hand);
        Time(name, [.. deals.Select(d => d.Hand)], hand => measure(byHand[hand]));
    }

    public static void Run()
    {
        var reader = new LZAnalyzePoker();
        Time("GetPokeType 1-20 cards, 1-4 wild", WildBenchHands.Draw(7, Sets, 1, 20, 1, 4),
            set => (int)reader.GetPokeType(set, -1));
        // Seed 8 and the same ranges are used again for each family below, so those lines break
        // down this one over identical sets. Their sum counts construction and loading six times,
        // here counted once.
        Time("readings 5-12 cards, 1-4 wild", WildBenchHands.Draw(8, Sets, 5, 12, 1, 4), AllReadings);
        foreach ((string family, Func<LZAnalyzePoker, List<int>, int> read) in Families)
        {
            Time("  " + family, WildBenchHands.Draw(8, Sets, 5, 12, 1, 4), set =>
            {
                var analyzer = new LZAnalyzePoker();
                analyzer.SetPokerForAll(set);
                return read(analyzer, new List<int>());
            });
        }
    }

    public static void Time(string name, List<int>[] sets, Func<List<int>, int> measure)
    {
        // Up to 500 sets run untimed first, so that first-call compilation does not weigh on the
        // earliest sets.
        foreach (List<int> set in sets.Take(500))
        {
            measure(set);
        }
        var times = new double[sets.Length];
        int worst = 0;
        // The longest of all timed runs, including those the best of three discards.
        double slowestSingle = 0;
        for (int i = 0; i < sets.Length; i++)
        {
            // The best of three runs of each set, so a collection or a timer tick does not pass for a slow set.
            times[i] = double.MaxValue;
            for (int run = 0; run < 3; run++)
            {
                long start = Stopwatch.GetTimestamp();
                measure(sets[i]);
                double elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                times[i] = Math.Min(times[i], elapsed);
                slowestSingle = Math.Max(slowestSingle, elapsed);
            }
            // A strict comparison keeps the earlier set on a tie. The index is into the unsorted
            // times, which still line up with the sets.
            worst = times[i] > times[worst] ? i : worst;
        }
        // Read before the sort, which breaks the link between a time and its set; at least one set
        // is needed here.
        double slowest = times[worst];
        Array.Sort(times);
        // With 10,000 sets the median is the sorted entry 5,000 and the p99 entry 9,900, taken
        // without interpolation.
        Console.WriteLine($"{name,-40} median {times[sets.Length / 2],8:F2} µs  p99 {times[sets.Length * 99 / 100],8:F2} µs  " +
            $"worst {slowest,8:F2} µs (slowest single run {slowestSingle:F0} µs) worst set [{string.Join(",", sets[worst])}]");
    }
}
