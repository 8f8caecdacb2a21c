using DouDiZhu.Match;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// The table of a puzzle game: no deck and no shuffle; it deals copies of the two hands the puzzle client fetched
/// and passes the turn between two seats.
/// </summary>
public sealed class GameMessTable : GameTable
{
    public List<int> playerHandList = new();
    public List<int> aiPlayerHandList = new();

    private readonly Func<MessManager?> client;

    public GameMessTable(Func<MessManager?> client) => this.client = client;

    public override void InitTable()
    {
    }

    /// <summary>Copies the client's hands, so its next level configuration leaves this game's hands alone.</summary>
    public override void CreatePoker(bool isNeedBomb)
    {
        ClearnTableInfo();
        var manager = client();
        playerHandList = new List<int>(manager?.PlayerHandPokerList ?? []);
        aiPlayerHandList = new List<int>(manager?.AiHandPokerList ?? []);
    }

    /// <summary>Seat 1 gets the computer's hand and seat 0 the user's, each sorted highest id first.</summary>
    public override void Deal(GameInfo gameInfo)
    {
        foreach (var info in gameInfo.playerInfos)
        {
            info.tilesHand.Clear();
        }
        gameInfo.playerInfos[1].tilesHand.AddRange(aiPlayerHandList.OrderByDescending(static id => id));
        gameInfo.playerInfos[0].tilesHand.AddRange(playerHandList.OrderByDescending(static id => id));
    }

    public override int SaveNextGamePlayer()
    {
        nextID = (currentInquiryPlayer + 1) % 2;
        currentInquiryPlayer = nextID;
        return nextID;
    }

    public override int OnlyGetNextGamePlayerID()
    {
        nextID = (currentInquiryPlayer + 1) % 2;
        return nextID;
    }
}
