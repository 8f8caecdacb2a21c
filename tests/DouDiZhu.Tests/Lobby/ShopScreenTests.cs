using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The shop of the booted game, opened from the table's gold, with and without a test store.</summary>
public sealed class ShopScreenTests
{
    private static readonly string Shop = "CanvasPopUp/" + UIManager.NameOf<UI_Shop>();
    private static readonly string Pack700 = Shop + "/BG/BGShop/Root/Commodity2";

    [Fact]
    public void With_a_test_store_the_first_700_pack_credits_1400_and_the_second_700()
    {
        // The test store is what makes the pack offer btn_buy; without one the pack is pressed
        // through btn_no, as the next test does.
        using var game = new BootedGame(standIns: new StandInSettings { TestStore = true });
        OpenShop(game);
        // Taken before the purchase, so the checks hold whatever gold a new game starts with.
        var gold = game.Data.playerInfoData.PlayerGold;
        Assert.True(game.Host.Find(Pack700 + "/FirstReward")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Pack700 + "/btn_no")!.ActiveInHierarchy);

        game.Headless.Click(Pack700 + "/btn_buy");
        // The overlay must be up on the click itself, before the steps below let the purchase
        // finish.
        Assert.True(game.Host.Find(Shop + "/Clock")!.ActiveInHierarchy, "the purchase overlay blocks the shop");
        game.Headless.Step(2);

        // The first purchase of the pack is doubled, 2 × 700 = 1400, and the FirstReward mark
        // disappears with it.
        Assert.Equal(gold + 1400, game.Data.playerInfoData.PlayerGold);
        Assert.False(game.Host.Find(Pack700 + "/FirstReward")!.ActiveInHierarchy);
        Assert.Equal((gold + 1400).ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Host.Find(Shop + "/BG/BGShop/GoldBG/Gold/PlayerGold")!.GetComponent<Text>()!.Value);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        // The reveal runs on game time, so its gold entry is looked at only once the close
        // button's delay has passed.
        game.Headless.Advance(RewardReveal.CloseButtonDelay);
        Assert.True(game.Host.Find("CanvasPopUp/" + UIManager.NameOf<UI_Congratulate>() + "/BG/Advanced/Gold")!.ActiveInHierarchy);
        // Closed so that the second purchase starts from the shop with no reward pop-up over it.
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());

        game.Headless.Click(Pack700 + "/btn_buy");
        game.Headless.Step(2);
        // The second purchase pays the plain 700, so the total over the starting gold is 1400 +
        // 700 = 2100.
        Assert.Equal(gold + 2100, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void Without_a_store_a_pack_press_credits_nothing_and_says_why()
    {
        using var game = new BootedGame();
        OpenShop(game);
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(Pack700 + "/btn_no");
        game.Headless.Step(2);

        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // A press that buys nothing must leave the pack's stored award flag unset as well as the
        // gold unchanged.
        Assert.False(game.Data.gameShopData.Award700);
        Assert.True(game.Host.Find(Shop + "/Notice")!.ActiveInHierarchy);
        Assert.Equal(ShopPacks.Unavailable, game.Host.Find(Shop + "/Notice/Text")!.GetComponent<Text>()!.Value);
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        game.Headless.Click(Shop + "/BG/BGShop/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Shop>()));
    }

    [Fact]
    public void A_finished_video_pays_20_gold_with_the_reward_pop_up()
    {
        using var game = new BootedGame(standIns: new StandInSettings { VideoSeconds = 1f });
        OpenShop(game);
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(Shop + "/BG/BGShop/Btn_AD");
        // Checked right after the click, while the one-second video still runs: gold paid at the
        // start instead of the end would fail here.
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // 1.5 seconds is longer than the one-second video, so it has finished by the checks below.
        game.Headless.Advance(1.5f);

        Assert.Equal(gold + UI_Shop.VideoGold, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
    }

    [Fact]
    public void The_share_button_shows_while_todays_share_rewards_last_and_each_share_pays_its_gold()
    {
        // The snapshot is replaced before boot, so a share finds its picture written without a
        // real canvas being captured.
        using var game = new BootedGame(beforeBoot: host => host.CanvasSnapshot = new PictureWritten());
        OpenShop(game);
        var gold = game.Data.playerInfoData.PlayerGold;

        // Each round needs the button to be offered again and compares the running total, so after
        // share n the gold is the starting gold plus n times ShareGold.
        for (var share = 1; share <= ADData.SharesPerDay; share++)
        {
            Assert.True(game.Host.Find(Shop + "/BG/BGShop/Btn_Share")!.ActiveInHierarchy, $"share {share} was not offered");
            Assert.Equal(UI_Shop.VideoButtonY, VideoButtonY(game));
            game.Headless.Click(Shop + "/BG/BGShop/Btn_Share");
            game.Headless.Advance(0.5f);
            Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIShare), $"share {share}: the share screen did not open");
            game.Headless.Click("CanvasPopUp/UIShare/BG/Item0/WeChat");
            game.Headless.Step();
            Assert.Equal(gold + share * UI_Share.ShareGold, game.Data.playerInfoData.PlayerGold);
            // The reward pop-up is closed before the next round clicks the shop behind it.
            UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());
        }

        Assert.False(game.Host.Find(Shop + "/BG/BGShop/Btn_Share")!.ActiveInHierarchy);
        // Once the last share of the day is used the share button is gone, and the video button
        // moves from its paired height to the one it has alone.
        Assert.Equal(UI_Shop.VideoButtonAloneY, VideoButtonY(game));
    }

    /// <summary>
    /// The button needs both conditions: showWechatAccount at 1 and the reward unclaimed. Each of
    /// the two hidden cases breaks just one of them.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void The_official_account_button_shows_a_day_after_installing_while_this_weeks_reward_is_unclaimed(int showWechatAccount,
        bool claimed, bool shown)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        DataCfg.showWechatAccount = showWechatAccount;
        // Counted back from the game's own clock, so the install lies a full day in the past for
        // the code under test.
        game.Data.aDData.NewPlayerInstall = game.Data.Services.Clock.Now.AddDays(-1);
        game.Data.weChatData.InitGetWeChatAward();
        // Set after InitGetWeChatAward, so the value the case asks for is the one in place when
        // the shop opens.
        game.Data.weChatData.IsGetWeChatAward = claimed;

        game.Headless.Click("Canvas/UILobby/TopBar/Gold");
        game.Headless.Advance(0.5f);

        Assert.Equal(shown, game.Host.Find(Shop + "/Btn_WeChat")!.ActiveInHierarchy);
    }

    /// <summary>
    /// 86,400 + 18,000 seconds is 1 day and 5 hours, and 12,000 is 3 hours and 20 minutes. A whole
    /// day has no second number and shows the dash instead, 59 minutes shows neither, and 30
    /// seconds is rounded up to 1 minute.
    /// </summary>
    [Theory]
    [InlineData(86_400 + 5 * 3_600, "1 Day", "5 Hours", false)]
    [InlineData(86_400, "1 Day", null, true)]
    [InlineData(3 * 3_600 + 20 * 60, "3 Hours", "20 Minute", false)]
    [InlineData(59 * 60, "59 Minute", null, false)]
    [InlineData(30, "1 Minute", null, false)]
    [InlineData(0, null, null, false)]
    public void The_no_ads_time_left_shows_in_its_two_largest_units(int seconds, string? first, string? second, bool dash)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var ads = game.Data.aDData;
        // The field holds a point in time, so the wanted length is added to the current time. Zero
        // is stored as it is and stands for no ad-free time.
        ads.NoAdShowExpirationTime = seconds == 0 ? 0 : ads.GetNowTime() + seconds;

        game.Headless.Click("Canvas/UILobby/TopBar/Gold");
        game.Headless.Advance(0.5f);

        Assert.Equal(first, Number(game, "Num1"));
        Assert.Equal(second, Number(game, "Num2"));
        Assert.Equal(dash, game.Host.Find(Shop + "/BG/BGShop/Heng")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Shop + "/BG/BGShop/Forver")!.ActiveInHierarchy);
    }

    [Fact]
    public void Permanent_no_ads_shows_the_forever_mark_and_no_numbers()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Data.aDData.IsNoADShow = true;

        game.Headless.Click("Canvas/UILobby/TopBar/Gold");
        game.Headless.Advance(0.5f);

        Assert.True(game.Host.Find(Shop + "/BG/BGShop/Forver")!.ActiveInHierarchy);
        Assert.Null(Number(game, "Num1"));
        Assert.Null(Number(game, "Num2"));
    }

    /// <summary>The shown number with its shown unit label, or null when the number is hidden.</summary>
    private static string? Number(BootedGame game, string name)
    {
        // The outer and inner objects share one name: the outer one is shown or hidden as a whole,
        // the inner one carries the digits and has the unit labels as children.
        var root = game.Host.Find(Shop + "/BG/BGShop/NumRoot/" + name)!;
        // Checked first, so text left in a hidden number does not count as shown.
        if (!root.ActiveInHierarchy)
        {
            return null;
        }
        var text = root.Find(name)!;
        // Active unit labels are joined with commas, so two units left on at once would give
        // something like 1 Day,Hours and fail the comparison.
        return text.GetComponent<Text>()!.Value + " " + string.Join(",", text.Children.Where(static c => c.ActiveSelf).Select(static c => c.Name));
    }

    private static float VideoButtonY(BootedGame game) => RectTransform.Of(game.Host.Find(Shop + "/BG/BGShop/Btn_AD")!).AnchoredPosition.Y;

    /// <summary>
    /// Opens the shop from a Classics table and asserts that it is open, so a failed opening is
    /// reported here and not as a missing object later.
    /// </summary>
    private static void OpenShop(BootedGame game)
    {
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        game.Headless.Click("Canvas/UIGame 1/LeftTop/GlodBG");
        game.Headless.Advance(0.5f);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Shop>()));
    }
}
