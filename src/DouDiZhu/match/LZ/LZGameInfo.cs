using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match.LZ;

/// <summary>The LZ match: the GameLZTable dealer, the LZ rule, computer seats and human seat.</summary>
public sealed class LZGameInfo : GameInfo
{
    /// <summary>A new match.</summary>
    public LZGameInfo(IUIPlayer?[] uIPlayers)
        : base(uIPlayers) => StructureInit();

    /// <summary>A match restored around saved seat records.</summary>
    public LZGameInfo(IUIPlayer?[] uIPlayers, PlayerInfo[] data)
        : base(uIPlayers) => StructureInit(data);

    public override IGamePlayer GetUserGamePlayer() => LZSeats.NewUser();

    public override IGamePlayer GetAiPlayerGamePlayer() => LZSeats.NewAi();

    public override GameModel GetGameModel() => GameModel.LZ;

    public override GameTable GetGameTable() => new GameLZTable();

    public override IGameRule GetRule() => LZSeats.NewRule();
}
