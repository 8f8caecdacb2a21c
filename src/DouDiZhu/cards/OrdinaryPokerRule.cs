namespace DouDiZhu.Cards;

/// <summary>
/// The rule of every mode without wild cards. It keeps no state, so one rule object can serve all seats and turns.
/// </summary>
public class OrdinaryPokerRule : CommonRule
{
    public override PokerType GetCurrentCardType(List<int> pokers) =>
        OrdinaryAnalyzePoker.TypeOf(pokers, (int)PokerType.None);

    /// <summary>The value of the set read as the last play's type; isNeedDecide plays no part here.</summary>
    public override int GetCurrentCardValue(bool isNeedDecide, List<int> pokers, DisCardsInfo disCardsInfo) =>
        OrdinaryAnalyzePoker.ValueOf(pokers, (int)disCardsInfo.disCardPokerType);

    public override PokerType IsCanOutCardType(List<int> pokers, PokerType lastPokerType) =>
        OrdinaryAnalyzePoker.TypeOf(pokers, (int)lastPokerType);

    /// <summary>
    /// The rocket beats everything, a bomb everything but the rocket and lower bombs; otherwise the type and the
    /// card count must match and the value be strictly higher. Both sets are read with the last play's type steering.
    /// </summary>
    public override bool IsGreaterThanLastPokers(List<int> pokers, DisCardsInfo disCardsInfo)
    {
        PokerType mine = IsCanOutCardType(pokers, disCardsInfo.disCardPokerType);
        PokerType last = IsCanOutCardType(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        if (mine != last)
        {
            return mine == PokerType.HuoJian || (mine == PokerType.ZhaDan && last != PokerType.HuoJian);
        }
        if (pokers.Count != disCardsInfo.disCards.Count)
        {
            return false;
        }
        return OrdinaryAnalyzePoker.ValueOf(pokers, (int)mine) > OrdinaryAnalyzePoker.ValueOf(disCardsInfo.disCards, (int)mine);
    }
}
