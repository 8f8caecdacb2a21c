using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

public class ADSDKTests
{
    private const string Overlay = "CanvasPopUp/ADLoading";

    [Fact]
    public void A_match_from_the_lobby_to_the_next_game_begins_and_ends_each_analytics_page_once_through_the_one_stack()
    {
        var pages = new PageRecorder();
        using var game = new BootedGame();
        // The booted game's own sink, installed before its first frame.
        UsageAnalytics.Sink = pages;
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");
        human.PlayToResult();
        human.ClickNextGame();

        // An empty fault list would also come from a sink that heard nothing, so the number of
        // pages is checked first.
        Assert.True(pages.Entered > 2, "no pages were reported");
        Assert.Empty(pages.Faults);
    }

    [Fact]
    public void A_video_freezes_scaled_time_mutes_the_music_and_a_second_completion_pays_nothing()
    {
        using var game = Lobby(new StandInSettings { VideoSeconds = 1f });
        var ad = ADSDK.instance!;
        var finished = 0;
        var failed = 0;

        // ShowVideo4 takes no callbacks; its outcome arrives through these two fields, which are
        // therefore set before the call.
        ad.videoFinish = () => finished++;
        ad.videoFailed = () => failed++;
        ad.ShowVideo4();
        game.Headless.Step();
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(CallAndroid.Instance!.isShowVideo);
        Assert.True(game.Host.Find(Overlay)!.ActiveInHierarchy);
        game.Host.Bridge.SendMessage("ADSDK", "VideoFinishCallBack", "");
        game.Host.Bridge.SendMessage("ADSDK", "VideoFinishCallBack", "");
        game.Host.Bridge.SendMessage("ADSDK", "QvAd_KAdCompleteEvent", "视频4");
        game.Headless.Advance(1.1f);

        Assert.Equal((1, 0), (finished, failed));
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.False(ad.isVideoShowing || CallAndroid.Instance.isShowVideo);
        Assert.False(game.Host.Find(Overlay)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_overlay_s_way_out_waits_five_seconds_and_then_ends_the_video_as_failed()
    {
        using var game = Lobby(new StandInSettings { VideoSeconds = 30f });
        var answers = new List<string>();

        // The second request arrives while the first is still showing. It is answered as failed,
        // and the first stays pending with its own callbacks untouched.
        ADSDK.instance!.ShowVideo(() => answers.Add("first finish"), () => answers.Add("first failed"));
        ADSDK.instance.ShowVideo(() => answers.Add("second finish"), () => answers.Add("second failed"));
        game.Headless.Advance(1f);
        // At one second a click on the overlay must not bring up the BG panel. Five more seconds
        // make six, past the wait, and the panel's close button then fails the first request.
        game.Headless.Click(Overlay);
        Assert.Equal(["second failed"], answers);
        Assert.False(game.Host.Find(Overlay + "/BG")!.ActiveSelf);
        game.Headless.Advance(5f);
        game.Headless.Click(Overlay + "/BG/PanelBG/BG/Btn_Close");

        Assert.Equal(["second failed", "first failed"], answers);
        Assert.False(game.Host.Find(Overlay)!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("QvAd_KAdSkippedEvent", "广告展示被跳过")]
    [InlineData("QvAd_KAdDisplayErrorEvent", "广告展示失败,请重新重新尝试")]
    public void A_skipped_or_failed_display_alerts_and_undoes_the_video(string report, string alert)
    {
        using var game = Lobby(new StandInSettings { VideoSeconds = 30f });
        var request = ADSDK.instance!.ShowVideo(null, null);

        // The label sent with the report decides whom it concerns: with 原生 the video request stays
        // unanswered, and only the same report with 视频 ends it.
        game.Host.Bridge.SendMessage("ADSDK", report, "原生");
        game.Headless.Step();
        Assert.False(request.IsAnswered);
        game.Host.Bridge.SendMessage("ADSDK", report, "视频");
        game.Headless.Step();

        Assert.True(request.IsAnswered);
        Assert.False(request.IsFinished);
        Assert.Equal(alert, ProtogenesisSDK.Instance!.LastMessage!.Value.Title);
    }

    [Fact]
    public void With_videos_switched_off_every_request_fails_at_once_with_the_not_ready_alert()
    {
        using var game = Lobby(new StandInSettings { VideosEnabled = false });
        var ad = ADSDK.instance!;
        var failed = false;
        ad.videoFailed = () => failed = true;

        // No frame runs between this call and the assertions, so the failure has to be delivered
        // inside the call itself.
        ad.ShowVideo5();

        Assert.True(failed);
        Assert.False(ad.isVideoShowing);
        Assert.Equal("视频还没有准备好", ProtogenesisSDK.Instance!.LastMessage!.Value.Title);
    }

    [Fact]
    public void Two_listed_pop_ups_over_a_table_keep_the_banner_hidden_until_both_have_closed()
    {
        using var game = Lobby(new StandInSettings());
        var ad = ADSDK.instance!;
        var promo = new List<bool>();
        Assert.False(ad.IsBannerShowing);
        game.PickMode(GameModel.Classics);
        // The action is attached after the table has opened, so the list holds only what the
        // pop-ups cause. Four opens and closes must yield a single true.
        ad.SetQvAdAction = promo.Add;
        Assert.True(ad.IsBannerShowing);
        var screens = UIManager.GetInstance();

        var shown = new List<bool>();
        // The shop closes while the settings are still open, so the third answer is still false;
        // only the last close brings the banner back.
        foreach (var step in new[] { "open UISetting", "open UIShop", "close UIShop", "close UISetting" })
        {
            var name = step.Split(' ')[1];
            if (step.StartsWith("open", StringComparison.Ordinal))
            {
                screens.OpenUI(name, true);
            }
            else
            {
                screens.CloseUI(name);
            }
            shown.Add(ad.IsBannerShowing);
        }

        Assert.Equal([false, false, false, true], shown);
        Assert.Equal([true], promo);
    }

    [Fact]
    public void With_interrate_2_four_results_show_interstitials_on_the_second_and_the_fourth_and_a_skip_still_counts()
    {
        using var game = Lobby(new StandInSettings());
        OutOfNewPlayerRules();
        var ad = ADSDK.instance!;
        DataCfg.interrate = 2;

        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The number is noted after each result: with a rate of 2 it goes 0, 1, 1, 2, rising
            // on the even results.
            Result(ad, "UIResult");
            shown.Add(ad.InterstitialsShown);
        }
        // Four more results take the count from four to eight, the UIBreakThroughResult one
        // included. The flag set before the sixth ends up cleared, and the number of interstitials
        // stays at two.
        Result(ad, "UIResult");
        ad.isCanShowEndAD = true;
        Result(ad, "UIResult");
        Result(ad, "UIBreakThroughResult");
        Result(ad, "UIResult");

        Assert.Equal([0, 1, 1, 2], shown);
        Assert.Equal(2, ad.InterstitialsShown);
        Assert.Equal(8, ad.resultNum);
        Assert.False(ad.isCanShowEndAD);
    }

    [Fact]
    public void The_rating_prompt_takes_the_third_result_s_turn_and_opens_when_that_result_closes()
    {
        using var game = Lobby(new StandInSettings());
        OutOfNewPlayerRules();
        var ad = ADSDK.instance!;
        // A rate of 1 gives every result an interstitial, so two shown after three results means
        // that the prompt replaced the third. Opening it raises the day's count and the total
        // together.
        DataCfg.interrate = 1;
        DataCfg.NewQVIrate = true;

        Result(ad, "UIResult");
        Result(ad, "UIResult");
        Result(ad, "UIResult");

        Assert.Equal(2, ad.InterstitialsShown);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIComment));
        Assert.Equal((1, 1), (game.Data.aDData.OpenRateNum, game.Data.aDData.OpenRateOverall));
    }

    /// <summary>
    /// The first call shows one and starts the wait. At 29 seconds the second call is still
    /// refused; at exactly 30 it is allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    public void The_back_to_lobby_interstitial_waits_out_its_cool_down_on_the_local_clock(int secondsLater, int shown)
    {
        using var game = Lobby(new StandInSettings());
        OutOfNewPlayerRules();
        var ad = ADSDK.instance!;

        ad.ShowBackLobbyAD();
        Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        ad.ShowBackLobbyAD();

        Assert.Equal(shown, ad.InterstitialsShown);
    }

    [Fact]
    public void Without_ads_no_interstitial_shows_but_the_back_to_lobby_cool_down_still_restarts()
    {
        using var game = Lobby(new StandInSettings());
        OutOfNewPlayerRules();
        var ad = ADSDK.instance!;
        game.Data.aDData.IsNoADShow = true;

        // Nothing shows here, yet the cool-down starts. The second call follows with ads allowed
        // and no time passed, so it is refused too, and the single interstitial comes from the
        // results after it.
        ad.ShowBackLobbyAD();
        game.Data.aDData.IsNoADShow = false;
        ad.ShowBackLobbyAD();
        Result(ad, "UIResult");
        Result(ad, "UIResult");

        Assert.Equal(1, ad.InterstitialsShown);
    }

    /// <summary>
    /// The limit itself does not count as long enough: 300 seconds shows nothing, 301 shows one.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    public void A_return_from_the_background_shows_an_interstitial_only_after_more_than_backgroundtime(int seconds, int shown)
    {
        using var game = Lobby(new StandInSettings());
        OutOfNewPlayerRules();
        var ad = ADSDK.instance!;

        game.Host.Focus(false);
        // Losing focus puts the home page first in Pages, and regaining it takes that page off
        // again. FirstOrDefault below allows for a list left empty.
        Assert.Equal(DataCfg.u_Home, ad.Pages.First());
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.Focus(true);

        Assert.Equal(shown, ad.InterstitialsShown);
        Assert.NotEqual(DataCfg.u_Home, ad.Pages.FirstOrDefault());
    }

    [Fact]
    public void Leaving_an_analytics_page_resumes_the_one_below()
    {
        using var game = Lobby(new StandInSettings());
        var ad = ADSDK.instance!;
        // Pages entered during the boot are dropped, so the final list holds only what this test
        // entered.
        ad.Clear();
        ad.AnalyticsEnterScene("A");
        ad.AnalyticsEnterScene("B");
        ad.AnalyticsEnterScene("B");

        // One exit is enough to leave only A, so entering B twice in a row stacked it once. The
        // name passed here matches no page, and the top one is left regardless.
        ad.AnalyticsExitScene("whatever");

        Assert.Equal(["A"], ad.Pages);
    }

    /// <summary>
    /// The cast relies on the booted game running on a manual clock. Advancing it moves wall time
    /// without running a frame.
    /// </summary>
    private static ManualWallClock Clock => (ManualWallClock)GameServices.Current.Clock;

    private static BootedGame Lobby(StandInSettings settings)
    {
        var game = new BootedGame(standIns: settings);
        game.BootToLobby();
        return game;
    }

    /// <summary>A player past the new-player rules, whom every interstitial rule allows.</summary>
    private static void OutOfNewPlayerRules()
    {
        // These rules belong to the match runtime's current game data, so this must be called
        // after the lobby has booted.
        var rules = DouDiZhu.Match.MatchRuntime.GameData.NewBuffData;
        rules.PlayerGameTime = 1e9;
        rules.PlayerInstallTime = 0;
    }

    /// <summary>The registry's open and close of a result screen, as the observer hears them.</summary>
    private static void Result(ADSDK ad, string name)
    {
        // A bare object with the right name is enough, because the observer is called directly and
        // no real screen opens. The close matters as much as the open: the rating prompt appears
        // only after it.
        var screen = new SceneObject(name);
        ad.OpenUI(screen);
        ad.CloseUI(screen);
    }

    /// <summary>Follows the pages begun and ended, noting a page begun while open or ended while not open.</summary>
    private sealed class PageRecorder : IAnalyticsSink
    {
        /// <summary>
        /// Add returns false for a page already open and Remove returns false for one that is not,
        /// which is how both kinds of fault are found.
        /// </summary>
        private readonly HashSet<string> open = [];

        public List<string> Faults { get; } = [];

        public int Entered { get; private set; }

        public void EnterPage(string page)
        {
            Entered++;
            if (!open.Add(page))
            {
                Faults.Add("begun twice: " + page);
            }
        }

        public void ExitPage(string page)
        {
            if (!open.Remove(page))
            {
                Faults.Add("ended while not begun: " + page);
            }
        }

        /// <summary>
        /// Events and levels are ignored; only the pairing of pages is judged.
        /// </summary>
        public void Event(string eventName, string label)
        {
        }

        public void StartLevel(string level)
        {
        }

        public void FinishLevel(string level)
        {
        }

        public void FailLevel(string level)
        {
        }
    }
}
