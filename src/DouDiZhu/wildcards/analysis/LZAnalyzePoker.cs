using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

/// <summary>
/// The hand analyser of the wild-card mode. Ids above 53 are wild cards; in a hand they carry the wild id of their
/// face, in a resolved play the wild id of the face they stand for. Create one per question and load it once.
/// </summary>
public partial class LZAnalyzePoker : AnalyzePoker
{
    /// <summary>The kind of group a per-face record stands for, as a rule by its number of natural cards.</summary>
    public enum CardsSaveType
    {
        enCardOne = 0,
        enCardTwo = 1,
        enCardThree = 2,
        enCardFour = 3,
        enCardLaizi = 4,
    }

    /// <summary>One face of a set: its running number, kind and cards (highest id first).</summary>
    public record struct TCardsSave(int nv2_Index, CardsSaveType nType, List<int> vecPokes);

    /// <summary>The lowest wild id (face 3); the wild id of face f is f + 51.</summary>
    private const int FirstWildId = 54;

    /// <summary>The lowest id of a natural 2, after the four ids of each face from 3 to A.</summary>
    private const int FirstTwoId = 48;

    /// <summary>The hand-power tables; the same values as the ordinary analyser's.</summary>
    public ImmutableArray<ImmutableArray<int>> cardPowerValue => OrdinaryAnalyzePoker.cardPowerValue;

    public ImmutableArray<float> remaindCoefficient => OrdinaryAnalyzePoker.remaindCoefficient;

    /// <summary>The face of an id, read from a table for the ids a deck has (the splits read it for every card).</summary>
    private static int Face(int id) => (uint)id < (uint)FaceOfId.Length ? FaceOfId[id] : PokerTools.IdToFaceValue(id);

    /// <summary>The face of ids 0 to 66: four natural ids a face from 3 to 2, the two jokers, then a wild id a face.</summary>
    private static ReadOnlySpan<byte> FaceOfId =>
    [
        3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7, 8, 8, 8, 8, 9, 9, 9, 9, 10, 10, 10, 10,
        11, 11, 11, 11, 12, 12, 12, 12, 13, 13, 13, 13, 14, 14, 14, 14, 15, 15, 15, 15, 16, 17,
        3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15,
    ];

    private static int WildIdOfFace(int face) => face + 51;

    private static bool IsWild(int id) => id > PokerTools.BigJoker;

    private List<int> SortedCopy(List<int> pokers)
    {
        var copy = new List<int>(pokers);
        SortCard(copy);
        return copy;
    }

    private void LoadHand(List<int> pokers)
    {
        holdsLeadSplit = false;
        bombsLeftOut = false;
        if (!reusesGroups)
        {
            handPokers = SortedCopy(pokers);
            return;
        }
        if (!ReferenceEquals(pokers, handPokers))
        {
            CollectionsMarshal.SetCount(handPokers, pokers.Count);
            CollectionsMarshal.AsSpan(pokers).CopyTo(CollectionsMarshal.AsSpan(handPokers));
        }
        if (!IsHighestFirst(CollectionsMarshal.AsSpan(handPokers)))
        {
            SortCard(handPokers);
        }
    }

    /// <summary>A copy of the loaded hand, which every entry operation keeps sorted highest id first.</summary>
    private List<int> HandCopy() => new(handPokers);

    public override void SetPoker(List<int> pokers)
    {
        LoadHand(pokers);
        Analyze();
    }

    public override void SetPoker(List<int> pokers, PokerType pokerType, bool bIsSplite)
    {
        LoadHand(pokers);
        Analyze((int)pokerType, bIsSplite);
    }

    public override void SetPoker(List<int> pokers, PokerType pokerType, int nLength, int nValueBigger, bool bNeedDouble)
    {
        LoadHand(pokers);
        Analyze(pokerType, nLength, nValueBigger, bNeedDouble);
    }

    public override void SetPokerForAll(List<int> pokers) => LoadHand(pokers);

    public override void SetPokerForJPQ(List<int> pokers)
    {
        LoadHand(pokers);
        AnalyzeForJPQ();
    }

    public override void SetPokerAI(List<int> pokers, DisCardsInfo disCardsInfo)
    {
        LoadHand(pokers);
        AnalyzeAI(disCardsInfo);
    }

    public override void SetPoker(List<int> pokers, bool isSimpleness) => throw new NotImplementedException();

    public override void SetPokerForCount(List<int> pokers) => throw new NotImplementedException();

    public override void SetPokerOutself(List<int> pokers) => throw new NotImplementedException();

    public override void Analyze(bool bIsSimple) => throw new NotImplementedException();

    public override void AnalyzeOutself() => throw new NotImplementedException();

    public override void SortCardDoubleListMin(List<List<int>> cards) => throw new NotImplementedException();

    public override PokerType GetCurrentPokerType(bool isNeedCalculate, DisCardsInfo disCardsInfo, List<int> pokers) =>
        throw new NotImplementedException();

    public override bool IsLaizi(int poke) => poke > PokerTools.BigJoker;

    public override void SortCard(List<int> pokes) => SortHighestFirst(pokes);

    /// <summary>Sorts the cards highest id first (see the span form).</summary>
    internal static void SortHighestFirst(List<int> pokes) => SortHighestFirst(CollectionsMarshal.AsSpan(pokes));

    /// <summary>
    /// Highest id first. Most sets come in order already; a set of card ids is counted by id and written back from
    /// the highest (ids are few and small); anything else is sorted by the default ordering of ints and reversed.
    /// </summary>
    private static void SortHighestFirst(Span<int> cards)
    {
        if (IsHighestFirst(cards) || CountedHighestFirst(cards))
        {
            return;
        }
        cards.Sort();
        cards.Reverse();
    }

    /// <summary>
    /// Writes the cards back highest id first from a count per id, walking only the ids present (a bit each); false,
    /// with nothing written, when one is no card id.
    /// </summary>
    private static bool CountedHighestFirst(Span<int> cards)
    {
        if (cards.Length > byte.MaxValue)
        {
            return false;
        }
        Span<byte> perId = stackalloc byte[IdSlots];
        ulong low = 0, high = 0;
        foreach (int id in cards)
        {
            if ((uint)id >= IdSlots)
            {
                return false;
            }
            perId[id]++;
            if (id < 64)
            {
                low |= 1UL << id;
            }
            else
            {
                high |= 1UL << (id - 64);
            }
        }
        int at = WriteHighestFirst(cards, 0, high, 64, perId);
        WriteHighestFirst(cards, at, low, 0, perId);
        return true;
    }

    /// <summary>Writes the ids of the set bits (id = bit + first), highest first, each as often as counted; returns the next place.</summary>
    private static int WriteHighestFirst(Span<int> cards, int at, ulong present, int first, ReadOnlySpan<byte> perId)
    {
        while (present != 0)
        {
            int bit = 63 - BitOperations.LeadingZeroCount(present);
            present &= ~(1UL << bit);
            int id = bit + first;
            for (int n = perId[id]; n > 0; n--)
            {
                cards[at++] = id;
            }
        }
        return at;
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

    public override int GetLaiziCount(List<int> pokes) => WildCount(CollectionsMarshal.AsSpan(pokes));

    /// <summary>The wild cards of a set, but those of a face the set also holds a natural card of.</summary>
    private static int WildCount(ReadOnlySpan<int> pokes)
    {
        int count = 0;
        foreach (int wild in pokes)
        {
            if (IsWild(wild) && !HoldsNaturalOfFace(pokes, wild - FirstWildId))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Whether a natural card (0-51) of the face index (face - 3) is in the set.</summary>
    private static bool HoldsNaturalOfFace(ReadOnlySpan<int> pokes, int faceIndex)
    {
        foreach (int id in pokes)
        {
            if (id < PokerTools.SmallJoker && id / 4 == faceIndex)
            {
                return true;
            }
        }
        return false;
    }

    public override bool Shunzi(List<int> pokes) => IsRun(pokes);

    /// <summary>
    /// Whether the cards make a straight, wild cards filling its gaps or lengthening it; sorts them highest id first.
    /// It reads no loaded hand, so it needs no analyser.
    /// </summary>
    public static bool IsRun(List<int> pokes)
    {
        if (pokes.Count == 0 || pokes.Count > 12)
        {
            return false;
        }
        SortHighestFirst(pokes);
        return IsSortedRun(CollectionsMarshal.AsSpan(pokes));
    }

    /// <summary>The straight test of <see cref="IsRun"/> on cards sorted highest id first, 1 to 12 of them.</summary>
    private static bool IsSortedRun(ReadOnlySpan<int> pokes)
    {
        if (Face(pokes[0]) == Face(pokes[^1]))
        {
            return false;
        }
        int wild = 0;
        while (wild < pokes.Length && IsWild(pokes[wild]))
        {
            wild++;
        }
        if (wild == pokes.Length)
        {
            return true;
        }
        int expected = Face(pokes[wild]);
        if (expected > 14)
        {
            return false;
        }
        // Each step either places a card or spends a wild card, so the walk ends.
        for (int i = wild + 1; i < pokes.Length;)
        {
            int face = Face(pokes[i]);
            if (face == expected - 1)
            {
                expected = face;
                i++;
            }
            else if (wild >= 1)
            {
                wild--;
                expected--;
            }
            else
            {
                return false;
            }
        }
        return true;
    }

    public override void InitAnalyze(List<int> pokes) => CountHand(pokes);

    /// <summary>The wild cards of the hand last counted: the larger wild id and its cards, the smaller and its cards.</summary>
    private readonly record struct HandWilds(int LargeId, int LargeCards, int SmallId, int SmallCards);

    private HandWilds handWilds;

    /// <summary>Counts the cards into the per-face counts, the wild lists, the jokers, the 2s and the natural ids.</summary>
    private void CountHand(List<int> pokes)
    {
        holdsLeadSplit = false;
        // The face counts stay inside the analyser, so a split run again reuses them; the group lists are handed
        // out and start afresh, except in a lent analyser.
        if (countPokes.Length == 12)
        {
            Array.Clear(countPokes);
        }
        else
        {
            countPokes = new int[12];
        }
        countlaizi = 0;
        pokerTwo = 0;
        wang = 0;
        // Refilling the last split's groups saves about 1.8 KB a decision (LZSeatWorstCase with new ones: 330 -> 2,103 B).
        if (reusesGroups && laizi.Count == 2)
        {
            laizi[0].Clear();
            laizi[1].Clear();
            // A power search leaves the group lists empty, so most counts find nothing to take back.
            if (RemainCount() > 0)
            {
                RecycleGroups(spareGroups);
            }
        }
        else
        {
            laizi = [new List<int>(), new List<int>()];
            zhadan = new();
            sanshun = new();
            shuangshun = new();
            sanzhang = new();
            danshun = new();
            duipai = new();
            danpai = new();
        }

        // Every natural card is a distinct id, so a bit each counts them. The first two wild ids met are the hand's
        // wild cards (the larger one's listed first); a third one counts as a card of its face.
        ulong naturals = 0;
        int met = -1, metNext = -1, metCards = 0, metNextCards = 0;
        foreach (int id in pokes)
        {
            if (id <= PokerTools.BigJoker)
            {
                naturals |= 1UL << id;
            }
            else if (id == met || met == -1)
            {
                (met, metCards) = (id, metCards + 1);
            }
            else if (id == metNext || metNext == -1)
            {
                (metNext, metNextCards) = (id, metNextCards + 1);
            }
            else if (Face(id) == 15)
            {
                pokerTwo++;
            }
            else
            {
                countPokes[Face(id) - 3]++;
            }
        }
        (int first, int firstCards, int second, int secondCards) = metNext > met
            ? (metNext, metNextCards, met, metCards)
            : (met, metCards, metNext, metNextCards);
        for (int k = 0; k < firstCards; k++)
        {
            laizi[0].Add(first);
        }
        for (int k = 0; k < secondCards; k++)
        {
            laizi[1].Add(second);
        }
        countlaizi = firstCards + secondCards;
        wang = BitOperations.PopCount(naturals >> PokerTools.SmallJoker);
        pokerTwo += BitOperations.PopCount((naturals >> FirstTwoId) & FaceBits);
        int faces = 0;
        for (int f = 0; f < 12; f++)
        {
            int cards = BitOperations.PopCount((naturals >> (4 * f)) & FaceBits);
            countPokes[f] += cards;
            faces |= (cards == 0 ? 0 : 1) << f;
        }
        KeepFirstNaturals(naturals, faces);
        handWilds = new HandWilds(first, laizi[0].Count, second, laizi[1].Count);
    }

    /// <summary>The larger and the smaller of the first two distinct wild ids met in the list; -1 where unset.</summary>
    private static (int First, int Second) TwoLargestWildIds(List<int> pokes)
    {
        int first = -1;
        int second = -1;
        foreach (int id in pokes)
        {
            if (!IsWild(id) || id == first)
            {
                continue;
            }
            if (first == -1)
            {
                first = id;
                continue;
            }
            second = id;
            break;
        }
        return second > first ? (second, first) : (first, second);
    }

    public override int GetCurrentPokerValue(bool isNeedCalculate, DisCardsInfo disCardsInfo)
    {
        List<int> copy = SortedCopy(disCardsInfo.disCards);
        PokerType type = GetPokeType(copy, (int)disCardsInfo.disCardPokerType);
        if (type == PokerType.HuoJian || !isNeedCalculate)
        {
            return 0;
        }
        int asked = disCardsInfo.disCardPokerType == PokerType.None ? (int)type : (int)disCardsInfo.disCardPokerType;
        return GetPokeTypeValue(copy, asked);
    }
}
