/*
 * Leads from doubling into play, flagged as not a resumed game.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_BeDoubled : BeDoubled
{
    public override IState NextState => new Classics_InGamePlay(false);
}
