using System.Numerics;
using DouDiZhu.App;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    public const string VideoOverlayName = "ADLoading";

    private VideoRequest? showing;
    private float videoElapsed;
    private Text? countdown;

    /// <summary>The rewarded video with the handlers set in <see cref="videoFinish"/> and <see cref="videoFailed"/> beforehand.</summary>
    public void ShowVideo5() => ShowVideo(videoFinish, videoFailed);

    /// <summary>
    /// Shows a rewarded video that answers exactly once: <paramref name="finish"/> when it has played to its end,
    /// <paramref name="failed"/> when it is closed early, when videos are off, or when another video is showing.
    /// </summary>
    public VideoRequest ShowVideo(Action? finish, Action? failed)
    {
        var request = new VideoRequest(finish, failed);
        if (!Settings.VideosEnabled || showing != null)
        {
            Debuger.LogWarning("视频还没有准备好");
            request.Answer(finished: false);
            return request;
        }
        showing = request;
        videoElapsed = 0f;
        isVideoShowing = true;
        Sound?.SetMuteBGM();
        RunningHost.Time.TimeScale = 0f;
        OpenOverlay();
        return request;
    }

    /// <summary>The native "finished" answer: pays the showing video once; a stray answer pays nothing.</summary>
    public void VideoFinishCallBack(string str) => EndVideo(finished: true);

    /// <summary>The native "failed" answer, also the overlay's close button.</summary>
    public void VideoFailedCallBack(string str) => EndVideo(finished: false);

    protected override bool IsAnimating => showing != null;

    protected override void Update()
    {
        if (showing == null)
        {
            return;
        }
        // The overlay runs on unscaled time: scaled time stands still behind it.
        videoElapsed += RunningHost.Time.UnscaledDeltaTime;
        if (countdown != null)
        {
            countdown.Value = Math.Max(0, (int)MathF.Ceiling(Settings.VideoSeconds - videoElapsed)) + " 秒后获得奖励";
        }
        if (videoElapsed >= Settings.VideoSeconds)
        {
            EndVideo(finished: true);
        }
    }

    private void EndVideo(bool finished)
    {
        var request = showing;
        if (request == null)
        {
            Debuger.LogWarning("视频回调无对应请求,忽略");
            return;
        }
        showing = null;
        AnalyticsExitScene("");
        isVideoShowing = false;
        Sound?.RecoverBGM();
        RunningHost.Time.TimeScale = 1f;
        RunningHost.Find(ProtogenesisSDK.OverlayCanvasName)?.Find(VideoOverlayName)?.Destroy();
        countdown = null;
        request.Answer(finished);
    }

    private void OpenOverlay()
    {
        var canvas = RunningHost.Find(ProtogenesisSDK.OverlayCanvasName)?.GetComponent<RectTransform>();
        if (canvas == null)
        {
            return;
        }
        var layer = UiBuild.Fill(VideoOverlayName, canvas);
        UiBuild.Picture(layer, null, Palette.Dim with { A = 0.85f }, raycast: true);
        var frame = UiBuild.Box("Frame", layer, new Vector2(0f, 40f), new Vector2(960f, 540f));
        UiBuild.Picture(frame, NativeArt.VideoFrame);
        UiBuild.Label(UiBuild.Box("Title", frame, new Vector2(0f, 200f), new Vector2(900f, 80f)), "奖励视频", 44f, Palette.Cream, bold: true);
        countdown = UiBuild.Label(UiBuild.Box("Countdown", frame, new Vector2(0f, -200f), new Vector2(900f, 70f)), "", 36f, Palette.Cream);
        var close = UiBuild.Button("BtnClose", layer, new Vector2(0f, -330f), new Vector2(280f, 96f), NativeArt.Button, "关闭", 40f,
            Engine.Drawing.Color.White);
        close.OnClick.AddListener(() => VideoFailedCallBack(""));
    }
}
