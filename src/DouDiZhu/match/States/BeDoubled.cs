/*
 * Runs the doubling offer between the bidding and play. GameEnter opens the offer and hands the
 * screen three callbacks. A granted double goes through ClickDouble and then BeFinish, while a
 * decline or time-out goes through NoFinish alone. Only BeFinish and NoFinish change the state.
 */
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.States;

/// <summary>
/// Offers the human player to double the base stake before play. The offer is one-shot: the first answer (double,
/// decline or time-out) closes it and any later answer changes nothing.
/// </summary>
public abstract class BeDoubled : IGameState
{
    private enum Offer
    {
        Open,
        Doubled,
        Closed,
    }

    /// <summary>
    /// Moves from Open to Doubled to Closed, or from Open straight to Closed; each callback checks
    /// it first.
    /// </summary>
    private Offer offer;

    public override void GameEnter()
    {
        var info = this.Info();
        var table = info.gameTable;
        table.currentInquiryPlayer = table.dzID;
        MatchContext.Data.SetCurrentGameModelGameSessionState(info._gameModel, GameSessionState.DoubleBe);
        Debuger.Log("开始加倍");
        offer = Offer.Open;
        this.Screen().ShowBeDoubledTime(true, true, ClickDouble, NoFinish, BeFinish);
        this.WriteMatch();
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    private void ClickDouble()
    {
        if (offer != Offer.Open)
        {
            return;
        }
        offer = Offer.Doubled;
        var info = this.Info();
        // Doubles the stake, for example 3 becomes 6. It stays ahead of WriteMatch so that the
        // stored match includes it.
        info.gameTable.lowestMark <<= 1;
        MatchContext.Data.SetCurrentGameModelGameSessionState(info._gameModel, GameSessionState.Playing);
        info.gameTable.detailGameInfo.SetPlayerMul(true);
        this.WriteMatch();
    }

    private void NoFinish()
    {
        if (offer != Offer.Open)
        {
            return;
        }
        offer = Offer.Closed;
        // Fetched before ChangeState, so the last line needs no lookup from a state already left.
        var detail = this.Table().detailGameInfo;
        machine!.ChangeState(this);
        detail.SetPlayerMul(false);
    }

    private void BeFinish()
    {
        if (offer != Offer.Doubled)
        {
            return;
        }
        offer = Offer.Closed;
        Debuger.Log("结果返回");
        machine!.ChangeState(this);
    }
}
