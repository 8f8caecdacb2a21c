/*
 * Decides whether a whole set of cards, wild cards included, reads as a pair straight or a triple
 * straight. RunType turns away unfit sets, then tries both pair readings before the triple ones,
 * so a set that fits both counts as a pair straight. Each reading is reduced to one card per face,
 * and that list goes to Shunzi for the verdict. IsRunOfCopy stands apart: it sorts a copy of its
 * cards and asks IsSortedRun.
 */
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Pair and triple straights: never with a 2 or a joker, and only when the last type allows them.</summary>
    private PokerType RunType(SetShape shape, int nPokeType)
    {
        List<int> set = shape.Set;
        int n = set.Count;
        if (n < 6 || !Allows(nPokeType, PokerType.ShuangShun, PokerType.SanShun) || HoldsTwoOrJoker(set))
        {
            return PokerType.Error;
        }
        if (IsAllPairsRun(shape))
        {
            return PokerType.ShuangShun;
        }
        List<int> listed = ReadingList();
        int c1 = 0, c2 = 0, c3 = 0, c4 = 0;
        foreach (int id in CollectionsMarshal.AsSpan(set))
        {
            if (!shape.IsWalked(id))
            {
                continue;
            }
            switch (shape.Count(id))
            {
                case 1:
                    c1++;
                    listed.Add(id);
                    break;
                case 2:
                    // c2 counts cards, not pairs, so an even value before the increment marks the
                    // first card of a pair. This relies on the two cards of a pair being walked
                    // one after the other.
                    if (c2++ % 2 == 0)
                    {
                        listed.Add(id);
                    }
                    break;
                case 3:
                    if (c3++ % 3 == 0)
                    {
                        listed.Add(id);
                    }
                    break;
                case 4:
                    // Fours are not listed, since a single one rules out both readings completed
                    // with free cards.
                    c4++;
                    break;
            }
        }
        int free = shape.Free;
        if (n % 2 == 0 && c3 == 0 && c4 == 0 && free >= c1 && listed.Count >= 2)
        {
            // Each single takes one free card as its partner, and the rest make whole pairs. Two
            // pairs, one single and three free cards give (3 - 1) / 2 = 1 extra face, so four
            // faces in all.
            List<int> run = ReadingList(set, 0, (free - c1) / 2);
            run.AddRange(listed);
            if (Shunzi(run))
            {
                return PokerType.ShuangShun;
            }
        }
        if (IsAllTriplesRun(shape))
        {
            return PokerType.SanShun;
        }
        return IsTripleRunWithWild(set, listed, free, c1, c2, c4) ? PokerType.SanShun : PokerType.Error;
    }

    /// <summary>Whether a copy of the cards makes a straight (see <see cref="IsRun"/>); the cards keep their order.</summary>
    internal static bool IsRunOfCopy(ReadOnlySpan<int> cards)
    {
        // Checked before the stack allocation, so the length bound also limits its size.
        if (cards.Length == 0 || cards.Length > 12)
        {
            return false;
        }
        // An insertion sort, highest first: the bodies tested here come nearly in order.
        Span<int> sorted = stackalloc int[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            int card = cards[i];
            int j = i;
            while (j > 0 && sorted[j - 1] < card)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = card;
        }
        return IsSortedRun(sorted);
    }

    private static bool HoldsTwoOrJoker(List<int> set)
    {
        foreach (int id in CollectionsMarshal.AsSpan(set))
        {
            // A wild card passes whatever its id, so one of 48 or above does not bar the run.
            if (!IsWild(id) && id >= 48)
            {
                return true;
            }
        }
        return false;
    }

    private bool IsAllPairsRun(SetShape shape)
    {
        List<int> set = shape.Set;
        foreach (int id in CollectionsMarshal.AsSpan(set))
        {
            if (shape.Count(id) != 2)
            {
                return false;
            }
        }
        List<int> wild = ReadingList();
        List<int> run = ReadingList();
        int single = 0;
        foreach (int id in CollectionsMarshal.AsSpan(set))
        {
            if (IsWild(id))
            {
                wild.Add(id);
            }
            else if (run.Count == 0 || Face(run[^1]) != Face(id))
            {
                run.Add(id);
                single++;
            }
            else
            {
                // A second card of the same face cancels the first, leaving single as the number
                // of faces that still lack a partner. Cards of one face must be adjacent for this.
                single--;
            }
        }
        int spare = wild.Count - single;
        for (int k = 0; spare > 0 && k < (spare + 1) / 2 && 2 * k < wild.Count; k++)
        {
            // Two wild cards make one face, hence every second one: four spare add wild[0] and
            // wild[2].
            run.Add(wild[2 * k]);
        }
        return Shunzi(run);
    }

    private bool IsAllTriplesRun(SetShape shape)
    {
        List<int> set = shape.Set;
        List<int> heads = ReadingList();
        foreach (int id in CollectionsMarshal.AsSpan(set))
        {
            if (shape.Count(id) != 3)
            {
                return false;
            }
        }
        for (int i = 0; i < set.Count; i += 3)
        {
            // One card stands for each triple, so nine cards give entries 0, 3 and 6.
            heads.Add(set[i]);
        }
        return Shunzi(heads);
    }

    private bool IsTripleRunWithWild(List<int> set, List<int> listed, int free, int c1, int c2, int c4)
    {
        if (c4 != 0 || set.Count % 3 != 0)
        {
            return false;
        }
        if ((c2 >= 1 && c1 == 0 && (free + c2) % 3 != 0) || (c2 == 0 && c1 >= 1 && (free + c1) % 3 != 0))
        {
            return false;
        }
        // A single needs two free cards and a pair one; c2 / 2 turns cards into pairs. One single,
        // one pair and three free cards leave 3 - 2 - 1 = 0.
        int spare = free - 2 * c1 - c2 / 2;
        if (spare < 0)
        {
            return false;
        }
        List<int> heads = ReadingList(listed, 0, listed.Count);
        if (spare >= 3 && spare % 3 == 0)
        {
            for (int i = 0; i < spare / 3; i++)
            {
                heads.Add(set[i]);
            }
        }
        return heads.Count >= 2 && Shunzi(heads);
    }
}
