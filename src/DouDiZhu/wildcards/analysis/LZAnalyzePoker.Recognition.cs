using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// What a set holds by face, in whatever order: the cards of each face (a wild id counting for the face it
    /// denotes), the wild cards free of a natural card of their face, and whether a joker or a shared wild face is
    /// present.
    /// </summary>
    private readonly ref struct FaceTally
    {
        public readonly Span<int> FaceCount;
        public readonly int Free;
        public readonly bool HasJoker;
        public readonly bool HasSharedWildFace;

        /// <summary>The faces holding a natural card (0-51), a bit each.</summary>
        public readonly int NaturalFaces;

        public FaceTally(List<int> set, Span<int> faceCount)
        {
            FaceCount = faceCount;
            ReadOnlySpan<int> cards = CollectionsMarshal.AsSpan(set);
            // Counted in locals and stored once: the fields of the tally under construction live in memory.
            int naturalFaces = 0;
            int wildFaces = 0;
            int wild = 0;
            bool joker = false;
            foreach (int id in cards)
            {
                int face = Face(id);
                faceCount[face]++;
                if (id < PokerTools.SmallJoker)
                {
                    naturalFaces |= 1 << face;
                }
                else if (IsWild(id))
                {
                    wildFaces |= 1 << face;
                    wild++;
                }
                else
                {
                    joker = true;
                }
            }
            NaturalFaces = naturalFaces;
            HasJoker = joker;
            // No wild card shares its face with a natural card (a hand's never do): all of them are free.
            if ((wildFaces & naturalFaces) == 0)
            {
                Free = wild;
                return;
            }
            int free = 0;
            bool shared = false;
            foreach (int id in cards)
            {
                if (IsWild(id))
                {
                    if ((naturalFaces & (1 << Face(id))) != 0)
                    {
                        shared = true;
                    }
                    else
                    {
                        free++;
                    }
                }
            }
            Free = free;
            HasSharedWildFace = shared;
        }

        /// <summary>Whether the set holds a natural card (0-51) of the face.</summary>
        public bool HoldsNatural(int face) => (NaturalFaces & (1 << face)) != 0;
    }

    /// <summary>
    /// A sorted set with its tally (<see cref="FaceTally"/>). A resolved play's wild card that shares its face with
    /// natural cards is one more card of that face: the set is then reordered so that it stands behind those natural
    /// cards, and the free wild cards stay in front.
    /// </summary>
    private readonly ref struct SetShape
    {
        public readonly List<int> Set;
        public readonly FaceTally Tally;
        public Span<int> FaceCount => Tally.FaceCount;
        public int Free => Tally.Free;
        public bool HasJoker => Tally.HasJoker;
        public bool HasSharedWildFace => Tally.HasSharedWildFace;

        public SetShape(List<int> set, Span<int> faceCount) : this(set, new FaceTally(set, faceCount))
        {
        }

        /// <param name="tally">The tally of these very cards.</param>
        public SetShape(List<int> set, FaceTally tally)
        {
            Set = set;
            Tally = tally;
            if (tally.HasSharedWildFace)
            {
                SortByWalkKey(CollectionsMarshal.AsSpan(set), tally.NaturalFaces);
            }
        }

        /// <summary>Highest walk key first; cards of equal keys are equal, so the order is the only one.</summary>
        private static void SortByWalkKey(Span<int> cards, int naturalFaces)
        {
            for (int i = 1; i < cards.Length; i++)
            {
                int card = cards[i];
                int key = WalkKey(card, naturalFaces);
                int j = i;
                while (j > 0 && WalkKey(cards[j - 1], naturalFaces) < key)
                {
                    cards[j] = cards[j - 1];
                    j--;
                }
                cards[j] = card;
            }
        }

        /// <summary>Free wild cards first, then by face, a face's natural cards before the wild ones standing for it.</summary>
        private static int WalkKey(int id, int naturalFaces) =>
            !IsWild(id) ? Face(id) * 128 + 64 + id
            : (naturalFaces & (1 << Face(id))) == 0 ? 10_000 + id
            : Face(id) * 128;

        public int Count(int id) => FaceCount[Face(id)];

        /// <summary>A wild card with no natural card of its face in the set, which can stand for any face.</summary>
        public bool IsFree(int id) => IsWild(id) && !Tally.HoldsNatural(Face(id));

        /// <summary>Whether the set holds a natural card (0-51) of the face.</summary>
        public bool HoldsNatural(int face) => Tally.HoldsNatural(face);

        /// <summary>Whether a walk that skips free wild cards looks at this card.</summary>
        public bool IsWalked(int id) => !IsFree(id);
    }

    private static bool Allows(int nPokeType, PokerType a, PokerType b = PokerType.None, PokerType c = PokerType.None) =>
        nPokeType == (int)PokerType.None || nPokeType == (int)a || nPokeType == (int)b || nPokeType == (int)c;

    public override PokerType GetPokeType(List<int> pokers, int nPokeType)
    {
        // Two cards or fewer are read without a sorted copy.
        switch (pokers.Count)
        {
            case 0:
                return PokerType.Error;
            case 1:
                return PokerType.DanPai;
            case 2:
                return TwoCardType(Math.Max(pokers[0], pokers[1]), Math.Min(pokers[0], pokers[1]));
        }
        // A long set that is neither a bomb nor a pair or triple straight is no play unless its size and tally let
        // it be a plane: of a size no plane has, its natural cards tell it before any tally.
        int n = pokers.Count;
        if (n >= 13 && n % 4 != 0 && n % 5 != 0 && IsNoBombNorRun(pokers))
        {
            return PokerType.Error;
        }
        Span<int> faceCount = stackalloc int[18];
        var tally = new FaceTally(pokers, faceCount);
        if (n >= 13 && IsNoBombNorRun(n, tally) && MayBePlane(n, tally) == (false, false))
        {
            return PokerType.Error;
        }
        List<int> set = BeginReading(pokers);
        try
        {
            var shape = new SetShape(set, tally);
            return set.Count switch
            {
                3 => ThreeCardType(shape),
                4 => FourCardType(shape),
                _ => FiveOrMoreType(shape, nPokeType),
            };
        }
        finally
        {
            EndReading();
        }
    }

    /// <summary>
    /// Whether a set of 13 cards or more is neither a bomb nor a straight, from its natural cards alone: no straight
    /// of single cards is that long, a bomb holds no joker and natural cards of one face, and a pair or triple
    /// straight an even number of cards or a multiple of 3 and neither a natural 2 nor a joker.
    /// </summary>
    private static bool IsNoBombNorRun(List<int> pokers)
    {
        int n = pokers.Count;
        bool runsFit = n % 2 == 0 || n % 3 == 0;
        bool two = false;
        bool twoFaces = false;
        int face = -1;
        foreach (int id in CollectionsMarshal.AsSpan(pokers))
        {
            if (IsWild(id))
            {
                continue;
            }
            if (id is PokerTools.SmallJoker or PokerTools.BigJoker)
            {
                return true;
            }
            two |= id >= 48;
            int f = Face(id);
            twoFaces |= face >= 0 && f != face;
            face = f;
            if (twoFaces && (two || !runsFit))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a set of 13 cards or more is neither a bomb nor a straight, by its tally: what its natural cards tell
    /// (<see cref="IsNoBombNorRun(List{int})"/>), and besides, a size that is no multiple of 3 fits no triple
    /// straight, a face of three or four natural cards (with the wild cards of its face) breaks every pair straight,
    /// and natural cards of two faces make no bomb.
    /// </summary>
    private static bool IsNoBombNorRun(int n, FaceTally tally)
    {
        if (tally.HasJoker)
        {
            return true;
        }
        if (BitOperations.PopCount((uint)tally.NaturalFaces) < 2)
        {
            return false;
        }
        bool runsFit = n % 2 == 0 || n % 3 == 0;
        if (tally.HoldsNatural(15) || !runsFit)
        {
            return true;
        }
        if (n % 3 == 0)
        {
            return false;
        }
        for (int faces = tally.NaturalFaces; faces != 0; faces &= faces - 1)
        {
            if (tally.FaceCount[BitOperations.TrailingZeroCount(faces)] is 3 or 4)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The type of two cards, the higher id first.</summary>
    private static PokerType TwoCardType(int a, int b)
    {
        if (a == PokerTools.BigJoker && b == PokerTools.SmallJoker)
        {
            return PokerType.HuoJian;
        }
        if (Face(a) == Face(b))
        {
            return PokerType.DuiPai;
        }
        if (IsWild(a) && IsWild(b))
        {
            return PokerType.Error;
        }
        return IsWild(a) && b < PokerTools.SmallJoker ? PokerType.DuiPai : PokerType.Error;
    }

    private static PokerType ThreeCardType(SetShape shape)
    {
        int free = shape.Free;
        foreach (int id in CollectionsMarshal.AsSpan(shape.Set))
        {
            if (!shape.IsWalked(id))
            {
                continue;
            }
            if (id is PokerTools.SmallJoker or PokerTools.BigJoker)
            {
                break;
            }
            int count = shape.Count(id);
            if (count == 3 || (count == 2 && free == 1) || (count == 1 && free == 2))
            {
                return PokerType.SanZhang;
            }
        }
        return shape.Count(shape.Set[0]) == 3 && free == 3 ? PokerType.SanZhang : PokerType.Error;
    }

    private static PokerType FourCardType(SetShape shape)
    {
        if (shape.Count(shape.Set[0]) == 4)
        {
            return PokerType.ZhaDan;
        }
        int most = 0;
        foreach (int id in CollectionsMarshal.AsSpan(shape.Set))
        {
            if (id < PokerTools.SmallJoker)
            {
                most = Math.Max(most, shape.Count(id));
            }
        }
        int free = shape.Free;
        if (most + free == 4)
        {
            return PokerType.ZhaDan;
        }
        bool tripleWithSingle = free == 3 || (free == 2 && most >= 1) || (most == 3 && free == 0) ||
            (most == 2 && free == 1);
        return tripleWithSingle ? PokerType.SanDaiYi : PokerType.Error;
    }

    private PokerType FiveOrMoreType(SetShape shape, int nPokeType)
    {
        List<int> set = shape.Set;
        int n = set.Count;
        int free = shape.Free;
        if (n == 5)
        {
            PokerType five = FiveCardType(shape, nPokeType);
            if (five != PokerType.Error)
            {
                return five;
            }
        }
        if (free >= n - 1 && !shape.HasJoker)
        {
            return PokerType.ZhaDan;
        }
        // The straight test sorts what it is given, so a reordered set keeps its order on a copy.
        if (Allows(nPokeType, PokerType.DanShun) && Shunzi(shape.HasSharedWildFace ? ReadingList(set, 0, set.Count) : set))
        {
            return PokerType.DanShun;
        }
        int firstNatural = FirstNotWild(CollectionsMarshal.AsSpan(set));
        int sameAsFirst = firstNatural < 0 ? 0 : shape.Count(set[firstNatural]);
        if (free + sameAsFirst == n && !shape.HasJoker)
        {
            return PokerType.ZhaDan;
        }
        if (n == 6 && Allows(nPokeType, PokerType.SiDaiEr) && IsFourWithTwo(shape))
        {
            return PokerType.SiDaiEr;
        }
        if (n == 8 && !shape.HasJoker && Allows(nPokeType, PokerType.SiDaiDui) && IsFourWithTwoPairs(shape))
        {
            return PokerType.SiDaiDui;
        }
        PokerType run = RunType(shape, nPokeType);
        if (run != PokerType.Error)
        {
            return run;
        }
        return AirplaneType(shape, nPokeType);
    }

    private static PokerType FiveCardType(SetShape shape, int nPokeType)
    {
        int free = shape.Free;
        bool joker = shape.HasJoker;
        if (free >= 4 && !joker)
        {
            return PokerType.ZhaDan;
        }
        if (!Allows(nPokeType, PokerType.SanDaiEr))
        {
            return PokerType.Error;
        }
        int most = 0;
        bool has1 = false, has2 = false, has3 = false;
        foreach (int id in CollectionsMarshal.AsSpan(shape.Set))
        {
            if (shape.IsFree(id))
            {
                continue;
            }
            int count = shape.Count(id);
            most = Math.Max(most, count);
            has1 |= count == 1;
            has2 |= count == 2;
            has3 |= count == 3;
        }
        if (most + free == 5 && !joker)
        {
            return PokerType.ZhaDan;
        }
        if (has2 && (has3 || (free == 3 && !joker)))
        {
            return PokerType.SanDaiEr;
        }
        bool withWild = !joker && ((free == 1 && has1 && has3) || (free == 1 && has2 && !has1 && !has3) ||
            (free == 2 && has1 && has2) || (free == 3 && has1 && !has2 && !has3));
        return withWild ? PokerType.SanDaiEr : PokerType.Error;
    }

    /// <summary>The walked cards (free wild cards skipped) counted by the size of their face: s[1] to s[4].</summary>
    private static void CountBySize(SetShape shape, Span<int> s)
    {
        foreach (int id in CollectionsMarshal.AsSpan(shape.Set))
        {
            if (shape.IsWalked(id))
            {
                int count = shape.Count(id);
                if (count is >= 1 and <= 4)
                {
                    s[count]++;
                }
            }
        }
    }

    private static bool IsFourWithTwo(SetShape shape)
    {
        Span<int> s = stackalloc int[5];
        CountBySize(shape, s);
        int free = shape.Free;
        if (s[4] >= 1 && (s[1] / 2 == s[4] / 4 || s[2] / 2 == s[4] / 4))
        {
            return true;
        }
        if (s[1] == 1 && s[4] >= 1 && free == 1)
        {
            return true;
        }
        if (s[3] is >= 3 and <= 5 && free == 1)
        {
            return s[1] == 2 || s[2] is 2 or 3;
        }
        if (s[2] is 2 or 3 && free == 2)
        {
            return s[1] == 2;
        }
        return (s[2] is 4 or 5 && free == 2) || (s[1] == 3 && free == 3) ||
            (s[1] == 1 && free == 3 && s[2] is 2 or 3);
    }

    private static bool IsFourWithTwoPairs(SetShape shape)
    {
        Span<int> s = stackalloc int[5];
        CountBySize(shape, s);
        int free = shape.Free;
        if (s[4] == 8 || (s[4] >= 1 && s[2] == s[4]))
        {
            return true;
        }
        if (s[2] is 4 or 5 && s[3] is >= 3 and <= 5 && free == 1)
        {
            return true;
        }
        if (s[2] is 2 or 3 && s[4] is >= 4 and <= 7 && free == 1)
        {
            return s[1] == 1;
        }
        if ((s[1] == 1 && s[2] is 2 or 3 && s[3] is >= 3 and <= 5 && free == 2) ||
            (s[1] == 2 && s[4] is >= 4 and <= 7 && free == 2))
        {
            return true;
        }
        if (s[3] is >= 3 and <= 5 && free == 3)
        {
            if (s[2] is 2 or 3 || s[1] == 2)
            {
                return true;
            }
        }
        else if (s[2] is 6 or 7 && free == 2)
        {
            return true;
        }
        return (s[3] is >= 6 and <= 8 && free == 2) || (s[1] == 1 && s[2] is 4 or 5 && free == 3);
    }
}
