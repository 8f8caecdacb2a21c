/*
 * Redeclares the four questions of IGameRule as abstract, so a concrete rule must answer each one
 * itself and inherits no default answer from here.
 */
namespace DouDiZhu.Cards;

/// <summary>Base of the play rules; it holds no state.</summary>
public abstract class CommonRule : IGameRule
{
    public abstract PokerType GetCurrentCardType(List<int> pokers);

    public abstract int GetCurrentCardValue(bool isNeedDecide, List<int> pokers, DisCardsInfo disCardsInfo);

    public abstract PokerType IsCanOutCardType(List<int> pokers, PokerType lastPokerType);

    public abstract bool IsGreaterThanLastPokers(List<int> pokers, DisCardsInfo disCardsInfo);
}
