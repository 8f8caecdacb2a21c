using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_PlayCards(int playerID, List<int> needRemovePokers, List<int> disCardList, List<int> lzPokersID, PokerType pokerType, int afterSwitchValues)
    : PlayCards(playerID, needRemovePokers, disCardList, lzPokersID, pokerType, afterSwitchValues)
{
    public override IState NextState => new NoShuffle_ThinkDeeply();
}
