using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>A triple run with pair wings, single wings, wings taken from the rest's triples, or alone.</summary>
    private List<int> TripleRunLead(OrdinaryAnalyzePoker a, List<int> hand, int index)
    {
        List<List<int>> runs = a.GetCard_sanshun;
        List<List<int>> pairs = a.GetCard_duipai;
        List<List<int>> singles = a.GetCard_danpai;
        var r = new List<int>(runs[At(index, runs)]);
        int k = r.Count / 3;
        int p = pairs.Count;

        int first = 0;
        int second = 0;
        if (p >= k && r.Count + 2 * p != hand.Count)
        {
            first = Face(pairs[0][0]);
            second = Face(pairs[1][0]);
        }
        if (second <= 14 && first <= 12 && p >= k)
        {
            return Concat(r, PairWings(a, hand, r, k));
        }
        if (singles.Count + 2 * p >= k)
        {
            var loose = singles.Select(g => g[0]).Concat(pairs.SelectMany(g => g)).ToList();
            SortAscending(loose);
            return Concat(r, loose.Take(k));
        }
        return Concat(r, WingsFromRest(hand, r, k));
    }

    private List<int> PairWings(OrdinaryAnalyzePoker a, List<int> hand, List<int> r, int k)
    {
        List<List<int>> runs = a.GetCard_sanshun;
        var wingPairs = a.GetCard_duipai.Take(k).Select(g => new List<int>(g)).ToList();
        var wings = wingPairs.SelectMany(g => g).ToList();
        if (runs.Count < 2 || k != 2)
        {
            return wings;
        }
        int x = PokerTools.NaturalId(runs[0][0]);
        int y = PokerTools.NaturalId(runs[1][0]);
        if (Math.Abs(x - y) < 21 || (x < 32 && y < 32))
        {
            return wings;
        }
        OrdinaryAnalyzePoker after = NewAnalyze();
        after.SetPoker(Without(hand, Concat(r, wings)));
        if (after.GetCard_duipai.Count > 1)
        {
            return wings;
        }
        if (after.GetCard_danpai.Count >= 2)
        {
            return new List<int> { after.GetCard_danpai[0][0], after.GetCard_danpai[1][0] };
        }
        return new List<int>(wingPairs[0]);
    }

    /// <summary>Too few loose cards: the wing set, built with cards of the rest's triples, that leaves the fewest groups.</summary>
    private List<int> WingsFromRest(List<int> hand, List<int> r, int k)
    {
        List<int> rest = Without(hand, r);
        OrdinaryAnalyzePoker split = NewAnalyze();
        split.SetPoker(rest);
        List<List<int>> triples = split.GetCard_sanzhang;
        int loose = split.GetCard_danpai.Count + 2 * split.GetCard_duipai.Count;
        if (triples.Count == 0 || loose + 3 * triples.Count < k)
        {
            return new List<int>();
        }
        int best = split.RemainCount();
        List<int>? winner = null;
        for (int w = 0; w < triples.Count; w++)
        {
            var set = split.GetCard_danpai.Select(g => g[0]).Concat(split.GetCard_duipai.SelectMany(g => g)).ToList();
            // The rest's own split may free more loose cards than the hand's did: a plane takes exactly k wings.
            if (set.Count > k)
            {
                SortAscending(set);
                set.RemoveRange(k, set.Count - k);
            }
            TakeFrom(triples[w], set, k);
            if (set.Count < k)
            {
                if (w + 1 >= triples.Count)
                {
                    continue;
                }
                TakeFrom(triples[w + 1], set, k);
                if (set.Count < k)
                {
                    // Still short: leading it would not be a plane.
                    continue;
                }
            }
            OrdinaryAnalyzePoker left = NewAnalyze();
            left.SetPoker(Without(rest, set));
            int groups = left.RemainCount();
            if (groups < best)
            {
                best = groups;
                winner = set;
            }
        }
        return winner ?? new List<int>();
    }

    /// <summary>Takes cards of a triple while fewer are taken from it than are still missing, so a triple gives about half the gap.</summary>
    private static void TakeFrom(List<int> triple, List<int> set, int k)
    {
        for (int taken = 0; taken < triple.Count && taken < k - set.Count; taken++)
        {
            set.Add(triple[taken]);
        }
    }
}
