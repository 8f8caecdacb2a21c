using DouDiZhu.App;
using DouDiZhu.App.Config;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>A free lead: asks the seat for a play and applies it after a short delay.</summary>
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
        if (currentPlayer == dzID)
        {
            table.LandlordOutCard();
        }
        else
        {
            table.FamerOutCard();
        }
        _needRemovePokers = new List<int>(needRemovePokers);
        _pokers = new List<int>(pokersID);
        table.detailGameInfo.SetPlayerPlay(currentPlayer, _needRemovePokers);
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
        var info = this.Info();
        var table = info.gameTable;
        var screen = this.Screen();
        var seat = info.playerInfos[currentPlayer];
        Debuger.Log("myTilesHand:" + string.Join(",", seat.tilesHand));
        Debuger.Log("needOutCard:" + string.Join(",", _needRemovePokers));
        playStateMachine!.RemoveTilesHandCards(seat, _needRemovePokers);
        screen.RefreshtileHandNum(currentPlayer, seat.tilesHand.Count);
        screen.ShowOutCard(currentPlayer, _pokers, lzPokers, seat.isLandlord);
        seat.isPass = false;
        seat.disCardPoker = _pokers;
        seat.lzPokers = lzPokers;
        seat.tubePokerType = PokerType.None;
        seat.noTubePokerList.Clear();
        seat.noTubePokerType = PokerType.None;
        table.SaveDisCardList(_pokers, _pokerType, currentPlayer, afterSwitchValues);
        MatchContext.Services.soundManager.PlayOutCards(seat.headSex, _pokerType, _pokers[0]);
        PlayEffects.ShowAndCount(this, currentPlayer, _pokerType, _needRemovePokers, IsDoubleBeiEffect, AddBet);
        table.SaveNextGamePlayer();
        playStateMachine!.ChangeState(this);
    }

    public void AddBet() => PlayEffects.AddBet(this.Table());

    public void IsDoubleBeiEffect() => this.Screen().ShowDoubleEffeect();
}
