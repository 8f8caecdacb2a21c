/*
 * Takes the human seat through a bid or a turn. ShowTheBe opens the bid buttons, and
 * OnBtnCallDZClick reports the choice. A turn starts in ShowIsOnelyOutCard, which asks PlayerHint
 * and then either schedules AutoPlay or opens the turn panel. From there a press ends in
 * OutCardToState when the hook accepts the cards, in CanNotOutCardToState when it refuses, or in
 * OnBtnPassClick. The hooks must be set beforehand, since a missing one counts as a refusal or as
 * no hint.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Seats;

public sealed partial class UI_Player
{
    /// <summary>
    /// Seconds the whole hand stays raised before AutoPlay sends it.
    /// </summary>
    public const float AutoPlayDelay = 0.8f;

    /// <summary>True between an automatic play's start and its answer.</summary>
    public bool IsAutoPlayPending { get; private set; }

    /// <summary>
    /// Grays the bids already reached: with lowestMark 1 the first button turns gray while two and
    /// three stay normal; with 0 none is gray.
    /// </summary>
    public void ShowTheBe(int lowestMark, Action<int> bid)
    {
        CallDZAction = bid;
        _lowestMark = lowestMark;
        var buttons = new[] { btn_callOne!, btn_callTwo!, btn_callThree! };
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i < lowestMark)
            {
                SetImageGray(buttons[i]);
            }
            else
            {
                SetImageDefault(buttons[i]);
            }
        }
        callMinuteRoot!.SetActive(true);
    }

    public void OnBtnCallDZClick(int order)
    {
        // While the three cards are being shown a bid press is dropped and the panel stays open.
        if (gameData.isShowThreeCards)
        {
            return;
        }
        TableServices.Vibrate(1);
        AnalyticsCallDZ(order);
        // Order 0 declines and goes through at any mark. With _lowestMark 2, bids 1 and 2 stop
        // here and only 3 is reported.
        if (order != 0 && _lowestMark >= order)
        {
            return;
        }
        // Closed before the callback, so a callback that opens the bid panel again is not undone.
        callMinuteRoot!.SetActive(false);
        CallDZAction?.Invoke(order);
        Screen()?.SetIsButtonCorresponding(false);
    }

    public void ShowOutCardButton(Func<List<int>, bool> check)
    {
        SelectOutCardFunc = check;
        ShowIsOnelyOutCard(true);
    }

    public void ShowAskForCardButton(Func<List<int>, bool> check)
    {
        SelectOutCardFunc = check;
        ShowIsOnelyOutCard(false);
    }

    /// <summary>
    /// Opens a follow with the check stored by an earlier call.
    /// </summary>
    public void ShowPlayCardButton() => ShowIsOnelyOutCard(false);

    /// <summary>Starts a turn: a lead when <paramref name="isOnely"/>, else a follow.</summary>
    public void ShowIsOnelyOutCard(bool isOnely)
    {
        // Set before anything else, because OpenTurnPanel and PlayWithReadings both read it.
        isForRing = isOnely;
        var hint = PlayerHint?.Invoke(false);
        if (HintPokersIsPokerList(hint, isOnely))
        {
            Debuger.Log("自动打牌");
            // Raised to show what will be played, and locked so that touches cannot change the
            // selection during the delay.
            foreach (var poker in uiPokersList)
            {
                poker.SetPokerIsSelect(true);
                poker.SetIsCanSelect(false);
            }
            IsAutoPlayPending = true;
            FlowDelay.After(RunningHost.Tweens, this, AutoPlayDelay, AutoPlay);
            return;
        }
        OpenTurnPanel();
        // A lead has to be played, so only a follow with the cannot-beat mark showing may go on to
        // an automatic pass.
        if (isOnely || !letItGo!.ActiveSelf)
        {
            return;
        }
        // Passes unasked when automatic play is on and the hand is small enough, or, whatever the
        // setting, when the last play was a rocket.
        var autoPass = gameData.gameSettingData.AutoCollocation && uiPokersList.Count <= DataCfg.MinCollocationCard;
        if (autoPass || LastPlayIsRocket())
        {
            OnBtnPassClick();
        }
    }

    /// <summary>Whether the hint is the whole hand in display order and automatic play is on.</summary>
    public bool HintPokersIsPokerList(List<int>? hintPokers, bool isOnely)
    {
        // Position counts as well as content: for a hand of 9, 5 the hint 9, 5 matches and 5, 9
        // does not. A null or empty hint never matches.
        if (hintPokers == null || hintPokers.Count == 0 || hintPokers.Count != uiPokersList.Count)
        {
            return false;
        }
        for (var i = 0; i < hintPokers.Count; i++)
        {
            if (hintPokers[i] != uiPokersList[i].GetID())
            {
                return false;
            }
        }
        return gameData.gameSettingData.AutoCollocation;
    }

    public void OnBtnPlayCardClick()
    {
        var selection = pokerManager!.selectPokersIDList;
        if (selection.Count == 0)
        {
            isCanOutCards = false;
            return;
        }
        TestHand.ShowCard("判定传入 ", selection);
        if (IsWildCardMode)
        {
            // A copy is passed because the readings chooser may answer later, while the live
            // selection list is cleared by a play or a deselect.
            PlayWithReadings([.. selection]);
            return;
        }
        SelectOutCard();
    }

    /// <summary>
    /// Sends a copy of the selection to the hook, whose answer alone decides whether the cards
    /// leave the hand.
    /// </summary>
    public void SelectOutCard()
    {
        var accepted = SelectOutCardFunc?.Invoke([.. pokerManager!.selectPokersIDList]) ?? false;
        if (accepted)
        {
            OutCardToState();
        }
        else
        {
            CanNotOutCardToState();
        }
    }

    /// <summary>
    /// Clears up after an accepted play; PlayReading calls it too. The cards leave uiPokersList
    /// before the grid is sized and the landlord mark set, since both go by what remains.
    /// </summary>
    public void OutCardToState()
    {
        Debuger.Log("可以出牌");
        var pool = RunningHost.Pool;
        foreach (var poker in pokerManager!.selectPokersList)
        {
            uiPokersList.Remove(poker);
            pool.GiveBack(poker.GameObject);
        }
        pokerManager.selectPokersList.Clear();
        pokerManager.selectPokersIDList.Clear();
        playAHandRoot!.SetActive(false);
        StopDoublingButtons();
        pokerManager.SetGridGroupSize(uiPokersList.Count);
        if (Parts.IsDZ)
        {
            ShowDZTile();
        }
        pokerManager.ClearnEffect();
    }

    /// <summary>
    /// Drops the selection and restores the play button, but leaves the turn panel open for another
    /// try.
    /// </summary>
    public void CanNotOutCardToState()
    {
        Debuger.Log("不可以出牌");
        pokerManager!.RemoveAllSelectPoker();
        PlayerCardIsGray(false);
        pokerManager.ClearnEffect();
    }

    public void OnBtnPassClick()
    {
        playAHandRoot!.SetActive(false);
        // An empty list sent through the play hook means a pass; its answer is not used.
        SelectOutCardFunc?.Invoke([]);
        pokerManager!.RemoveAllSelectPoker();
        pokerManager.ClearnEffect();
        letItGo!.SetActive(false);
    }

    public void OnBtnHitClick()
    {
        TableSounds.PlayClickSound();
        // The old selection is dropped before the hint is raised, so the two cannot mix. With no
        // hint, the press counts as a pass.
        pokerManager!.RemoveAllSelectPoker();
        var hint = PlayerHint?.Invoke(true);
        if (hint is not { Count: > 0 })
        {
            OnBtnPassClick();
            return;
        }
        ShowAutoHintPokers(hint);
        PlayerCardIsGray(false);
    }

    public void OnBtnRemoveAllClick()
    {
        pokerManager!.RemoveAllSelectPoker();
        PlayerCardIsGray(false);
        pokerManager.ClearnEffect();
    }

    public void OnBtnPlayerInfoClick()
    {
        if (Screen() is not { isButtonCorresponding: true })
        {
            return;
        }
        TableServices.Vibrate(1);
        AnalyticsButtonClickEvent(1);
        uIMgr.Open<IProfileScreen>();
    }

    public void ShowAutoHintPokers(List<int> pokers) => pokerManager!.ShowAutoHintPokers(uiPokersList, pokers);

    /// <summary>The turn panel as a turn opens: the play button normal, pass and hint only when following.</summary>
    private void OpenTurnPanel()
    {
        PlayerCardIsGray(false);
        playAHandRoot!.SetActive(true);
        SetActive(btn_playCard!.Parent, true);
        SetActive(btn_pass!.Parent, !isForRing);
        SetActive(btn_hit!.Parent, !isForRing);
    }

    /// <summary>
    /// Runs AutoPlayDelay after ShowIsOnelyOutCard raised the hand. An accepted play returns every
    /// widget to the pool and empties the selection lists, which could still point to them.
    /// </summary>
    private void AutoPlay()
    {
        IsAutoPlayPending = false;
        var all = HandIds();
        if (SelectOutCardFunc?.Invoke(all) ?? false)
        {
            var pool = RunningHost.Pool;
            foreach (var poker in uiPokersList)
            {
                pool.GiveBack(poker.GameObject);
            }
            uiPokersList.Clear();
            pokerManager!.selectPokersList.Clear();
            pokerManager.selectPokersIDList.Clear();
            playAHandRoot!.SetActive(false);
            return;
        }
        // A refused automatic play must not leave the turn without controls: the cards drop, unlock, and the panel opens.
        Debuger.Log("不对啊 不截断");
        foreach (var poker in uiPokersList)
        {
            poker.SetPokerIsSelect(false);
            poker.SetIsCanSelect(true);
        }
        pokerManager!.RemoveAllSelectPoker();
        OpenTurnPanel();
    }

    private List<int> HandIds() => Hand.UI_Player_PokerRootBase.PokerToID(uiPokersList);

    /// <summary>
    /// A schedule without a GameInfo or a table yields null, which compares as false.
    /// </summary>
    private bool LastPlayIsRocket()
    {
        var table = (gameData.GetCurrentGameModelSchedule(gameData._gameModel).gameInfo as GameInfo)?.gameTable;
        return table?.disCardsInfo.disCardPokerType == PokerType.HuoJian;
    }

    private UI_Game? Screen() => GameObject.GetComponent<UI_Game>();
}
