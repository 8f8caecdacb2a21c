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
    /// <summary>The seat's answer, kept through the delay.</summary>
    public Play play;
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

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType) =>
        OutCardCallBack(needRemovePokers, pokersID, lzPokersID, pokerType, Play.NoValue);

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID)
    {
        if (this.IsLeft())
        {
            return;
        }
        var table = this.Table();
        // Kept until the delay is over, so in lists of its own.
        play = new Play(new List<int>(needRemovePokers), new List<int>(pokerID), new List<int>(lzPokerID), pokerType, disCardSecretID);
        Debuger.Log("出牌类型" + pokerType);
        timer = currentPlayer == 0 ? 0f : DataCfg.AiInterval;
        if (currentPlayer == table.disCardsInfo.disCardPlayerID)
        {
            timer = DataCfg.AiInterval * LeadAfterPassesFactor;
        }
        isUpdate = true;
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
        Debuger.Log("needOutCard:" + string.Join(",", play.Removed));
        playStateMachine!.CommitPlay(currentPlayer, play);
        PlayEffects.ShowPlay(this, currentPlayer);
        MatchContext.Services.soundManager.PlayOutCards(seat.headSex, play.Type, play.Shown[0]);
        PlayEffects.ShowEffect(this, currentPlayer, play.Type, IsDoubleBeiEffect, AddBet);
        this.Table().SaveNextGamePlayer();
        playStateMachine!.ChangeState(this);
        // Once the next turn has begun, as a restore begins it.
        this.WriteMatch();
    }

    public void AddBet() => PlayEffects.AddBet(this.Table());

    public void IsDoubleBeiEffect() => this.Screen().ShowDoubleEffeect();
}
