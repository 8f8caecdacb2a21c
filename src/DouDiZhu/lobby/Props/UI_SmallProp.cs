/*
 * Builds the bar's node tree in Build and then drives it from the player's prop data. RefreshUI
 * draws the buttons and remembers which offer a timed prop shows, video or gold. A tap on a timed
 * prop goes through BuyTimed, which checks that remembered offer against the current state before
 * it shows a video or calls Pay; the untimed shuffle goes to Pay directly. While enabled, the bar
 * listens to PropsChanged so that its pictures follow the data. Awake finds the nodes by the names
 * given in Build and Item, so both sides have to change together.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Props;

/// <summary>
/// The prop bar "UISmallProp" on the waiting table: buys the score double, the card counter and the good-luck
/// shuffle with gold, and offers ten minutes of a timed prop for a video while it has run out. No free first use here.
/// </summary>
public sealed class UI_SmallProp : UIBase, IPropBar
{
    /// <summary>
    /// Added to the time at which the video's reward runs, not the time of the tap: a reward at
    /// 12:00 ends at 12:10.
    /// </summary>
    public static readonly TimeSpan VideoLength = TimeSpan.FromMinutes(10);

    private SceneObject btn_IntegralDoubleIntroduce = null!;
    private SceneObject btn_GoodLuckIntroduce = null!;
    private SceneObject btn_NoADIntroduce = null!;
    private Image btn_BuyIntegral = null!;
    private Image btn_BuyGoodLuck = null!;
    private Image btn_NoAD = null!;
    private Image integralDoubleSign = null!;
    private Image noADSign = null!;
    private Action refresh = null!;
    /// <summary>
    /// This flag and the next hold what the buttons last drew: true for a video, false for a gold
    /// price. Only RefreshUI writes them, so they can lag behind the clock, and BuyTimed relies on
    /// that difference.
    /// </summary>
    private bool isNoADVideoShown;
    private bool isIntegralVideoShown;

    protected override void Awake()
    {
        // The delegate is kept in a field so that OnEnable and OnDisable add and remove the same
        // one.
        refresh = RefreshUI;
        btn_IntegralDoubleIntroduce = FindChild("PropInfo/IntegralDouble")!;
        btn_GoodLuckIntroduce = FindChild("PropInfo/GoodLuckShuffle")!;
        btn_NoADIntroduce = FindChild("PropInfo/NoAD")!;
        btn_BuyIntegral = FindAndGetComponent<Image>(btn_IntegralDoubleIntroduce, "Btn_Buy");
        btn_BuyGoodLuck = FindAndGetComponent<Image>(btn_GoodLuckIntroduce, "Btn_Buy");
        btn_NoAD = FindAndGetComponent<Image>(btn_NoADIntroduce, "Btn_Buy");
        integralDoubleSign = FindAndGetComponent<Image>(btn_IntegralDoubleIntroduce, "sign");
        noADSign = FindAndGetComponent<Image>(btn_NoADIntroduce, "sign");
        // The numbers 0, 1 and 2 are the ids the introduction pop-up gets, the same order as in
        // Build. They are not the event numbers passed to Pay, where the double is 1, the card
        // counter 2 and the shuffle 3.
        AddListenerOnClick(btn_IntegralDoubleIntroduce, _ => OnBtnIntroduceClick(0));
        AddListenerOnClick(btn_GoodLuckIntroduce, _ => OnBtnIntroduceClick(1));
        AddListenerOnClick(btn_NoADIntroduce, _ => OnBtnIntroduceClick(2));
        AddListenerOnClick(btn_BuyIntegral.GameObject, _ => OnBtnBuyIntegeralClick());
        AddListenerOnClick(btn_BuyGoodLuck.GameObject, _ => OnBtnBuyGoodLuckClick());
        AddListenerOnClick(btn_NoAD.GameObject, _ => OnBtnNoADClick());
    }

    protected override void Start()
    {
        if (DataCfg.platformType == Adaptive.PlatformType.iPad)
        {
            // Only the height changes, from the 80 set in Build to 237; the with expression keeps
            // X.
            SetRectPosition(FindChild("PropInfo")!, RectTransform.Of(FindChild("PropInfo")!).AnchoredPosition with { Y = 237f });
        }
    }

    protected override void OnEnable()
    {
        // Props bought elsewhere while the bar shows (the props screen, an offer pop-up, a download) redraw it at once.
        gameData.gamePropData.PropsChanged += refresh;
        // Changes made while the bar was disabled were not heard, so it is drawn afresh here.
        RefreshUI();
    }

    /// <summary>
    /// Balances the subscription in OnEnable; without it a hidden bar would go on redrawing, and
    /// every reopening would add one more call.
    /// </summary>
    protected override void OnDisable() => gameData.gamePropData.PropsChanged -= refresh;

    protected override void OnDestroy() => Host?.Tweens.Kill(GameObject);

    /// <summary>Redraws the buttons and signs from the prop data.</summary>
    public void RefreshUI()
    {
        var props = gameData.gamePropData;
        // The result is stored before drawing, so the picture and the later check in BuyTimed rest
        // on the same answer.
        isNoADVideoShown = props.IsOverTimeNoAD();
        isIntegralVideoShown = props.IsOverTimeIntegralDouble();
        ShowTimed(isNoADVideoShown, PropPrices.NoAD, btn_NoAD, noADSign);
        ShowTimed(isIntegralVideoShown, PropPrices.IntegralDouble, btn_BuyIntegral, integralDoubleSign);
        // The shuffle is a plain yes or no without an end time, so it shows either the in-use
        // picture or its price, never a video.
        SetImage(btn_BuyGoodLuck, props.GoodLuckShuffle ? FilePath.usingSmallBtn : FilePath.GetSamllBuyButton(PropPrices.GoodLuckShuffle), false);
    }

    public void OnBtnNoADClick()
    {
        var props = gameData.gamePropData;
        BuyTimed(isNoADVideoShown, props.IsOverTimeNoAD(), PropPrices.NoAD, 2, () =>
        {
            // Starts from the current time because this reward is offered only for a prop that has
            // run out; the gold branch instead passes the old end time to PropPrices.Extend.
            props.NoADTime = props.GetNewDateTime() + VideoLength;
            AnalyticsUseVideoEvent(1);
            Congratulate().ShowMinuteAD(false);
        }, () => props.NoADTime = PropPrices.Extend(props.NoADTime, props.GetNewDateTime()));
    }

    public void OnBtnBuyIntegeralClick()
    {
        var props = gameData.gamePropData;
        BuyTimed(isIntegralVideoShown, props.IsOverTimeIntegralDouble(), PropPrices.IntegralDouble, 1, () =>
        {
            props.IntegralDoubleTime = props.GetNewDateTime() + VideoLength;
            AnalyticsUseVideoEvent(9);
            Congratulate().ShowMinuteDouble(false);
        }, () => props.IntegralDoubleTime = PropPrices.Extend(props.IntegralDoubleTime, props.GetNewDateTime()));
    }

    public void OnBtnBuyGoodLuckClick()
    {
        var props = gameData.gamePropData;
        // A shuffle already held ends the tap here, before any gold is taken and without a
        // vibration.
        if (props.GoodLuckShuffle)
        {
            return;
        }
        if (Pay(PropPrices.GoodLuckShuffle, 3))
        {
            // Set only after Pay has taken the gold; a refused payment leaves the flag as it was,
            // though the phone still vibrates.
            props.GoodLuckShuffle = true;
        }
        Vibrate();
    }

    private void OnBtnIntroduceClick(int id)
    {
        var props = gameData.gamePropData;
        // The shuffle (id 1) has no ten-minute offer, so it falls to the default, false.
        var is10m = id switch { 0 => props.IsOverTimeIntegralDouble(), 2 => props.IsOverTimeNoAD(), _ => false };
        uIMgr.Open<UI_PopUp_GameProp>().ShowIntroduce(id, is10m);
    }

    /// <summary>
    /// A run-out prop is offered for a video (<paramref name="videoReward"/>); an active one is extended for gold. A
    /// button whose offer no longer holds (the prop ran out or was bought since it was drawn) is only redrawn, so a
    /// button that says video never takes gold.
    /// </summary>
    private void BuyTimed(bool isVideoShown, bool isRunOut, int price, int propEvent, Action videoReward, Action extend)
    {
        // Example: the button was drawn with a price (false) and the prop has since run out
        // (true). The two differ, so this tap only redraws the button as a video offer, and the
        // next tap can start the video.
        if (isVideoShown != isRunOut)
        {
            RefreshUI();
            return;
        }
        if (isRunOut)
        {
            // The prop is granted only inside videoReward; the other callback is empty, so it
            // changes nothing.
            TableServices.ShowVideo(videoReward, static () => { });
        }
        else if (Pay(price, propEvent))
        {
            extend();
        }
        Vibrate();
    }

    /// <summary>Takes <paramref name="price"/> gold with the bought toast; too little gold opens the not-enough pop-up instead.</summary>
    private bool Pay(int price, int propEvent)
    {
        // Gold equal to the price is enough and leaves 0. The test comes before AddGold, so a
        // purchase cannot take more than the player has.
        if (gameData.playerInfoData.PlayerGold < price)
        {
            uIMgr.Open<INotEnoughGoldPopUp>();
            return false;
        }
        SoundManager.Instance?.PlayCoinSound();
        gameData.playerInfoData.AddGold(-price);
        EffectManager.Instance?.ShowSmallHitEffect().ShowBuySuccessEffect();
        AnalyticsUsePropEvent(propEvent);
        return true;
    }

    private UI_Congratulate Congratulate()
    {
        return uIMgr.Open<UI_Congratulate>();
    }

    /// <summary>
    /// One flag picks both pictures, so sign and button agree: run out gives the 10m sign with the
    /// video button, active gives the 1d sign with the price.
    /// </summary>
    private void ShowTimed(bool isRunOut, int price, Image button, Image sign)
    {
        SetImage(sign, isRunOut ? FilePath.prop_sign10m : FilePath.prop_sign1d, true);
        SetImage(button, isRunOut ? FilePath.btnSmallVideo : FilePath.GetSamllBuyButton(price), true);
    }

    private static void Vibrate() => EffectManager.Instance?.VibratePhone(1);

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_SmallProp>(), null);
        var info = UiBuild.Box("PropInfo", root, new Vector2(0f, 80f), new Vector2(1000f, 170f));
        Item(info, "IntegralDouble", 0, new Vector2(-330f, 0f), true);
        Item(info, "GoodLuckShuffle", 1, Vector2.Zero, false);
        Item(info, "NoAD", 2, new Vector2(330f, 0f), true);
        // Added after the items, so the children that Awake looks up already exist.
        root.GameObject.AddComponent<UI_SmallProp>();
        return root.GameObject;
    }

    private static void Item(RectTransform parent, string name, int id, Vector2 at, bool isTimed)
    {
        var item = UiBuild.Box(name, parent, at, new Vector2(300f, 170f));
        UiBuild.Picture(item, PropArt.BarItem, raycast: true);
        // Icons are numbered differently from items: item 0 uses icon 0, item 1 icon 2 and item 2
        // icon 1. Captions use the item id unchanged.
        UiBuild.Picture(UiBuild.Box("Icon", item, new Vector2(-85f, 20f), new Vector2(100f, 100f)), PropArt.Icon(id == 2 ? 1 : id == 1 ? 2 : 0));
        UiBuild.Label(UiBuild.Box("Name", item, new Vector2(55f, 40f), new Vector2(170f, 50f)), PropArt.BarNames[id], 36f, Palette.Chestnut, bold: true);
        // Starts without a sprite; RefreshUI chooses it from the prop's state.
        UiBuild.Picture(UiBuild.Box("Btn_Buy", item, new Vector2(55f, -30f), new Vector2(170f, 64f)), null, raycast: true);
        // Only the two timed items get a sign, matching the two that Awake looks up.
        if (isTimed)
        {
            UiBuild.Picture(UiBuild.Box("sign", item, new Vector2(-85f, -55f), new Vector2(120f, 40f)), null);
        }
    }
}
