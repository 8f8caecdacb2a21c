/*
 * Boots the whole game offline for each test, opens the puzzle screens through the shared UI
 * manager, and checks what they show, what they cost and which windows stay open. A test writes
 * its starting numbers into the game's data, opens a window, lets frames run, acts on it by click,
 * key or call, and then reads back both data and windows. Frames run before the first click on a
 * newly opened window. xUnit builds a new instance for each test case, so the constructor's boot
 * and Dispose enclose each one and no gold, strength or open window carries over.
 */
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>The puzzle screen's strength box and the puzzle pop-ups on the booted game, offline.</summary>
public sealed class MessPanelTests : IDisposable
{
    /// <summary>
    /// Scene path of the offer's contents. Button names are appended directly, so the trailing
    /// slash has to stay.
    /// </summary>
    private const string GetProp = "CanvasPopUp/" + MessScreenNames.GetProp + "/BG/GetProp/";

    // The share picture counts as written, so that a share that pays would pay here.
    private readonly BootedGame game = new(beforeBoot: static host => host.CanvasSnapshot = new PictureWritten());

    public MessPanelTests() => game.BootToLobby();

    public void Dispose() => game.Dispose();

    private UIManager Screens => UIManager.GetInstance();

    /// <summary>
    /// A case gives the seconds left until the box is full, the stored count and the two texts
    /// expected. While the clock runs the stored count does not show: with 2000 s left two periods
    /// of 1200 s are unfinished, so 10 - 2 gives 8 although 3 is stored. A null clock means that no
    /// countdown is expected.
    /// </summary>
    [Theory]
    [InlineData(2000, 3, "8/10", "13:21")] // (12000 - 2000) / 1200 = 8; 2000 mod 1200 = 800 s, shown one second ahead
    [InlineData(2400, 3, "8/10", "20:00")] // whole periods to run: a full period on the clock, no point due at once
    [InlineData(0, 12, "12/10", null)] // above the maximum from awards: kept
    [InlineData(0, 4, "10/10", null)] // the recharge is over: full
    public void The_strength_box_follows_the_recharge_clock(int residue, int stored, string shown, string? clock)
    {
        var mess = game.Data.messData;
        mess.StrengthData = 10;
        mess.DecStrengthData();
        // Spending a point from a full box puts the end of the recharge one period of 1200 s
        // ahead, so taking 1200 off yields the present in the game's own time, from which the
        // residue is counted.
        var now = mess.OverStrengthTime - 1200;
        mess.OverStrengthTime = now + residue;
        // Written after the spending, which changes the count itself.
        mess.StrengthData = stored;

        Screens.Open<UI_MessGame>();
        game.Headless.Step();

        var box = (Screens.Get<UI_MessGame>()).StrengthTime;
        Assert.Equal((shown, clock), (box.StrengthText, box.ClockText));
    }

    /// <summary>
    /// The offer sells a hint card for 30 gold or a strength point for 20. With 25 gold the card is
    /// out of reach and the gold stays at 25, while the point leaves 5; 90 gold pays for exactly
    /// three cards.
    /// </summary>
    [Theory]
    [InlineData(25, true, 1, 25, 0, true)] // 30 for a hint card: the shop opens, nothing is spent
    [InlineData(25, false, 1, 5, 1, false)] // 20 for a strength point
    [InlineData(90, true, 3, 0, 3, false)] // three cards in a row; the offer stays open
    public void An_offer_is_bought_with_gold_or_sends_the_user_to_the_shop(int gold, bool isHint, int presses, int goldAfter, int gained,
        bool isShopOpen)
    {
        var mess = game.Data.messData;
        mess.StrengthData = 10;
        // Three points are spent so that the box stands at 7. One bought point then makes 8, still
        // short of 10, which keeps the offer open for the last check.
        for (var i = 0; i < 3; i++)
        {
            mess.DecStrengthData();
        }
        game.Data.playerInfoData.PlayerGold = gold;
        // The baseline is read after the spending, so the gain compared below comes from the
        // purchases alone.
        var (hints, strength) = (mess.HintData, mess.StrengthData);

        Screens.OpenUI(MessScreenNames.GetProp, true);
        var offer = (UI_MessHint_GetProp)Screens.GetUI(MessScreenNames.GetProp);
        if (isHint)
        {
            offer.ShowHintCards();
        }
        else
        {
            offer.ShowStrengthNum();
        }
        game.Headless.Advance(0.5f);
        for (var i = 0; i < presses; i++)
        {
            game.Headless.Click(GetProp + "Btn_Pay");
        }

        Assert.Equal(goldAfter, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(gained, isHint ? mess.HintData - hints : mess.StrengthData - strength);
        Assert.Equal(isShopOpen, Screens.IsOpen("UIShop"));
        Assert.True(Screens.IsOpen(MessScreenNames.GetProp));
    }

    /// <summary>
    /// One point short of full, a single purchase fills the box: 9 becomes 10 and 100 gold becomes
    /// 80. The offer then closes by itself, unlike the purchase above that left the box at 8.
    /// </summary>
    [Fact]
    public void The_strength_offer_closes_once_strength_is_full()
    {
        var mess = game.Data.messData;
        mess.StrengthData = 10;
        mess.DecStrengthData();
        game.Data.playerInfoData.PlayerGold = 100;
        Screens.OpenUI(MessScreenNames.GetProp, true);
        ((UI_MessHint_GetProp)Screens.GetUI(MessScreenNames.GetProp)).ShowStrengthNum();
        game.Headless.Advance(0.5f);

        game.Headless.Click(GetProp + "Btn_Pay");

        Assert.Equal((10, 80), (mess.StrengthData, game.Data.playerInfoData.PlayerGold));
        Assert.False(Screens.IsOpen(MessScreenNames.GetProp));
    }

    /// <summary>
    /// The restart window is opened with 3 points, which then drop to 0 behind its back. Its text
    /// must follow without reopening, and OK must judge by the present count, not by the one it
    /// opened with.
    /// </summary>
    [Fact]
    public void The_strength_restart_shows_the_count_live_and_offers_strength_when_none_is_left()
    {
        var mess = game.Data.messData;
        mess.StrengthData = 3;
        var restarted = 0;
        Screens.OpenUI(MessScreenNames.UsingStrengthAgain, true);
        var restart = (UI_MessHint_UsingStrengthAgain)Screens.GetUI(MessScreenNames.UsingStrengthAgain);
        restart.OKCallBack = () => restarted++;
        Assert.Equal("3/10", restart.StrengthText);
        mess.StrengthData = 0;
        Assert.Equal("0/10", restart.StrengthText);
        game.Headless.Advance(0.5f);

        game.Headless.Click("CanvasPopUp/" + MessScreenNames.UsingStrengthAgain + "/BG/UsingStrengthAgain/btn_ok");

        // The callback did not run and the count did not go below zero; the strength offer opened
        // while the restart window stayed, so the user can return to it.
        Assert.Equal((0, 0), (restarted, mess.StrengthData));
        Assert.True(Screens.IsOpen(MessScreenNames.GetProp));
        Assert.True(Screens.IsOpen(MessScreenNames.UsingStrengthAgain));
    }

    /// <summary>
    /// The game runs without a server address here, so the notice has to pick its offline title.
    /// With onClick set to null there is nothing to retry, and the button is left with closing the
    /// window.
    /// </summary>
    [Fact]
    public void The_network_notice_tells_an_offline_device_apart_and_its_button_only_closes_without_a_retry()
    {
        Screens.OpenUI(MessScreenNames.NoNet, true);
        var notice = (UI_MessHint_NoNet)Screens.GetUI(MessScreenNames.NoNet);
        notice.onClick = null;
        notice.ShowNetWarrning();
        game.Headless.Advance(0.5f);

        Assert.True(notice.IsNoNetTitle);
        game.Headless.Click("CanvasPopUp/" + MessScreenNames.NoNet + "/BG/Btn_OK");
        Assert.False(Screens.IsOpen(MessScreenNames.NoNet));
    }

    [Fact]
    public void The_settings_button_answers_only_while_the_screen_takes_taps_and_its_window_swaps_the_sound_pair()
    {
        const string Setting = "CanvasPopUp/" + MessScreenNames.Setting + "/BG/";
        // The two values differ on purpose: a window that mixed up the switches, or showed both
        // alike, would fail the checks on the On and Off objects.
        var settings = game.Data.gameSettingData;
        (settings.BGMValue, settings.SoundValue) = (true, false);
        Screens.Open<UI_MessGame>();
        var screen = Screens.Get<UI_MessGame>();
        game.Headless.Step();

        // The same click is made twice, first with the flag off and then with it on, so the flag
        // alone explains why the window opens.
        screen.isButtonCorresponding = false;
        game.Headless.Click("Canvas/UIMessGame/RightBottom/btn_Setting");
        Assert.False(Screens.IsOpen(MessScreenNames.Setting));

        screen.isButtonCorresponding = true;
        game.Headless.Click("Canvas/UIMessGame/RightBottom/btn_Setting");
        game.Headless.Advance(0.5f);
        Assert.True(game.Host.Find(Setting + "BGMSwith/On")!.ActiveSelf);
        Assert.True(game.Host.Find(Setting + "SoundSwith/Off")!.ActiveSelf);

        game.Headless.Click(Setting + "SoundSwith/Off");
        Assert.True(settings.SoundValue);
        Assert.True(game.Host.Find(Setting + "SoundSwith/On")!.ActiveSelf);
        game.Headless.Click(Setting + "Btn_Info");
        Assert.True(Screens.IsOpen(MessScreenNames.HowToPlay));
    }

    /// <summary>
    /// The level has id 11 and is labelled 第12关, since ids count from 0 and labels from 1. Gold is
    /// noted before the share, and the stubbed picture lets the share go through, so an unchanged
    /// amount shows that it pays nothing.
    /// </summary>
    [Fact]
    public void A_request_for_help_renders_one_picture_of_the_level_and_its_share_pays_no_gold()
    {
        Screens.Open<UI_MessGame>();
        var screen = Screens.Get<UI_MessGame>();
        var info = new DouDiZhu.Foundation.Data.MessLevelInfo { id = 11, level = 2, numOfGames = 3 };
        screen.ShowGameResult(false, info, static () => { }, static () => { });
        game.Headless.Advance(UI_MessResult.SlideTime + 0.1f);
        var gold = game.Data.playerInfoData.PlayerGold;

        // Help is pressed twice in a row, and the share window and picture are checked only after
        // both presses.
        game.Headless.Click("CanvasPopUp/" + MessScreenNames.Result + "/BG/Fail/Btn_Help");
        game.Headless.Click("CanvasPopUp/" + MessScreenNames.Result + "/BG/Fail/Btn_Help");

        var picture = (UI_MessShareRoot)Screens.GetUI(MessScreenNames.ShareRoot);
        Assert.False(picture.IsWinShown);
        Assert.Equal(("第12关", MessArt.ShareHelpExperts), (picture.FailLevelText, picture.FailPicture));
        Assert.True(Screens.IsOpen("UIShare"));
        game.Headless.Click("CanvasPopUp/UIShare/BG/Item0/WeChat");
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void A_level_that_cannot_be_fetched_shows_the_network_notice_over_the_reopened_start_panel()
    {
        Screens.Open<UI_MessGame>();
        var screen = Screens.Get<UI_MessGame>();
        screen.isButtonCorresponding = true;
        var info = new DouDiZhu.Foundation.Data.MessLevelInfo { id = 2, level = 0, numOfGames = 1 };

        screen.OnBtnGameStartClick(info);
        // The failure arrives some frames after the start is asked for, so frames run until the
        // notice opens, for 15 seconds at most.
        Assert.True(game.Headless.StepUntil(() => Screens.IsOpen(MessScreenNames.NoNet), TimeSpan.FromSeconds(15)), "no network notice");
        game.Headless.Advance(0.5f);

        Assert.True(Screens.IsOpen(MessScreenNames.GameStart));
        var notice = game.Host.Find("CanvasPopUp/" + MessScreenNames.NoNet)!;
        // Being open does not prove that the notice is on top. A ray is cast at the centre of its
        // button and the parents of the object hit are climbed: reaching the notice means it takes
        // the tap, reaching null means another window covers it.
        var hit = game.Host.Ui.Raycast(game.Headless.PointOf("CanvasPopUp/" + MessScreenNames.NoNet + "/BG/Btn_OK"));
        var over = hit;
        while (over != null && over != notice)
        {
            over = over.Parent;
        }
        Assert.True(over == notice, $"the notice lies under {hit?.Name}");
    }

    /// <summary>
    /// Offline, picking the puzzle card must leave the user in the lobby with the notice. IsExist
    /// is asked besides IsOpen because the puzzle screen must not even have been created, not
    /// merely be closed.
    /// </summary>
    [Fact]
    public void The_lobby_stays_with_the_network_notice_when_the_puzzle_service_cannot_be_reached()
    {
        game.PickMode(DouDiZhu.Foundation.Data.GameModel.Mess);
        game.Headless.Step();

        Assert.True(Screens.IsOpen(MessScreenNames.NoNet));
        Assert.True(((UI_MessHint_NoNet)Screens.GetUI(MessScreenNames.NoNet)).IsNoNetTitle);
        Assert.False(Screens.IsOpen("GameLoading"));
        Assert.False(Screens.IsExist(UI_MessGame.ScreenName));
        Assert.True(Screens.IsOpen("UILobby"));
    }

    /// <summary>
    /// Esc goes to the topmost window first. The counter replaces the real return to the lobby: it
    /// stays 0 while the start panel absorbs the first press and becomes 1 on the second, when the
    /// puzzle screen is on top.
    /// </summary>
    [Fact]
    public void Esc_closes_the_start_panel_on_top_and_then_asks_the_puzzle_screen_to_go_back()
    {
        Screens.Open<UI_MessGame>();
        var screen = Screens.Get<UI_MessGame>();
        var backs = 0;
        (screen.isButtonCorresponding, screen.backToLobbyAction) = (true, () => backs++);
        Screens.OpenUI(MessScreenNames.GameStart, true);
        ((UI_MessGameStart)Screens.GetUI(MessScreenNames.GameStart)).ShowLevelInfoPanel(new DouDiZhu.Foundation.Data.MessLevelInfo());
        game.Headless.Step();

        game.Headless.PressKey(DouDiZhu.Engine.Input.Key.Escape);
        Assert.False(Screens.IsOpen(MessScreenNames.GameStart));
        Assert.Equal(0, backs);

        game.Headless.PressKey(DouDiZhu.Engine.Input.Key.Escape);
        Assert.Equal(1, backs);
    }
}
