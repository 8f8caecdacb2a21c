using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

public class ADSDKTests
{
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
}
