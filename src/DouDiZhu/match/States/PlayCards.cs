using DouDiZhu.Cards;

namespace DouDiZhu.Match.States;

/// <summary>Applies a play that beat the last one; it passes through within its entry.</summary>
public abstract class PlayCards : IGamePlayState
{
    public int playerID;
    public readonly Play play;
    public PokerType tablePokerType;

    protected PlayCards(int playerID, Play play)
    {
        this.playerID = playerID;
        this.play = play;
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    public override void GamePlayEnter()
    {
        var seat = this.Info().playerInfos[playerID];
        tablePokerType = this.Table().disCardsInfo.disCardPokerType;
        // Before the play is applied: the faces go to the seat that is beaten.
        ShowHeadEffect();
        playStateMachine!.CommitPlay(playerID, play);
        PlayEffects.ShowPlay(this, playerID);
        MatchContext.Services.soundManager.PlayPlayCards(seat.headSex, play.Type, tablePokerType, play.Shown[0]);
        PlayEffects.ShowEffect(this, playerID, play.Type, IsDoubleBeiEffect, AddBet);
        playStateMachine!.ChangeState(this);
        // After the effect (a bomb has doubled the stake) and once the next turn has begun, as a restore begins it.
        this.WriteMatch();
    }

    /// <summary>Beating a big combination makes the winner smile and the beaten seat cry.</summary>
    public void ShowHeadEffect()
    {
        if (tablePokerType is PokerType.ShuangShun or PokerType.FeiJi or PokerType.SiDaiEr or PokerType.ZhaDan or PokerType.FeiJiChiBang)
        {
            this.Screen().ShowPlayerHeadKaiXin(playerID);
            this.Screen().ShowPlayerHeadKu(this.Table().disCardsInfo.disCardPlayerID);
        }
    }

    public void AddBet() => PlayEffects.AddBet(this.Table());

    public void IsDoubleBeiEffect() => this.Screen().ShowDoubleEffeect();
}
