/*
 * Redeals and goes directly to the deal, as this mode has no wild face to fix.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_AgainDeal : AgainDeal
{
    public override IState NextState => new NoShuffle_Deal();

    public override void GameEnter() => InitState();
}
