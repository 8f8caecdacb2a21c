namespace DouDiZhu.Match.States;

/// <summary>The deal-again prop: clears the screen and the match and deals anew, without a new entry fee.</summary>
public abstract class AgainDeal : IGameState
{
    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    /// <summary>Moves on to the mode's deal.</summary>
    public virtual void ChangedState() => machine!.ChangeState(this);

    public void InitState()
    {
        var screen = this.Screen();
        var info = this.Info();
        MatchContext.Services.soundManager.StopQuickMusic();
        screen.AgainSendPoker();
        screen.ClearnNoADInfo();
        screen.StopShowNormalBigThreeCardEffect();
        info.AgainSendPokerInit();
        info.gameTable.detailGameInfo.SetGameModel(MatchModes.Current.Of(info._gameModel));
        MatchContext.Data.SetCurrentGameModelIsSendPokerFinish(info._gameModel, false);
        screen.ShowPlayerHead();
        ChangedState();
    }
}
