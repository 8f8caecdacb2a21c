/*
 * Runs the doubling offer, then enters play with false, as an unresumed hand.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_BeDoubled : BeDoubled
{
    public override IState NextState => new NoShuffle_InGamePlay(false);
}
