/*
 * Keeps the inherited state but leads on to challenge play, newly built on each read.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_BeDoubled : BeDoubled
{
    public override IState NextState => new BreakThrough_InGamePlay(false);
}
