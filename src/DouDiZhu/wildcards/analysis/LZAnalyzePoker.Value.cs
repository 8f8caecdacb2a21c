using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    public override int GetPokeTypeValue(List<int> pokers, int nType)
    {
        // The value only reads the set, so a set already in order is read as it is.
        if (IsHighestFirst(pokers))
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

    /// <summary>The value of a set sorted highest id first.</summary>
    private int ValueOfSorted(List<int> set, int nType)
    {
        if (set.Count == 0)
        {
            return 0;
        }
        int firstNatural = set.FindIndex(id => !IsWild(id));
        int n = set.Count;
        switch ((PokerType)nType)
        {
            case PokerType.DanPai:
                return Face(set[0]);
            case PokerType.DuiPai:
                if (n >= 2 && IsWild(set[0]) && set[1] == set[0])
                {
                    return Face(set[0]);
                }
                return firstNatural >= 0 ? Face(set[firstNatural]) : FaceTableValue(set, nType);
            case PokerType.SanZhang:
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
                if (firstNatural >= 0)
                {
                    return Face(set[firstNatural]);
                }
                return GetLaiziCount(set) == n ? 15 : FaceTableValue(set, nType);
            default:
                return FaceTableValue(set, nType);
        }
    }

    /// <summary>
    /// The top face of a run of k cards per face. A resolved run, whose cards stand for exactly its faces, is valued
    /// by those faces, so a wild card that stands below the natural cards does not raise it; otherwise the wild
    /// cards lengthen the run upward from its lowest non-wild card, up to the A.
    /// </summary>
    private static int RunValue(List<int> set, int k)
    {
        int lowest = set.FindLastIndex(id => id <= PokerTools.BigJoker);
        if (lowest < 0)
        {
            return 0;
        }
        if (StandsForRun(set, k, out int top))
        {
            return top;
        }
        return Math.Min(Face(set[lowest]) + set.Count / k - 1, 14);
    }

    /// <summary>Whether the faces the cards stand for are consecutive from 3 to A with k cards each.</summary>
    private static bool StandsForRun(List<int> set, int k, out int top)
    {
        Span<int> perFace = stackalloc int[18];
        top = 0;
        int low = 18;
        foreach (int id in set)
        {
            int face = Face(id);
            perFace[face]++;
            top = Math.Max(top, face);
            low = Math.Min(low, face);
        }
        if (top > 14 || (top - low + 1) * k != set.Count)
        {
            return false;
        }
        for (int face = low; face <= top; face++)
        {
            if (perFace[face] != k)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The value of the kinds that carry wings: by the faces of the non-wild cards.</summary>
    private int FaceTableValue(List<int> set, int nType)
    {
        Span<int> count = stackalloc int[18];
        int wildCards = 0;
        int jokers = 0;
        foreach (int id in set)
        {
            if (IsWild(id))
            {
                wildCards++;
            }
            else
            {
                count[Face(id)]++;
                jokers += id >= PokerTools.SmallJoker ? 1 : 0;
            }
        }
        int firstNatural = set.FindIndex(id => id < PokerTools.SmallJoker);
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
                return GetLaiziCount(set) == 3 && jokers == 1 ? 15 : 0;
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
            case PokerType.FeiJi:
            case PokerType.FeiJiChiBang:
                return AirplaneValue(set);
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
                int firstNotJoker = set.FindIndex(id => id is not (PokerTools.SmallJoker or PokerTools.BigJoker));
                return firstNotJoker >= 0 ? Face(set[firstNotJoker]) : 0;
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

    private static bool IsHighestFirst(List<int> cards)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            if (cards[i - 1] < cards[i])
            {
                return false;
            }
        }
        return true;
    }
}
