using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Classics;

/// <summary>The Classics match: the GameClassicsTable dealer, the ordinary rule, one human and two computer seats.</summary>
public sealed class ClassicGameInfo : GameInfo
{
    /// <summary>A new match.</summary>
    public ClassicGameInfo(IUIPlayer?[] uIPlayers)
        : base(uIPlayers) => StructureInit();

    /// <summary>A match restored around saved seat records.</summary>
    public ClassicGameInfo(IUIPlayer?[] uIPlayers, PlayerInfo[] data)
        : base(uIPlayers) => StructureInit(data);

    public override IGamePlayer GetUserGamePlayer() => OrdinarySeats.NewUser();

    public override IGamePlayer GetAiPlayerGamePlayer() => OrdinarySeats.NewAi();

    public override GameModel GetGameModel() => GameModel.Classics;

    public override GameTable GetGameTable() => new GameClassicsTable();

    public override IGameRule GetRule() => OrdinarySeats.NewRule();
}
