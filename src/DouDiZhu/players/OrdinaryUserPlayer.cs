using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// The human seat of the modes without wild cards. It never decides on its own: it hands the seat view the bid
/// callback and a play check, and answers the view's questions (hints, tap and slide completion, legality).
/// </summary>
public sealed partial class OrdinaryUserPlayer : Player
{
    public override void Thebe(int callDZLowestMark, Action<int> action) => uIPlayer?.ShowTheBe(callDZLowestMark, action);

    public override void OutCard(List<int> handPokers, Action<List<int>, PokerType> action)
    {
        _disCardsInfo = null;
        uIPlayer?.ShowOutCardButton(cards =>
        {
            PokerType type = rule.IsCanOutCardType(cards, PokerType.None);
            if (type == PokerType.Error)
            {
                return false;
            }
            action(cards, type);
            return true;
        });
    }

    public override void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action)
    {
        _disCardsInfo = null;
        uIPlayer?.ShowAskForCardButton(cards =>
        {
            TestHand.ShowCard("判定传出 ", cards ?? new List<int>());
            if (cards == null || cards.Count == 0)
            {
                action(cards!, PokerType.None);
                return false;
            }
            PokerType type = rule.IsCanOutCardType(cards, gameTable.disCardsInfo.disCardPokerType);
            if (type != PokerType.Error && rule.IsGreaterThanLastPokers(cards, disCardsInfo))
            {
                action(cards, type);
                return true;
            }
            return false;
        });
    }

    public override bool IsRightPokerType(List<int> pokers) => PlaysNow(pokers);

    /// <summary>True when the seat cannot beat another seat's last play.</summary>
    public override bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (IsBeyondSearch(disCardsInfo) is { } known)
        {
            return known;
        }
        nHintIndex = 0;
        return PlayerHint(disCardsInfo, pokers).Count == 0;
    }

    /// <summary>
    /// The value of a combination as the rule reads it (an airplane by its highest triple, wings included), so the
    /// hint and the slide never raise a play the rule refuses.
    /// </summary>
    public int GetPokeTypeValue(List<int> pokers, PokerType type) => OrdinaryAnalyzePoker.ValueOf(pokers, (int)type);

    public override SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands) => throw new NotImplementedException();

    public override List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers) => throw new NotImplementedException();

    public override List<int> SelectOutDanShun(List<int> pokers) => throw new NotImplementedException();

    private static OrdinaryAnalyzePoker NewAnalyze() => new();
}
