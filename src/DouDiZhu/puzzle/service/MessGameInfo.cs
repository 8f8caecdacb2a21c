using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// The game information of a puzzle game: the Mess mode, the puzzle table, the ordinary rule and two seats (0 the
/// user, 1 the computer) in place of the table modes' three.
/// </summary>
public sealed class MessGameInfo : GameInfo
{
    public readonly MessPlayer[] messPlayers;

    /// <summary>The level being played; set by the match states.</summary>
    public MessLevelInfo? messLevelInfo;

    private readonly Func<MessManager?> client;

    public MessGameInfo(MessPlayer[] messPlayers, Func<MessManager?>? client = null)
        : base([])
    {
        ArgumentNullException.ThrowIfNull(messPlayers);
        if (messPlayers.Length != 2)
        {
            throw new ArgumentException("a puzzle game has two seats", nameof(messPlayers));
        }
        this.messPlayers = messPlayers;
        this.client = client ?? (static () => MessManager.Instance);
        MessStructureInit();
    }

    public override IGamePlayer GetUserGamePlayer() => throw new NotImplementedException();

    public override IGamePlayer GetAiPlayerGamePlayer() => throw new NotImplementedException();

    public override GameModel GetGameModel() => GameModel.Mess;

    public override GameTable GetGameTable() => new GameMessTable(client);

    public override IGameRule GetRule() => new OrdinaryPokerRule();

    /// <summary>Mode, table and rule, then one record per seat, each seat given its record, the table and the rule.</summary>
    public void MessStructureInit()
    {
        _gameModel = GetGameModel();
        gameTable = GetGameTable();
        rule = GetRule();
        gameTable.Init(_gameModel);
        playerInfos = new PlayerInfo[messPlayers.Length];
        for (var seat = 0; seat < messPlayers.Length; seat++)
        {
            playerInfos[seat] = NewRecord(seat);
        }
        for (var seat = 0; seat < messPlayers.Length; seat++)
        {
            messPlayers[seat].SetMatch(playerInfos[seat], gameTable, rule, playerInfos);
        }
    }

    /// <summary>For a restart: each record starts afresh (same seat) and the table is initialised again.</summary>
    public void AgainMessPokerInit()
    {
        for (var seat = 0; seat < playerInfos.Length; seat++)
        {
            playerInfos[seat].Init();
            playerInfos[seat].id = seat;
        }
        gameTable.Init(_gameModel);
    }

    private static PlayerInfo NewRecord(int seat)
    {
        var info = new PlayerInfo();
        info.Init();
        info.id = seat;
        return info;
    }
}
