using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Match.LZ;

/// <summary>The seats and the play rule of LZ matches, which play with wild cards.</summary>
public static class LZSeats
{
    /// <summary>A wild-card computer seat whose strength follows the player's level and streak at every decision.</summary>
    public static IGamePlayer NewAi() =>
        new LZAIPlayer(MatchRuntime.Random, OrdinarySeats.SeatProfile, GameContext.Current.GetOrAdd(static () => new LZAIPlayer.Work()));

    /// <summary>The human seat, which offers the readings of a selection with wild cards.</summary>
    public static IGamePlayer NewUser() => new LZUserPlayer();

    public static IGameRule NewRule() => new LZPokerRule();
}
