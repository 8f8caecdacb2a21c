/*
 * Runs one bidder's turn, which leaves for a new deal, for another instance with the next bidder,
 * or for Classics_DZDeal with the winning seat.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    public override void GameEnter()
    {
        // Switches button response back on after Classics_Deal switched it off.
        this.Screen().SetIsButtonCorresponding(true);
        MatchContext.Data.SetCurrentGameModelScheduleIsPlaying(GameModel.Classics, true);
        InitStateInfo();
    }

    public override void AgainSendPoker() => LeaveFor(new Classics_Deal());

    public override void NextPlayerCallDZ(int nextID) => LeaveFor(new Classics_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => LeaveFor(new Classics_DZDeal(callDZMaxMarkID));
}
