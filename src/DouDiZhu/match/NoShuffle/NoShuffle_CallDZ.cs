/*
 * Runs one bidder's turn, then moves to the next bidder, a redeal or the landlord cards.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    public override void GameEnter()
    {
        // NoShuffle_Deal switched the buttons off, so they must be on again before the bidding is
        // set up.
        this.Screen().SetIsButtonCorresponding(true);
        MatchContext.Data.SetCurrentGameModelScheduleIsPlaying(GameModel.NoShuffle, true);
        InitStateInfo();
    }

    public override void AgainSendPoker() => LeaveFor(new NoShuffle_Deal());

    public override void NextPlayerCallDZ(int nextID) => LeaveFor(new NoShuffle_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => LeaveFor(new NoShuffle_DZDeal(callDZMaxMarkID));
}
