using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>Commits a pass: an empty move in the history, and the last player gets a free lead.</summary>
public sealed class Mess_DoNotCards : IGamePlayState
{
    public override IState NextState => new Mess_ThinkDeeply();

    public override void GamePlayEnter()
    {
        var info = this.Info();
        var passing = info.gameTable.currentInquiryPlayer;
        MatchServices.Current.soundManager.PlayPass(info.playerInfos[passing].headSex);
        var seat = this.Seat(passing);
        seat.ShowBubble(true);
        seat.ShowThinkDeeply(false);
        info.gameTable.SaveDisCardList();
        info.gameTable.ClearnDisCardInfo();
        machine!.ChangeState(this);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
