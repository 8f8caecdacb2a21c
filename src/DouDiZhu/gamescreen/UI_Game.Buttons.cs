/*
 * Connects the table screen's objects to its click handlers. BindChildren finds the objects by
 * path and stores them in fields; BindButtons then attaches handlers to those fields, so it must
 * run second. Handlers either open another screen through uIMgr or call an action such as
 * GameStartAction or BackLobbyAction, which leaves the game flow to whoever set it. The flag
 * isButtonCorresponding is the shared gate: while it is false, most buttons ignore clicks, but the
 * two start buttons and the rules button do not check it.
 */
using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Panels;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen;

public sealed partial class UI_Game
{
    private void OnBatteryChanged(float value)
    {
        // The battery display's parent is switched on with each reading, so it appears once a
        // level is known.
        SetActive(GetParentGo(battery), true);
        SetBattery(value);
    }

    /// <summary>A battery level from 0 to 1: the bar and "NN%".</summary>
    public void SetBattery(float value)
    {
        battery.FillAmount = value;
        // The percentage is not rounded: 0.5 gives "50%", but 0.875 gives "87.5%". The invariant
        // culture keeps the decimal point the same on every system.
        batteryValue.Value = (value * 100f).ToString("G", CultureInfo.InvariantCulture) + "%";
    }

    public void SetCharging(bool isCharging) => SetActive(go_Charge, isCharging);

    public void SetFeedbackDot(bool isShown) => SetActive(redPointWithSetting, isShown);

    public void OnBtnBackClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        LeaveTable();
    }

    /// <summary>Leaves the table for the lobby; the back button does it while the gate is open, the back key also from a settled hand's result.</summary>
    public void LeaveTable()
    {
        TableServices.Vibrate(1);
        TableServices.StopShakes();
        TableServices.ShowBackLobbyAD();
        // The action runs while the screen is still open, so its handler can still use the table;
        // the screen is closed by its object's name only afterwards.
        BackLobbyAction?.Invoke();
        uIMgr.CloseUI(GameObject.Name);
        AddModeEvent("退出");
    }

    /// <summary>
    /// Paths must match the names used by the template. Child throws at once on a missing path,
    /// whereas Find with "!" only silences the compiler and leaves a null that fails at its first
    /// use. Objects such as roomInfoRoot and lzEffetRoot must be found before the lookups that
    /// start from them.
    /// </summary>
    private void BindChildren()
    {
        btn_GameStart = Child("Center/btn_Start");
        btn_FreeGameStart = Child("Center/btn_Start/Free");
        btn_GameRank = Child("LeftBottom/btn_Rank");
        btn_PlayerInfo = Child("LeftBottom/btn_PlayerInfo");
        btn_NoAD = Child("Btn_NoAD/btn_NoAd");
        btn_Shop = Child("RightBottom/btn_Shop");
        btn_Setting = Child("RightBottom/btn_Setting");
        btn_Prop = Child("RightTop/btn_Prop");
        btn_TopShop = Child("LeftTop/GlodBG");
        btn_Back = Child("LeftBottom/btn_Back");
        btn_NoAdv = Child("Right/Btn_NoAdv");
        btn_HowToPlay = Child("RightBottom/btn_howtoplay");
        pokersRoot = Child("Center/PokerRoot");
        var roomInfoRoot = Child("Center/RoomInfoRoot");
        markEffect = Child("MarkInfo");
        markEffectStart = Child("Center/EffectStart");
        lzEffetRoot = Child("Top/ExtraPokerRoot/LZ");
        BeiEffect = Child("Center/BeiEffectRoot/BeiEffect");
        playerSendEffect = Child("Bottom/PlayerSendEffect");
        classicsInfo = roomInfoRoot.Find("Classics")!;
        noShuffleInfo = roomInfoRoot.Find("NoShuffle")!;
        lZInfo = roomInfoRoot.Find("LZ")!;
        text_NoShuffleGlod = FindAndGetComponent<Text>(noShuffleInfo, "num");
        text_NoShuffleMax = FindAndGetComponent<Text>(noShuffleInfo, "Max/num");
        text_lZGlod = FindAndGetComponent<Text>(lZInfo, "num");
        text_lZMax = FindAndGetComponent<Text>(lZInfo, "Max/num");
        lZPoker = lzEffetRoot.Find("LZRoot/LZ")!;
        tianLZSmallPoker = Child("Top/LZRoot/TianLZ");
        diLZSmallPoker = Child("Top/LZRoot/DiLZ");
        // The order fixes the indexes: 0 Classics, 1 NoShuffle, 2 LZ, 3 BreakThrough.
        logos = [Child("BGLOGO/Classics"), Child("BGLOGO/NoShuffle"), Child("BGLOGO/LZ"), Child("BGLOGO/BreakThrough")];
        redPointWithSetting = btn_Setting.Find("Sign")!;
        text_lowestMark = FindAndGetComponent<Text>("RightTop/LowestMark/num");
        text_lowestMarkEffect = FindAndGetComponent<Text>("RightTop/LowestMark/numEffect");
        text_betNum = FindAndGetComponent<Text>("RightTop/Multiple/num");
        text_betNumEffect = FindAndGetComponent<Text>("RightTop/Multiple/numEffect");
        _gold = btn_TopShop.GetComponent<UI_Game_Gold>()!;
        _systemTime = FindAndGetComponent<Text>("RightTop/SystemInfo/time");
        text_BreakThroughLevel = FindAndGetComponent<Text>("LeftTop/LevelBG/Level");
        text_BreakThroughScore = FindAndGetComponent<Text>("LeftTop/ScoreBG/Score");
        levelBG = Child("LeftTop/LevelBG");
        scoreBG = Child("LeftTop/ScoreBG");
        game_NoAD = FindAndGetComponent<UI_Game_NoAD>("NoAD");
        lzEffectBG = lzEffetRoot.Find("EffectBG")!;
        lzRateEffect = lzEffetRoot.Find("LZRate")!;
        lzFinishEffect = lzEffetRoot.Find("LZFinish")!;
        lzStartEffect = lzEffetRoot.Find("LZStart")!;
        // Inactive objects are included because these widgets may be switched off when binding
        // runs.
        uI_Game_TimeVideo = GameObject.GetComponentInChildren<UI_Game_TimeVideo>(includeInactive: true)!;
        uiGameThreeCards = GameObject.GetComponentInChildren<UI_Game_ThreeCards>(includeInactive: true)!;
        _gameQvAd = GameObject.GetComponentInChildren<UI_Game_QvAD>(includeInactive: true);
        go_FreeVideo = Child("Right/TimeVideo");
        battery = FindAndGetComponent<Image>("RightTop/SystemInfo/ElectricQuantityBG/ElectricQuantity");
        batteryValue = FindAndGetComponent<Text>("RightTop/SystemInfo/ElectricQuantityBG/num");
        go_Charge = Child("RightTop/SystemInfo/Charge");
        // Starting values until real readings arrive: a full bar with "100%", no charging mark and
        // no red dot. They need the fields bound above.
        SetBattery(1f);
        SetCharging(false);
        SetFeedbackDot(false);
    }

    private void BindButtons()
    {
        AddListenerOnClick(btn_GameStart, _ => OnBtnStartClick());
        AddListenerOnClick(btn_FreeGameStart, _ => OnBtnFreeStartClick());
        AddListenerOnClick(btn_Back, _ => OnBtnBackClick());
        AddListenerOnClick(btn_NoAD, _ => OnBtnNoADClick());
        Gated<IRankingScreen>(btn_GameRank, 9);
        Gated<IProfileScreen>(btn_PlayerInfo, 2);
        Gated<IShopScreen>(btn_TopShop, 3);
        Gated<IShopScreen>(btn_NoAdv, 3);
        Gated<ISettingScreen>(btn_Setting, 6);
        // This button cannot use Gated, because it must also set AgainSendAction on the screen
        // that Open returns. The inner lambda reads AgainSendPokerAction when it is called, so an
        // action assigned later still works.
        AddListenerOnClick(btn_Shop, _ =>
        {
            if (!isButtonCorresponding)
            {
                return;
            }
            // The props screen is the lobby's; it re-deals through the action the mode gave this table.
            uIMgr.Open<IPropsScreen>().AgainSendAction = () => AgainSendPokerAction?.Invoke();
            AnalyticsButtonClickEvent(8);
        });
        AddListenerOnClick(btn_HowToPlay, _ =>
        {
            TableServices.Vibrate(1);
            // The panel index is one below the stage number: stage 1 passes 0.
            uIMgr.Open<IStageRulesScreen>().OpenCurrentLevelPanel(breakThroughStage - 1);
        });
    }

    private void OnBtnStartClick()
    {
        TableServices.Vibrate(1);
        AnalyticsStartLevel(_gameModel);
        // Cleared before the start action runs, so code reached from that action already sees
        // false. The argument false marks an ordinary start; the video start passes true.
        isCanOpenGameNoAD = false;
        GameStartAction?.Invoke(false);
        AddModeEvent("开始");
    }

    /// <summary>The free start by rewarded video: both answers set; a failed video leaves the start offered.</summary>
    private void OnBtnFreeStartClick()
    {
        TableServices.Vibrate(1);
        // The start itself waits inside the success callback, so nothing about the game changes
        // until the video has been watched.
        TableServices.ShowVideo(() =>
        {
            AnalyticsStartLevel(_gameModel);
            isCanOpenGameNoAD = false;
            GameStartAction?.Invoke(true);
        }, () => { });
    }

    private void OnBtnNoADClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        TableServices.Vibrate(1);
        var props = gameData.gamePropData;
        // The counter's right is measured differently per mode: BreakThrough counts remaining
        // uses, so 1 left passes and 0 does not, while the other modes ask whether a time limit
        // has run out.
        var hasCounter = _gameModel == GameModel.BreakThrough ? props.BreakThroughNoADResidueNum > 0 : !props.IsOverTimeNoAD();
        if (hasCounter)
        {
            OnNoADChanged();
            return;
        }
        if (_gameModel == GameModel.BreakThrough)
        {
            uIMgr.Open<IStageNoADPopUp>();
        }
        else
        {
            uIMgr.Open<INoADPopUp>();
        }
        // Reached only when a pop-up was opened above; a counter panel still open is closed then.
        if (game_NoAD.IsOpening())
        {
            game_NoAD.CloseNoAD(true);
        }
    }

    /// <summary>
    /// Attaches a handler that opens TScreen. The gate is tested at each click, not at binding, so
    /// changing the flag later affects buttons already bound. A blocked click is not reported to
    /// analytics either.
    /// </summary>
    private void Gated<TScreen>(SceneObject button, int analyticsId)
        where TScreen : class, IScreen => AddListenerOnClick(button, _ =>
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        AnalyticsButtonClickEvent(analyticsId);
        uIMgr.Open<TScreen>();
    });

    /// <summary>
    /// The event name is the mode's name followed by the given word, so each mode is counted
    /// separately.
    /// </summary>
    private void AddModeEvent(string what) => Foundation.Analytics.UsageAnalytics.Sink.Event(ModelToChinese(_gameModel) + what, "");

    /// <summary>
    /// Failing here names the missing path during binding, instead of leaving a null to surface at
    /// some later click.
    /// </summary>
    private SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"The match screen has no \"{path}\".");
}
