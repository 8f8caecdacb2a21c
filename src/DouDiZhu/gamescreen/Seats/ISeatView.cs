using System.Numerics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// The whole of a seat's corner of the match screen: besides the hooks and turn questions the seat logic uses
/// (<see cref="IUIPlayer"/>), the hand or card count, the played row, bubble, clock, avatar and result effect that
/// the match screen forwards to. The human view of seat 0 and the computer view of seats 1 and 2 implement it.
/// </summary>
public interface ISeatView : IUIPlayer
{
    void NewGameBureau(HeadSex headSex);

    void NewGameBureau();

    /// <summary>Canvas position where the dealt card backs of this seat land.</summary>
    Vector3 GetPokerPos();

    /// <summary>Scale of a dealt card back when it lands.</summary>
    Vector3 GetZoomVec();

    void SendPokers(int pokerID);

    void ShowPokers(List<int> tilesHead);

    /// <summary>Relabels the hand in the given order; only the human view calls <paramref name="action"/>.</summary>
    void SortTilesHand(List<int> pokers, Action action);

    void SetClockActive(bool isOpen);

    void SetBubbleActive(bool isOpen);

    void SetBubbleInfo(string path);

    void SetLandlordHead(bool isDZ);

    void SetLandlordHeadNoEffect(bool isDZ);

    void RefreshtileHand(List<int> pokers);

    void RefreshtileHandNum(int num);

    void UnlockPoker();

    void ShowPlayCardButton();

    void ShowTableOutCard(List<int>? pokers, List<int>? lzPokersID, bool isDZ);

    void ShowTableOutCardEnd(List<int> pokers, List<int>? lzPokersID, bool isDZ);

    void DestroyAllOutCards();

    /// <summary>The result effect; only a winning seat calls <paramref name="action"/>, 3 s later.</summary>
    void ShowResultEffect(int num, bool isWin, bool isDZ, Action? action);

    void ShowCapacityDoNotCards();

    void ClearnAllHand();

    void ShowPlayerHeadKu();

    void ShowPlayerHeadKaiXin();

    void ShowHeadInfo();

    void ShowLandlordPokers(List<int> landlordPokers);

    void ShowBeDoubledButton(bool isActiveNo, bool isActiveBe, Action? NoAction, Action? BeAction);
}
