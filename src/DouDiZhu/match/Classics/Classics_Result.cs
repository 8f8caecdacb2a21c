/*
 * Credits gold through CreditGold and loops back to Classics_WaitDeal with isNeedEffect false.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_Result : Result
{
    public override IState NextState => new Classics_WaitDeal(false);

    public override void AddPlayerGold(int gold) => CreditGold(gold);
}
