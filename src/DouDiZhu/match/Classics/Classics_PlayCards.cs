using DouDiZhu.Cards;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_PlayCards(int playerID, List<int> needRemovePokers, List<int> disCardList, List<int> lzPokersID, PokerType pokerType, int afterSwitchValues)
    : PlayCards(playerID, needRemovePokers, disCardList, lzPokersID, pokerType, afterSwitchValues)
{
    public override IState NextState => new Classics_ThinkDeeply();
}
