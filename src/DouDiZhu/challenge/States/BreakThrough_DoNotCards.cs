/*
 * Keeps the inherited handling and returns to a new BreakThrough_ThinkDeeply, staying in challenge
 * states.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_DoNotCards(int playerID) : DoNotCards(playerID)
{
    public override IState NextState => new BreakThrough_ThinkDeeply();
}
