/*
 * Returns the turn to the no-shuffle think state after the shared step.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_DoNotCards(int playerID) : DoNotCards(playerID)
{
    public override IState NextState => new NoShuffle_ThinkDeeply();
}
