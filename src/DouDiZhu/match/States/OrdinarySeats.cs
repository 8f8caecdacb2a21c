using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

/// <summary>The seats and rule of the modes played without wild cards.</summary>
public static class OrdinarySeats
{
    public static IGamePlayer NewUser() => new OrdinaryUserPlayer();

    /// <summary>A computer seat whose strength follows the player's level and streak at every decision.</summary>
    public static IGamePlayer NewAi() =>
        new OrdinaryAIPlayer(MatchRuntime.Random, SeatProfile, GameContext.Current.GetOrAdd(static () => new OrdinarySeatWork()));

    /// <summary>The profile a computer seat reads at each decision, from the running match's player data.</summary>
    public static LeadProfile SeatProfile() => ProfileOf(MatchContext.Data.playerInfoData);

    /// <summary>
    /// The strength switches from the player's data. The stronger-play switch is asked first: it keeps the streak
    /// mark at which the stronger play began, which the partner rule reads.
    /// </summary>
    public static LeadProfile ProfileOf(PlayerInfoData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        bool isHigher = player.CanOpenHigherAI();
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
