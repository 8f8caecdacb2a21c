using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The usual lead from this split: bombs when an opponent is about to go out, else the lowest run or triple,
    /// else pairs and singles with care for a watched hand of one or two cards.
    /// </summary>
    private (PokerType, int, bool) UsualLead(LeadView view, bool counting)
    {
        int own = view.Own.Count;
        IPlayerInfo? landlord = view.Landlord;
        if (zhadan.Count > 0 && RemainCount() == zhadan.Count)
        {
            return (PokerType.ZhaDan, 0, false);
        }
        if (landlord?.tilesHand.Count == 1 && EndgameBomb(view) is { } endgame)
        {
            return endgame;
        }
        // The other hands are searched for the jokers only once the rest of the case holds.
        if (landlord?.tilesHand.Count is >= 2 and <= 4 && zhadan.Count == 1 && duipai.Count == 0 && wang < 2 &&
            own is 6 or 7 && OthersHold(view, PokerTools.SmallJoker) == 1 && OthersHold(view, PokerTools.BigJoker) == 1)
        {
            return (PokerType.SiDaiEr, 0, false);
        }
        if (RemainCount() <= 2 && wang == 2)
        {
            return (PokerType.ZhaDan, 0, false);
        }
        (int avoid, bool lastCard) = Watch(view);

        var none = new disposeReturn(NoCard, -1, 0);
        disposeReturn run = GetMinValueAndType(none, sanshun, sanshun.Count, own, (int)PokerType.SanShun, 0);
        run = GetMinValueAndType(run, shuangshun, shuangshun.Count, own, (int)PokerType.ShuangShun, 0);
        run = GetMinValueAndType(run, danshun, danshun.Count, own, (int)PokerType.DanShun, 0);
        disposeReturn triple = GetMinValueAndType(run, sanzhang, sanzhang.Count, own, (int)PokerType.SanZhang, 0);
        // A triple of As is kept back while the hand is long.
        disposeReturn candidate = triple.nValue < 44 || own <= 5 ? triple : run;
        if (candidate.nType != -1)
        {
            return ((PokerType)candidate.nType, candidate.nIndex, false);
        }
        return SmallGroupLead(view, avoid, lastCard, counting);
    }

    /// <summary>How many of the card the two other hands hold.</summary>
    private static int OthersHold(LeadView view, int id)
    {
        int count = 0;
        foreach (int card in view.Last.tilesHand)
        {
            count += card == id ? 1 : 0;
        }
        foreach (int card in view.Next.tilesHand)
        {
            count += card == id ? 1 : 0;
        }
        return count;
    }

    /// <summary>The hand size to be careful of (-1 none, 100 for a landlord before this seat down to one card).</summary>
    private static (int Avoid, bool LastCard) Watch(LeadView view)
    {
        int next = view.Next.tilesHand.Count;
        int last = view.Last.tilesHand.Count;
        if (view.Next.isLandlord || !view.Last.isLandlord)
        {
            return (next <= 2 ? next : -1, next == 1);
        }
        return (last == 2 ? 2 : last == 1 ? 100 : -1, last == 1);
    }

    private (PokerType, int, bool) SmallGroupLead(LeadView view, int avoid, bool lastCard, bool counting)
    {
        (PokerType Type, int Index, bool Split) chosen = (PokerType.None, 0, false);
        int threshold = NoCard;
        if (avoid == 2 && (!counting || duipai.Count == 0))
        {
            if (danpai.Count == 0)
            {
                bool rocket = view.Own.Count == 2 && view.Own.Contains(PokerTools.SmallJoker) && view.Own.Contains(PokerTools.BigJoker);
                chosen.Type = rocket ? PokerType.ZhaDan : view.Own.Count == 2 ? PokerType.DuiPai : PokerType.None;
            }
            if (duipai.Count > 0)
            {
                if (danpai.Count == 0 || danpai[0][0] < 36 || danpai[0][0] <= duipai[0][0])
                {
                    // With pairs only, the single is one card of the first pair.
                    chosen = (PokerType.DanPai, 0, danpai.Count == 0);
                }
                else
                {
                    chosen = (PokerType.DanPai, danpai.Count, true);
                    threshold = duipai[0][0];
                }
            }
        }
        else if (avoid == 2)
        {
            chosen = WatchedPairLead(view);
        }
        else if (LowestPair() is int pair)
        {
            chosen = (PokerType.DuiPai, pair, false);
        }
        if (avoid == 1)
        {
            if (chosen.Type == PokerType.DuiPai)
            {
                return lastCard ? (PokerType.DuiPai, 0, false) : chosen;
            }
            if (duipai.Count > 0)
            {
                return (PokerType.DuiPai, HighestFirstCard(duipai), false);
            }
            return danpai.Count > 0 ? (PokerType.DanPai, danpai.Count - 1, false) : (PokerType.None, 0, false);
        }
        if (threshold == NoCard && FirstCardOf(chosen) is int first)
        {
            threshold = first;
        }
        for (int i = 0, lowest = threshold; i < danpai.Count; i++)
        {
            if (danpai[i][0] < lowest)
            {
                (chosen, lowest) = ((PokerType.DanPai, i, false), danpai[i][0]);
            }
        }
        if (avoid == 100)
        {
            if (chosen.Type == PokerType.None)
            {
                chosen = duipai.Count > 0 ? (PokerType.DuiPai, HighestFirstCard(duipai), false)
                    : danpai.Count > 0 ? (PokerType.DanPai, HighestFirstCard(danpai), false)
                    : chosen;
            }
            if (chosen.Type == PokerType.DuiPai && lastCard)
            {
                return (PokerType.DuiPai, 0, false);
            }
        }
        return chosen;
    }

    /// <summary>With the counter on and a watched hand of two: a single the opponents cannot top, else the pair.</summary>
    private (PokerType, int, bool) WatchedPairLead(LeadView view)
    {
        List<int> pooled = OtherHands(view);
        LZAnalyzePoker counter = Helper(HelperUse.UsualCounterPool);
        counter.SetPokerForJPQ(pooled);
        if (counter.duipai.Count == 0 && danpai.Count <= 1)
        {
            return (PokerType.DuiPai, 0, false);
        }
        int theirBest = counter.danpai.Select(s => Face(s[0])).DefaultIfEmpty(0).Max();
        if (danpai.Skip(1).Any(s => Face(s[0]) > theirBest))
        {
            return (PokerType.DanPai, 0, false);
        }
        return danpai.Count > 0 && danpai[0][0] < duipai[0][0] ? (PokerType.DanPai, 0, false) : (PokerType.DuiPai, 0, false);
    }

    private int? LowestPair()
    {
        int? index = null;
        int lowest = NoCard;
        for (int i = 0; i < duipai.Count; i++)
        {
            if (duipai[i][0] < lowest)
            {
                (index, lowest) = (i, duipai[i][0]);
            }
        }
        return index;
    }

    /// <summary>The group with the highest first card, the later one on ties.</summary>
    private static int HighestFirstCard(List<List<int>> groups)
    {
        int index = 0;
        for (int i = 1; i < groups.Count; i++)
        {
            if (groups[i][0] >= groups[index][0])
            {
                index = i;
            }
        }
        return index;
    }

    private int? FirstCardOf((PokerType Type, int Index, bool Split) chosen)
    {
        List<List<int>>? list = chosen.Type switch
        {
            PokerType.DanPai => danpai,
            PokerType.DuiPai => duipai,
            _ => null,
        };
        return list != null && chosen.Index < list.Count ? list[chosen.Index][0] : null;
    }
}
