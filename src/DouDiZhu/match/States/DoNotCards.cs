using DouDiZhu.Cards;

namespace DouDiZhu.Match.States;

/// <summary>Applies a pass; it passes through within its entry and leaves the last play on the table.</summary>
public abstract class DoNotCards : IGamePlayState
{
    public int playerID;

    protected DoNotCards(int playerID) => this.playerID = playerID;

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    public override void GamePlayEnter()
    {
        var info = this.Info();
        var last = info.gameTable.disCardsInfo;
        var seat = info.playerInfos[playerID];
        seat.noTubePokerList = new List<int>(last.disCards);
        seat.noTubePokerType = last.disCardPokerType;
        seat.tubePokerType = PokerType.None;
        seat.disCardPoker = new List<int>();
        seat.lzPokers = new List<int>();
        seat.isPass = true;
        info.gameTable.detailGameInfo.SetPlayerPlay(playerID, null);
        MatchContext.Services.soundManager.PlayPass(seat.headSex);
        this.Screen().ShowBubbleDoNotCards(playerID);
        playStateMachine!.ChangeState(this);
        // Once the next turn has begun, as a restore begins it.
        this.WriteMatch();
    }
}
