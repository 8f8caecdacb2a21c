using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.States;

/// <summary>Makes the deck, deals the hands with the deal animation, sorts them, fills the card counter, then bids.</summary>
public abstract class Deal : IGameState
{
    /// <summary>The seat that opens the bidding of this deal.</summary>
    public int inquriyPlayer;

    /// <summary>Cards landed in the deal animation so far.</summary>
    public int pokerNum;

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    /// <summary>Called when the animation has ended, before the hands are sorted.</summary>
    public abstract void TransitionHand();

    /// <summary>Whether a waiting good-luck shuffle shapes this deal.</summary>
    protected virtual bool TakesGoodLuckShuffle => true;

    /// <summary>Whether the analytics move from the waiting page to the playing page here.</summary>
    protected virtual bool SwitchesPages => true;

    /// <summary>Whether the card counter opens its panel after the deal: while the timed counter runs.</summary>
    protected virtual bool IsCounterOpen()
    {
        var data = MatchContext.Data;
        return !data.gamePropData.IsOverTimeNoAD() && data.gameTableData.IsHaveLastNoAD;
    }

    public void InitStateInfo()
    {
        var data = MatchContext.Data;
        var info = this.Info();
        var table = info.gameTable;
        var mode = info._gameModel;
        data.SetCurrentGameModelGameSessionState(mode, GameSessionState.Deal);
        if (SwitchesPages)
        {
            MatchContext.Services.Ads.AnalyticsExitScene(DataCfg.u_waitPlay);
            MatchContext.Services.Ads.AnalyticsEnterScene(DataCfg.u_PlayGameing);
        }
        this.Screen().AllPlayerWaitDeal();
        inquriyPlayer = data.gameTableData.CallDZStartID;
        table.currentInquiryPlayer = inquriyPlayer;
        var isGoodLuck = TakesGoodLuckShuffle && data.gamePropData.GoodLuckShuffle;
        data.SetCurrentGameModelGoodLuck(mode, isGoodLuck);
        table.CreatePoker(isGoodLuck);
        if (isGoodLuck)
        {
            data.gamePropData.GoodLuckShuffle = false;
        }
        table.Deal(info);
        this.Screen().DealAnimation(mode, info.playerInfos[0].tilesHand, SendCallBack, SendFinish);
        table.detailGameInfo.SetPlayerCard(info.playerInfos, table.landlordsPokers);
        // The entry fee was taken in this same call: the deal and the fee reach the file together.
        this.WriteMatch();
    }

    /// <summary>One card landed: the seats receive them in turn, whatever index the screen passes.</summary>
    public void SendCallBack(int index)
    {
        if (this.IsLeft())
        {
            return;
        }
        this.Screen().ShowPlayerPoker(pokerNum % 3, 0);
        pokerNum++;
    }

    public void SendFinish()
    {
        if (this.IsLeft())
        {
            return;
        }
        var screen = this.Screen();
        screen.ShowPokers(0, this.Info().playerInfos[0].tilesHand);
        TransitionHand();
        SendPokerFinish();
        screen.OpenNoAD(IsCounterOpen());
        screen.OpenBtnProp();
        Debuger.Log("发牌个数" + pokerNum);
    }

    public void SendPokerFinish()
    {
        var info = this.Info();
        var screen = this.Screen();
        MatchContext.Services.soundManager.PlayDealFinish();
        Debuger.Log("发牌完成");
        foreach (var seat in info.playerInfos)
        {
            seat.tilesHand.Sort((a, b) => b.CompareTo(a));
            screen.ShowSortPlayerPoker(seat.id, seat.tilesHand, DealFinish);
        }
        screen.RefreshShowNoAD(info.gameTable.TablePokerToNoAD(info.playerInfos[1].tilesHand, info.playerInfos[2].tilesHand));
    }

    public void DealFinish()
    {
        var info = this.Info();
        this.Screen().SetThreePokers(info.gameTable.landlordsPokers);
        MatchContext.Data.SetCurrentGameModelIsSendPokerFinish(info._gameModel, true);
        machine!.ChangeState(this);
    }
}
