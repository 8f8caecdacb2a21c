using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.States;

/// <summary>The hand in play: runs its own turn machine until a hand is empty, then hands over to the result.</summary>
public abstract class InGamePlay : IGameState
{
    /// <summary>A full landlord hand: the landlord has not played yet.</summary>
    private const int FullLandlordHand = 20;

    public PlayTileStateMachine? playTileStateMachine;
    public bool _isHaveUnfinishGame;

    protected InGamePlay(bool isHaveUnfinishGame) => _isHaveUnfinishGame = isHaveUnfinishGame;

    public override void GameEnter() => InitGameState();

    public override void ExitState()
    {
    }

    public override void UpdateState() => playTileStateMachine?.UpdateState();

    /// <summary>Starts the first turn state.</summary>
    public abstract void CreateNextState();

    /// <summary>A new lead state of the mode for <paramref name="playerID"/>.</summary>
    protected abstract IState NewOutCards(int playerID);

    public void InitGameState()
    {
        var info = this.Info();
        MatchContext.Data.SetCurrentGameModelGameSessionState(info._gameModel, GameSessionState.Playing);
        playTileStateMachine = new PlayTileStateMachine { finish = () => gameMachine!.ChangeState(this) };
        playTileStateMachine.SetGameInfo(info, this.Screen());
        for (var i = 0; i < 3; i++)
        {
            Debuger.Log("玩家" + (i + 1) + "手牌长度" + info.playerInfos[i].tilesHand.Count);
        }
        // A resumed match keeps the hand it started with: the cards played so far are in the restored record.
        if (!_isHaveUnfinishGame)
        {
            info.gameTable.shareInfo.playerInitialHand = new List<int>(info.playerInfos[0].tilesHand);
        }
        CreateNextState();
        this.Screen().UnlockPokers();
        this.WriteMatch();
    }

    /// <summary>The first turn: on resumption a landlord who has played continues with a think state.</summary>
    protected void StartFirstTurn(Func<IState> newThink)
    {
        var table = this.Table();
        if (_isHaveUnfinishGame)
        {
            RecoverTableOutCard();
            if (this.Info().playerInfos[table.dzID].tilesHand.Count < FullLandlordHand)
            {
                playTileStateMachine!.StartStateMachine(newThink());
                return;
            }
            table.currentInquiryPlayer = table.dzID;
        }
        ChangedOutCard();
    }

    public void ChangedOutCard()
    {
        var table = this.Table();
        table.nextID = table.currentInquiryPlayer;
        playTileStateMachine!.StartStateMachine(NewOutCards(table.currentInquiryPlayer));
    }

    public void RecoverTableOutCard()
    {
        var screen = this.Screen();
        var record = this.Table().detailGameInfo;
        foreach (var seat in this.Info().playerInfos)
        {
            screen.ShowOutCard(seat.id, seat.disCardPoker, seat.lzPokers, seat.isLandlord);
            // A seat keeps its pass flag until its next turn; the record tells whether the table still shows the pass.
            if (seat.disCardPoker.Count == 0 && seat.isPass && record.IsPassOnTable(seat.id))
            {
                screen.ShowBubbleDoNotCards(seat.id);
            }
        }
    }
}
