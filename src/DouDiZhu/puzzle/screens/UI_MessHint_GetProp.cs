/*
 * Offers one kind of puzzle supply at a time, for gold or for a video. A caller opens the window
 * and then picks the offer with ShowHintCards or ShowStrengthNum; both go through ShowOffer, which
 * records the kind and price that the two buttons read later. Paying and watching meet in
 * GetAward, which credits the item. The analytics page follows the offer rather than the window,
 * so it begins in ShowOffer and ends in DoDisableFunc.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// "UIMessHintGetProp": one hint card for 30 gold or one strength point for 20, or either for a video. Hint cards can
/// be bought in a row; the strength offer closes once strength is full. Without the gold the shop opens instead.
/// </summary>
public sealed class UI_MessHint_GetProp : UI_MessHint, IScreen
{
    public static string ScreenName => MessScreenNames.GetProp;

    public const int HintPrice = 30;
    public const int StrengthPrice = 20;

    // The video labels of the two offers ("体力卡" 5, "提示卡" 6).
    private const int StrengthVideo = 5;
    private const int HintVideo = 6;

    /// <summary>
    /// ShowOffer sets this and isBuyStrength as opposites; the award and the video label are chosen
    /// by this one alone.
    /// </summary>
    public bool isBuyHint;
    public bool isBuyStrength;
    public int buyGold;

    private Image title = null!;
    private Image icon = null!;
    private Text goldNum = null!;
    /// <summary>
    /// Analytics page now open, or null when none is, which keeps a page from being ended twice.
    /// </summary>
    private string? page;

    public void ShowHintCards() => ShowOffer(hint: true, HintPrice, MessArt.TitleHint, MessArt.IconHint, "加提示卡");

    public void ShowStrengthNum() => ShowOffer(hint: false, StrengthPrice, MessArt.TitleStrength, MessArt.IconStrength, "加体力卡");

    protected override void DoCreateFunc()
    {
        title = FindAndGetComponent<Image>("BG/GetProp/title");
        icon = FindAndGetComponent<Image>("BG/GetProp/icon");
        goldNum = FindAndGetComponent<Text>("BG/GetProp/Gold");
        AddListenerOnClick(FindChild("BG/GetProp/Btn_Pay")!, _ => OnBtnPayClick());
        AddListenerOnClick(FindChild("BG/GetProp/Btn_Free")!, _ => OnBtnFreeClick());
    }

    protected override void DoEnableFunc()
    {
    }

    protected override void DoDisableFunc()
    {
        if (page != null)
        {
            AnalyticsEndScene(page);
            page = null;
        }
    }

    private void ShowOffer(bool hint, int price, string titlePicture, string iconPicture, string offerPage)
    {
        isBuyHint = hint;
        isBuyStrength = !hint;
        buyGold = price;
        SetImage(title, titlePicture, true);
        SetImage(icon, iconPicture, true);
        SetText(goldNum, price);
        // Ends the page of an earlier offer when the window changes offers while open; on a first
        // offer page is null and nothing happens.
        DoDisableFunc();
        page = offerPage;
        AnalyticsEnterScene(page);
    }

    private void OnBtnPayClick()
    {
        UI_MessGame.Vibrate();
        var player = gameData.playerInfoData;
        // Gold equal to the price is enough: 30 gold buy a hint card and leave 0. The offer stays
        // open when the shop is called up.
        if (player.PlayerGold < buyGold)
        {
            uIMgr.Open<IShopScreen>();
            return;
        }
        player.PlayerGold -= buyGold;
        GetAward();
    }

    private void OnBtnFreeClick()
    {
        // The label is fixed at the tap, before the video runs.
        var label = isBuyHint ? HintVideo : StrengthVideo;
        // The award is given in the callback, not at the tap; without an ad service the tap does
        // nothing.
        NativeServices.Ads?.ShowVideo(() =>
        {
            AnalyticsUseVideoEvent(label);
            GetAward();
        }, null);
    }

    private void GetAward()
    {
        SoundManager.Instance?.PlayCoinSound();
        EffectManager.Instance?.ShowSmallHitEffect().ShowGongXiHuoDe();
        var mess = gameData.messData;
        if (isBuyHint)
        {
            mess.HintData++;
            // Returning here skips the full-strength check, so the window stays open for another
            // card.
            return;
        }
        mess.AddStrengthData(1);
        if (mess.StrengthData >= DataCfg.MaxStrengthNum)
        {
            CloseSelf();
        }
    }
}
