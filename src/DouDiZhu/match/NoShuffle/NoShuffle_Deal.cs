/*
 * Deals with the screen's buttons off and passes inquriyPlayer on as the first bidder.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_Deal : States.Deal
{
    public override IState NextState => new NoShuffle_CallDZ(inquriyPlayer);

    public override void GameEnter()
    {
        this.Screen().SetIsButtonCorresponding(false);
        InitStateInfo();
    }

    /// <summary>
    /// Empty because hands keep their ordinary card ids in this mode.
    /// </summary>
    public override void TransitionHand()
    {
    }
}
