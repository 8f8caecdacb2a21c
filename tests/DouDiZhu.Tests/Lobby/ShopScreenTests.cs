using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The shop of the booted game, opened from the table's gold, with and without a test store.</summary>
public sealed class ShopScreenTests
{
    private const string Shop = "CanvasPopUp/" + UI_Shop.ScreenName;
    private const string Pack700 = Shop + "/BG/BGShop/Root/Commodity2";

    [Fact]
    public void With_a_test_store_the_first_700_pack_credits_1400_and_the_second_700()
    {
        using var game = new BootedGame(standIns: new StandInSettings { TestStore = true });
        OpenShop(game);
        var gold = game.Data.playerInfoData.PlayerGold;
        Assert.True(game.Host.Find(Pack700 + "/FirstReward")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Pack700 + "/btn_no")!.ActiveInHierarchy);

        game.Headless.Click(Pack700 + "/btn_buy");
        Assert.True(game.Host.Find(Shop + "/Clock")!.ActiveInHierarchy, "the purchase overlay blocks the shop");
        game.Headless.Step(2);

        Assert.Equal(gold + 1400, game.Data.playerInfoData.PlayerGold);
        Assert.False(game.Host.Find(Pack700 + "/FirstReward")!.ActiveInHierarchy);
        Assert.Equal((gold + 1400).ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Host.Find(Shop + "/BG/BGShop/GoldBG/Gold/PlayerGold")!.GetComponent<Text>()!.Value);
        Assert.True(UIManager.GetInstance().IsOpen(UI_Congratulate.ScreenName));
        game.Headless.Advance(RewardReveal.CloseButtonDelay);
        Assert.True(game.Host.Find("CanvasPopUp/" + UI_Congratulate.ScreenName + "/BG/Advanced/Gold")!.ActiveInHierarchy);
        UIManager.GetInstance().CloseUI(UI_Congratulate.ScreenName);

        game.Headless.Click(Pack700 + "/btn_buy");
        game.Headless.Step(2);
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
        Assert.False(game.Data.gameShopData.Award700);
        Assert.True(game.Host.Find(Shop + "/Notice")!.ActiveInHierarchy);
        Assert.Equal(ShopPacks.Unavailable, game.Host.Find(Shop + "/Notice/Text")!.GetComponent<Text>()!.Value);
        Assert.False(UIManager.GetInstance().IsOpen(UI_Congratulate.ScreenName));
        game.Headless.Click(Shop + "/BG/BGShop/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UI_Shop.ScreenName));
    }

    [Fact]
    public void A_finished_video_pays_20_gold_with_the_reward_pop_up()
    {
        using var game = new BootedGame(standIns: new StandInSettings { VideoSeconds = 1f });
        OpenShop(game);
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(Shop + "/BG/BGShop/Btn_AD");
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        game.Headless.Advance(1.5f);

        Assert.Equal(gold + UI_Shop.VideoGold, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(UI_Congratulate.ScreenName));
    }

    private static void OpenShop(BootedGame game)
    {
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        game.Headless.Click("Canvas/UIGame 1/LeftTop/GlodBG");
        game.Headless.Advance(0.5f);
        Assert.True(UIManager.GetInstance().IsOpen(UI_Shop.ScreenName));
    }
}
