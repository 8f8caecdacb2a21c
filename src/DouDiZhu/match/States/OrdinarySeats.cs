using DouDiZhu.App.Config;
using DouDiZhu.App.Core;
using DouDiZhu.App.Data;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>The seats and rule of the modes played without wild cards.</summary>
public static class OrdinarySeats
{
    public static IGamePlayer NewUser() => new OrdinaryUserPlayer();

    /// <summary>A computer seat whose strength follows the player's level and streak at every decision.</summary>
    public static IGamePlayer NewAi() =>
        new OrdinaryAIPlayer(MatchRuntime.Random, () => ProfileOf(MatchContext.Data.playerInfoData), GameContext.Current.GetOrAdd(static () => new OrdinarySeatWork()));

    /// <summary>
    /// The strength switches from the player's data. The stronger-play switch is asked first: it keeps the streak mark
    /// at which the stronger play began, which the partner rule reads.
    /// </summary>
    public static LeadProfile ProfileOf(PlayerInfoData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var isHigher = player.CanOpenHigherAI();
        return new LeadProfile
        {
            CurrentLv = player.CurrentLv(),
            PlayerRowWinNum = player.PlayerRowWinNum,
            CanOpenHigherAI = isHigher,
            CanOpenAI_3_0 = player.CanOpenAI_3_0(),
            AIX = DataCfg.AIX,
            AIY = DataCfg.AIY,
        };
    }

    public static IGameRule NewRule() => new OrdinaryPokerRule();
}
