/*
 * Passes table commands on to the seat views, the landlord-cards panel and the card counter,
 * adding little logic of its own. The id of a seat method is the index into the seat array: 0 is
 * the human seat, 1 and 2 are the AI views. Nearly all of them read uI_Players directly, so
 * GetUIPlayers must have run once before, or they fail on null.
 */
using DouDiZhu.GameScreen.Art;

namespace DouDiZhu.GameScreen;

public sealed partial class UI_Game
{
    public void ShowPlayerHead()
    {
        foreach (var seat in uI_Players!)
        {
            seat.ShowHeadInfo();
        }
    }

    /// <summary>
    /// An id outside 0 to 2 throws here, as in the other seat methods, because nothing checks the
    /// range.
    /// </summary>
    public void ShowPlayerPoker(int id, int pokerID) => uI_Players![id].SendPokers(pokerID);

    public void ShowPokers(int id, List<int> tilesHead) => uI_Players![id].ShowPokers(tilesHead);

    /// <summary>
    /// Goes through GetUIPlayers, so unlike its neighbours it also works before the seat array
    /// exists.
    /// </summary>
    public void ShowSortPlayerPoker(int id, List<int> pokers, Action action) => GetUIPlayers()[id].SortTilesHand(pokers, action);

    public void ShowLandlordPokerAnimation(int id, List<int> pokers) => uI_Players![id].ShowLandlordPokers(pokers);

    /// <summary>
    /// The number picks a bubble picture through TableSprites; passing on a play uses a fixed
    /// picture in the same bubble.
    /// </summary>
    public void ShowBubbleMark(int id, int num) => uI_Players![id].SetBubbleInfo(TableSprites.GetCallDZFont(num));

    public void ShowBubbleDoNotCards(int id) => uI_Players![id].SetBubbleInfo(TableSprites.PassBubble);

    public void SetBubbleActive(int id, bool isOpen) => uI_Players![id].SetBubbleActive(isOpen);

    public void SetBubbleActiveFalse()
    {
        foreach (var seat in uI_Players!)
        {
            seat.SetBubbleActive(false);
        }
    }

    public void SetClockActive(int id, bool isOpen) => uI_Players![id].SetClockActive(isOpen);

    public void SetLandlordHead(int id, bool isDZ) => uI_Players![id].SetLandlordHead(isDZ);

    public void SetLandlordHeadNoEffect(int id, bool isDZ) => uI_Players![id].SetLandlordHeadNoEffect(isDZ);

    public void ShowPlayerHeadKaiXin(int id) => uI_Players![id].ShowPlayerHeadKaiXin();

    public void ShowPlayerHeadKu(int id) => uI_Players![id].ShowPlayerHeadKu();

    public void RefreshTilesHand(int id, List<int> pokers) => uI_Players![id].RefreshtileHand(pokers);

    public void RefreshtileHandNum(int id, int num) => uI_Players![id].RefreshtileHandNum(num);

    public void UnlockPokers()
    {
        foreach (var seat in uI_Players!)
        {
            seat.UnlockPoker();
        }
    }

    public void ShowOutCard(int id, List<int> pokers, List<int> lzPokersID, bool isDZ) => uI_Players![id].ShowTableOutCard(pokers, lzPokersID, isDZ);

    public void ShowOutCardEnd(int id, List<int> pokers, List<int> lzPokersID, bool isDZ) =>
        uI_Players![id].ShowTableOutCardEnd(pokers, lzPokersID, isDZ);

    public void DestroyOutCard(int id) => uI_Players![id].DestroyAllOutCards();

    public void ShowResultEffect(int id, int num, bool isWin, bool isDZ, Action action) => uI_Players![id].ShowResultEffect(num, isWin, isDZ, action);

    public void ShowCapacityDoNotCards(int id) => uI_Players![id].ShowCapacityDoNotCards();

    public void AllPlayerWaitDeal()
    {
        foreach (var seat in uI_Players!)
        {
            seat.ClearnAllHand();
        }
    }

    /// <summary>
    /// Seat 0 is the seat that ShowBeDoubledTime offers doubling to, so hiding its two buttons ends
    /// the offer. No callbacks are needed while both are off.
    /// </summary>
    public void CloseAllBeDoubleButton() => uI_Players![0].ShowBeDoubledButton(false, false, null, null);

    public void SetThreePokers(List<int> pokers) => uiGameThreeCards.SetThreeCards(pokers);

    public void ShowThreePokersBack() => uiGameThreeCards.ShowThreeCard();

    public void CloseThreePokersBack() => uiGameThreeCards.CloseThreeCard();

    /// <summary>
    /// Both callbacks go to the panel untouched, so it alone decides when they run.
    /// </summary>
    public void ShowBigThreeCardEffect(List<int> pokers, Action rotateAction, Action moveFinishAction) =>
        uiGameThreeCards.ShowBigThreeCardEffect(pokers, rotateAction, moveFinishAction);

    public void StopShowNormalBigThreeCardEffect() => uiGameThreeCards.StopShowNormalBigThreeCardEffect();

    public void ShowSmallThreeCard(List<int> pokers) => uiGameThreeCards.ShowSmallThreeCard(pokers);

    public void CloseThreeCardsFreeButton() => uiGameThreeCards.CloseBtnFree();

    public void RefreshShowNoAD(List<int>? counts) => game_NoAD.RefreshShowNoAD(counts);

    public void ClearnNoADInfo() => game_NoAD.InitNoAD();

    /// <summary>
    /// False does not close the counter: it shows the button for it instead. Closing is CloseNoAD's
    /// job.
    /// </summary>
    public void OpenNoAD(bool isOpen)
    {
        if (isOpen)
        {
            game_NoAD.OpenNoAD();
        }
        else
        {
            SetActive(btn_NoAD, true);
        }
    }

    /// <summary>
    /// Passes true, where ResetTableWidgets passes false when it clears the table.
    /// </summary>
    public void CloseNoAD() => game_NoAD.CloseNoAD(true);

    /// <summary>
    /// Chooses the counter's mark for one of the two wild faces; id is handed on as it is and is
    /// not a seat index here.
    /// </summary>
    public void ShowNoADLZ(int id, bool isTian)
    {
        if (isTian)
        {
            game_NoAD.ShowTianLZ(id);
        }
        else
        {
            game_NoAD.ShowDiLZ(id);
        }
    }
}
