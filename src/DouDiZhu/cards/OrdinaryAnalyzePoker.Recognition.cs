using System.Runtime.InteropServices;

namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Faces 0 to 17, so a face indexes the per-face counts directly.</summary>
    private const int FaceSlots = 18;

    /// <summary>
    /// The type of a set of cards. The last play's type (-1 for none) only decides the six-card sets with a four
    /// (four with two only after such a play or on a lead) and the eight-card sets of fours and pairs.
    /// </summary>
    public override PokerType GetPokeType(List<int> pokers, int nPokeType) => TypeOf(pokers, nPokeType);

    public override int GetPokeTypeValue(List<int> pokers, int nType) => ValueOf(pokers, nType);

    /// <summary>What <see cref="GetPokeType"/> answers; it reads no state, so no analyser is needed.</summary>
    public static PokerType TypeOf(List<int> pokers, int nPokeType)
    {
        Span<int> sorted = pokers.Count <= MaxStackCards ? stackalloc int[pokers.Count] : new int[pokers.Count];
        return Recognise(SortedInto(pokers, sorted), nPokeType);
    }

    /// <summary>What <see cref="GetPokeTypeValue"/> answers, without an analyser.</summary>
    public static int ValueOf(List<int> pokers, int nType)
    {
        Span<int> sorted = pokers.Count <= MaxStackCards ? stackalloc int[pokers.Count] : new int[pokers.Count];
        return TypeValue(SortedInto(pokers, sorted), nType);
    }

    /// <summary>Sorts the list (highest first) and tells whether its faces run down one by one, topped by the A at most.</summary>
    public override bool Shunzi(List<int> pokes)
    {
        SortCard(pokes);
        return IsRun(CollectionsMarshal.AsSpan(pokes), 1);
    }

    public override int GetPokeCount(List<int> pokers, int poke)
    {
        int face = Face(poke);
        int count = 0;
        foreach (int id in pokers)
        {
            if (Face(id) == face)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The value of the last play, read as its recorded type (or as recognised when none is recorded); a rocket is 0.</summary>
    public override int GetCurrentPokerValue(bool isNeedCalculate, DisCardsInfo disCardsInfo)
    {
        if (!isNeedCalculate)
        {
            return 0;
        }
        int recorded = (int)disCardsInfo.disCardPokerType;
        PokerType recognised = GetPokeType(disCardsInfo.disCards, recorded);
        if (recognised == PokerType.HuoJian)
        {
            return 0;
        }
        return GetPokeTypeValue(disCardsInfo.disCards, recorded == -1 ? (int)recognised : recorded);
    }

    /// <summary>Copies the set into a buffer of its size, highest first, leaving the caller's list alone.</summary>
    private static Span<int> SortedInto(List<int> pokers, Span<int> buffer)
    {
        CollectionsMarshal.AsSpan(pokers).CopyTo(buffer);
        SortDescending(buffer);
        return buffer;
    }

    private static PokerType Recognise(ReadOnlySpan<int> s, int nPokeType)
    {
        int n = s.Length;
        switch (n)
        {
            case 0:
                return PokerType.Error;
            case 1:
                return PokerType.DanPai;
            case 2:
                if (s[0] == PokerTools.BigJoker && s[1] == PokerTools.SmallJoker)
                {
                    return PokerType.HuoJian;
                }
                return Face(s[0]) == Face(s[1]) ? PokerType.DuiPai : PokerType.Error;
            case 3:
                return Face(s[0]) == Face(s[1]) && Face(s[1]) == Face(s[2]) ? PokerType.SanZhang : PokerType.Error;
        }

        Span<byte> faceCount = stackalloc byte[FaceSlots];
        foreach (int id in s)
        {
            faceCount[Face(id)]++;
        }
        if (n == 4)
        {
            if (faceCount[Face(s[0])] == 3 || faceCount[Face(s[1])] == 3)
            {
                return PokerType.SanDaiYi;
            }
            return faceCount[Face(s[0])] == 4 ? PokerType.ZhaDan : PokerType.Error;
        }

        // Cards (not faces) by how many of their face the set holds.
        int ones = 0, twos = 0, threes = 0, fours = 0;
        foreach (int id in s)
        {
            switch (faceCount[Face(id)])
            {
                case 1: ones++; break;
                case 2: twos++; break;
                case 3: threes++; break;
                case 4: fours++; break;
            }
        }

        if (n == 5 && twos > 0 && threes > 0)
        {
            return PokerType.SanDaiEr;
        }
        if (IsRun(s, 1))
        {
            return PokerType.DanShun;
        }
        if (n == 6 && nPokeType is (int)PokerType.SiDaiEr or -1 && fours > 0
            && (ones / 2 == fours / 4 || twos / 2 == fours / 4))
        {
            return PokerType.SiDaiEr;
        }
        if (twos == n && IsRun(s, 2))
        {
            return PokerType.ShuangShun;
        }
        if (threes == n && IsRun(s, 3))
        {
            return PokerType.SanShun;
        }
        if (n == 8 && nPokeType is (int)PokerType.SiDaiDui or -1 && (fours == 8 || (fours > 0 && twos == fours)))
        {
            return PokerType.SiDaiDui;
        }
        if (n >= 8 && (n % 4 == 0 || n % 5 == 0))
        {
            return RecogniseAirplane(s, faceCount);
        }
        return PokerType.Error;
    }

    /// <summary>
    /// Triples (three ids of each four among them) must run; the wings are one card or one pair per triple,
    /// or, with one triple too many, that triple's cards serve as wings of the others.
    /// </summary>
    private static PokerType RecogniseAirplane(ReadOnlySpan<int> s, ReadOnlySpan<byte> faceCount)
    {
        int n = s.Length;
        Span<int> triples = stackalloc int[n];
        int tripleCards = 0, singles = 0, pairCards = 0, fourCards = 0;
        foreach (int id in s)
        {
            switch (faceCount[Face(id)])
            {
                case 3:
                    triples[tripleCards++] = id;
                    break;
                case 4:
                    fourCards++;
                    if (fourCards % 4 == 0)
                    {
                        singles++;
                    }
                    else
                    {
                        triples[tripleCards++] = id;
                    }
                    break;
                case 1:
                    singles++;
                    break;
                case 2:
                    pairCards++;
                    break;
            }
        }
        ReadOnlySpan<int> t = triples[..tripleCards];
        int m = tripleCards / 3;
        bool isRun = IsRun(t, 3);
        if (isRun && ((singles == m && tripleCards + singles == n) || (pairCards == m && tripleCards + pairCards == n)))
        {
            return PokerType.FeiJi;
        }
        if (isRun && m == n - tripleCards)
        {
            return PokerType.FeiJi;
        }
        if (isRun && m == pairCards / 2 && tripleCards + pairCards == n)
        {
            return PokerType.FeiJiChiBang;
        }
        if (n >= 12 && n % 4 == 0 && m == n / 4 + 1)
        {
            bool spareTripleWings = singles + 3 == m - 1 || pairCards + 3 == m - 1;
            bool highRun = IsRun(t[..(3 * (m - 1))], 3);
            bool lowRun = IsRun(t[3..], 3);
            if (spareTripleWings && (highRun || lowRun))
            {
                return PokerType.FeiJi;
            }
        }
        return PokerType.Error;
    }

    /// <summary>Whether every step-th card of a set sorted highest first forms a run: faces falling one by one, top at most the A.</summary>
    private static bool IsRun(ReadOnlySpan<int> sorted, int step)
    {
        int count = (sorted.Length + step - 1) / step;
        if (count == 0)
        {
            return false;
        }
        int first = Face(sorted[0]);
        int last = Face(sorted[(count - 1) * step]);
        if (first == last || first > 14)
        {
            return false;
        }
        for (int i = 1; i < count; i++)
        {
            if (Face(sorted[i * step]) != Face(sorted[(i - 1) * step]) - 1)
            {
                return false;
            }
        }
        return true;
    }

    private static int TypeValue(ReadOnlySpan<int> s, int nType)
    {
        switch ((PokerType)nType)
        {
            case PokerType.DanPai:
            case PokerType.DuiPai:
            case PokerType.SanZhang:
            case PokerType.DanShun:
            case PokerType.ShuangShun:
            case PokerType.SanShun:
            case PokerType.ZhaDan:
                return s.Length == 0 ? 0 : Face(s[0]);
            case PokerType.SanDaiYi:
            case PokerType.FeiJi:
            case PokerType.SanDaiEr:
            case PokerType.FeiJiChiBang:
                return HighestFaceOfAtLeast(s, 3);
            case PokerType.SiDaiEr:
            case PokerType.SiDaiDui:
                return HighestFaceOfAtLeast(s, 4);
            default:
                return 0;
        }
    }

    /// <summary>The face of the first card (from the highest) followed by enough cards of its face; 0 if none.</summary>
    private static int HighestFaceOfAtLeast(ReadOnlySpan<int> s, int size)
    {
        for (int i = 0; i + size <= s.Length; i++)
        {
            int face = Face(s[i]);
            if (Face(s[i + size - 1]) != face)
            {
                continue;
            }
            if (size == 3 && TestHand.Enabled)
            {
                TestHand.Log($"Analyze poke[{i}] is {s[i]}poke[{i}1] is {s[i + 1]}poke[{i}2] is {s[i + 2]}");
            }
            return face;
        }
        return 0;
    }
}
