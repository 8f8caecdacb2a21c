/*
 * Asks one seat for its bid and decides what follows. InitStateInfo asks the seat, CallDZCallBack
 * keeps the answer and starts a wait, and UpdateState applies it through UpdateTimerOver when the
 * wait ends. From there a bid of 3 or the last answer leads to CallDZFinish, another unasked seat
 * gets a new turn, and a round without bids waits once more before the redeal. The mode class
 * supplies the actual transitions by overriding the abstract methods.
 */
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.States;

/// <summary>One seat's bidding turn; each turn is a new state, so every answer belongs to the turn that asked.</summary>
public abstract class CallDZ : IGameState
{
    /// <summary>Every seat answered and none bid: the timer leads to a redeal.</summary>
    public bool isAgainDeal;

    /// <summary>
    /// True only while a wait runs, so UpdateState does nothing until the seat has answered.
    /// </summary>
    public bool isUpdate;
    public float timer;
    public int callDZID;
    /// <summary>
    /// The answer, held back until UpdateTimerOver applies it to the table.
    /// </summary>
    public int _num;

    protected CallDZ(int callDZStartID)
    {
        isUpdate = false;
        callDZID = callDZStartID;
    }

    /// <summary>The redeal, the next bidder's turn or the landlord cards, as the mode class picked them.</summary>
    public override IState? NextState => ChosenNext;

    public override void ExitState()
    {
    }

    /// <summary>Deal again after nobody bid.</summary>
    public abstract void AgainSendPoker();

    /// <summary>Hands the turn to <paramref name="nextID"/>.</summary>
    public abstract void NextPlayerCallDZ(int nextID);

    /// <summary>The bidding is decided for <paramref name="callDZMaxMarkID"/>.</summary>
    public abstract void StateOver(int callDZMaxMarkID);

    public void InitStateInfo()
    {
        var info = this.Info();
        MatchContext.Data.SetCurrentGameModelGameSessionState(info._gameModel, GameSessionState.CallDZ);
        // Before the seat is asked: a computer answers inside the call, and its bid counts only when applied.
        this.WriteMatch();
        Debuger.Log("询问叫地主玩家" + callDZID);
        info.players[callDZID].Thebe(info.gameTable.callDZLowestMark, CallDZCallBack);
        if (callDZID == 0)
        {
            this.Screen().ShowThreePokersBack();
        }
        else
        {
            this.Screen().CloseThreePokersBack();
        }
    }

    public void CallDZCallBack(int num)
    {
        // An answer that arrives after the state was left must not touch the table.
        if (this.IsLeft())
        {
            return;
        }
        var table = this.Table();
        _num = num;
        table.detailGameInfo.SetPlayerScore(callDZID, num);
        // A bid of 3 ends the bidding early, so seats not yet asked are recorded with 0. The loop
        // stops at currentInquiryPlayer: with callDZID 2 and currentInquiryPlayer 1, seat 0 gets 0
        // and seat 1 is left alone.
        if (num == 3 && table.NextCallDZPlayer(callDZID) != -1)
        {
            for (var k = 1; k <= 2; k++)
            {
                var seat = (callDZID + k) % 3;
                if (seat == table.currentInquiryPlayer)
                {
                    break;
                }
                table.detailGameInfo.SetPlayerScore(seat, 0);
            }
        }
        // The human's bid needs no pause; a computer's is delayed so that its turn can be seen.
        timer = callDZID == 0 ? 0f : DataCfg.AiInterval;
        this.Screen().SetClockActive(callDZID, true);
        isUpdate = true;
    }

    public override void UpdateState()
    {
        if (!MatchContext.DelayElapsed(ref isUpdate, ref timer))
        {
            return;
        }
        if (isAgainDeal)
        {
            Debuger.Log("重新发牌");
            CloseAllPlayerBubble();
            DoAgainSendPoker();
        }
        else
        {
            UpdateTimerOver();
        }
    }

    public void UpdateTimerOver()
    {
        var info = this.Info();
        var table = info.gameTable;
        var seat = info.playerInfos[callDZID];
        table.SetCallDZMark(callDZID, _num);
        seat.callDZMark = _num;
        MatchContext.Services.soundManager.PlayGrade(seat.headSex, _num);
        // Copied after SetCallDZMark, so that the stake is read with this answer applied.
        table.lowestMark = table.callDZLowestMark;
        this.Screen().SetClockActive(callDZID, false);
        this.Screen().ShowBubbleMark(callDZID, _num);
        if (_num == 3)
        {
            CallDZFinish();
            return;
        }
        var next = table.NextCallDZPlayer(callDZID);
        if (next != -1)
        {
            callDZID = next;
            NextPlayerCallDZ(next);
            return;
        }
        // No seat is left and the stake is still 0. The state stays and rearms its timer, and the
        // next expiry takes the isAgainDeal branch of UpdateState.
        if (table.lowestMark == 0)
        {
            isAgainDeal = true;
            isUpdate = true;
            timer = DataCfg.AiInterval;
            return;
        }
        CallDZFinish();
    }

    public void CallDZFinish()
    {
        var info = this.Info();
        var table = info.gameTable;
        var screen = this.Screen();
        screen.CloseThreeCardsFreeButton();
        Debuger.Log("叫地主完成");
        for (var i = 0; i < 3; i++)
        {
            screen.SetLandlordHead(i, i == table.callDZMaxMarkID);
        }
        table.dzID = table.callDZMaxMarkID;
        var landlordId = table.callDZMaxMarkID;
        // The bubbles close when the mark has scaled in; the state moves on only when it has
        // landed.
        screen.ShowLowMarksEffect(
            table.callDZLowestMark,
            CloseAllPlayerBubble,
            () =>
            {
                if (this.IsLeft())
                {
                    return;
                }
                // Records the opening hands once the mark has landed, with the landlord's hand
                // already enlarged by the lines below.
                MatchContext.Data.SetCurrentGameModelInitialPlayerHands(info._gameModel, info.playerInfos.Select(p => p.tilesHand));
                StateOver(landlordId);
            });
        var hand = info.playerInfos[landlordId].tilesHand;
        hand.AddRange(table.landlordsPokers);
        // Highest card id first; the three added cards would otherwise stay at the end.
        hand.Sort((a, b) => b.CompareTo(a));
        // Set after the cards have joined the hand, because SnapshotCheck expects 54 held cards in
        // CallDZ but 54 + 3 = 57 from here until play starts.
        MatchContext.Data.SetCurrentGameModelGameSessionState(info._gameModel, GameSessionState.CallDZFinish);
    }

    public void DoAgainSendPoker()
    {
        this.Screen().CloseThreePokersBack();
        AgainSendPoker();
    }

    public void CloseAllPlayerBubble()
    {
        for (var i = 0; i < 3; i++)
        {
            this.Screen().SetBubbleActive(i, false);
        }
    }
}
