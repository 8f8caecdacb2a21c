/*
 * Prepares a level for play inside GameEnter, then waits twice: for the start effect, whose
 * callback creates and deals the cards, and for seat 0's deal animation, whose end moves the
 * machine to Mess_InGamePlay. The level must already be chosen.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;

namespace DouDiZhu.Puzzle.Match;

/// <summary>Every start and restart of a level: the attempt counted, the start effect, then the deal.</summary>
public sealed class Mess_Deal : IGameState
{
    public override IState NextState => new Mess_InGamePlay();

    public override void GameEnter()
    {
        var mess = this.Mess();
        var info = mess.MessInfo;
        var level = info.messLevelInfo ?? throw new InvalidOperationException("a deal needs the level being played");
        MatchServices.Current.Ads.AnalyticsExitScene("选择房间难度");
        MatchServices.Current.Ads.AnalyticsEnterScene("残局游戏中");
        // Raised before the save and the upload, so both see the attempt that is just starting.
        level.numOfGames++;
        if (mess.messData.HasCachedProgress)
        {
            mess.messData.SaveMessLevcelProgressData();
        }
        MatchServices.Current.Reports.StartUploadMessGameInfo(level);
        mess.uI_MessGame.PlayerGameStart(level);
        mess.IsPlaying = true;
        mess.uI_MessGame.isButtonCorresponding = false;
        mess.uI_MessGame.ShowGameStartEffect(level, () =>
        {
            // The effect ends later, when the player may already have given up; dealing then would
            // touch a game no longer running.
            if (this.IsLeft())
            {
                return;
            }
            info.gameTable.CreatePoker(false);
            info.gameTable.Deal(info);
            // Set before any seat starts sending, and on seat 0 alone, so this deal advances the
            // machine through one seat's animation.
            info.messPlayers[0].SendPokerFinish = OnSendPokerFinish;
            foreach (var seat in info.messPlayers)
            {
                seat.SendPokers();
            }
        });
    }

    public void OnSendPokerFinish() => machine!.ChangeState(this);

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
