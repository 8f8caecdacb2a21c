using System.Globalization;
using DouDiZhu.Accounts;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>
/// The purchase service. It names the product and its texts and asks the host to take the payment; the desktop has
/// no store, so nothing is sold unless the test store is configured, whose answer alone credits a purchase. Payments
/// the store reports on its own before the main scene is up wait for its lobby, one at a time (a later report takes
/// the place of an earlier one), and are credited with the first-purchase double. It also lays out the table screens' widgets for the banner.
/// </summary>
public sealed class PurchaseSDK : Component, IPurchases, INativeMessageReceiver
{
    public const string Title = "购买金币";

    /// <summary>The build index of the main scene, where a reported payment is credited at once.</summary>
    public const int MainSceneIndex = 1;

    private Action<string>? success;
    private Action? failed;

    public static PurchaseSDK? Instance => GameContext.OnThisFlow?.Find<PurchaseSDK>();

    /// <summary>Widgets of the table screens lifted above the banner.</summary>
    public List<RectTransform> noADTransform { get; } = [];

    /// <summary>The table screens whose no-ads button follows the ad state.</summary>
    public List<UI_Game> uigameAD { get; } = [];

    /// <summary>Product id of the purchase in progress.</summary>
    public string payID { get; private set; } = "";

    /// <summary>Set by the boot from the stand-in settings.</summary>
    public bool TestStore { get; set; }

    /// <summary>True when purchases can be made: only with a test store.</summary>
    public bool IsInitialized => TestStore;

    /// <summary>The reported payment waiting for the lobby; "" when none.</summary>
    public string callBackProductID { get; private set; } = "";

    private static GameData Data => GameData.Instance;

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void OnDestroy() => Clearn();

    /// <summary>Nothing to start without a store.</summary>
    public void PurchaseInit() => Debuger.Log(TestStore ? "测试商店已启用" : "商店不可用");

    public void SetCallbacks(Action<string>? onSuccess, Action? onFailed)
    {
        success = onSuccess;
        failed = onFailed;
    }

    /// <summary>Starts the purchase of pack <paramref name="buttonID"/> (0 to 3); any other pack is no product and fails at once.</summary>
    public void OnPurchaseClicked(int buttonID)
    {
        var bridge = CallAndroid.Instance;
        if (buttonID is < 0 or > 3 || bridge == null)
        {
            Debuger.Log("未知商品 " + buttonID.ToString(CultureInfo.InvariantCulture));
            failed?.Invoke();
            return;
        }
        var price = ShopPacks.Packs[buttonID].Price(Data.gameShopData);
        payID = ShopPacks.ProductId(buttonID);
        bridge.Call_Pay(paid =>
        {
            if (paid)
            {
                success?.Invoke(payID);
            }
            else
            {
                failed?.Invoke();
            }
        }, payID, price, price + "金币", Title);
    }

    /// <summary>A payment the store reports on its own; only the test store's reports are taken. Before the main scene it waits, replacing an earlier one.</summary>
    public void CheckLostPay(string productId)
    {
        if (!TestStore)
        {
            Debuger.LogWarning("没有商店,忽略补单");
            return;
        }
        if (RunningHost.ActiveScene?.BuildIndex == MainSceneIndex)
        {
            ShowCheckLostPay(productId);
            return;
        }
        callBackProductID = productId;
    }

    /// <summary>The same report, naming the pack by its price text.</summary>
    public void CheckLostPayWithYuan(string yuan)
    {
        for (var id = 0; id < ShopPacks.Packs.Count; id++)
        {
            if (ShopPacks.Packs[id].Price(Data.gameShopData) == yuan)
            {
                CheckLostPay(ShopPacks.ProductId(id));
                return;
            }
        }
        CheckLostPay(ShopPacks.ProductPrefix);
    }

    /// <summary>Delivers the waiting payment; the lobby calls it when it first starts.</summary>
    public void CallCheckLostPay()
    {
        var productId = callBackProductID;
        callBackProductID = "";
        ShowCheckLostPay(productId);
    }

    /// <summary>
    /// Credits a reported payment of one of the four packs, doubled on its first purchase, and shows the amount; any
    /// other id credits nothing and shows 0.
    /// </summary>
    public void ShowCheckLostPay(string productId)
    {
        if (string.IsNullOrEmpty(productId))
        {
            return;
        }
        var id = ShopPacks.IdOf(productId);
        var gold = 0;
        if (id < 0)
        {
            Debuger.LogWarning("补单失败：未知商品 " + productId);
        }
        else
        {
            var pack = ShopPacks.Packs[id];
            gold = pack.IsBonusTaken(Data.gameShopData) ? pack.Gold : pack.Gold * 2;
            AddPlayerGold(gold);
        }
        var manager = UIManager.GetInstance();
        manager.Open<UI_Congratulate>().ShowCongratulateShop(gold);
    }

    /// <summary>The purchase is confirmed to the account server first (before the gold is credited), then the gold is added.</summary>
    public void AddPlayerGold(int gold)
    {
        AccountsSystem.Instance?.accountsUpdateData?.StartUpLoadLocalPurchaseInfo(gold);
        Data.playerInfoData.AddGold(gold);
    }

    /// <summary>Each registered table screen shows its no-ads button as the ad state says; the widgets move clear of the banner.</summary>
    public void InitnoADTransform()
    {
        foreach (var screen in uigameAD)
        {
            screen.ShowNoADButton();
        }
        var noAds = Data.aDData.GetIsNoAdShow();
        var y = noAds
            ? DataCfg.platformType == Adaptive.PlatformType.iphoneX ? 22f : 6f
            : DataCfg.platformType == Adaptive.PlatformType.iPad ? 110f : 90f;
        foreach (var rect in noADTransform)
        {
            if (rect.GameObject.IsDestroyed)
            {
                break;
            }
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }

    /// <summary>Forgets the registered screens (soft restart).</summary>
    public void Clearn()
    {
        noADTransform.Clear();
        uigameAD.Clear();
    }

    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(CheckLostPay):
                CheckLostPay(text);
                return true;
            case nameof(CheckLostPayWithYuan):
                CheckLostPayWithYuan(text);
                return true;
            default:
                return false;
        }
    }
}
