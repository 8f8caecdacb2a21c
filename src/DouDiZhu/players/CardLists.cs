using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>Small list operations the seats share: sorted copies, faces, group order.</summary>
internal static class CardLists
{
    public static int Face(int id) => PokerTools.IdToFaceValue(id);

    /// <summary>A copy sorted by card id from high to low.</summary>
    public static List<int> Sorted(IEnumerable<int> cards)
    {
        var copy = new List<int>(cards);
        copy.Sort(static (a, b) => b.CompareTo(a));
        return copy;
    }

    public static void SortDescending(List<int> cards) => cards.Sort(static (a, b) => b.CompareTo(a));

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

    public static List<int> Concat(List<int> first, IEnumerable<int> second)
    {
        var all = new List<int>(first);
        all.AddRange(second);
        return all;
    }
}
