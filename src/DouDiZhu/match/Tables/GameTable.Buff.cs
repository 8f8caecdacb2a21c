using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Match.Tables;

public abstract partial class GameTable
{
    // Past this many protected ids seat 0's 17-card hand keeps at least one free slot, so the slot draw always ends.
    private const int MaxProtected = 16;

    /// <summary>Prepares the three hands of a buff deal: deck position i to prepared hand i mod 3.</summary>
    public virtual void StartFiltrationHandPoker()
    {
        ResetPreparedHands();
        for (var i = 0; i < pokerList.Count; i++)
        {
            playerTilesHand[i % 3].Add(pokerList[i]);
        }
        StartSavePokerHands();
    }

    protected void ResetPreparedHands()
    {
        filtrationHandPoker.Clear();
        playerTilesHand.Clear();
        for (var k = 0; k < 3; k++)
        {
            playerTilesHand.Add(new List<int>());
        }
    }

    /// <summary>The buff deal: prepare the hands, edit seat 0's, then hand prepared hand k to seat k.</summary>
    protected void BuffDeal(GameInfo gameInfo, AddHandPokerTypeBuff? buff)
    {
        StartFiltrationHandPoker();
        NewHandBuff(buff);
        AfterHandBuff(buff);
        for (var k = 0; k < playerTilesHand.Count; k++)
        {
            gameInfo.playerInfos[k].tilesHand.AddRange(playerTilesHand[k]);
        }
    }

    /// <summary>
    /// Deals by the new-player hand buff, else by the daily one; false when neither applies and the caller deals plainly.
    /// </summary>
    protected bool TryHandBuffDeal(GameInfo gameInfo, GameModel mode)
    {
        var data = Data;
        if (data.NewBuffData.IsNeedNewHandPokers())
        {
            BuffDeal(gameInfo, data.NewBuffData.GetAddHandPokerTypeBuff(mode));
            return true;
        }
        if (data.DailyBuffData.IsNeesAddHandPokerTypeBuff())
        {
            BuffDeal(gameInfo, data.DailyBuffData.GetAddHandPokerTypeBuff(mode));
            return true;
        }
        return false;
    }

    /// <summary>A mode's further edits of seat 0's prepared hand after the buff's card groups.</summary>
    protected virtual void AfterHandBuff(AddHandPokerTypeBuff? buff)
    {
    }

    /// <summary>Protects the jokers and the complete bombs of seat 0's prepared hand.</summary>
    public void StartSavePokerHands()
    {
        var sorted = new List<int>(playerTilesHand[0]);
        sorted.Sort();
        foreach (var joker in sorted.Where(id => id > 51).ToList())
        {
            sorted.Remove(joker);
            filtrationHandPoker.Add(joker);
        }
        var run = new List<int>();
        for (var i = 0; i + 1 < sorted.Count; i++)
        {
            var a = sorted[i];
            var b = sorted[i + 1];
            if (PokerTools.IdToFaceValue(a) != PokerTools.IdToFaceValue(b) || b - a != 1)
            {
                run.Clear();
                continue;
            }
            if (run.Count == 0)
            {
                run.Add(a);
            }
            run.Add(b);
            if (run.Count == 4)
            {
                filtrationHandPoker.AddRange(run);
                run.Clear();
            }
        }
    }

    /// <summary>Applies the buff's bombs and singles to seat 0's prepared hand; other kinds are ignored.</summary>
    public void NewHandBuff(AddHandPokerTypeBuff? buff)
    {
        if (buff?.pokers == null)
        {
            return;
        }
        foreach (var group in buff.pokers)
        {
            for (var n = 0; n < group.pokerTypeNum; n++)
            {
                if (group._pokerType == PokerType.ZhaDan)
                {
                    AddZhaDanBomb(group.minPokerFaceValue);
                }
                else if (group._pokerType == PokerType.DanPai)
                {
                    AddDanZhang(group.minPokerFaceValue);
                }
            }
        }
    }

    /// <summary>Gives seat 0's prepared hand a complete bomb of a face from <paramref name="minPokerFaceValue"/> to the 2.</summary>
    public void AddZhaDanBomb(int minPokerFaceValue)
    {
        if (IsProtectionFull())
        {
            return;
        }
        var min = Math.Max(minPokerFaceValue, 3);
        if (Enumerable.Range(min, Math.Max(0, 16 - min)).All(f => filtrationHandPoker.Contains(4 * f - 12)))
        {
            return;
        }
        int face;
        do
        {
            face = random.Range(min, 16);
        }
        while (filtrationHandPoker.Contains(4 * face - 12));

        var hand = playerTilesHand[0];
        var missing = new List<int>();
        for (var id = 4 * face - 12; id < 4 * face - 8; id++)
        {
            if (!hand.Contains(id))
            {
                missing.Add(id);
                continue;
            }
            filtrationHandPoker.Add(id);
            if (IsProtectionFull())
            {
                return;
            }
        }
        foreach (var id in missing.Where(landlordsPokers.Contains))
        {
            SwapIntoSeatZero(landlordsPokers, landlordsPokers.IndexOf(id));
            if (IsProtectionFull())
            {
                return;
            }
        }
        foreach (var id in missing)
        {
            for (var seat = 1; seat <= 2; seat++)
            {
                var at = playerTilesHand[seat].IndexOf(id);
                if (at < 0)
                {
                    continue;
                }
                SwapIntoSeatZero(playerTilesHand[seat], at);
                if (IsProtectionFull())
                {
                    return;
                }
            }
        }
    }

    /// <summary>Gives seat 0's prepared hand one card of a face from <paramref name="minPokerFaceValue"/> up (jokers included).</summary>
    public void AddDanZhang(int minPokerFaceValue)
    {
        if (IsProtectionFull())
        {
            return;
        }
        var first = PokerTools.FaceValueToId(minPokerFaceValue);
        if (first > PokerTools.BigJoker || Enumerable.Range(first, PokerTools.BigJoker + 1 - first).All(filtrationHandPoker.Contains))
        {
            return;
        }
        int card;
        do
        {
            card = PokerTools.FaceValueToId(random.Range(minPokerFaceValue, 18));
            if (card != PokerTools.SmallJoker && card != PokerTools.BigJoker)
            {
                card += random.Range(0, 4);
            }
        }
        while (filtrationHandPoker.Contains(card));

        if (playerTilesHand[0].Contains(card))
        {
            filtrationHandPoker.Add(card);
            return;
        }
        Debuger.Log("找到单张牌" + card);
        if (landlordsPokers.Contains(card))
        {
            SwapIntoSeatZero(landlordsPokers, landlordsPokers.IndexOf(card));
            return;
        }
        for (var seat = 1; seat <= 2; seat++)
        {
            var at = playerTilesHand[seat].IndexOf(card);
            if (at >= 0)
            {
                SwapIntoSeatZero(playerTilesHand[seat], at);
                return;
            }
        }
    }

    protected bool IsProtectionFull() => filtrationHandPoker.Count > MaxProtected;

    /// <summary>
    /// Moves <paramref name="source"/>[<paramref name="at"/>] into an unprotected slot of seat 0's prepared hand,
    /// the card there going back to the source's place; the moved card is protected. False, and nothing moves,
    /// when every card of the hand is protected (the slot draw would never end).
    /// </summary>
    protected bool SwapIntoSeatZero(List<int> source, int at)
    {
        var hand = playerTilesHand[0];
        if (hand.All(filtrationHandPoker.Contains))
        {
            return false;
        }
        int slot;
        do
        {
            slot = random.Range(0, hand.Count);
        }
        while (filtrationHandPoker.Contains(hand[slot]));
        var card = source[at];
        source[at] = hand[slot];
        hand[slot] = card;
        filtrationHandPoker.Add(card);
        return true;
    }
}
