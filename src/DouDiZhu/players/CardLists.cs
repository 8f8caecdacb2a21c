using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;

namespace DouDiZhu.Players;

/// <summary>Small list operations the seats share: sorted copies, faces, group order.</summary>
internal static class CardLists
{
    public static int Face(int id) => PokerTools.IdToFaceValue(id);

    public static bool HoldsRocket(List<int> cards) => cards.Contains(PokerTools.BigJoker) && cards.Contains(PokerTools.SmallJoker);

    /// <summary>The rocket as a play, big joker first.</summary>
    public static List<int> Rocket() => new() { PokerTools.BigJoker, PokerTools.SmallJoker };

    /// <summary>A copy sorted highest card first (by face, a wild id among its own face).</summary>
    public static List<int> Sorted(IEnumerable<int> cards)
    {
        var copy = new List<int>(cards);
        SortDescending(copy);
        return copy;
    }

    public static void SortDescending(List<int> cards) => PokerTools.SortHighestFirst(CollectionsMarshal.AsSpan(cards));

    public static bool IsBelow(int a, int b) => PokerTools.IsBelow(a, b);

    public static int Highest(IEnumerable<int> cards) => cards.MaxBy(PokerTools.CardOrder);

    public static int Lowest(IEnumerable<int> cards) => cards.MinBy(PokerTools.CardOrder);

    /// <summary>The highest card, the first of equals, read without an enumerator object.</summary>
    public static int Highest(List<int> cards) => Extreme(CollectionsMarshal.AsSpan(cards), 1);

    /// <summary>The lowest card, the first of equals, read without an enumerator object.</summary>
    public static int Lowest(List<int> cards) => Extreme(CollectionsMarshal.AsSpan(cards), -1);

    /// <summary>The highest first card of the groups, the first of equals.</summary>
    public static int HighestTop(List<List<int>> groups) => ExtremeTop(groups, 1);

    /// <summary>The lowest first card of the groups, the first of equals.</summary>
    public static int LowestTop(List<List<int>> groups) => ExtremeTop(groups, -1);

    private static int ExtremeTop(List<List<int>> groups, int sign)
    {
        Span<int> tops = groups.Count <= 20 ? stackalloc int[groups.Count] : new int[groups.Count];
        for (int i = 0; i < tops.Length; i++)
        {
            tops[i] = groups[i][0];
        }
        return Extreme(tops, sign);
    }

    private static int Extreme(ReadOnlySpan<int> cards, int sign)
    {
        if (cards.Length == 0)
        {
            throw new InvalidOperationException("No cards to compare.");
        }
        int best = cards[0];
        for (int i = 1; i < cards.Length; i++)
        {
            if (sign * (PokerTools.CardOrder(cards[i]) - PokerTools.CardOrder(best)) > 0)
            {
                best = cards[i];
            }
        }
        return best;
    }

    /// <summary>The cards lowest first.</summary>
    public static void SortAscending(List<int> cards) => PokerTools.SortLowestFirst(CollectionsMarshal.AsSpan(cards));

    /// <summary>A deep copy of the groups put in order of their highest card, lowest first.</summary>
    public static List<List<int>> LowestFirst(IPokerAnalyze analyze, List<List<int>> groups)
    {
        var copy = Player.CloneList(groups);
        analyze.SortCardDoubleListMin(copy);
        return copy;
    }

    /// <summary>The hand without the given cards, each removed once.</summary>
    public static List<int> Without(List<int> hand, List<int> cards)
    {
        var rest = new List<int>(hand);
        foreach (int id in cards)
        {
            rest.Remove(id);
        }
        return rest;
    }

    /// <summary>Each card of the play taken from the hand once: a wild id that the hand holds several times may repeat.</summary>
    public static bool IsFromHand(List<int> play, List<int> hand)
    {
        if (play.Count == 0)
        {
            return false;
        }
        ReadOnlySpan<int> cards = CollectionsMarshal.AsSpan(hand);
        // The hand's places taken so far, a bit each.
        Span<ulong> taken = cards.Length <= 64 ? stackalloc ulong[1] : new ulong[(cards.Length + 63) / 64];
        foreach (int id in CollectionsMarshal.AsSpan(play))
        {
            int from = 0;
            while (true)
            {
                int at = cards[from..].IndexOf(id);
                if (at < 0)
                {
                    return false;
                }
                at += from;
                if ((taken[at >> 6] & (1UL << at)) == 0)
                {
                    taken[at >> 6] |= 1UL << at;
                    break;
                }
                from = at + 1;
            }
        }
        return true;
    }

    public static List<int> Concat(List<int> first, IEnumerable<int> second)
    {
        var all = new List<int>(first);
        all.AddRange(second);
        return all;
    }

    /// <summary>The value of a combination read as a type: a face, 0 when the type has none.</summary>
    public static int TypeValue(List<int> getPokes, PokerType pokeType, string logName)
    {
        Span<int> cards = getPokes.Count <= 20 ? stackalloc int[getPokes.Count] : new int[getPokes.Count];
        CollectionsMarshal.AsSpan(getPokes).CopyTo(cards);
        PokerTools.SortHighestFirst(cards);
        switch (pokeType)
        {
            case <= PokerType.Error or > PokerType.SiDaiDui or PokerType.HuoJian or PokerType.Spring:
                return 0;
            case PokerType.SanDaiYi or PokerType.SanDaiEr:
                for (int i = 0; i + 2 < cards.Length; i++)
                {
                    if (Face(cards[i]) == Face(cards[i + 2]))
                    {
                        Debuger.LogFormat("{0}{1}] triple", logName, Face(cards[i]));
                        return Face(cards[i]);
                    }
                }
                return 0;
            case PokerType.FeiJi or PokerType.FeiJiChiBang:
                for (int i = 0; i + 5 < cards.Length; i++)
                {
                    if (Face(cards[i]) == Face(cards[i + 2]) && Face(cards[i + 3]) == Face(cards[i + 5])
                        && Face(cards[i + 3]) == Face(cards[i]) - 1)
                    {
                        Debuger.LogFormat("{0}{1}] plane", logName, Face(cards[i]));
                        return Face(cards[i]);
                    }
                }
                return 0;
            case PokerType.SiDaiEr or PokerType.SiDaiDui:
                for (int i = 0; i + 3 < cards.Length; i++)
                {
                    if (Face(cards[i]) == Face(cards[i + 3]))
                    {
                        return Face(cards[i]);
                    }
                }
                return 0;
            default:
                return cards.Length > 0 ? Face(cards[0]) : 0;
        }
    }
}
