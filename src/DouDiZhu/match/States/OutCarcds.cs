using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>
/// A free lead: asks the seat for a play and applies it after a short delay, so a snapshot taken during the delay
/// holds neither the play nor its spring count.
/// </summary>
public abstract class OutCarcds : IGamePlayState, IOutCard
{
    /// <summary>A lead after everybody passed follows almost at once.</summary>
    private const float LeadAfterPassesFactor = 0.01f;

    public int currentPlayer;
    public bool isUpdate;
    public float timer;
    public List<int> _needRemovePokers = new();
    public List<int> _pokers = new();
    public List<int> lzPokers = new();
    public PokerType _pokerType;
    public int afterSwitchValues = -1;
    public int dzID;

    protected OutCarcds(int playerID) => currentPlayer = playerID;

    public override void ExitState()
    {
    }

    public override void GamePlayEnter()
    {
        var table = this.Table();
        table.ClearnDisCardInfo();
        dzID = table.disCardsInfo.dzID;
        this.Screen().SetBubbleActiveFalse();
        this.Info().players[currentPlayer].OutCard(this.Info().playerInfos[currentPlayer].tilesHand, this);
    }

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType)
    {
        if (this.IsLeft())
        {
            return;
        }
        var table = this.Table();
        _needRemovePokers = new List<int>(needRemovePokers);
        _pokers = new List<int>(pokersID);
        lzPokers = new List<int>(lzPokersID);
        _pokerType = pokerType;
        Debuger.Log("出牌类型" + pokerType);
        timer = currentPlayer == 0 ? 0f : DataCfg.AiInterval;
        if (currentPlayer == table.disCardsInfo.disCardPlayerID)
        {
            timer = DataCfg.AiInterval * LeadAfterPassesFactor;
        }
        isUpdate = true;
    }

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID)
    {
        afterSwitchValues = disCardSecretID;
        OutCardCallBack(needRemovePokers, pokerID, lzPokerID, pokerType);
    }

    public override void UpdateState()
    {
        if (MatchContext.DelayElapsed(ref isUpdate, ref timer))
        {
            UpdateTimeFinish();
        }
    }

    public void UpdateTimeFinish()
    {
        var seat = this.Info().playerInfos[currentPlayer];
        Debuger.Log("myTilesHand:" + string.Join(",", seat.tilesHand));
        Debuger.Log("needOutCard:" + string.Join(",", _needRemovePokers));
        playStateMachine!.CommitPlay(currentPlayer, _needRemovePokers, _pokers, lzPokers, _pokerType, afterSwitchValues);
        PlayEffects.ShowPlay(this, currentPlayer);
        MatchContext.Services.soundManager.PlayOutCards(seat.headSex, _pokerType, _pokers[0]);
        PlayEffects.ShowEffect(this, currentPlayer, _pokerType, IsDoubleBeiEffect, AddBet);
        this.Table().SaveNextGamePlayer();
        playStateMachine!.ChangeState(this);
        // Once the next turn has begun, as a restore begins it.
        this.WriteMatch();
    }

    public void AddBet() => PlayEffects.AddBet(this.Table());

    public void IsDoubleBeiEffect() => this.Screen().ShowDoubleEffeect();
}
