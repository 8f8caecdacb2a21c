using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match;

/// <summary>
/// One match's container and, through its per-mode subclasses, the factory of its table, rule and seats.
/// Seat 0 is the human, seats 1 and 2 the computer; turns pass from seat s to (s + 1) mod 3.
/// </summary>
public abstract class GameInfo : ILiveMatch
{
    public GameModel _gameModel;
    public PlayerInfo[] playerInfos = Array.Empty<PlayerInfo>();
    public GameTable gameTable = null!;
    public IGamePlayer[] players = Array.Empty<IGamePlayer>();
    public IGameRule rule = null!;
    public IUIPlayer?[] uIPlayers;

    protected GameInfo(IUIPlayer?[] uIPlayers) => this.uIPlayers = uIPlayers;

    public abstract IGamePlayer GetUserGamePlayer();

    public abstract IGamePlayer GetAiPlayerGamePlayer();

    public abstract GameModel GetGameModel();

    public abstract GameTable GetGameTable();

    public abstract IGameRule GetRule();

    public void SaveSnapshot(RecoverData recoverData, GameSessionState gameSessionState, List<int> noADData) =>
        recoverData.SaveGamblingPartyInfo(this, gameSessionState, noADData);

    /// <summary>A new match's seat records (the computer seats keep their mode's avatars), then the wiring.</summary>
    public void StructureInit()
    {
        var data = MatchRuntime.GameData;
        var mode = GetGameModel();
        var infos = new PlayerInfo[3];
        for (var i = 0; i < 3; i++)
        {
            infos[i] = new PlayerInfo();
            infos[i].Init();
            infos[i].id = i;
            infos[i].headSex = i == 0 ? data.PlayerSex : data.GetMyHeadSex(mode, i);
        }
        StructureInit(infos);
    }

    /// <summary>Wires a match around the given seat records; each seat is fully set up before the next is made.</summary>
    public void StructureInit(PlayerInfo[] data)
    {
        playerInfos = data;
        _gameModel = GetGameModel();
        gameTable = GetGameTable();
        rule = GetRule();
        gameTable.Init(_gameModel);
        players = new IGamePlayer[3];
        for (var i = 0; i < 3; i++)
        {
            var seat = i == 0 ? GetUserGamePlayer() : GetAiPlayerGamePlayer();
            seat.Init(i, i < uIPlayers.Length ? uIPlayers[i] : null, rule, gameTable);
            seat.SetPlayeInfo(playerInfos);
            players[i] = seat;
        }
    }

    /// <summary>Clears the seat records (keeping ids and avatars) and the table for a deal-again redeal.</summary>
    public void AgainSendPokerInit()
    {
        for (var i = 0; i < players.Length; i++)
        {
            var info = playerInfos[i];
            var sex = info.headSex;
            info.Init();
            info.id = i;
            info.headSex = sex;
        }
        gameTable.Init(_gameModel);
    }
}
