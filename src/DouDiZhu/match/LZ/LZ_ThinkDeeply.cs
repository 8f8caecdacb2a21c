/*
 * Ends a player's thinking in one of three wild-card states, of which only LZ_PlayCards also
 * receives the chosen play.
 */
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_ThinkDeeply : ThinkDeeply
{
    public override void ChangedOutCards(int id) => LeaveFor(new LZ_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => LeaveFor(new LZ_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, Play play) => LeaveFor(new LZ_PlayCards(playerID, play));
}
