/*
 * Ranks 10,000 generated positions by how long one play decision takes and prints the twelve
 * slowest with their cards.
 */
using System.Diagnostics;
using DouDiZhu.Benchmarks.Players;
namespace DouDiZhu.Benchmarks;
public static class Slowest
{
    public static void Run(string kind, int cards)
    {
        var positions = BenchPosition.Make(10000, cards);
        // Any kind other than "lead" times Follow.
        Func<BenchPosition, int> d = kind == "lead" ? p => p.Lead() : p => p.Follow();
        // Two untimed passes keep first-call compilation out of the figures.
        foreach (var p in positions) d(p);
        foreach (var p in positions) d(p);
        var times = new List<(double, int)>();
        for (int i = 0; i < positions.Length; i++)
        {
            double best = double.MaxValue;
            // The best of three drops interruptions: 12, 9 and 40 µs count as 9.
            for (int r = 0; r < 3; r++) { long t = Stopwatch.GetTimestamp(); d(positions[i]); best = Math.Min(best, Stopwatch.GetElapsedTime(t).TotalMicroseconds); }
            times.Add((best, i));
        }
        foreach (var (t, i) in times.OrderByDescending(x => x.Item1).Take(12))
            Console.WriteLine($"{i,6} {t,9:F1} µs  hand {string.Join(",", positions[i].Hand.Select(DouDiZhu.Cards.PokerTools.IdToFaceValue))}  last {string.Join(",", positions[i].LastPlay.disCards.Select(DouDiZhu.Cards.PokerTools.IdToFaceValue))} strong={positions[i].Profile.CanOpenHigherAI}");
    }
}
