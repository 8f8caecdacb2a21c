/*
 * Carries the play through the inherited handling, then returns to a new BreakThrough_ThinkDeeply.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_PlayCards(int playerID, Play play) : PlayCards(playerID, play)
{
    public override IState NextState => new BreakThrough_ThinkDeeply();
}
