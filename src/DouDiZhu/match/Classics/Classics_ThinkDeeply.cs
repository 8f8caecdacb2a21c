/*
 * Branches a turn to Classics_OutCards, Classics_DoNotCards or Classics_PlayCards, handing on the
 * seat and, for the last, the Play.
 */
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_ThinkDeeply : ThinkDeeply
{
    public override void ChangedOutCards(int id) => LeaveFor(new Classics_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => LeaveFor(new Classics_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, Play play) => LeaveFor(new Classics_PlayCards(playerID, play));
}
