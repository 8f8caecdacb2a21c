using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match.NoShuffle;

/// <summary>The NoShuffle match: the GameNoShuffleTable dealer, the ordinary rule, one human and two computer seats.</summary>
public sealed class NoShuffleGameInfo : GameInfo
{
    /// <summary>A new match.</summary>
    public NoShuffleGameInfo(IUIPlayer?[] uIPlayers)
        : base(uIPlayers) => StructureInit();

    /// <summary>A match restored around saved seat records.</summary>
    public NoShuffleGameInfo(IUIPlayer?[] uIPlayers, PlayerInfo[] data)
        : base(uIPlayers) => StructureInit(data);

    public override IGamePlayer GetUserGamePlayer() => OrdinarySeats.NewUser();

    public override IGamePlayer GetAiPlayerGamePlayer() => OrdinarySeats.NewAi();

    public override GameModel GetGameModel() => GameModel.NoShuffle;

    public override GameTable GetGameTable() => new GameNoShuffleTable();

    public override IGameRule GetRule() => OrdinarySeats.NewRule();
}
