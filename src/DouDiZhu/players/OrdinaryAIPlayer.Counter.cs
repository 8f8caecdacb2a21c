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
        var hand = new List<int>(pokers);
        PokerType t = disCardsInfo.disCardPokerType;
        List<int> others = Concat(lastPlayerInfo.tilesHand, nextPlayerInfo.tilesHand);
        OrdinaryAnalyzePoker o = NewAnalyze();
        o.SetPoker(others, PokerType.ZhaDan, true);
        if (o.GetCard_zhadan.Count > 0)
        {
            return new List<int>();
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
        if (o.GetCard_zhadan.Count > 0)
        {
            return new List<int>();
        }
        OrdinaryAnalyzePoker own = NewAnalyze();
        own.SetPokerOutself(hand);
        if (own.RemainCountNew() > 3 || own.GetCard_zhadan.Count == 0)
        {
            return new List<int>();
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
            safe += mine.Count(g => !theirs.Any(x => GetPokeTypeValue(x, kind) > GetPokeTypeValue(g, kind)));
        }
        if (safe == 0)
        {
            return new List<int>();
        }
        List<int> bomb = own.GetCard_zhadan[0];
        return rule.IsGreaterThanLastPokers(bomb, disCardsInfo) ? new List<int>(bomb) : new List<int>();
    }

    /// <summary>A hand of two to four cards against a single or pair: null when no case applies.</summary>
    private List<int>? FinishShortHand(DisCardsInfo d, List<int> hand, PokerType t, IPokerAnalyze counted)
    {
        int b = GetPokeTypeValue(d.disCards, t);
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
                    return new List<int>();
                }
                a.SetPoker(hand);
                List<int>? single = a.GetCard_danpai.FirstOrDefault(g => Face(g[0]) >= c);
                return single == null ? null : new List<int>(single);
            case 3:
                a.SetPoker(hand, PokerType.DuiPai, true);
                if (t == PokerType.DuiPai)
                {
                    if (a.GetCard_duipai.Count == 0)
                    {
                        return new List<int>();
                    }
                    return GetPokeTypeValue(a.GetCard_duipai[0], t) >= c ? new List<int>(a.GetCard_duipai[0]) : null;
                }
                int highest = Highest(hand);
                return Face(highest) >= c && a.GetCard_duipai.Count > 0 ? new List<int> { highest } : null;
            case 4:
                a.SetPoker(hand);
                if (t != PokerType.DuiPai)
                {
                    return null;
                }
                if (a.GetCard_duipai.Count < 2)
                {
                    return new List<int>();
                }
                return GetPokeTypeValue(a.GetCard_duipai[0], t) >= c ? new List<int>(a.GetCard_duipai[0]) : null;
            default:
                return null;
        }
    }
}
