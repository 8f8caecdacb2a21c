/*
 * Sells extra card-counter time by moving the expiry NoADTime forward, paid for with either a
 * rewarded video or gold. Awake wires the buttons and finds the gold label, and Start fills that
 * label and then follows PlayerGoldChanged until OnDestroy. The gold path completes within the
 * tap, while the video path only registers OnVideoWatched and grants the time when the ad service
 * calls it back. Both paths end by refreshing an open UI_SmallProp and closing the pop-up.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Native;

/// <summary>
/// The card-counter offer "UINoADPopUp", opened from the table once the counter has run out: ten minutes for a
/// rewarded video, or one day for 300 gold (the shop opens when the gold is short). It shows the player's gold.
/// </summary>
public sealed class UI_NoADPopUp : UIBase, INoADPopUp
{
    public const int DayPrice = 300;
    public static readonly TimeSpan VideoTime = TimeSpan.FromMinutes(10);

    private SceneObject goldW = null!;
    private Text text_PlayerGold = null!;
    /// <summary>
    /// True once Start has subscribed; OnDestroy can run without Start, and then there is no
    /// handler to remove.
    /// </summary>
    private bool isListening;

    protected override void Awake()
    {
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => OnBtnCloseClick());
        AddListenerOnClick(GameObject, _ => OnBtnCloseClick());
        var btn_Shop = FindChild("BG/GlodBG")!;
        AddListenerOnClick(btn_Shop, _ => OnBtnShopClick());
        AddListenerOnClick(FindChild("BG/TwoDays/Btn_Buy")!, _ => OnBtnNoADDaysClick());
        AddListenerOnClick(FindChild("BG/TenMinutes/Btn_Buy")!, _ => OnBtnNoADMinuteClick());
        text_PlayerGold = FindAndGetComponent<Text>(btn_Shop, "Glod");
        goldW = FindChild(btn_Shop, "Glod/W")!;
    }

    protected override void Start()
    {
        // The event reports only later changes, so the current amount is written by hand first.
        OnPlayerGoldChanged(gameData.playerInfoData.PlayerGold);
        gameData.playerInfoData.PlayerGoldChanged += OnPlayerGoldChanged;
        isListening = true;
    }

    protected override void OnDestroy()
    {
        if (isListening)
        {
            // Without this the player data would keep the destroyed pop-up referenced and call it
            // at the next gold change.
            gameData.playerInfoData.PlayerGoldChanged -= OnPlayerGoldChanged;
        }
    }

    protected override void OnEnable()
    {
        TweenOpenUI();
        AnalyticsEnterScene(DataCfg.u_JPQ);
    }

    protected override void OnDisable()
    {
        CloseKillTween();
        AnalyticsEndScene(DataCfg.u_JPQ);
    }

    /// <summary>Ten thousands and more (either sign) show as a count of ten thousands with the unit mark.</summary>
    public void OnPlayerGoldChanged(int gold)
    {
        // Integer division drops the remainder toward zero: 9999 shows in full, 19999 shows 1 with
        // the mark, and -12345 shows -1 with it.
        var large = gold is < -9999 or > 9999;
        SetText(text_PlayerGold, large ? gold / 10000 : gold);
        SetActive(goldW, large);
    }

    public void OnBtnCloseClick()
    {
        Vibrate();
        uIMgr.Close<UI_NoADPopUp>();
    }

    public void OnBtnNoADMinuteClick()
    {
        if (ADSDK.instance is { } ads)
        {
            // Both callbacks are set before the request, since a failure can be answered at once.
            // Clearing videoFailed keeps a handler from an earlier request from running; after a
            // failure the pop-up stays open.
            ads.videoFinish = OnVideoWatched;
            ads.videoFailed = null;
            ads.ShowVideo4();
        }
        Vibrate();
    }

    public void OnBtnNoADDaysClick()
    {
        var player = gameData.playerInfoData;
        // Exactly 300 gold is enough; with 299 the shop opens over the offer and nothing is
        // deducted.
        if (player.PlayerGold > DayPrice - 1)
        {
            SoundManager.Instance?.PlayCoinSound();
            player.AddGold(-DayPrice);
            gameData.gamePropData.NoADTime = gameData.gamePropData.GetNewDateTime().AddDays(1);
            EffectManager.Instance?.ShowSmallHitEffect().ShowUsingSuccessEffect();
            AnalyticsUsePropEvent(2);
            RefreshSmallProp();
            uIMgr.Close<UI_NoADPopUp>();
        }
        else
        {
            uIMgr.Open<IShopScreen>();
        }
        Vibrate();
    }

    public void OnBtnShopClick() => uIMgr.Open<IShopScreen>();

    private void OnVideoWatched()
    {
        gameData.gamePropData.NoADTime = gameData.gamePropData.GetNewDateTime() + VideoTime;
        AnalyticsUseVideoEvent(1);
        uIMgr.Open<UI_Congratulate>().ShowMinuteAD(false);
        RefreshSmallProp();
        uIMgr.Close<UI_NoADPopUp>();
    }

    private void RefreshSmallProp()
    {
        // Get is reached only when the prop panel is open, so a purchase made without it skips the
        // redraw.
        if (uIMgr.IsOpen<UI_SmallProp>())
        {
            uIMgr.Get<UI_SmallProp>().RefreshUI();
        }
    }

    private static void Vibrate() => EffectManager.Instance?.VibratePhone(1);
}
