using DouDiZhu.App.Data;
using System.Net;
using DouDiZhu.App.Analytics;
using DouDiZhu.App.Config;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

public class ADSDKTests
{
    [Fact]
    public void The_start_downloads_both_deal_rule_files_from_the_file_server_once_the_parameters_have_named_them()
    {
        using var listener = new HttpListener();
        var port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var asked = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var game = new BootedGame(fileServer: $"http://127.0.0.1:{port}");
        // Started after the boot, so the file server's task reads the file names of the booted game's context.
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                asked.Enqueue(context.Request.Url!.AbsolutePath);
                var body = System.Text.Encoding.UTF8.GetBytes(context.Request.Url.AbsolutePath.EndsWith(DataCfg.DailyBuffConfig, StringComparison.Ordinal)
                    ? DouDiZhu.Match.Deal.BuiltInBuffConfigs.DailyBuff
                    : DouDiZhu.Match.Deal.BuiltInBuffConfigs.NewHandBuffConfig);
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        });

        game.BootToLobby();
        game.Headless.Advance(DouDiZhu.Match.Deal.NewBuff.ScheduleDelay + 0.1f);
        game.Headless.StepUntil(() => asked.Count >= 2, TimeSpan.FromSeconds(10));

        Assert.Equal(
            [DouDiZhu.Match.Deal.NewBuff.BuffPath + DataCfg.DailyBuffConfig, DouDiZhu.Match.Deal.NewBuff.BuffPath + DataCfg.NewBuffConfig],
            asked.Order(StringComparer.Ordinal));
    }

    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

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

        Assert.True(pages.Entered > 2, "no pages were reported");
        Assert.Empty(pages.Faults);
    }

    [Fact]
    public void A_video_freezes_scaled_time_and_answers_finish_exactly_once()
    {
        using var game = Lobby(new StandInSettings { VideoSeconds = 1f });
        var ad = ADSDK.instance!;
        var finished = 0;
        var failed = 0;

        var request = ad.ShowVideo(() => finished++, () => failed++);
        game.Headless.Step();
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(ad.isVideoShowing);
        game.Headless.Advance(1.1f);
        ad.VideoFinishCallBack("");
        ad.VideoFailedCallBack("");

        Assert.Equal((1, 0), (finished, failed));
        Assert.True(request.IsFinished);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.False(ad.isVideoShowing);
    }

    [Fact]
    public void Closing_the_video_early_answers_failed_and_a_second_request_meanwhile_fails_at_once()
    {
        using var game = Lobby(new StandInSettings { VideoSeconds = 5f });
        var ad = ADSDK.instance!;
        var answers = new List<string>();

        ad.ShowVideo(() => answers.Add("first finish"), () => answers.Add("first failed"));
        ad.ShowVideo(() => answers.Add("second finish"), () => answers.Add("second failed"));
        game.Host.Find("NativeCanvas/ADLoading/BtnClose")!.GetComponent<Engine.Ui.Button>()!.OnClick.Invoke();
        game.Headless.Advance(6f);

        Assert.Equal(["second failed", "first failed"], answers);
    }

    [Fact]
    public void With_videos_switched_off_every_request_fails_at_once()
    {
        using var game = Lobby(new StandInSettings { VideosEnabled = false });
        var ad = ADSDK.instance!;
        var failed = false;
        ad.videoFailed = () => failed = true;

        ad.ShowVideo5();

        Assert.True(failed);
        Assert.False(ad.isVideoShowing);
    }

    [Fact]
    public void Leaving_an_analytics_page_resumes_the_one_below()
    {
        using var game = Lobby(new StandInSettings());
        var ad = ADSDK.instance!;
        ad.Clear();
        ad.AnalyticsEnterScene("A");
        ad.AnalyticsEnterScene("B");
        ad.AnalyticsEnterScene("B");

        ad.AnalyticsExitScene("whatever");

        Assert.Equal(["A"], ad.Pages);
    }

    private static BootedGame Lobby(StandInSettings settings)
    {
        var game = new BootedGame(standIns: settings);
        game.BootToLobby();
        return game;
    }

    /// <summary>Follows the pages begun and ended, noting a page begun while open or ended while not open.</summary>
    private sealed class PageRecorder : IAnalyticsSink
    {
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
