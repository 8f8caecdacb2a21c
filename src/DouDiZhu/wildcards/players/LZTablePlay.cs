using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;

namespace DouDiZhu.Wildcards.Players;

/// <summary>The cards a wild-card seat's chosen play shows on the table.</summary>
public static class LZTablePlay
{
    /// <summary>
    /// The play resolved, unless the rule cannot read the resolved cards back as a play that stands (and on a follow
    /// beats <paramref name="last"/>); then the cards as chosen, highest first, and <paramref name="unread"/> is set.
    /// <paramref name="beating"/> is a follow the rule has already found to beat <paramref name="last"/>, or null:
    /// resolved to the same cards in the same order, it is not asked again. With <paramref name="stands"/> the caller
    /// has had the rule find the chosen lead a play that stands: a resolution that rewrites none of its cards (always
    /// so without wild cards) shows the same cards, so they are not read again. A seat that shows many plays passes
    /// its own <paramref name="resolution"/> lists.
    /// </summary>
    public static List<int> Shown(IGameRule rule, DisCardsInfo last, List<int> poker, PokerType pokerType, bool isLead,
        List<int>? beating, out bool unread, bool stands = false, LZPlayResolution.Scratch? resolution = null)
    {
        List<int> resolved = LZPlayResolution.Resolve(poker, pokerType, isLead, resolution ?? new(), out bool rewritten);
        bool known = stands && !rewritten;
        unread = poker.Count > 0 && !known && !Stands(rule, last, resolved, isLead, beating);
        if (!unread)
        {
            return resolved;
        }
        Debuger.LogWarning($"LZ seat: resolved [{string.Join(",", resolved)}] does not read back, showing [{string.Join(",", poker)}]");
        var chosen = new List<int>(poker);
        chosen.Sort(static (a, b) => b.CompareTo(a));
        return chosen;
    }

    /// <summary>A lead must read as a play; a follow must beat the last one, which the rule refuses for a set that is no play.</summary>
    private static bool Stands(IGameRule rule, DisCardsInfo last, List<int> shown, bool isLead, List<int>? beating)
    {
        if (isLead)
        {
            return rule.IsCanOutCardType(shown, PokerType.None) != PokerType.Error;
        }
        return beating is not null && CollectionsMarshal.AsSpan(beating).SequenceEqual(CollectionsMarshal.AsSpan(shown))
               || rule.IsGreaterThanLastPokers(shown, last);
    }
}
