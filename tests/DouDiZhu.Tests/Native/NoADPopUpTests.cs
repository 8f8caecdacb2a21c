/*
 * Plays a Classics table until its card-counter button shows, opens the offer from it and checks
 * what each choice gives. AtTheOffer does this for every test and confirms that the pop-up is
 * open. The gold and video tests then click a buy button, compare the counter's expiry with the
 * time noted just before, and look at which screens are open. The last test changes the gold under
 * the open pop-up.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The card-counter offer, opened from the table's card-counter button once the counter has run out.</summary>
public sealed class NoADPopUpTests
{
    private const string PopUp = "CanvasPopUp/UINoADPopUp";

    /// <summary>
    /// The price is met exactly at 300, leaving 0. At 299 no gold is taken, and the offer stays
    /// open along with the shop.
    /// </summary>
    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    public void A_day_of_the_counter_costs_300_gold_and_short_gold_opens_the_shop(int gold, bool bought, int goldAfter)
    {
        using var game = AtTheOffer(new StandInSettings());
        game.Data.playerInfoData.PlayerGold = gold;
        // Noted before the click, so the expiry can only be this time plus a day or slightly
        // later; hence the comparison with >= below.
        var now = game.Data.gamePropData.GetNewDateTime();

        game.Headless.Click(PopUp + "/BG/TwoDays/Btn_Buy");
        game.Headless.Step(2);

        Assert.Equal(goldAfter, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(bought, game.Data.gamePropData.NoADTime >= now.AddDays(1));
        Assert.Equal(!bought, Screens.IsOpen(TemplateStr.UINoADPopUp));
        Assert.Equal(!bought, Screens.IsOpen(TemplateStr.UIShop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_minutes_of_the_counter_for_a_watched_video_and_nothing_for_a_failed_one(bool watched)
    {
        // A video of thirty seconds is still running after the single step, so the message sent
        // below, finished or failed, decides how it ends.
        using var game = AtTheOffer(new StandInSettings { VideoSeconds = 30f });
        var now = game.Data.gamePropData.GetNewDateTime();

        game.Headless.Click(PopUp + "/BG/TenMinutes/Btn_Buy");
        game.Headless.Step();
        Assert.True(ADSDK.instance!.isVideoShowing);
        game.Host.Bridge.SendMessage("ADSDK", watched ? "VideoFinishCallBack" : "VideoFailedCallBack", "");
        game.Headless.Step(2);

        Assert.Equal(watched, game.Data.gamePropData.NoADTime >= now.AddMinutes(10));
        Assert.Equal(!watched, Screens.IsOpen(TemplateStr.UINoADPopUp));
        Assert.Equal(watched, Screens.IsOpen(UIManager.NameOf<UI_Congratulate>()));
    }

    /// <summary>
    /// From 10000 on, the gold is shown in whole ten thousands, rounded down: 25000 gives 2 with
    /// the mark on, while 9999 is written out without it.
    /// </summary>
    [Theory]
    [InlineData(25000, "2", true)]
    [InlineData(9999, "9999", false)]
    [InlineData(10000, "1", true)]
    public void The_gold_panel_shows_ten_thousands_with_their_unit_mark(int gold, string shown, bool unit)
    {
        using var game = AtTheOffer(new StandInSettings());

        // No frame is stepped before the asserts, so the open panel has to follow the change at
        // once.
        game.Data.playerInfoData.PlayerGold = gold;

        Assert.Equal(shown, game.Host.Find(PopUp + "/BG/GlodBG/Glod")!.GetComponent<Text>()!.Value);
        Assert.Equal(unit, game.Host.Find(PopUp + "/BG/GlodBG/Glod/W")!.ActiveSelf);
    }

    /// <summary>
    /// Fetched on each use, so no test keeps a manager from an earlier boot.
    /// </summary>
    private static UIManager Screens => UIManager.GetInstance();

    /// <summary>A Classics table in play whose card counter has run out, with the offer opened from its button.</summary>
    private static BootedGame AtTheOffer(StandInSettings settings)
    {
        var game = new BootedGame(standIns: settings);
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");
        human.Click("/Center/btn_Start");
        // The button appears only after the counter has run out, so the scripted player plays on
        // until then; the text is the failure message if it never shows.
        human.PlayUntil(() => human.IsShown("/Btn_NoAD/btn_NoAd"), "the card-counter button did not show");
        human.Click("/Btn_NoAD/btn_NoAd");
        game.Headless.Step(2);
        Assert.True(Screens.IsOpen(TemplateStr.UINoADPopUp));
        return game;
    }
}
