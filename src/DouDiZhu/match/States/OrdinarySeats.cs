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
        new OrdinaryAIPlayer(MatchRuntime.Random, SeatProfile(), GameContext.Current.GetOrAdd(static () => new OrdinarySeatWork()));

    /// <summary>
    /// The profile a computer seat reads at each decision, from the running match's player data. The computer seats
    /// of a game share one reader, so a seat made for each match makes none.
    /// </summary>
    public static Func<LeadProfile> SeatProfile() => GameContext.Current.GetOrAdd(static () => new SharedProfile()).Read;

    /// <summary>
    /// The strength switches from the player's data; <paramref name="last"/> itself when the data still reads as it
    /// did, so a seat that asks at every decision makes a new profile only when the data changed. The stronger-play
    /// switch is asked first: it keeps the streak mark at which the stronger play began, which the partner rule reads.
    /// </summary>
    public static LeadProfile ProfileOf(PlayerInfoData player, LeadProfile? last = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        var isHigher = player.CanOpenHigherAI();
        var level = player.CurrentLv();
        var streak = player.PlayerRowWinNum;
        var partnerRule = player.CanOpenAI_3_0();
        var (aix, aiy) = (DataCfg.AIX, DataCfg.AIY);
        if (last != null && last.CurrentLv == level && last.PlayerRowWinNum == streak
            && last.CanOpenHigherAI == isHigher && last.CanOpenAI_3_0 == partnerRule && last.AIX == aix && last.AIY == aiy)
        {
            return last;
        }
        return new LeadProfile
        {
            CurrentLv = level,
            PlayerRowWinNum = streak,
            CanOpenHigherAI = isHigher,
            CanOpenAI_3_0 = partnerRule,
            AIX = aix,
            AIY = aiy,
        };
    }

    public static IGameRule NewRule() => new OrdinaryPokerRule();

    /// <summary>The reader the computer seats of a game share, with the profile it read last.</summary>
    private sealed class SharedProfile
    {
        private LeadProfile? last;

        public SharedProfile() => Read = () => last = ProfileOf(MatchContext.Data.playerInfoData, last);

        public Func<LeadProfile> Read { get; }
    }
}
