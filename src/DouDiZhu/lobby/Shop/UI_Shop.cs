using System.Globalization;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Shop;

/// <summary>
/// The shop "UIShop": four gold packs that pay double on their first purchase, 20 gold for a video, a share while
/// today's share rewards last, the official-account panel, the player's gold and what is left of the no-ads time.
/// Without a store the packs say that they cannot be bought; a configured test store credits them.
/// </summary>
public sealed partial class UI_Shop : UIBase, IShopScreen
{
    public const int VideoGold = 20;
    public const float VideoButtonY = -103.3f;
    public const float VideoButtonAloneY = -205.5f;

    private readonly (SceneObject Present, SceneObject FirstReward, SceneObject Button, SceneObject Unavailable, Text Price)[] dealGlods =
        new (SceneObject, SceneObject, SceneObject, SceneObject, Text)[4];

    private Text text_Glod = null!;
    private SceneObject clock = null!;
    private SceneObject btn_AD = null!;
    private SceneObject btn_Share = null!;
    private SceneObject btn_WeChat = null!;
    private SceneObject notice = null!;
    private bool isScreenShotFinish = true;

    /// <summary>True while a purchase runs: the overlay blocks the screen and the close button.</summary>
    public bool IsPurchasing => clock.ActiveSelf;

    protected override void Awake()
    {
        for (var id = 0; id < dealGlods.Length; id++)
        {
            var node = FindChild("BG/BGShop/Root/Commodity" + (id + 1).ToString(CultureInfo.InvariantCulture))!;
            var button = FindChild(node, "btn_buy")!;
            dealGlods[id] = (FindChild(node, "Present")!, FindChild(node, "FirstReward")!, button, FindChild(node, "btn_no")!,
                FindAndGetComponent<Text>(button, "MoneyInfo"));
            var slot = id;
            AddListenerOnClick(button, _ => OnBtnBuyClick(slot));
            AddListenerOnClick(dealGlods[id].Unavailable, _ => ShowNotice(ShopPacks.Unavailable));
            // The node stands for gold packs: the gold picture and the first-purchase badge, not the no-ads picture.
            SetActive(FindChild(node, "NoAdImg"), false);
            SetActive(dealGlods[id].Present, false);
        }
        text_Glod = FindAndGetComponent<Text>("BG/BGShop/GoldBG/Gold/PlayerGold");
        clock = FindChild("Clock")!;
        btn_AD = FindChild("BG/BGShop/Btn_AD")!;
        btn_Share = FindChild("BG/BGShop/Btn_Share")!;
        btn_WeChat = FindChild("Btn_WeChat")!;
        notice = FindChild("Notice")!;
        AddListenerOnClick(GameObject, _ => OnBtnCloseClick());
        AddListenerOnClick(FindChild("BG/BGShop/Btn_Close")!, _ => OnBtnCloseClick());
        AddListenerOnClick(btn_AD, _ => OnBtnADClick());
        AddListenerOnClick(btn_Share, _ => OnBtnShare());
        AddListenerOnClick(btn_WeChat, _ => uIMgr.Open<IWeChatScreen>());
        SetActive(clock, false);
        SetActive(FindChild("BG/BGShop/btn_Recover"), false);
        SetActive(FindChild("BG/BGShop/Root/CommodityAD"), false);
        FindNoAdTime();
    }

    protected override void Start()
    {
        gameData.playerInfoData.PlayerGoldChanged += ShowGold;
        ShowGold(gameData.playerInfoData.PlayerGold);
        var shop = gameData.gameShopData;
        for (var id = 0; id < dealGlods.Length; id++)
        {
            SetActive(dealGlods[id].FirstReward, !ShopPacks.Packs[id].IsTakenNow(shop));
        }
        if (NativeServices.Share is not { IsEnableShare: true })
        {
            ShowShareButton(false);
        }
    }

    protected override void OnDestroy() => gameData.playerInfoData.PlayerGoldChanged -= ShowGold;

    protected override void OnEnable()
    {
        this.ShowPage(DataCfg.u_shop, "商店");
        IsShowShareButton();
        ShowNoAdTime();
        var weChat = gameData.weChatData;
        weChat.InitGetWeChatAward();
        SetActive(btn_WeChat, DataCfg.OffersWeChatAccount && gameData.aDData.IsOutNewPlayerTime() && !weChat.IsGetWeChatAward);
        var shop = gameData.gameShopData;
        var store = ShopPacks.Purchases?.IsInitialized ?? false;
        for (var id = 0; id < dealGlods.Length; id++)
        {
            dealGlods[id].Price.Value = "¥" + ShopPacks.Packs[id].Price(shop);
            SetActive(dealGlods[id].Unavailable, !store);
        }
        SetActive(notice, false);
        isScreenShotFinish = true;
    }

    protected override void OnDisable() => this.HidePage(DataCfg.u_shop, "商店");

    public void OnBtnBuyClick(int id)
    {
        Debuger.Log("购买" + id.ToString(CultureInfo.InvariantCulture));
        var purchase = ShopPacks.Purchases;
        if (purchase is not { IsInitialized: true })
        {
            ShowNotice(ShopPacks.Unavailable);
            return;
        }
        purchase.SetCallbacks(OnPurchased, () => SetActive(clock, false));
        SetActive(clock, true);
        purchase.OnPurchaseClicked(id);
    }

    public void OnBtnADClick()
    {
        EffectManager.Instance?.VibratePhone(1);
        Debuger.Log("看视频");
        TableServices.ShowVideo(() =>
        {
            uIMgr.Open<UI_Congratulate>().ShowGold(VideoGold, false, true);
            gameData.playerInfoData.AddGold(VideoGold);
            AnalyticsUseVideoEvent(4);
        }, static () => { });
    }

    /// <summary>Shares the normal share card; once a share is counted the button hides if today's share rewards are used up.</summary>
    public void OnBtnShare()
    {
        EffectManager.Instance?.VibratePhone(1);
        if (!isScreenShotFinish || NativeServices.Share is not { } share)
        {
            return;
        }
        isScreenShotFinish = false;
        Debuger.Log("分享");
        share.SendShareShow(0);
        share.ShowNomalShare();
        share.StartScreenShot(() =>
        {
            isScreenShotFinish = true;
            share.OpenShareScreen(false, IsShowShareButton);
            share.CloseSharePanel();
        });
    }

    public void OnBtnCloseClick()
    {
        if (IsPurchasing)
        {
            return;
        }
        uIMgr.Close<UI_Shop>();
        if (uIMgr.IsOpen<Profile.UI_PlayerInfo>())
        {
            uIMgr.Get<Profile.UI_PlayerInfo>().InitPlayerInfo();
        }
    }

    private void OnPurchased(string productId)
    {
        SetActive(clock, false);
        if (ShopPacks.Purchases is not { } purchases)
        {
            return;
        }
        var id = ShopPacks.IdOf(productId);
        if (id < 0)
        {
            // A product that is none of the packs credits nothing, and no pop-up claims a purchase of 0 gold.
            EngineLog.Warning("购买失败：未知商品 " + productId);
            return;
        }
        var pack = ShopPacks.Packs[id];
        var gold = pack.Gold;
        if (!pack.IsBonusTaken(gameData.gameShopData))
        {
            gold *= 2;
            SetActive(dealGlods[id].Present, false);
            SetActive(dealGlods[id].FirstReward, false);
        }
        purchases.AddPlayerGold(gold);
        uIMgr.Open<UI_Congratulate>().ShowCongratulateShop(gold);
    }

    /// <summary>With sharing on, the share button shows while a share still earns its reward today.</summary>
    private void IsShowShareButton()
    {
        if (NativeServices.Share is { IsEnableShare: true })
        {
            ShowShareButton(gameData.aDData.IsCanShareWithDays());
        }
    }

    /// <summary>The video button sits above the share button, or alone in its place.</summary>
    private void ShowShareButton(bool isShown)
    {
        SetActive(btn_Share, isShown);
        SetRectPosition(btn_AD, RectTransform.Of(btn_AD).AnchoredPosition with { Y = isShown ? VideoButtonY : VideoButtonAloneY });
    }

    private void ShowGold(int gold) => text_Glod.Value = gold.ToString(CultureInfo.InvariantCulture);

    private void ShowNotice(string text)
    {
        SetText(FindAndGetComponent<Text>(notice, "Text"), text);
        Home.TimedNotice.Show(RunningHost.Tweens, notice);
    }
}
