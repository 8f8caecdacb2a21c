using DouDiZhu.Cards;
using DouDiZhu.Match.Tables;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// Turns the server's reply (top ids of its faces) into the seat's own cards and checks it before it is played:
/// cards the seat holds, a legal combination, one that beats the table when following, not empty when leading.
/// </summary>
public static class MessReplyCheck
{
    /// <summary>
    /// The seat's cards for the reply, highest first: for each entry the highest id of the entry's face that the
    /// hand holds and no earlier entry took. Null when the hand lacks a card the reply names.
    /// </summary>
    public static List<int>? MatchToHand(List<int> reply, List<int> hand)
    {
        var wanted = reply.OrderByDescending(static id => id).ToList();
        var chosen = new List<int>(wanted.Count);
        foreach (var entry in wanted)
        {
            var face = PokerTools.IdToFaceValue(entry);
            var pick = -1;
            foreach (var id in hand)
            {
                if (id <= entry && id > pick && PokerTools.IdToFaceValue(id) == face && !chosen.Contains(id))
                {
                    pick = id;
                }
            }
            if (pick < 0)
            {
                return null;
            }
            chosen.Add(pick);
        }
        return chosen;
    }

    /// <summary>Whether the seat may play <paramref name="cards"/> now; an empty list is a pass, allowed only when following.</summary>
    public static bool IsPlayable(List<int> cards, bool isLead, IGameRule rule, DisCardsInfo table)
    {
        if (cards.Count == 0)
        {
            return !isLead;
        }
        var isCombination = rule.IsCanOutCardType(cards, PokerType.None) is not (PokerType.Error or PokerType.None);
        return isLead ? isCombination : isCombination && rule.IsGreaterThanLastPokers(cards, table);
    }
}
