using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Challenge;

/// <summary>One challenge game: the challenge table, the ordinary rule, the human and two computer seats whose strength follows the stage.</summary>
public sealed class BreakThroughGameInfo : GameInfo
{
    private readonly BreakThroughData progress;
    private readonly BreakThrough run;

    /// <summary>A new game.</summary>
    public BreakThroughGameInfo(IUIPlayer?[] uIPlayers, BreakThroughData progress, BreakThrough run)
        : base(uIPlayers)
    {
        this.progress = progress;
        this.run = run;
        StructureInit();
    }

    /// <summary>A saved game restored around its seat records.</summary>
    public BreakThroughGameInfo(IUIPlayer?[] uIPlayers, PlayerInfo[] data, BreakThroughData progress, BreakThrough run)
        : base(uIPlayers)
    {
        this.progress = progress;
        this.run = run;
        StructureInit(data);
    }

    public override IGamePlayer GetUserGamePlayer() => OrdinarySeats.NewUser();

    /// <summary>The computer seats read the stages passed at every decision, in place of the player's level and streak.</summary>
    public override IGamePlayer GetAiPlayerGamePlayer() =>
        new OrdinaryAIPlayer(MatchRuntime.Random, () => new LeadProfile { ChallengeLevel = run.level, AIX = DataCfg.AIX, AIY = DataCfg.AIY });

    public override GameModel GetGameModel() => GameModel.BreakThrough;

    public override GameTable GetGameTable() => new GameBreakThroughTable(progress);

    public override IGameRule GetRule() => OrdinarySeats.NewRule();
}
