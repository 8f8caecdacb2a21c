/*
 * Runs the doubling offer, then enters play with false, as an unresumed hand.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_BeDoubled : BeDoubled
{
    public override IState NextState => new LZ_InGamePlay(false);
}
