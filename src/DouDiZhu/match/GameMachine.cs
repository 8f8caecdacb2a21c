using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Match;

/// <summary>The machine of the match states of one run of a mode.</summary>
public class GameMachine : StateMachine
{
    public GameInfo? gameInfo;
    public IMatchTable? uI_Game;
    public Action? BackLoobyToClassic;
    public Action? BackLooby;

    /// <summary>Hands the match's table to the game screen when a match begins.</summary>
    public void StartState()
    {
        if (gameInfo != null)
        {
            uI_Game?.RegisterObserver(gameInfo.gameTable);
        }
    }

    /// <summary>Rewrites every hand's cards of the wild face into its wild id and sorts the hands by id, highest first.</summary>
    public void TilesHandToLZ(LZModel lZModel)
    {
        foreach (var info in RequireGameInfo().playerInfos)
        {
            PokersToLZ(info.tilesHand, lZModel);
            info.tilesHand.Sort((a, b) => b.CompareTo(a));
        }
    }

    /// <summary>Rewrites, in place, the cards of the heaven or earth wild face into its wild id (face + 51).</summary>
    public void PokersToLZ(List<int> pokers, LZModel lZModel)
    {
        var table = RequireGameInfo().gameTable;
        var face = lZModel switch
        {
            LZModel.TianLZ => table.lzTian,
            LZModel.DiLZ => table.lzDi,
            _ => -1,
        };
        for (var i = 0; i < pokers.Count; i++)
        {
            if (PokerTools.IsLZPoker(pokers[i], face))
            {
                pokers[i] = PokerTools.LZFaceValueToID(face);
            }
        }
    }

    /// <summary>Rewrites, in place, the cards of both wild faces.</summary>
    public void PokersToLZ(List<int> pokers)
    {
        var table = RequireGameInfo().gameTable;
        for (var i = 0; i < pokers.Count; i++)
        {
            var id = pokers[i];
            if (PokerTools.IsLZPoker(id, table.lzTian))
            {
                pokers[i] = PokerTools.LZFaceValueToID(table.lzTian);
            }
            if (PokerTools.IsLZPoker(id, table.lzDi))
            {
                pokers[i] = PokerTools.LZFaceValueToID(table.lzDi);
            }
        }
    }

    private GameInfo RequireGameInfo() =>
        gameInfo ?? throw new InvalidOperationException("The machine has no match yet.");
}
