/*
 * Chooses a follow for a computer seat from the cards both other seats hold. CheckSendForJPQ
 * passes at once if those hands, pooled, show a bomb; against a single or pair it then asks
 * FinishShortHand, where null means carry on and an empty play is a final pass. What remains is a
 * bomb, played only when the seat's own split is short and Unbeaten counts at least one group. The
 * neighbours' records must be set before the call.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>
    /// The card-counter play from the other two hands' exact cards: the card that finishes a short hand and nobody
    /// can top, or a bomb when the rest is short and holds a group nobody beats; empty when it has nothing.
    /// </summary>
    public override List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        List<int> hand = Copy(pokers);
        PokerType t = disCardsInfo.disCardPokerType;
        List<int> others = Concat(lastPlayerInfo.tilesHand, nextPlayerInfo.tilesHand);
        OrdinaryAnalyzePoker o = NewAnalyze();
        o.SetPoker(others, PokerType.ZhaDan, true);
        if (o.GetCard_zhadan.Count > 0)
        {
            return Pass();
        }
        if (t is PokerType.DanPai or PokerType.DuiPai)
        {
            o.SetPokerForJPQ(others);
            List<int>? finish = FinishShortHand(disCardsInfo, hand, t, o);
            if (finish != null)
            {
                return finish;
            }
        }
        // For a single or pair, SetPokerForJPQ has split the pool anew, so the bomb test is
        // repeated on that split.
        if (o.GetCard_zhadan.Count > 0)
        {
            return Pass();
        }
        OrdinaryAnalyzePoker own = NewAnalyze();
        own.SetPokerOutself(hand);
        if (own.RemainCountNew() > 3 || own.GetCard_zhadan.Count == 0)
        {
            return Pass();
        }
        int safe = 0;
        foreach (PokerType kind in SafeKinds)
        {
            List<List<int>> mine = GroupsOf(own, kind);
            if (mine.Count == 0)
            {
                continue;
            }
            OrdinaryAnalyzePoker k = NewAnalyze();
            k.SetPoker(others, kind, true);
            List<List<int>> theirs = GroupsOf(k, kind);
            safe += Unbeaten(mine, theirs, kind);
        }
        if (safe == 0)
        {
            return Pass();
        }
        List<int> bomb = own.GetCard_zhadan[0];
        // Only the first bomb is tried against the last play, and it is copied because the list
        // belongs to the analyser.
        return rule.IsGreaterThanLastPokers(bomb, disCardsInfo) ? Copy(bomb) : Pass();
    }

    /// <summary>How many of my groups no group of theirs tops: those at least as high as their highest.</summary>
    private int Unbeaten(List<List<int>> mine, List<List<int>> theirs, PokerType kind)
    {
        // With no group on their side the bar stays at the minimum, so all of mine count.
        int top = int.MinValue;
        foreach (List<int> other in theirs)
        {
            top = Math.Max(top, GetPokeTypeValue(other, kind));
        }
        int unbeaten = 0;
        foreach (List<int> group in mine)
        {
            // A tie counts, since an equal group does not top mine: against 9 and 12, my 12 counts
            // and my 7 does not.
            unbeaten += GetPokeTypeValue(group, kind) >= top ? 1 : 0;
        }
        return unbeaten;
    }

    /// <summary>A hand of two to four cards against a single or pair: null when no case applies.</summary>
    private List<int>? FinishShortHand(DisCardsInfo d, List<int> hand, PokerType t, IPokerAnalyze counted)
    {
        int b = GetPokeTypeValue(d.disCards, t);
        // The bar c stays above b, so a value that reaches it also beats the last play. With b at
        // 8 and no higher group among the others, it is 9.
        int c = b + 1;
        foreach (List<int> g in t == PokerType.DuiPai ? counted.GetCard_duipai : counted.GetCard_danpai)
        {
            int value = GetPokeTypeValue(g, t);
            if (value > b)
            {
                c = value;
            }
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        switch (hand.Count)
        {
            case 2:
                if (t == PokerType.DuiPai)
                {
                    // An empty play, not null, so the caller stops here without looking for a
                    // bomb.
                    return Pass();
                }
                a.SetPoker(hand);
                foreach (List<int> single in a.GetCard_danpai)
                {
                    if (Face(single[0]) >= c)
                    {
                        return Copy(single);
                    }
                }
                return null;
            case 3:
                a.SetPoker(hand, PokerType.DuiPai, true);
                if (t == PokerType.DuiPai)
                {
                    if (a.GetCard_duipai.Count == 0)
                    {
                        return Pass();
                    }
                    return GetPokeTypeValue(a.GetCard_duipai[0], t) >= c ? Copy(a.GetCard_duipai[0]) : null;
                }
                int highest = Highest(hand);
                // Needs a pair in the hand: a king with two fives plays the king and keeps the
                // pair for the next turn.
                return Face(highest) >= c && a.GetCard_duipai.Count > 0 ? One(highest) : null;
            case 4:
                a.SetPoker(hand);
                if (t != PokerType.DuiPai)
                {
                    return null;
                }
                // Two pairs are needed so that playing one leaves a hand that can go out in a
                // single play.
                if (a.GetCard_duipai.Count < 2)
                {
                    return Pass();
                }
                return GetPokeTypeValue(a.GetCard_duipai[0], t) >= c ? Copy(a.GetCard_duipai[0]) : null;
            default:
                return null;
        }
    }
}
