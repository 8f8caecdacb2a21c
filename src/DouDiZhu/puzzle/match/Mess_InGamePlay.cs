using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;

namespace DouDiZhu.Puzzle.Match;

/// <summary>Owns and ticks the turn loop of one game; a restart leaves it for <see cref="Mess_AgainDeal"/>.</summary>
public sealed class Mess_InGamePlay : IGameState
{
    public IState? next;
    public PlayTileStateMachine? playTileStateMachine;

    public override IState? NextState => next;

    public override void GameEnter()
    {
        var mess = this.Mess();
        mess.uI_MessGame.isButtonCorresponding = true;
        mess.MessInfo.gameTable.currentInquiryPlayer = 0;
        mess.uI_MessGame.againGameAction = AgainGame;
        playTileStateMachine = new PlayTileStateMachine { gameInfo = mess.MessInfo, finish = OnGameOver };
        playTileStateMachine.StartStateMachine(new Mess_OutCards());
    }

    public override void UpdateState() => playTileStateMachine?.UpdateState();

    public override void ExitState()
    {
    }

    public void OnGameOver()
    {
        next = new Mess_Result();
        machine!.ChangeState(this);
    }

    /// <summary>A restart: at once when not asked; else confirmed first, a point of strength spent on an unsolved level.</summary>
    public void AgainGame(bool isAsk)
    {
        var mess = this.Mess();
        if (!isAsk)
        {
            OnBtnExitClick();
        }
        else if (mess.MessInfo.messLevelInfo?.isWin == true)
        {
            mess.uI_MessGame.ShowExitAgainGame(OnBtnExitClick);
        }
        else
        {
            mess.uI_MessGame.ShowUsingStrengthAgain(OnBtnExitClick);
        }
    }

    private void OnBtnExitClick()
    {
        next = new Mess_AgainDeal();
        machine!.ChangeState(this);
    }
}
