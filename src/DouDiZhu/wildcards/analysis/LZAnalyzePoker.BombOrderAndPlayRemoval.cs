using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Orders the bombs by class: the weaker kinds of four first, the rocket after the two-wild fives.</summary>
    public void SortBoom()
    {
        Span<int> ranks = zhadan.Count <= 64 ? stackalloc int[zhadan.Count] : new int[zhadan.Count];
        bool rocketFound = false;
        int kept = 0;
        for (int i = 0; i < zhadan.Count; i++)
        {
            List<int> group = zhadan[i];
            int rank = BombClass(group, ref rocketFound);
            if (rank < 0)
            {
                // Its slot is written over or cut below, so the group is free for the next split.
                Spare(group);
                continue;
            }
            // A stable insertion by class, so bombs of one class keep their order.
            int at = kept;
            while (at > 0 && ranks[at - 1] > rank)
            {
                ranks[at] = ranks[at - 1];
                zhadan[at] = zhadan[at - 1];
                at--;
            }
            ranks[at] = rank;
            zhadan[at] = group;
            kept++;
        }
        zhadan.RemoveRange(kept, zhadan.Count - kept);
    }

    /// <summary>The class of a bomb by its length and wild cards (the first two-card group is the rocket); -1 for none.</summary>
    private static int BombClass(List<int> group, ref bool rocketFound)
    {
        if (group.Count == 2 && !rocketFound)
        {
            rocketFound = true;
            return 6;
        }
        int wild = 0;
        foreach (int id in group)
        {
            wild += IsWild(id) ? 1 : 0;
        }
        return (group.Count, wild) switch
        {
            (4, 1) => 0,
            (4, 2) => 1,
            (4, 0) => 2,
            (4, 3) => 3,
            (4, 4) => 9,
            ( >= 5, 1) => 4,
            ( >= 5, 2) => 5,
            ( >= 5, 3) => 7,
            ( >= 5, 4) => 8,
            _ => -1,
        };
    }

    /// <summary>
    /// The hand left after a play: wild cards matched by id first, then any wild card for a wild card of the play,
    /// then natural cards by id. Entries the hand does not hold (a -1 among them) are skipped.
    /// </summary>
    public override List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes)
    {
        List<int> hand = ListForCaller(nowHandPokes.Count);
        AfterSendCard(nowHandPokes, selectSendPokes, hand);
        return hand;
    }

    /// <summary>
    /// The same hand left after the play, written into <paramref name="rest"/> (emptied first). Cards of one id are
    /// alike, so only how many of each id leave matters: the play's wild cards first take hand cards of their own id,
    /// and those left over then take the hand's other wild cards in hand order; each natural id leaves once, as a hand
    /// holds one card of it.
    /// </summary>
    public static void AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes, List<int> rest)
    {
        // The natural ids played a bit each, the wild ids four bits each (no deck holds 16 cards of one id).
        ulong naturals = 0;
        ulong wild = 0;
        int wildLeft = 0;
        foreach (int id in selectSendPokes)
        {
            // A -1 entry stands for no card; no deck holds an id outside the slots.
            if ((uint)id >= IdSlots)
            {
                continue;
            }
            if (IsWild(id))
            {
                wild += WildUnit(id);
                wildLeft++;
            }
            else
            {
                naturals |= 1UL << id;
            }
        }
        ReadOnlySpan<int> hand = CollectionsMarshal.AsSpan(nowHandPokes);
        ulong ownId = 0;
        for (int i = 0; i < hand.Length && wild != 0; i++)
        {
            int id = hand[i];
            if ((uint)id < IdSlots && IsWild(id) && (wild & WildMask(id)) != 0)
            {
                wild -= WildUnit(id);
                ownId += WildUnit(id);
                wildLeft--;
            }
        }
        rest.Clear();
        foreach (int id in hand)
        {
            if ((uint)id >= IdSlots)
            {
                rest.Add(id);
            }
            else if (IsWild(id))
            {
                if ((ownId & WildMask(id)) != 0)
                {
                    ownId -= WildUnit(id);
                }
                else if (wildLeft > 0)
                {
                    wildLeft--;
                }
                else
                {
                    rest.Add(id);
                }
            }
            else if ((naturals & (1UL << id)) != 0)
            {
                naturals &= ~(1UL << id);
            }
            else
            {
                rest.Add(id);
            }
        }
    }

    /// <summary>One card of a wild id in a count of four bits per wild id.</summary>
    private static ulong WildUnit(int id) => 1UL << (4 * (id - FirstWildId));

    /// <summary>The four bits of a wild id's count.</summary>
    private static ulong WildMask(int id) => 0xFUL << (4 * (id - FirstWildId));

    /// <summary>One slot per card id: the 54 natural ids and the 13 wild ones.</summary>
    private const int IdSlots = 67;
}
