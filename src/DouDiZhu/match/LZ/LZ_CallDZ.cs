/*
 * Gives the shared bidding its wild-card exits, with a fresh state for each next bidder.
 */
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    public override void GameEnter() => InitStateInfo();

    /// <summary>
    /// Goes straight to the deal, so no second heaven reveal takes place.
    /// </summary>
    public override void AgainSendPoker() => LeaveFor(new LZ_Deal());

    public override void NextPlayerCallDZ(int nextID) => LeaveFor(new LZ_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => LeaveFor(new LZ_DZDeal(callDZMaxMarkID));
}
