using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>A restart of the same level: pending requests stopped, the reply pointer back at the root, a new deal.</summary>
public sealed class Mess_AgainDeal : IGameState
{
    public override IState NextState => new Mess_Deal();

    public override void GameEnter()
    {
        var mess = this.Mess();
        var info = mess.MessInfo;
        mess.uI_MessGame.PlayerAgainStart(info.messLevelInfo!);
        MatchServices.Current.soundManager.StopQuickMusic();
        mess.messManager.CancelAllIEnumerator();
        mess.ClearMessPlayer();
        foreach (var seat in info.messPlayers)
        {
            seat.InitMessPlayer();
        }
        info.AgainMessPokerInit();
        machine!.ChangeState(this);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
