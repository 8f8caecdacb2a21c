/*
 * Links every move to the next one. Entry either passes the turn on or, if the last player's hand
 * is empty, marks the game as over; both set a timer that UpdateState counts down. When it
 * expires, the turn goes to Mess_OutCards or Mess_AskForPlayer, or the game's finish callback
 * runs.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// The pause between two moves: AiInterval before the computer moves, half of it before the user moves (three
/// quarters after a bomb or rocket); when the last play emptied its seat's hand, AiInterval before the game ends.
/// </summary>
public sealed class Mess_ThinkDeeply : IGamePlayState
{
    public IState? next;
    public bool isUpdate;
    public float timer;
    public int playerID;
    public bool isGameOver;
    public int id;

    public override IState? NextState => next;

    public override void GamePlayEnter()
    {
        var info = this.Info();
        var table = info.gameTable;
        id = table.disCardsInfo.disCardPlayerID;
        float wait;
        if (info.playerInfos[id].tilesHand.Count > 0)
        {
            playerID = table.SaveNextGamePlayer();
            var seat = this.Seat(playerID);
            seat.DestroyOutCards();
            seat.ShowThinkDeeply(true);
            seat.ShowBubble(false);
            // Called as the pause begins, so a seat can prepare its move while the timer runs; the
            // user's seat does nothing here.
            seat.GetNextOutPokers();
            wait = playerID == 1 ? DataCfg.AiInterval
                : table.disCardsInfo.disCardPokerType is PokerType.ZhaDan or PokerType.HuoJian ? DataCfg.AiInterval * 0.75f
                : DataCfg.AiInterval * 0.5f;
        }
        else
        {
            isGameOver = true;
            wait = DataCfg.AiInterval;
        }
        timer = wait;
        isUpdate = true;
    }

    public override void UpdateState()
    {
        if (!isUpdate)
        {
            return;
        }
        timer -= MatchServices.Current.DeltaTime;
        if (timer > 0)
        {
            return;
        }
        // Cleared before acting, so later ticks cannot end the same pause twice.
        isUpdate = false;
        if (isGameOver)
        {
            GameFinish();
        }
        else
        {
            ThinkTimeFinish();
        }
    }

    public override void ExitState()
    {
    }

    private void ThinkTimeFinish()
    {
        this.Seat(playerID).ShowBubble(false);
        // The turn returning to the last player means the other seat passed. Seat 0 plays, seat 1
        // is asked and passes, then seat 0 matches disCardPlayerID and leads freely.
        next = playerID == this.Info().gameTable.disCardsInfo.disCardPlayerID ? new Mess_OutCards() : new Mess_AskForPlayer(playerID);
        machine!.ChangeState(this);
    }

    private void GameFinish()
    {
        var info = this.Info();
        // Starts at 1, so seat 0's shown cards stay, as does the winning play.
        for (var seat = 1; seat < info.messPlayers.Length; seat++)
        {
            if (seat != id && info.playerInfos[seat].tilesHand.Count > 0)
            {
                info.messPlayers[seat].DestroyOutCards();
            }
        }
        foreach (var seat in info.messPlayers)
        {
            seat.ShowBubble(false);
        }
        // Leaves next unset: finish is Mess_InGamePlay.OnGameOver, which moves the outer machine
        // to Mess_Result.
        playStateMachine?.finish?.Invoke();
    }
}
