/*
 * Runs one turn of a hand in two steps, entry and a timed answer. GamePlayEnter either picks the
 * next seat and clears its previous play, or notes that the last player has emptied their hand;
 * both arm the same delay. When UpdateState sees the delay elapse, it ends the hand through
 * GameFinish or lets the seat act through ThinkTimeFinish. A seat that must answer another's play
 * gets this object as its callback, and OutCardCallBack turns the reply into a play or a pass. The
 * abstract Changed methods leave the follow-up to the mode's subclass.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>Decides whose turn it is, waits the think delay and asks that seat to answer the last play.</summary>
public abstract class ThinkDeeply : IGamePlayState, IOutCard
{
    private bool isUpdate;
    private float timer;
    private int playerID;
    private bool isGameOver;
    /// <summary>
    /// Seat that made the last play, or -1 when there is none; GameFinish reads it again, so it
    /// must survive the delay.
    /// </summary>
    private int id;

    /// <summary>The lead, beat or pass state the mode class picked for the answer.</summary>
    public override IState? NextState => ChosenNext;

    /// <summary>The seat whose turn this state is.</summary>
    public int PlayerID => playerID;

    public override void ExitState()
    {
    }

    public override void GamePlayEnter()
    {
        var info = this.Info();
        var table = info.gameTable;
        var screen = this.Screen();
        id = table.disCardsInfo.disCardPlayerID;
        // The -1 test comes first because it guards the index into playerInfos.
        if (id != -1 && info.playerInfos[id].tilesHand.Count == 0)
        {
            Debuger.Log("游戏结束了");
            isGameOver = true;
            timer = DataCfg.AiInterval;
            isUpdate = true;
            return;
        }
        playerID = table.OnlyGetNextGamePlayerID();
        var seat = info.playerInfos[playerID];
        if (info.players[playerID].IsCapacityDoNotCards(table.disCardsInfo, seat.tilesHand))
        {
            screen.ShowCapacityDoNotCards(playerID);
        }
        screen.DestroyOutCard(playerID);
        screen.SetClockActive(playerID, true);
        screen.SetBubbleActive(playerID, false);
        // CommitPlay stores the play's own lists in the seat without copying, so clearing here
        // also empties them for any other holder of the same lists.
        seat.disCardPoker.Clear();
        seat.lzPokers.Clear();
        seat.isPass = false;
        timer = playerID == 0 ? DataCfg.AiInterval * HumanDelayFactor(table.disCardsInfo) : DataCfg.AiInterval;
        isUpdate = true;
    }

    /// <summary>The human thinks half the delay, three quarters right after a bomb or rocket by the seat before it.</summary>
    private static float HumanDelayFactor(DisCardsInfo last) =>
        last.disCardPlayerID == 2 && last.disCardPokerType is PokerType.ZhaDan or PokerType.HuoJian ? 0.75f : 0.5f;

    public override void UpdateState()
    {
        if (!MatchContext.DelayElapsed(ref isUpdate, ref timer))
        {
            return;
        }
        if (isGameOver)
        {
            GameFinish();
        }
        else
        {
            ThinkTimeFinish();
        }
    }

    public void ThinkTimeFinish()
    {
        var info = this.Info();
        var hand = info.playerInfos[playerID].tilesHand;
        Debuger.LogFormat("玩家{0}手牌数{1}", playerID, hand.Count);
        Debuger.Log("手牌" + string.Join(",", hand));
        this.Screen().SetClockActive(playerID, false);
        // The turn has come back to the seat that played last, so there is nothing to beat and it
        // leads without being asked for an answer.
        if (playerID == info.gameTable.disCardsInfo.disCardPlayerID)
        {
            ChangedOutCards(playerID);
            return;
        }
        info.players[playerID].IsAskForCard(playerID, info.gameTable.disCardsInfo, info.playerInfos, this);
    }

    public void OutCardCallBack(List<int> needRemovePokers, List<int> resultPoker, List<int> lzPokersID, PokerType pokerType) =>
        OutCardCallBack(needRemovePokers, resultPoker, lzPokersID, pokerType, Play.NoValue);

    public void OutCardCallBack(List<int> needRemovePokers, List<int> resultPoker, List<int> lzPokersID, PokerType pokerType, int disCardSecretID)
    {
        // The answer may arrive after this state was left; it is then dropped before the turn or
        // the table changes.
        if (this.IsLeft())
        {
            return;
        }
        this.Table().SaveNextGamePlayer();
        // A null or empty resultPoker means a pass, whatever the other arguments hold.
        if (resultPoker is { Count: > 0 })
        {
            ChangedPlayCards(playerID, new Play(needRemovePokers, resultPoker, lzPokersID, pokerType, disCardSecretID));
        }
        else
        {
            ChangedDoNotCards(playerID);
        }
    }

    public abstract void ChangedOutCards(int id);

    public abstract void ChangedDoNotCards(int playerID);

    public abstract void ChangedPlayCards(int playerID, Play play);

    public void GameFinish()
    {
        var info = this.Info();
        var table = info.gameTable;
        var screen = this.Screen();
        for (var i = 0; i < 3; i++)
        {
            var seat = info.playerInfos[i];
            table.GameOverSaveDisCards(seat.tilesHand);
            // Only computer seats still holding cards are laid open; the seat that went out is
            // skipped, and so is seat 0, the human.
            if (i != 0 && i != id && seat.tilesHand.Count > 0)
            {
                screen.DestroyOutCard(i);
                screen.ShowOutCardEnd(i, seat.tilesHand, new List<int>(), seat.isLandlord);
            }
            screen.SetBubbleActive(i, false);
        }
        table.SaveDisCardsData();
        playStateMachine!.finish?.Invoke();
    }
}
