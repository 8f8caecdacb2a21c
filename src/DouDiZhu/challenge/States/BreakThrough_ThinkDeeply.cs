/*
 * Turns each reported choice into its challenge state; BreakThrough_DoNotCards and
 * BreakThrough_PlayCards lead back to a new instance, which forms the turn loop.
 */
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_ThinkDeeply : ThinkDeeply
{
    public override void ChangedOutCards(int id) => LeaveFor(new BreakThrough_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => LeaveFor(new BreakThrough_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, Play play) => LeaveFor(new BreakThrough_PlayCards(playerID, play));
}
