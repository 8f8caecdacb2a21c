using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Screens;

/// <summary>
/// The match screen as the match states drive it. Every operation only changes what is shown unless it says it
/// calls back; a callback is called exactly once unless stated otherwise.
/// </summary>
public interface IMatchTable
{
    /// <summary>Told of the table when a match begins.</summary>
    void RegisterObserver(GameTable gameTable);

    /// <summary>Back button (or the settings screen's back-to-lobby) used while the input gate is open; the screen then closes itself.</summary>
    Action? BackLobbyAction { get; set; }

    /// <summary>The props screen's deal-again prop, offered only while the input gate is open.</summary>
    Action? AgainSendPokerAction { get; set; }

    /// <summary>The start button calls it with false; the screen's own free-start button with true after its video finished.</summary>
    Action<bool>? GameStartAction { get; set; }

    /// <summary>The three seat views, index = seat; built on the first call and the same array afterwards.</summary>
    IUIPlayer[] GetUIPlayers();

    void NewGameBureau(GameModel gameModel, PlayerInfo[] playerInfos);

    /// <summary>Shows the card counter's counts by face and keeps them in the mode's live-match record; null or empty is ignored.</summary>
    void RefreshShowNoAD(List<int>? counts);

    void OpenNoAD(bool isOpen);

    void CloseNoAD();

    void ClearnNoADInfo();

    void ShowNoADLZ(int id, bool isTian);

    void ShowLogo(int id);

    void ShowPlayerHead();

    void ShowPokers(int id, List<int> tilesHead);

    void ShowPlayerPoker(int id, int pokerID);

    /// <summary>Seat 0 re-sorts its hand and calls <paramref name="action"/> at once; the computer seats never call it.</summary>
    void ShowSortPlayerPoker(int id, List<int> pokers, Action action);

    void SetThreePokers(List<int> pokers);

    void ShowTianLZImage(int pokerFace);

    void ShowDiLZImage(int pokerFace);

    void ShowBubbleMark(int id, int num);

    void ShowSmallThreeCard(List<int> pokers);

    void ShowLowextMark(int value);

    void SetLandlordHeadNoEffect(int id, bool isDZ);

    void SetLandlordHead(int id, bool isDZ);

    void RefreshTilesHand(int id, List<int> pokers);

    void ShowBetNum(int value);

    void CloseAllBeDoubleButton();

    void UnlockPokers();

    void ShowOutCard(int id, List<int> pokers, List<int> lzPokersID, bool isDZ);

    void ShowOutCardEnd(int id, List<int> pokers, List<int> lzPokersID, bool isDZ);

    void DestroyOutCard(int id);

    void ShowBubbleDoNotCards(int id);

    void ShowCapacityDoNotCards(int id);

    void SetClockActive(int id, bool isOpen);

    void SetBubbleActive(int id, bool isOpen);

    void SetBubbleActiveFalse();

    void RefreshtileHandNum(int id, int num);

    void ShowPlayerHeadKaiXin(int id);

    void ShowPlayerHeadKu(int id);

    /// <summary>The doubling effect flies to the multiplier counter; no callback.</summary>
    void ShowDoubleEffeect();

    /// <summary>Opens (true) or closes the input gate of the back, shop, props, settings and other buttons.</summary>
    void SetIsButtonCorresponding(bool isOpen);

    /// <summary>Shows or hides the start button; id 0, 1 or 2 selects the room panel, -1 keeps the panels.</summary>
    void SetGameStartButton(bool isOpen, int id);

    void AgainSendPoker();

    void StopShowNormalBigThreeCardEffect();

    void AllPlayerWaitDeal();

    /// <summary>51 card backs: <paramref name="sendCallBack"/> as each lands, <paramref name="finish"/> once after the last has landed.</summary>
    void DealAnimation(GameModel gameModel, List<int> pokers, Action<int> sendCallBack, Action finish);

    void OpenBtnProp();

    void ShowThreePokersBack();

    void CloseThreePokersBack();

    void CloseThreeCardsFreeButton();

    /// <summary>The bid mark scales in (<paramref name="scaleFinish"/>), then flies to the base-stake counter (<paramref name="moveFinish"/>).</summary>
    void ShowLowMarksEffect(int num, Action scaleFinish, Action moveFinish);

    /// <summary>
    /// The landlord cards turn face up (<paramref name="rotateAction"/>), then fly to their small slots
    /// (<paramref name="moveFinishAction"/>); both at once when the player had peeked.
    /// </summary>
    void ShowBigThreeCardEffect(List<int> pokers, Action rotateAction, Action moveFinishAction);

    void ShowLandlordPokerAnimation(int id, List<int> pokers);

    /// <summary>
    /// Seat 0's doubling offer: <paramref name="clickDouble"/> when a double is granted and <paramref name="beFinish"/>
    /// after its mark arrived; otherwise <paramref name="noFinish"/> on a decline or the end of the countdown.
    /// </summary>
    void ShowBeDoubledTime(bool isActiveNo, bool isActiveBe, Action clickDouble, Action noFinish, Action beFinish);

    /// <summary>The wild-face reveal: <paramref name="confirmFinish"/> when the face is shown, <paramref name="allFinish"/> when it reached its slot.</summary>
    void ShowMakeSureLZEffect(LZModel lZModel, int pokerFace, List<int> pokers, Action confirmFinish, Action allFinish);

    /// <summary>A seat's end-of-match effect; <paramref name="action"/> is called 1 s later only when <paramref name="isWin"/>.</summary>
    void ShowResultEffect(int id, int num, bool isWin, bool isDZ, Action action);

    void CloseGameFreeVideo();

    /// <summary>The level challenge's table: the stage and stage-score badges in place of gold, shop and level.</summary>
    void InitBreakThroughUI(int level, int score);

    /// <summary>A challenge game is started from the route screen: the press feedback and the mode's start event.</summary>
    void BreakThroughSignCall();
}
