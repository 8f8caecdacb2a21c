using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

/// <summary>One bidding turn of a challenge game; three passes deal again with the same first bidder.</summary>
public sealed class BreakThrough_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    public override void GameEnter()
    {
        this.Screen().SetIsButtonCorresponding(true);
        ChallengeContext.Data.SetCurrentGameModelScheduleIsPlaying(GameModel.BreakThrough, true);
        InitStateInfo();
    }

    public override void AgainSendPoker() => LeaveFor(new BreakThrough_Deal());

    public override void NextPlayerCallDZ(int nextID) => LeaveFor(new BreakThrough_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => LeaveFor(new BreakThrough_DZDeal(callDZMaxMarkID));
}
