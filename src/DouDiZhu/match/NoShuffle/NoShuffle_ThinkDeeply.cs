using DouDiZhu.App.Core;
using DouDiZhu.Cards;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_ThinkDeeply : ThinkDeeply
{
    private IState? next;

    public override IState? NextState => next;

    public override void ChangedOutCards(int id) => Go(new NoShuffle_OutCards(id));

    public override void ChangedDoNotCards(int playerID) => Go(new NoShuffle_DoNotCards(playerID));

    public override void ChangedPlayCards(int playerID, List<int> needRemovePokers, List<int> resultPoker, List<int> lzPokersID, PokerType pokerType, int afterSwitchValues) =>
        Go(new NoShuffle_PlayCards(playerID, needRemovePokers, resultPoker, lzPokersID, pokerType, afterSwitchValues));

    private void Go(IState state)
    {
        next = state;
        MoveOn();
    }
}
