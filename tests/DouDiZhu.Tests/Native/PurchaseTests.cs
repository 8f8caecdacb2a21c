/*
 * Follows purchases out to the store and payments coming in from it. OnPurchaseClicked calls the
 * host's pay operation, and the answer returns to the boot root as CallBackPay and on to the
 * callbacks given to SetCallbacks. Payments the store reports itself go through Report to the
 * object named SDK and are judged by the change in gold and the reward pop-up. Lobby decides
 * whether the test store is on. A last test covers the widgets that make room for the banner.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>Purchases through the host's payment call and the payments the store reports on its own.</summary>
public sealed class PurchaseTests
{
    [Fact]
    public void A_purchase_hands_the_store_its_product_and_texts_and_hears_the_store_s_answer_once()
    {
        using var game = Lobby(testStore: false);
        var asked = new List<object?[]>();
        // Records the arguments of the pay call and answers nothing, so the only answers are the
        // messages sent below.
        game.Host.Bridge.RegisterOperation(CallAndroid.HostActivity, CallAndroid.PayOperation, args =>
        {
            asked.Add(args);
            return null;
        });
        var answers = new List<string>();
        var purchases = PurchaseSDK.Instance!;
        purchases.SetCallbacks(product => answers.Add("paid " + product), () => answers.Add("failed"));

        purchases.OnPurchaseClicked(1);
        // An empty text means the purchase failed. It uses up the pending question, so the receipt
        // that follows must not be heard as a payment.
        game.Host.Bridge.SendMessage(game.Boot.Root.Name, "CallBackPay", "");
        game.Host.Bridge.SendMessage(game.Boot.Root.Name, "CallBackPay", "receipt");
        game.Headless.Step();

        var call = Assert.Single(asked);
        // Buttons count from 0 and products from 1, so button 1 asks for gold2. Only the first
        // four arguments are fixed here.
        Assert.Equal(["com.tessaly.doudizhu.gold2", "6", "6金币", "购买金币"], call.Take(4));
        Assert.Equal(["failed"], answers);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_pack_that_is_no_product_fails_without_asking_the_store(int buttonID)
    {
        using var game = Lobby(testStore: true);
        var failed = 0;
        // The test store is on, so a pack let through by mistake could be paid; that callback
        // fails the test outright.
        PurchaseSDK.Instance!.SetCallbacks(_ => Assert.Fail("paid"), () => failed++);

        PurchaseSDK.Instance.OnPurchaseClicked(buttonID);
        game.Headless.Step(2);

        Assert.Equal(1, failed);
    }

    /// <summary>
    /// Each report is sent twice. For "30" the pack's 4000 is doubled to 8000 and then paid plain,
    /// 12000 in all; "12" matches no pack and adds 0 both times.
    /// </summary>
    [Theory]
    [InlineData("30", 8000, 4000)]
    [InlineData("1", 200, 100)]
    [InlineData("12", 0, 0)]
    public void A_reported_payment_is_credited_double_on_the_first_purchase_of_its_pack_and_an_unknown_one_not_at_all(string yuan,
        int first, int later)
    {
        using var game = Lobby(testStore: true);
        // Gold is compared with this starting amount, since a booted player may already have some.
        var gold = game.Data.playerInfoData.PlayerGold;

        Report(game, "CheckLostPayWithYuan", yuan);
        Assert.Equal(gold + first, game.Data.playerInfoData.PlayerGold);
        // The reward pop-up shows the amount, 0 for a pack the shop does not sell.
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), ShownAmount(game));
        Report(game, "CheckLostPayWithYuan", yuan);

        Assert.Equal(gold + first + later, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void A_payment_reported_before_the_lobby_waits_for_it_and_a_later_report_takes_its_place()
    {
        using var game = new BootedGame(standIns: new StandInSettings { TestStore = true });
        // One frame starts the services, but the network is still unanswered, so both reports
        // arrive before the lobby is there to credit them.
        game.Headless.Step();
        Report(game, "CheckLostPay", "com.tessaly.doudizhu.gold1");
        Report(game, "CheckLostPay", "com.tessaly.doudizhu.gold2");
        // There is a single waiting slot, so gold2 replaces gold1, and the total below contains
        // nothing for gold1.
        Assert.Equal("com.tessaly.doudizhu.gold2", PurchaseSDK.Instance!.callBackProductID);

        // Answering the network and letting time pass brings the lobby up, which credits the
        // waiting product and empties the slot.
        game.AnswerNetwork();
        game.Headless.Advance(2f);
        game.Headless.Step(3);

        Assert.Equal("", PurchaseSDK.Instance.callBackProductID);
        // A first start's gold, then the second pack doubled.
        Assert.Equal(DouDiZhu.Boot.PersistentRoot.StartingGold + 1400, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void Without_a_test_store_a_reported_payment_credits_nothing()
    {
        using var game = Lobby(testStore: false);
        var gold = game.Data.playerInfoData.PlayerGold;

        Report(game, "CheckLostPay", "com.tessaly.doudizhu.gold4");

        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
    }

    /// <summary>
    /// The height depends on both inputs: the same iphoneX shape gives 22 without ads and 90 with
    /// them.
    /// </summary>
    [Theory]
    [InlineData(true, Adaptive.PlatformType.iphoneX, 22f)]
    [InlineData(true, Adaptive.PlatformType.iPhone, 6f)]
    [InlineData(false, Adaptive.PlatformType.iPad, 110f)]
    [InlineData(false, Adaptive.PlatformType.iphoneX, 90f)]
    public void Registered_widgets_move_clear_of_the_banner_by_the_ad_state_and_the_screen_shape(bool noAds, Adaptive.PlatformType shape, float y)
    {
        using var game = Lobby(testStore: false);
        game.Data.aDData.IsNoADShow = noAds;
        DataCfg.platformType = shape;
        var widget = RectTransform.Create("Widget", RectTransform.Of(game.Host.Find("Canvas")!));
        // The x of 40 is there to show that only the height is changed.
        widget.AnchoredPosition = new System.Numerics.Vector2(40f, 0f);
        // The widget, the ad state and the shape must all be set before InitnoADTransform, which
        // works from what it finds at the call.
        PurchaseSDK.Instance!.noADTransform.Add(widget);

        PurchaseSDK.Instance.InitnoADTransform();

        Assert.Equal(new System.Numerics.Vector2(40f, y), widget.AnchoredPosition);
    }

    private static BootedGame Lobby(bool testStore)
    {
        var game = new BootedGame(standIns: new StandInSettings { TestStore = testStore });
        game.BootToLobby();
        return game;
    }

    /// <summary>The amount the reward pop-up's digit pictures spell.</summary>
    private static string ShownAmount(BootedGame game)
    {
        var digits = game.Host.Find("CanvasPopUp/" + UIManager.NameOf<UI_Congratulate>() + "/BG/Advanced/Gold/InfoRoot/num")!
            .GetComponent<ArtWordsTools>()!;
        // Skips the digit objects that are switched off. The fifth character from the end of a
        // sprite path is the one before an ending such as ".png", so "8.png" gives 8.
        return string.Concat(digits.goNumList.Where(g => g.ActiveSelf)
            .Select(g => g.GetComponentInChildren<Image>(includeInactive: true)!.SpritePath![^5]));
    }

    /// <summary>
    /// Goes to the object named SDK, not to the boot root that receives CallBackPay, and steps a
    /// frame so the credit is in place on return.
    /// </summary>
    private static void Report(BootedGame game, string operation, string text)
    {
        game.Host.Bridge.SendMessage("SDK", operation, text);
        game.Headless.Step();
    }
}
