namespace DouDiZhu.Cards;

/// <summary>The play rule of a mode: is a set a legal combination, does it beat the last play, its type and value.</summary>
public interface IGameRule
{
    /// <summary>The type of the set read with the last play's type steering (-1 to lead); <see cref="PokerType.Error"/> refuses it.</summary>
    PokerType IsCanOutCardType(List<int> pokers, PokerType lastPokerType);

    bool IsGreaterThanLastPokers(List<int> pokers, DisCardsInfo disCardsInfo);

    PokerType GetCurrentCardType(List<int> pokers);

    int GetCurrentCardValue(bool isNeedDecide, List<int> pokers, DisCardsInfo disCardsInfo);
}
