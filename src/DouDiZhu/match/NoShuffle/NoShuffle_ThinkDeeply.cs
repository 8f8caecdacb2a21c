/*
 * Turns each answer of the seat on turn (a lead, a pass or a follow) into the no-shuffle state
 * that carries it out.
 */
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_ThinkDeeply : ThinkDeeply
{
    public override void ChangedOutCards(int id) => LeaveFor(new NoShuffle_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => LeaveFor(new NoShuffle_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, Play play) => LeaveFor(new NoShuffle_PlayCards(playerID, play));
}
