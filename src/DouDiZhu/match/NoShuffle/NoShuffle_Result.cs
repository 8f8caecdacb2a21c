/*
 * Caps the gold credited after a no-shuffle match, then leads back to the mode's wait state.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_Result : Result
{
    public override IState NextState => new NoShuffle_WaitDeal(false);

    public override void AddPlayerGold(int gold) => CreditGold(Math.Min(gold, DataCfg.NoShuffleResultUpperLimit));
}
