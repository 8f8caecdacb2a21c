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
        List<int> r = Copy(runs[At(index, runs)]);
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
            List<int> loose = LooseCards(singles, pairs);
            SortAscending(loose);
            return Concat(r, Slice(loose, 0, k));
        }
        return Concat(r, WingsFromRest(hand, r, k));
    }

    private List<int> PairWings(OrdinaryAnalyzePoker a, List<int> hand, List<int> r, int k)
    {
        List<List<int>> runs = a.GetCard_sanshun;
        List<List<int>> pairs = a.GetCard_duipai;
        List<int> wings = scratch.List();
        for (int i = 0; i < k && i < pairs.Count; i++)
        {
            wings.AddRange(pairs[i]);
        }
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
            List<int> two = One(after.GetCard_danpai[0][0]);
            two.Add(after.GetCard_danpai[1][0]);
            return two;
        }
        return Copy(pairs[0]);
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
            return Pass();
        }
        int best = split.RemainCount();
        List<int>? winner = null;
        for (int w = 0; w < triples.Count; w++)
        {
            List<int> set = LooseCards(split.GetCard_danpai, split.GetCard_duipai);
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
        return winner ?? Pass();
    }

    /// <summary>The singles' cards, then the pairs' cards, in a list lent for the decision.</summary>
    private List<int> LooseCards(List<List<int>> singles, List<List<int>> pairs)
    {
        List<int> loose = scratch.List();
        foreach (List<int> single in singles)
        {
            loose.Add(single[0]);
        }
        foreach (List<int> pair in pairs)
        {
            loose.AddRange(pair);
        }
        return loose;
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
