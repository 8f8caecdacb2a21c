using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>The turn machine's own operations on its hand and the one place a play is applied.</summary>
public static class TurnMachineOperations
{
    public static void SetGameInfo(this PlayTileStateMachine machine, GameInfo gameInfo, IMatchTable uI_Game)
    {
        machine.gameInfo = gameInfo;
        machine.uI_Game = uI_Game;
    }

    /// <summary>Removes the first occurrence of each card in turn; a card the hand does not hold is skipped.</summary>
    public static void RemoveTilesHandCards(this PlayTileStateMachine machine, PlayerInfo playerInfo, List<int> outCards)
    {
        foreach (var id in outCards)
        {
            playerInfo.tilesHand.Remove(id);
        }
        // A line per play: only with the debug switch on.
        if (Debuger.EnableLog)
        {
            Debuger.Log(outCards.Count + ":" + string.Concat(outCards.Select(id => id + ",")));
        }
    }

    /// <summary>
    /// Applies a seat's play to the match, and only to the match: the spring flags, the hand, the match record, the
    /// seat record, the table's last play and the card counter (which counts the computer seats' cards only). The
    /// states show it afterwards.
    /// </summary>
    public static void CommitPlay(this PlayTileStateMachine machine, int playerID, Play play)
    {
        var info = machine.gameInfo ?? throw new InvalidOperationException("The turn machine has no match.");
        var table = info.gameTable;
        var seat = info.playerInfos[playerID];
        // A lead cleared the last play on entry, so a lead's beaten type is None.
        var beaten = table.disCardsInfo.disCardPokerType;
        if (playerID == table.disCardsInfo.dzID)
        {
            table.LandlordOutCard();
        }
        else
        {
            table.FamerOutCard();
        }
        machine.RemoveTilesHandCards(seat, play.Removed);
        table.detailGameInfo.SetPlayerPlay(playerID, play.Removed);
        seat.disCardPoker = play.Shown;
        seat.lzPokers = play.Wilds;
        seat.isPass = false;
        seat.tubePokerType = beaten;
        seat.noTubePokerList.Clear();
        seat.noTubePokerType = PokerType.None;
        table.SaveDisCardList(play.Shown, play.Type, playerID, play.Value);
        if (playerID != 0)
        {
            table.NoADRemove(play.Removed);
        }
    }
}
