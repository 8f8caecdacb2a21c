using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Players;

/// <summary>
/// The seat's view on the match screen. The human seat binds its hooks and hands it the bid callback and the play
/// checks; the computer seats' view ignores all of it.
/// </summary>
public interface IUIPlayer
{
    void SetPlayerHint(Func<bool, List<int>> hint);

    void SetHintPoker(Func<List<int>, List<int>> tapCompletion);

    void IsRightPokerType(Func<List<int>, bool> check);

    void SetSlideHintePoker(Func<List<int>, List<int>> slideCompletion);

    void SetAllCardTypeByWillSend(Func<List<int>, SwitchCardAndValue> readings);

    void SetIsCanOutCards(Func<List<int>, bool> check);

    void SetLzOutPoker(Action<List<int>, List<int>, int, PokerType> play);

    /// <summary>Opens the bid panel; the callback gets 0 (no bid) or a number of points above <paramref name="lowestMark"/>.</summary>
    void ShowTheBe(int lowestMark, Action<int> bid);

    /// <summary>Opens the input for a lead; the check is called with the selected ids when the user plays.</summary>
    void ShowOutCardButton(Func<List<int>, bool> check);

    /// <summary>Opens the input for a follow; the check is called with the selected ids, an empty list being a pass.</summary>
    void ShowAskForCardButton(Func<List<int>, bool> check);

    /// <summary>Screen position of the seat's avatar, where most card-type effects play.</summary>
    Vector2 GetHeadPos() => Vector2.Zero;

    /// <summary>Screen position of the seat's effect anchor, where straights play.</summary>
    Vector2 GetEffectPos() => Vector2.Zero;

    /// <summary>The seat view takes the avatar sex.</summary>
    void SetHeadSex(HeadSex headSex)
    {
    }
}
