using DouDiZhu.Cards;
using DouDiZhu.Foundation;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>A lead must be cards of the hand forming a legal combination; else the lowest single goes.</summary>
    private List<int> GuardLead(List<int> play, List<int> hand)
    {
        if (CardLists.IsFromHand(play, hand) && rule.IsCanOutCardType(play, PokerType.None) != PokerType.Error)
        {
            return play;
        }
        List<int> lowest = hand.Count == 0 ? new List<int>() : new List<int> { CardLists.Lowest(hand) };
        ReportFallback("lead", play, lowest);
        return lowest;
    }

    /// <summary>A follow must be cards of the hand that beat the last play; else the seat passes.</summary>
    private List<int> GuardFollow(List<int> play, List<int> hand, DisCardsInfo last)
    {
        if (play.Count == 0
            || (CardLists.IsFromHand(play, hand)
                && rule.IsCanOutCardType(play, last.disCardPokerType) != PokerType.Error
                && rule.IsGreaterThanLastPokers(play, last)))
        {
            return play;
        }
        var pass = new List<int>();
        ReportFallback("follow", play, pass);
        return pass;
    }

    /// <summary>Counts a refused play; the warning line is made only while the log is on.</summary>
    private void ReportFallback(string turn, List<int> refused, List<int> replacement)
    {
        GuardFallbackCount++;
        if (Debuger.EnableLog)
        {
            Debuger.LogWarning($"AI {playerID} {turn}: refused [{string.Join(",", refused)}], playing [{string.Join(",", replacement)}]");
        }
    }
}
