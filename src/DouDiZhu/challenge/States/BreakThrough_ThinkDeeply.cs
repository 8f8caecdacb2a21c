using DouDiZhu.Cards;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_ThinkDeeply : ThinkDeeply
{
    public override void ChangedOutCards(int id) => LeaveFor(new BreakThrough_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => LeaveFor(new BreakThrough_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, List<int> needRemovePokers, List<int> resultPoker, List<int> lzPokersID, PokerType pokerType, int afterSwitchValues) =>
        LeaveFor(new BreakThrough_PlayCards(playerID, needRemovePokers, resultPoker, lzPokersID, pokerType, afterSwitchValues));
}
