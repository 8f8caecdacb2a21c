/*
 * Settles a wild-card match and returns to the wait state for another.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_Result : Result
{
    public override IState NextState => new LZ_WaitDeal(false);

    /// <summary>
    /// Caps the credit at the mode's limit; smaller amounts pass unchanged.
    /// </summary>
    public override void AddPlayerGold(int gold) => CreditGold(Math.Min(gold, DataCfg.LZResultUpperLimit));
}
