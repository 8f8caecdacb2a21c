/*
 * Deals the hands and passes inquriyPlayer on as the first bidder.
 */
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_Deal : States.Deal
{
    public override IState NextState => new LZ_CallDZ(inquriyPlayer);

    public override void GameEnter() => InitStateInfo();

    /// <summary>
    /// The heaven face is already fixed here, so its cards can take their wild id.
    /// </summary>
    public override void TransitionHand() => gameMachine!.TilesHandToLZ(LZModel.TianLZ);
}
