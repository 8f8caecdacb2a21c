/*
 * Deals with button response switched off, then passes bidding to Classics_CallDZ.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_Deal : States.Deal
{
    /// <summary>
    /// Built on each read, so inquriyPlayer must already be set.
    /// </summary>
    public override IState NextState => new Classics_CallDZ(inquriyPlayer);

    public override void GameEnter()
    {
        this.Screen().SetIsButtonCorresponding(false);
        InitStateInfo();
    }

    public override void TransitionHand()
    {
    }
}
