using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    public override int GetPokeTypeValue(List<int> pokers, int nType)
    {
        // The value only reads the set, so a set already in order is read as it is.
        if (IsHighestFirst(CollectionsMarshal.AsSpan(pokers)))
        {
            return ValueOfSorted(pokers, nType);
        }
        List<int> set = BeginReading(pokers);
        try
        {
            return ValueOfSorted(set, nType);
        }
        finally
        {
            EndReading();
        }
    }

    /// <summary>The value of a set sorted highest id first; the airplanes are read from the list itself.</summary>
    private int ValueOfSorted(List<int> set, int nType) =>
        set.Count > 0 && (PokerType)nType is PokerType.FeiJi or PokerType.FeiJiChiBang
            ? AirplaneValue(set)
            : ValueOfSorted(CollectionsMarshal.AsSpan(set), nType);

    /// <summary>The value of a set sorted highest id first, of any kind but the airplanes (see the list version).</summary>
    private static int ValueOfSorted(ReadOnlySpan<int> set, int nType)
    {
        if (set.Length == 0)
        {
            return 0;
        }
        int n = set.Length;
        int firstNatural;
        switch ((PokerType)nType)
        {
            case PokerType.DanPai:
                return Face(set[0]);
            case PokerType.DuiPai:
                if (n >= 2 && IsWild(set[0]) && set[1] == set[0])
                {
                    return Face(set[0]);
                }
                firstNatural = FirstNotWild(set);
                return firstNatural >= 0 ? Face(set[firstNatural]) : FaceTableValue(set, nType);
            case PokerType.SanZhang:
                firstNatural = FirstNotWild(set);
                if (firstNatural >= 0)
                {
                    return Face(set[firstNatural]);
                }
                return n >= 3 && set[1] == set[0] && set[2] == set[0] ? Face(set[0]) : FaceTableValue(set, nType);
            case PokerType.DanShun:
                return RunValue(set, 1);
            case PokerType.ShuangShun:
                return RunValue(set, 2);
            case PokerType.SanShun:
                return RunValue(set, 3);
            case PokerType.ZhaDan:
                firstNatural = FirstNotWild(set);
                if (firstNatural >= 0)
                {
                    return Face(set[firstNatural]);
                }
                return WildCount(set) == n ? 15 : FaceTableValue(set, nType);
            default:
                return FaceTableValue(set, nType);
        }
    }

    private static int FirstNotWild(ReadOnlySpan<int> set)
    {
        for (int i = 0; i < set.Length; i++)
        {
            if (!IsWild(set[i]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The top face of a run of k cards per face. A resolved run, whose cards stand for exactly its faces, is valued
    /// by those faces, so a wild card that stands below the natural cards does not raise it; otherwise the wild
    /// cards lengthen the run upward from its lowest non-wild card, up to the A.
    /// </summary>
    private static int RunValue(ReadOnlySpan<int> set, int k)
    {
        int lowest = set.Length - 1;
        while (lowest >= 0 && set[lowest] > PokerTools.BigJoker)
        {
            lowest--;
        }
        if (lowest < 0)
        {
            return 0;
        }
        if (StandsForRun(set, k, out int top))
        {
            return top;
        }
        return Math.Min(Face(set[lowest]) + set.Length / k - 1, 14);
    }

    /// <summary>Whether the faces the cards stand for are consecutive from 3 to A with k cards each.</summary>
    private static bool StandsForRun(ReadOnlySpan<int> set, int k, out int top)
    {
        // Four bits a face from 3 up: no face has 16 cards in a deck with one wild id a face.
        ulong perFace = 0;
        top = 0;
        int low = 18;
        foreach (int id in set)
        {
            int face = Face(id);
            perFace += 1UL << (4 * (face - 3));
            top = Math.Max(top, face);
            low = Math.Min(low, face);
        }
        if (top > 14 || (top - low + 1) * k != set.Length)
        {
            return false;
        }
        ulong onePerFace = ((1UL << (4 * (top - low + 1))) - 1) / 15 << (4 * (low - 3));
        return perFace == onePerFace * (ulong)k;
    }

    /// <summary>The value of the kinds that carry wings, but the airplanes: by the faces of the non-wild cards.</summary>
    private static int FaceTableValue(ReadOnlySpan<int> set, int nType)
    {
        Span<int> count = stackalloc int[18];
        int wildCards = 0;
        int jokers = 0;
        int firstNatural = -1;
        for (int i = 0; i < set.Length; i++)
        {
            int id = set[i];
            if (IsWild(id))
            {
                wildCards++;
                continue;
            }
            count[Face(id)]++;
            jokers += id >= PokerTools.SmallJoker ? 1 : 0;
            if (firstNatural < 0 && id < PokerTools.SmallJoker)
            {
                firstNatural = i;
            }
        }
        int firstNaturalFace = firstNatural >= 0 ? Face(set[firstNatural]) : 0;
        switch ((PokerType)nType)
        {
            case PokerType.SanDaiYi:
            {
                int face = HighestFace(count, 3, 2);
                if (face > 0)
                {
                    return face;
                }
                if (firstNatural >= 0)
                {
                    return firstNaturalFace;
                }
                return WildCount(set) == 3 && jokers == 1 ? 15 : 0;
            }
            case PokerType.SanDaiEr:
            {
                int face = HighestFace(count, 3, 3);
                if (face == 0 && wildCards == 1)
                {
                    face = HighestFace(count, 2, 2);
                }
                return face > 0 ? face : firstNaturalFace;
            }
            case PokerType.SiDaiEr:
            case PokerType.SiDaiDui:
            {
                for (int face = 3; face <= 15; face++)
                {
                    if (count[face] is 3 or 4)
                    {
                        return face;
                    }
                }
                int pairFace = HighestFace(count, 2, 2);
                if (pairFace > 0)
                {
                    return pairFace;
                }
                if (firstNatural >= 0)
                {
                    return firstNaturalFace;
                }
                foreach (int id in set)
                {
                    if (id is not (PokerTools.SmallJoker or PokerTools.BigJoker))
                    {
                        return Face(id);
                    }
                }
                return 0;
            }
            default:
                return 0;
        }
    }

    /// <summary>The highest face from the 2 down whose non-wild count is one of the two sizes; 0 when none.</summary>
    private static int HighestFace(Span<int> count, int size, int otherSize)
    {
        for (int face = 15; face >= 3; face--)
        {
            if (count[face] == size || count[face] == otherSize)
            {
                return face;
            }
        }
        return 0;
    }

    /// <summary>The highest value among the airplane readings of the set; 0 when it has none.</summary>
    private int AirplaneValue(List<int> set)
    {
        LZAnalyzePoker reader = Helper(HelperUse.AirplaneValue);
        reader.SetPokerForAll(set);
        List<int> values = reader.airplaneValues ??= new List<int>();
        values.Clear();
        reader.AirplaneReadingValues(values);
        int best = 0;
        foreach (int value in values)
        {
            best = Math.Max(best, value);
        }
        return best;
    }

    /// <summary>Whether the cards are sorted highest id first.</summary>
    internal static bool IsHighestFirst(ReadOnlySpan<int> cards)
    {
        for (int i = 1; i < cards.Length; i++)
        {
            if (cards[i - 1] < cards[i])
            {
                return false;
            }
        }
        return true;
    }
}
