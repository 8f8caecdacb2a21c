using DouDiZhu.Benchmarks.Match;

namespace DouDiZhu.Benchmarks.Players;

/// <summary>
/// 10,000 seeded computer decisions of each kind, hand size and strength of the player's data (seats made per match
/// as the match makes them), and 10,000 deals under each deal rule, timed one by one after a warm-up. Goals: a
/// decision's median under 5 µs, p99 under 30 µs, none over 50 µs, under 512 B; no deal over 10 ms.
/// </summary>
public static class AIDecisionWorstCase
{
    private const int Count = 10_000;

    private static readonly (string Name, Func<BenchPosition, int> Decide)[] Kinds =
    {
        ("bid", p => p.Bid()),
        ("lead", p => p.Lead()),
        ("follow", p => p.Follow()),
    };

    public static void Run()
    {
        var sets = new[] { 17, 20 }.ToDictionary(cards => cards, cards => BenchPosition.Make(Count, cards));
        var strengths = new[] { (Name: "plain", Strong: false), (Name: "strong", Strong: true) };
        // Every position once first, so that a path only a few positions take is compiled before it is timed.
        foreach ((_, bool strong) in strengths)
        {
            BenchGame.UseProfile(strong);
            DecideAll(sets.Values, 1);
        }
        WorstCase.WarmUp(TimeSpan.FromSeconds(4), () =>
        {
            foreach ((_, bool strong) in strengths)
            {
                BenchGame.UseProfile(strong);
                DecideAll(sets.Values, 7);
            }
        });
        Console.WriteLine(WorstCase.Header);
        var slowest = new List<string>();
        foreach ((string strength, bool strong) in strengths)
        {
            BenchGame.UseProfile(strong);
            foreach ((int cards, BenchPosition[] positions) in sets)
            {
                foreach ((string name, Func<BenchPosition, int> decide) in Kinds)
                {
                    string label = $"{name} {cards} {strength}";
                    WorstCase.Samples samples = WorstCase.Report(label, Count, i => decide(positions[i]));
                    slowest.Add($"{label}: {samples.Slowest(i => decide(positions[i]))}");
                }
            }
        }
        // A position found slow in play: a farmer's 17 cards against the landlord's triple with a pair, asked again and
        // again of one match's seat.
        var known = BenchPosition.Known("337778999QQQKK22B", "44666");
        WorstCase.WarmUp(TimeSpan.FromSeconds(1), () => known.Follow());
        WorstCase.Report("follow 3377...22B vs 44666", 1_000, _ => known.Follow());
        foreach (string rule in new[] { "plain", "goodHand", "b", "c+bomb" })
        {
            var deals = new ClassicsDealBenchmarks { Rule = rule };
            deals.Setup();
            WorstCase.WarmUp(TimeSpan.FromSeconds(1), () => deals.DealOnce(-1));
            WorstCase.Report($"deal {rule}", Count, seed => deals.DealOnce(seed));
        }
        Console.WriteLine("slowest three decisions, timed again best of five");
        slowest.ForEach(Console.WriteLine);
    }

    private static void DecideAll(IEnumerable<BenchPosition[]> sets, int step)
    {
        foreach (BenchPosition[] positions in sets)
        {
            for (int i = 0; i < positions.Length; i += step)
            {
                foreach ((_, Func<BenchPosition, int> decide) in Kinds)
                {
                    decide(positions[i]);
                }
            }
        }
    }
}
