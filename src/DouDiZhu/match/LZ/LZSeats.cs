using DouDiZhu.Cards;
using DouDiZhu.Match.States;
using DouDiZhu.Players;

namespace DouDiZhu.Match.LZ;

/// <summary>
/// The computer seat and the play rule of LZ matches. The wild-card subsystem, which comes after the match flow,
/// installs its own at start-up; until then the ordinary ones play.
/// </summary>
public static class LZSeats
{
    private static Func<IGamePlayer> newAi = OrdinarySeats.NewAi;
    private static Func<IGameRule> newRule = OrdinarySeats.NewRule;

    public static void Install(Func<IGamePlayer> ai, Func<IGameRule> rule)
    {
        newAi = ai ?? throw new ArgumentNullException(nameof(ai));
        newRule = rule ?? throw new ArgumentNullException(nameof(rule));
    }

    public static IGamePlayer NewAi() => newAi();

    public static IGameRule NewRule() => newRule();
}
