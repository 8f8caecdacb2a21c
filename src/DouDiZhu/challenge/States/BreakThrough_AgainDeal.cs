using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

/// <summary>The deal-again prop in a challenge game: the same game, dealt anew.</summary>
public sealed class BreakThrough_AgainDeal : AgainDeal
{
    public override IState NextState => new BreakThrough_Deal();

    public override void GameEnter() => InitState();
}
