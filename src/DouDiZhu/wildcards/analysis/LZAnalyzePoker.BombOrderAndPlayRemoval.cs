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

    /// <summary>The same hand left after the play, written into <paramref name="rest"/> (emptied first).</summary>
    public static void AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes, List<int> rest)
    {
        if (!NaturalsLeave(nowHandPokes, selectSendPokes, rest))
        {
            AfterSendCardWithWild(nowHandPokes, selectSendPokes, rest);
        }
    }

    /// <summary>
    /// The hand left after a play of natural cards only, each id leaving once (a hand holds one card of a natural id):
    /// false, with nothing written, when the play holds a wild card.
    /// </summary>
    private static bool NaturalsLeave(List<int> nowHandPokes, List<int> selectSendPokes, List<int> rest)
    {
        ulong leaving = 0;
        foreach (int id in selectSendPokes)
        {
            if ((uint)id >= IdSlots)
            {
                continue;
            }
            if (IsWild(id))
            {
                return false;
            }
            leaving |= 1UL << id;
        }
        rest.Clear();
        foreach (int id in nowHandPokes)
        {
            if ((uint)id <= PokerTools.BigJoker && (leaving & (1UL << id)) != 0)
            {
                leaving &= ~(1UL << id);
                continue;
            }
            rest.Add(id);
        }
        return true;
    }

    private static void AfterSendCardWithWild(List<int> nowHandPokes, List<int> selectSendPokes, List<int> rest)
    {
        // Cards of one id are alike, so only how many of each id leave matters: the play's wild cards first take
        // hand cards of their own id, and those left over then take the hand's other wild cards in hand order.
        // Counts fit a byte: no set holds more than a deck's cards.
        Span<byte> unplayed = stackalloc byte[IdSlots];
        int wildLeft = 0;
        foreach (int id in selectSendPokes)
        {
            // A -1 entry stands for no card; no deck holds an id outside the slots.
            if ((uint)id >= IdSlots)
            {
                continue;
            }
            unplayed[id]++;
            wildLeft += IsWild(id) ? 1 : 0;
        }
        Span<byte> ownId = stackalloc byte[IdSlots - FirstWildId];
        ReadOnlySpan<int> hand = CollectionsMarshal.AsSpan(nowHandPokes);
        foreach (int id in hand)
        {
            if ((uint)id < IdSlots && IsWild(id) && unplayed[id] > 0)
            {
                unplayed[id]--;
                ownId[id - FirstWildId]++;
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
                if (ownId[id - FirstWildId] > 0)
                {
                    ownId[id - FirstWildId]--;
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
            else if (unplayed[id] > 0)
            {
                unplayed[id]--;
            }
            else
            {
                rest.Add(id);
            }
        }
    }

    /// <summary>One slot per card id: the 54 natural ids and the 13 wild ones.</summary>
    private const int IdSlots = 67;
}
