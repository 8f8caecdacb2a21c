using System.Text;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>The turn machine's own operations on its hand.</summary>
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
        var text = new StringBuilder().Append(outCards.Count).Append(':');
        foreach (var id in outCards)
        {
            playerInfo.tilesHand.Remove(id);
            text.Append(id).Append(',');
        }
        EngineLog.Log(text.ToString());
    }
}
