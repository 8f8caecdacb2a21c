/*
 * Sells four props and shows their state. Awake finds the nodes that PropTemplates builds, Start
 * attaches the taps and follows the gold total, and OnEnable redraws the state at each showing.
 * The three stocked props go through BuyTimed, which settles the payment and answers whether the
 * caller may grant the prop; the caller then changes gamePropData and calls InitPropInfo. The
 * re-deal has its own path, because it depends on the match and ends in AgainSendAction. Flags,
 * expiry times and gold live in gameData, so nothing about ownership is kept here.
 */
using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Props;

/// <summary>
/// The props screen "UIProp": buys the score double, the card counter, the good-luck shuffle and the re-deal with
/// gold, each free the first time, and shows the time left on the two timed props. Too little gold closes the
/// screen and opens the not-enough-gold pop-up.
/// </summary>
public sealed class UI_Prop : UIBase, IPropsScreen
{

    private SceneObject btn_Integral = null!;
    private SceneObject btn_NoAD = null!;
    private SceneObject btn_GoodLuckShuffle = null!;
    private SceneObject btn_AgainSend = null!;
    private Text gold = null!;
    private Text text_Integral = null!;
    /// <summary>
    /// ShowTimed switches this node and the next as a pair, so one of them is visible at a time.
    /// </summary>
    private SceneObject usingDubleIntegral = null!;
    private SceneObject noUsingDoubleIntegral = null!;
    private Text text_NoAd = null!;
    private SceneObject usingNoAD = null!;
    private SceneObject noUsingNoAD = null!;
    private SceneObject usingLuckShuffle = null!;
    private SceneObject noUsingLuckShuffle = null!;
    private SceneObject go_Guidance = null!;

    /// <summary>Set by the table screen when it opens this screen: deals the running match again.</summary>
    public Action? AgainSendAction { get; set; }

    protected override void Awake()
    {
        btn_Integral = FindChild("BG/Item01/BG/Btn_Intergral")!;
        btn_NoAD = FindChild("BG/Item02/BG/Btn_NoAD")!;
        btn_GoodLuckShuffle = FindChild("BG/Item03/BG/Btn_Shuffle")!;
        btn_AgainSend = FindChild("BG/Item04/BG/Btn_Again")!;
        gold = FindAndGetComponent<Text>("BG/GlodNum/Glod");
        text_Integral = FindAndGetComponent<Text>("BG/Item01/BG/LessDayBG/Time/IntergralTime");
        usingDubleIntegral = FindChild("BG/Item01/BG/LessDayBG/Time")!;
        noUsingDoubleIntegral = FindChild("BG/Item01/BG/LessDayBG/NoUsing")!;
        text_NoAd = FindAndGetComponent<Text>("BG/Item02/BG/LessDayBG/Time/NoADTime");
        usingNoAD = FindChild("BG/Item02/BG/LessDayBG/Time")!;
        noUsingNoAD = FindChild("BG/Item02/BG/LessDayBG/NoUsing")!;
        usingLuckShuffle = FindChild("BG/Item03/BG/LessDayBG/using")!;
        noUsingLuckShuffle = FindChild("BG/Item03/BG/LessDayBG/nousing")!;
        go_Guidance = FindChild("Guidance")!;
        SetActive(go_Guidance, false);
    }

    protected override void Start()
    {
        AddListenerOnClick(btn_Integral, _ => OnBtnIntegralClick());
        AddListenerOnClick(btn_NoAD, _ => OnBtnNoADClick());
        AddListenerOnClick(btn_GoodLuckShuffle, _ => OnBtnGoodLuckShuffleClick());
        AddListenerOnClick(btn_AgainSend, _ => OnBtnAgainSendClick());
        AddListenerOnClick(FindChild("BG/GlodNum")!, _ => uIMgr.Open<IShopScreen>());
        AddListenerOnClick(FindChild(go_Guidance, "btn_know")!, _ => SetActive(go_Guidance, false));
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => OnBtnCloseClick());
        AddListenerOnClick(GameObject, _ => OnBtnCloseClick());
        // The event tells only of later changes, so the current total is shown once by hand.
        // OnDestroy removes the handler; otherwise the player data would go on calling a destroyed
        // screen.
        gameData.playerInfoData.PlayerGoldChanged += ShowGold;
        ShowGold(gameData.playerInfoData.PlayerGold);
    }

    protected override void OnDestroy() => gameData.playerInfoData.PlayerGoldChanged -= ShowGold;

    /// <summary>
    /// Props can run out or be used up while the screen is hidden, so the state is read again at
    /// each showing.
    /// </summary>
    protected override void OnEnable()
    {
        this.ShowPage(DataCfg.u_Prop, "道具");
        InitPropInfo();
    }

    protected override void OnDisable() => this.HidePage(DataCfg.u_Prop, "道具");

    /// <summary>Shows the beginner's guide over the screen.</summary>
    public void ShowGuidance() => SetActive(go_Guidance, true);

    public void OnBtnIntegralClick()
    {
        var props = gameData.gamePropData;
        // The flag is passed by value before it is cleared below. On false the screen has already
        // been closed and no prop data changes.
        if (BuyTimed(props.FirstIntegralDouble, PropPrices.IntegralDouble, 1))
        {
            props.FirstIntegralDouble = false;
            // The free first use also adds the full day. With 5 hours left the new expiry is 29
            // hours away; once run out, it is 24 hours from now.
            props.IntegralDoubleTime = PropPrices.Extend(props.IntegralDoubleTime, props.GetNewDateTime());
            InitPropInfo();
        }
        Vibrate();
    }

    public void OnBtnNoADClick()
    {
        var props = gameData.gamePropData;
        // Same steps as the score double, with the card counter's own flag, price, event number
        // and expiry.
        if (BuyTimed(props.FirstNoAD, PropPrices.NoAD, 2))
        {
            props.FirstNoAD = false;
            props.NoADTime = PropPrices.Extend(props.NoADTime, props.GetNewDateTime());
            InitPropInfo();
        }
        Vibrate();
    }

    public void OnBtnGoodLuckShuffleClick()
    {
        var props = gameData.gamePropData;
        // The shuffle is a yes-or-no flag and cannot be stacked. Leaving here, before BuyTimed,
        // keeps a player who already holds one from paying again.
        if (props.GoodLuckShuffle)
        {
            EffectManager.Instance?.ShowSmallHitEffect().ShowBecameEffective();
            return;
        }
        if (BuyTimed(props.FirstGoodLuckShuffle, PropPrices.GoodLuckShuffle, 3))
        {
            props.FirstGoodLuckShuffle = false;
            props.GoodLuckShuffle = true;
            InitPropInfo();
        }
        Vibrate();
    }

    public void OnBtnAgainSendClick()
    {
        // A re-deal needs a finished deal in the current mode's match. Until then the tap only
        // shows a hint and the screen stays open.
        if (!gameData.GetCurrentGameModelSchedule(gameData._gameModel).isSendPokerFinish)
        {
            EffectManager.Instance?.ShowSmallHitEffect().ShowOnlyAffterSendPokerEffect();
            return;
        }
        // Closed before the payment is decided, so all three outcomes below leave the screen
        // closed. No InitPropInfo is needed, because OnEnable redraws at the next opening.
        uIMgr.Close<UI_Prop>();
        var props = gameData.gamePropData;
        if (props.FirstAgainSend)
        {
            props.FirstAgainSend = false;
            UsedToast();
            AgainSendAction?.Invoke();
        }
        else if (gameData.playerInfoData.PlayerGold >= PropPrices.AgainSend)
        {
            // Exactly 100 gold is enough; 99 leads to the pop-up. Only this paid branch reports
            // the usage event, not the free one.
            Pay(PropPrices.AgainSend);
            UsedToast();
            AgainSendAction?.Invoke();
            AnalyticsUsePropEvent(4);
        }
        else
        {
            uIMgr.Open<INotEnoughGoldPopUp>();
        }
        Vibrate();
    }

    public void OnBtnCloseClick() => uIMgr.Close<UI_Prop>();

    /// <summary>
    /// Takes a prop: free the first time (the caller clears the flag), else for <paramref name="price"/> gold. Too
    /// little gold closes the screen, opens the not-enough pop-up and answers false.
    /// </summary>
    private bool BuyTimed(bool isFirstFree, int price, int propEvent)
    {
        // The free use neither touches the gold nor reports an event. The flag stays set until the
        // caller clears it, so a caller that forgets would give the prop away again.
        if (isFirstFree)
        {
            UsedToast();
            return true;
        }
        // The price itself is enough: 400 gold buys the score double and leaves 0, while 399 ends
        // here.
        if (gameData.playerInfoData.PlayerGold < price)
        {
            uIMgr.Close<UI_Prop>();
            uIMgr.Open<INotEnoughGoldPopUp>();
            return false;
        }
        Pay(price);
        UsedToast();
        AnalyticsUsePropEvent(propEvent);
        return true;
    }

    /// <summary>
    /// Does not check the balance, so callers compare it with the price first. The shown total is
    /// not redrawn here; it follows through PlayerGoldChanged.
    /// </summary>
    private void Pay(int price)
    {
        SoundManager.Instance?.PlayCoinSound();
        gameData.playerInfoData.AddGold(-price);
    }

    /// <summary>
    /// Redraws the time strips, button pictures and greying from gamePropData and the current
    /// match. Call it after the data has changed, since it reads everything anew and keeps nothing.
    /// </summary>
    private void InitPropInfo()
    {
        var props = gameData.gamePropData;
        ShowTimed(!props.IsOverTimeIntegralDouble(), props.IntegralDoubleResidueOverTime(), text_Integral, usingDubleIntegral, noUsingDoubleIntegral);
        ShowTimed(!props.IsOverTimeNoAD(), props.NoADResidueOverTime(), text_NoAd, usingNoAD, noUsingNoAD);
        SetImage(btn_Integral, BuyPicture(props.FirstIntegralDouble, PropPrices.IntegralDouble), false);
        SetImage(btn_NoAD, BuyPicture(props.FirstNoAD, PropPrices.NoAD), false);
        SetImage(btn_AgainSend, BuyPicture(props.FirstAgainSend, PropPrices.AgainSend), false);
        var held = props.GoodLuckShuffle;
        // A held shuffle shows its price even if the first-use flag is still set, and is greyed
        // because a tap then only gives a hint.
        SetImage(btn_GoodLuckShuffle, held ? FilePath.GetBtnBuy(PropPrices.GoodLuckShuffle) : BuyPicture(props.FirstGoodLuckShuffle, PropPrices.GoodLuckShuffle),
            false);
        if (held)
        {
            SetImageGray(btn_GoodLuckShuffle);
        }
        else
        {
            SetImageDefault(btn_GoodLuckShuffle);
        }
        SetActive(usingLuckShuffle, held);
        SetActive(noUsingLuckShuffle, !held);
        Debuger.Log("展示当前模式" + gameData._gameModel);
        // Grey is only the look: the button still takes taps, and OnBtnAgainSendClick tests the
        // same flag itself.
        if (gameData.GetCurrentGameModelSchedule(gameData._gameModel).isSendPokerFinish)
        {
            SetImageDefault(btn_AgainSend);
        }
        else
        {
            SetImageGray(btn_AgainSend);
        }
    }

    private void ShowTimed(bool isActive, TimeSpan left, Text text, SceneObject time, SceneObject noUsing)
    {
        SetActive(time, isActive);
        SetActive(noUsing, !isActive);
        // For a prop that has run out, the remaining time is ignored and the hidden text keeps its
        // old value.
        if (isActive)
        {
            // The text's own transform is passed because the Day, Hours and Minute labels hang
            // below it in the template.
            ShowPropTime(text, RectTransform.Of(text.GameObject), left);
        }
    }

    private void ShowGold(int value) => gold.Value = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A paid picture exists only for prices that PropArt.Register goes through, so a new price has
    /// to be added there too.
    /// </summary>
    private static string BuyPicture(bool isFirstFree, int price) => isFirstFree ? FilePath.firstBtn : FilePath.GetBtnBuy(price);

    private static void UsedToast() => EffectManager.Instance?.ShowSmallHitEffect().ShowUsingSuccessEffect();

    private static void Vibrate() => EffectManager.Instance?.VibratePhone(1);
}
