using DouDiZhu.App.Config;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>The seats and rule of the modes played without wild cards.</summary>
public static class OrdinarySeats
{
    public static IGamePlayer NewUser() => new OrdinaryUserPlayer();

    /// <summary>A computer seat whose strength follows the player's level and streak at every decision.</summary>
    public static IGamePlayer NewAi() => new OrdinaryAIPlayer(MatchRuntime.Random, () =>
    {
        var player = MatchContext.Data.playerInfoData;
        return new LeadProfile { CurrentLv = player.CurrentLv(), PlayerRowWinNum = player.PlayerRowWinNum, AIX = DataCfg.AIX, AIY = DataCfg.AIY };
    });

    public static IGameRule NewRule() => new OrdinaryPokerRule();
}
