using System.Numerics;
using System.Runtime.CompilerServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// A group a split step takes, told by its cards: its natural ids (a bit each, jokers included) and its wild
    /// cards, wild numbers 0 to <see cref="Wild"/> - 1 (<see cref="WildNumber"/>), put before the natural cards or
    /// after them. The natural cards go highest id first, as the sorted hand lists them.
    /// </summary>
    private readonly record struct GroupCards(ulong Naturals, int Wild = 0, bool WildLast = false);

    /// <summary>The natural ids of face index f: four bits from id 4f.</summary>
    private const ulong FaceBits = 0xF;

    /// <summary>
    /// The first <paramref name="count"/> natural cards (up to four) of a face index as the sorted hand lists them,
    /// fewer when it holds fewer: every card of a wild face carries its wild id, so a face's natural ids are
    /// distinct and listed highest first.
    /// </summary>
    private ulong FirstNaturals(int face, int count) => firstNaturals[count] & (FaceBits << (4 * face));

    /// <summary>The hand's first natural cards of every face, by how many a face: none, one, ... all four.</summary>
    private readonly ulong[] firstNaturals = new ulong[5];

    /// <summary>The face indexes 0 to 11 (a bit each) of which the hand holds a natural card.</summary>
    private int naturalFaces;

    /// <summary>Keeps the hand's first natural cards of every face (<see cref="FirstNaturals"/>) and the faces holding them.</summary>
    private void KeepFirstNaturals(ulong naturals, int faces)
    {
        firstNaturals[4] = naturals;
        naturalFaces = faces;
        ulong first = 0;
        for (int count = 1; count < 4; count++)
        {
            first |= HighestOfEachFace(naturals & ~first);
            firstNaturals[count] = first;
        }
    }

    /// <summary>The highest id of each face index (four bits a face) among the given ones.</summary>
    private static ulong HighestOfEachFace(ulong ids)
    {
        // Each face's bits at and below its highest one, then the highest alone.
        ulong below = ids | ((ids >> 1) & 0x7777_7777_7777_7777);
        below |= (below >> 2) & 0x3333_3333_3333_3333;
        return below & ~((below >> 1) & 0x7777_7777_7777_7777);
    }

    /// <summary>The natural ids (jokers included) among the cards, a bit each; wild cards and empty entries are left out.</summary>
    internal static ulong NaturalIds(ReadOnlySpan<int> cards)
    {
        ulong naturals = 0;
        foreach (int id in cards)
        {
            if ((uint)id <= PokerTools.BigJoker)
            {
                naturals |= 1UL << id;
            }
        }
        return naturals;
    }

    /// <summary>Adds the cards of a group to a list, in the order the group lists them.</summary>
    private void PutCards(List<int> into, GroupCards cards)
    {
        if (!cards.WildLast)
        {
            PutWildCards(into, cards.Wild);
        }
        AddHighestFirst(into, cards.Naturals);
        if (cards.WildLast)
        {
            PutWildCards(into, cards.Wild);
        }
    }

    /// <summary>Builds a group of its kind from its cards.</summary>
    private void BuildGroup(GroupKind kind, GroupCards cards)
    {
        List<int> group = NewGroup(BitOperations.PopCount(cards.Naturals) + cards.Wild);
        PutCards(group, cards);
        ListOf(kind).Add(group);
    }

    /// <summary>
    /// A group's reading (<see cref="GroupReading"/>) from its cards, the value read as <see cref="ValueOfSorted"/>
    /// reads its ids: sorted highest first they are the larger wild id's cards, the smaller's, then the natural
    /// cards, highest first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private GroupReading ReadingOf(GroupKind kind, GroupCards cards)
    {
        ulong naturals = cards.Naturals;
        int wild = cards.Wild;
        int size = BitOperations.PopCount(naturals) + wild;
        if (size == 0)
        {
            return default;
        }
        int highest = naturals == 0 ? -1 : FaceOfId[63 - BitOperations.LeadingZeroCount(naturals)];
        if (wild == 0)
        {
            return new GroupReading(kind switch
            {
                GroupKind.Danpai or GroupKind.Duipai or GroupKind.Sanzhang or GroupKind.Zhadan => highest,
                GroupKind.Danshun => RunValue(naturals, size, 1, default, 0),
                GroupKind.Shuangshun => RunValue(naturals, size, 2, default, 0),
                _ => RunValue(naturals, size, 3, default, 0),
            }, size, 0);
        }
        // Wild number k is the smaller wild id while its cards last (all of them without a larger one), then the larger.
        HandWilds wilds = handWilds;
        int small = wilds.SmallCards == 0 ? 0 : wilds.LargeCards == 0 ? wild : Math.Min(wild, wilds.SmallCards);
        int large = wild - small;
        int wildCounted = (small > 0 && !HoldsNaturalOf(naturals, wilds.SmallId) ? small : 0)
            + (large > 0 && !HoldsNaturalOf(naturals, wilds.LargeId) ? large : 0);
        int topWild = FaceOfId[large > 0 ? wilds.LargeId : wilds.SmallId];
        // Whether the first cards sorted are as many wild cards of one id.
        bool sameWildTwo = large >= 2 || (large == 0 && small >= 2);
        bool sameWildThree = large >= 3 || (large == 0 && small >= 3);
        int value = kind switch
        {
            GroupKind.Danpai => topWild,
            GroupKind.Duipai => sameWildTwo ? topWild : Math.Max(highest, 0),
            GroupKind.Sanzhang => highest >= 0 ? highest : sameWildThree ? topWild : 0,
            GroupKind.Zhadan => highest >= 0 ? highest : 15,
            GroupKind.Danshun => RunValue(naturals, size, 1, wilds, small),
            GroupKind.Shuangshun => RunValue(naturals, size, 2, wilds, small),
            _ => RunValue(naturals, size, 3, wilds, small),
        };
        return new GroupReading(value, size, wildCounted);
    }

    /// <summary>Whether the natural ids hold a card of the face a wild id belongs to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool HoldsNaturalOf(ulong naturals, int wildId) =>
        ((naturals >> (4 * (wildId - FirstWildId))) & FaceBits) != 0;

    /// <summary>
    /// <see cref="RunValue(ReadOnlySpan{int}, int)"/> of a run of k cards a face from its natural ids and its wild
    /// cards, <paramref name="small"/> of them of the smaller wild id: the top face when its cards, wild ones by
    /// their own face, stand for consecutive faces up to the A with k each; else the lowest natural card's face
    /// lengthened by the run, up to the A.
    /// </summary>
    private static int RunValue(ulong naturals, int size, int k, HandWilds wilds, int small)
    {
        if (naturals == 0)
        {
            return 0;
        }
        const ulong Jokers = 3UL << PokerTools.SmallJoker;
        if ((naturals & Jokers) == 0)
        {
            int large = size - BitOperations.PopCount(naturals) - small;
            ulong perFace = NibbleCounts(naturals);
            // No wild cards of an id add none, whatever face the id has.
            perFace += (ulong)small << (4 * (wilds.SmallId - FirstWildId));
            perFace += (ulong)large << (4 * (wilds.LargeId - FirstWildId));
            int low = BitOperations.TrailingZeroCount(perFace) >> 2;
            int top = (63 - BitOperations.LeadingZeroCount(perFace)) >> 2;
            int faces = top - low + 1;
            // Face index 11 is the A.
            if (top <= 11 && faces * k == size && perFace == ((1UL << (4 * faces)) - 1) / 15 * (ulong)k << (4 * low))
            {
                return top + 3;
            }
        }
        // The faces of the run, without a division by a k unknown here.
        int runFaces = k == 1 ? size : k == 2 ? size >> 1 : size / 3;
        return Math.Min(FaceOfId[BitOperations.TrailingZeroCount(naturals)] + runFaces - 1, 14);
    }

    /// <summary>The number of natural cards of each face index, four bits a face (the jokers left out).</summary>
    private static ulong NibbleCounts(ulong naturals)
    {
        ulong x = naturals & ((1UL << PokerTools.SmallJoker) - 1);
        x -= (x >> 1) & 0x5555_5555_5555_5555;
        return (x & 0x3333_3333_3333_3333) + ((x >> 2) & 0x3333_3333_3333_3333);
    }

    /// <summary>
    /// The groups split order <paramref name="order"/> takes of the cards, in the order taken: each with its play
    /// type, its reading from its cards (value, size, wild cards) and the ids built from them, for a check that the
    /// two agree.
    /// </summary>
    internal List<(PokerType Type, int Value, int Size, int Wild, List<int> Ids)> GroupsOfOrder(List<int> pokers, int order)
    {
        LoadHand(pokers);
        CountHand(handPokers);
        var record = new SplitRecord();
        SplitTally tally = Tally();
        tally.Clear();
        tally.Record = record;
        tallying = true;
        try
        {
            SplitCountedFaces(order, stopWhenAsFirst: false);
        }
        finally
        {
            tallying = false;
            tally.Record = null;
        }
        var groups = new List<(PokerType, int, int, int, List<int>)>();
        foreach ((GroupKind kind, GroupCards cards) in record.Groups)
        {
            (int value, int size, int wild) = ReadingOf(kind, cards);
            var ids = new List<int>(size);
            PutCards(ids, cards);
            groups.Add((TypeOf(kind), value, size, wild, ids));
        }
        return groups;
    }
}
