using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The props screen of the booted game, opened by the table's props button.</summary>
public sealed class PropScreenTests
{
    /// <summary>
    /// Root path of the open props screen, ending in a slash so that item paths can be appended
    /// directly.
    /// </summary>
    private static readonly string Screen = "CanvasPopUp/" + UIManager.NameOf<UI_Prop>() + "/BG/";

    /// <summary>
    /// Gold goes 1000, 1000, 700: the first click only uses up the FirstNoAD flag, the second pays
    /// 300. Both expiries are measured from the same earlier reading, so the second must lie two
    /// days ahead, which proves that the paid day is added to the free one.
    /// </summary>
    [Fact]
    public void The_first_card_counter_is_free_for_a_day_and_the_second_costs_300_for_another()
    {
        using var game = OpenProps(gold: 1000);
        var props = game.Data.gamePropData;
        var now = props.GetNewDateTime();

        game.Headless.Click(Screen + "Item02/BG/Btn_NoAD");
        Assert.Equal(1000, game.Data.playerInfoData.PlayerGold);
        Assert.False(props.FirstNoAD);
        // The minute either way absorbs the time that passes between reading the clock and the
        // click.
        Assert.InRange(props.NoADTime - now, TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));

        game.Headless.Click(Screen + "Item02/BG/Btn_NoAD");
        Assert.Equal(700, game.Data.playerInfoData.PlayerGold);
        Assert.InRange(props.NoADTime - now, TimeSpan.FromDays(2) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(2) + TimeSpan.FromMinutes(1));
        Assert.True(game.Host.Find(Screen + "Item02/BG/LessDayBG/Time")!.ActiveInHierarchy);
        Assert.True(game.Host.Find(Screen + "Item02/BG/LessDayBG/Time/NoADTime/Day")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The first uses are marked as taken, otherwise the click would be free and the gold would
    /// never be checked. Unchanged gold and an unchanged expiry show that the refused purchase did
    /// nothing except swap the screens.
    /// </summary>
    [Fact]
    public void With_399_gold_the_score_double_closes_the_props_screen_and_opens_the_not_enough_pop_up_whose_button_leads_to_the_shop()
    {
        using var game = OpenProps(gold: 399, firstUseTaken: true);
        var expiry = game.Data.gamePropData.IntegralDoubleTime;

        game.Headless.Click(Screen + "Item01/BG/Btn_Intergral");

        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Prop>()));
        Assert.True(UIManager.GetInstance().IsOpen<UI_PopUp_Prop>());
        Assert.Equal(399, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(expiry, game.Data.gamePropData.IntegralDoubleTime);
        // Gives the pop-up half a second of game time before its button is clicked.
        game.Headless.Advance(0.5f);
        game.Headless.Click("CanvasPopUp/" + UIManager.NameOf<UI_PopUp_Prop>() + "/BG/Btn_Buy");
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Shop>()));
    }

    /// <summary>
    /// The first click pays 150, taking 1000 to 850. The second finds the shuffle still held, so
    /// the gold must stay at 850 and the item must show its "using" mark.
    /// </summary>
    [Fact]
    public void A_held_good_luck_shuffle_is_not_bought_twice()
    {
        using var game = OpenProps(gold: 1000, firstUseTaken: true);

        game.Headless.Click(Screen + "Item03/BG/Btn_Shuffle");
        Assert.True(game.Data.gamePropData.GoodLuckShuffle);
        Assert.Equal(850, game.Data.playerInfoData.PlayerGold);
        game.Headless.Click(Screen + "Item03/BG/Btn_Shuffle");

        Assert.Equal(850, game.Data.playerInfoData.PlayerGold);
        Assert.True(game.Host.Find(Screen + "Item03/BG/LessDayBG/using")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Follows one prop through both offers on the bar. With no time left the button plays a video
    /// for ten minutes; with time left the same button charges 300 and adds a day, giving one day
    /// and ten minutes.
    /// </summary>
    [Fact]
    public void The_prop_bar_gives_ten_minutes_of_card_counter_for_a_video_and_then_sells_a_day_on_top()
    {
        using var game = new BootedGame(standIns: new StandInSettings { VideoSeconds = 1f });
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        game.Data.playerInfoData.PlayerGold = 1000;
        var bar = Bar + "NoAD/";
        var props = game.Data.gamePropData;
        var now = props.GetNewDateTime();

        game.Headless.Click(bar + "Btn_Buy");
        game.Headless.Advance(1.5f);
        // The expiry counts from the end of the video while the reading was taken before it, so
        // the difference is slightly over ten minutes, never under.
        Assert.InRange(props.NoADTime - now, TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(11));
        Assert.Equal(1000, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());

        game.Headless.Click(bar + "Btn_Buy");
        Assert.Equal(700, game.Data.playerInfoData.PlayerGold);
        Assert.InRange(props.NoADTime - now, TimeSpan.FromDays(1) + TimeSpan.FromMinutes(10), TimeSpan.FromDays(1) + TimeSpan.FromMinutes(11));

        // With 100 gold the shuffle, which costs 150, cannot be paid for, so the pop-up must open
        // and the shuffle must not be granted.
        game.Data.playerInfoData.PlayerGold = 100;
        game.Headless.Click(Bar + "GoodLuckShuffle/Btn_Buy");
        Assert.True(UIManager.GetInstance().IsOpen<UI_PopUp_Prop>());
        Assert.False(props.GoodLuckShuffle);
    }

    /// <summary>
    /// Runs once for each way of leaving the props screen, since both must leave the bar's button
    /// up to date.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_counter_taken_on_the_props_screen_shows_on_the_prop_bar_at_once_so_its_button_charges_what_it_says(bool byBackKey)
    {
        using var game = OpenProps(gold: 1500);
        var props = game.Data.gamePropData;
        // The same image component is read before and after the purchase, so the check sees the
        // live button change from the video picture to the price picture.
        var button = game.Host.Find(Bar + "NoAD/Btn_Buy")!.GetComponent<Image>()!;
        Assert.Equal(FilePath.btnSmallVideo, button.SpritePath);

        game.Headless.Click(Screen + "Item02/BG/Btn_NoAD");
        if (byBackKey)
        {
            game.Headless.PressKey(Key.Escape);
        }
        else
        {
            game.Headless.Click(Screen + "Btn_Close");
        }
        game.Headless.Step();
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Prop>()));
        Assert.Equal(FilePath.GetSamllBuyButton(PropPrices.NoAD), button.SpritePath);

        // The free first use left the gold at 1500, so this click is the first to pay: 1500 less
        // 300 is 1200, and the expiry moves by exactly one day.
        var expiry = props.NoADTime;
        game.Headless.Click(Bar + "NoAD/Btn_Buy");
        Assert.Equal(1200, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(expiry.AddDays(1), props.NoADTime);
    }

    /// <summary>
    /// The prop has one minute left when the button shows its price, then the clock jumps two
    /// minutes, so the offer on the button is out of date when clicked. The click may only redraw
    /// it.
    /// </summary>
    [Fact]
    public void A_price_button_whose_prop_ran_out_since_it_was_drawn_is_redrawn_as_the_video_offer_and_takes_nothing()
    {
        using var game = new BootedGame(standIns: new StandInSettings { VideoSeconds = 1f });
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        game.Data.playerInfoData.PlayerGold = 1000;
        var props = game.Data.gamePropData;
        props.IntegralDoubleTime = props.GetNewDateTime() + TimeSpan.FromMinutes(1);
        var button = game.Host.Find(Bar + "IntegralDouble/Btn_Buy")!.GetComponent<Image>()!;
        Assert.Equal(FilePath.GetSamllBuyButton(PropPrices.IntegralDouble), button.SpritePath);

        ((ManualWallClock)GameServices.Current.Clock).Advance(TimeSpan.FromMinutes(2));
        game.Headless.Click(Bar + "IntegralDouble/Btn_Buy");
        // Longer than the one-second video: had the click started one, its reward would have
        // landed by now and the expiry check below would fail.
        game.Headless.Advance(1.5f);

        Assert.Equal(1000, game.Data.playerInfoData.PlayerGold);
        Assert.True(props.IsOverTimeIntegralDouble());
        Assert.Equal(FilePath.btnSmallVideo, button.SpritePath);
    }

    /// <summary>
    /// Root path of the prop bar, which lies on the table's own canvas rather than on the pop-up
    /// canvas.
    /// </summary>
    private static readonly string Bar = "Canvas/" + UIManager.NameOf<UI_SmallProp>() + "/PropInfo/";

    /// <summary>
    /// Returns a game whose props screen is open, and the caller must dispose it. Flags and gold
    /// are set before the screen opens, so it is first drawn with them. With firstUseTaken false,
    /// the first-use flags are left as the boot made them.
    /// </summary>
    private static BootedGame OpenProps(int gold, bool firstUseTaken = false)
    {
        var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        var props = game.Data.gamePropData;
        if (firstUseTaken)
        {
            props.FirstIntegralDouble = props.FirstNoAD = props.FirstGoodLuckShuffle = props.FirstAgainSend = false;
        }
        game.Data.playerInfoData.PlayerGold = gold;
        game.Headless.Click("Canvas/UIGame 1/RightBottom/btn_Shop");
        game.Headless.Advance(0.5f);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Prop>()));
        return game;
    }
}
