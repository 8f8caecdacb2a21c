using DouDiZhu.Foundation;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    /// <summary>The zones whose ad events are rewarded videos; events of other zones are ignored.</summary>
    public static readonly IReadOnlyList<string> VideoZones = ["视频", "视频2", "视频3", "视频4", "视频5"];

    private Action? pendingFinish;
    private Action? pendingFailed;
    private float videoElapsed;

    /// <summary>Shows a rewarded video with its own handlers; the request answers once.</summary>
    public VideoRequest ShowVideo(Action? finish, Action? failed)
    {
        var request = new VideoRequest(finish, failed);
        videoFinish = () => request.Answer(finished: true);
        videoFailed = () => request.Answer(finished: false);
        ShowVideo();
        return request;
    }

    /// <summary>The rewarded video that pays <see cref="videoFinish"/> or undoes with <see cref="videoFailed"/>, set just before.</summary>
    public void ShowVideo()
    {
        var (finish, failed) = (videoFinish, videoFailed);
        videoFinish = null;
        videoFailed = null;
        if (isVideoShowing)
        {
            // One video at a time: a request meanwhile is refused quietly.
            failed?.Invoke();
            return;
        }
        if (!Settings.VideosEnabled)
        {
            ShowVideoFailInfo();
            failed?.Invoke();
            return;
        }
        (pendingFinish, pendingFailed) = (finish, failed);
        videoElapsed = 0f;
        ChangeBGMVolume("");
        OpenOverlay();
    }

    public void ShowVideo2() => ShowVideo();

    public void ShowVideo3() => ShowVideo();

    public void ShowVideo4() => ShowVideo();

    public void ShowVideo5() => ShowVideo();

    /// <summary>No video could be shown.</summary>
    public void ShowVideoFailInfo() =>
        ProtogenesisSDK.Instance?.ShowMessage(ProtogenesisSDK.Instance.IsNetworkReachable ? "视频还没有准备好" : "网络连接失败");

    /// <summary>A video starts: the music is muted and scaled time stands still.</summary>
    public void ChangeBGMVolume(string str)
    {
        isVideoShowing = true;
        if (CallAndroid.Instance is { } bridge)
        {
            bridge.isShowVideo = true;
        }
        Sound?.SetMuteBGM();
        RunningHost.Time.TimeScale = 0f;
    }

    /// <summary>The native "finished" answer: pays the pending video once; a report with none pending is ignored.</summary>
    public void VideoFinishCallBack(string str) => EndVideo(finished: true);

    /// <summary>The native "failed" answer.</summary>
    public void VideoFailedCallBack(string str) => EndVideo(finished: false);

    public void QvAd_KAdCompleteEvent(string zoneName)
    {
        if (VideoZones.Contains(zoneName))
        {
            EndVideo(finished: true);
        }
    }

    public void QvAd_KAdSkippedEvent(string zoneName) => EndVideoWithAlert(zoneName, "广告展示被跳过");

    public void QvAd_KAdDisplayErrorEvent(string zoneName) => EndVideoWithAlert(zoneName, "广告展示失败,请重新重新尝试");

    public void QvAd_KAdReceivedEvent(string zoneName)
    {
        Debuger.Log("获取" + zoneName + "广告成功");
        if (zoneName == "原生" && !Data.aDData.GetIsNoAdShow())
        {
            nativeFinish?.Invoke();
        }
    }

    protected override bool IsAnimating => isVideoShowing;

    protected override void Update()
    {
        if (!isVideoShowing)
        {
            return;
        }
        // The stand-in video runs on unscaled time: scaled time stands still behind it.
        videoElapsed += RunningHost.Time.UnscaledDeltaTime;
        Overlay()?.ShowSecondsLeft(Math.Max(0, (int)MathF.Ceiling(Settings.VideoSeconds - videoElapsed)));
        if (videoElapsed >= Settings.VideoSeconds)
        {
            EndVideo(finished: true);
        }
    }

    private void EndVideoWithAlert(string zoneName, string alert)
    {
        if (!VideoZones.Contains(zoneName) || !isVideoShowing)
        {
            return;
        }
        ProtogenesisSDK.Instance?.ShowMessage(alert);
        EndVideo(finished: false);
    }

    /// <summary>The video's one ending: its answers are taken and cleared before either runs.</summary>
    private void EndVideo(bool finished)
    {
        if (!isVideoShowing)
        {
            Debuger.LogWarning("视频回调无对应请求,忽略");
            return;
        }
        var answer = finished ? pendingFinish : pendingFailed;
        (pendingFinish, pendingFailed) = (null, null);
        AnalyticsExitScene("");
        isVideoShowing = false;
        if (CallAndroid.Instance is { } bridge)
        {
            bridge.isShowVideo = false;
        }
        Sound?.RecoverBGM();
        RunningHost.Time.TimeScale = 1f;
        answer?.Invoke();
        UIManager.GetInstance().Close<UI_ADGameLoading>();
    }

    private void OpenOverlay()
    {
        var manager = UIManager.GetInstance();
        manager.Open<UI_ADGameLoading>();
        if (Overlay() is { } overlay)
        {
            overlay.closeAction = () => EndVideo(finished: false);
        }
    }

    private static UI_ADGameLoading? Overlay()
    {
        var manager = UIManager.GetInstance();
        return manager.IsExist<UI_ADGameLoading>() ? manager.Get<UI_ADGameLoading>() : null;
    }
}
