using DouDiZhu.Foundation;

namespace DouDiZhu.Native;

/// <summary>
/// Sharing the picture. A desktop posts to no social application: a share keeps the written picture and puts its
/// path on the clipboard, so the player can attach it anywhere.
/// </summary>
public sealed partial class ShareManagerSDK
{
    public const int WeChat = 22;
    public const int WeChatMoments = 23;
    public const int QQ = 24;
    public const int QQZone = 6;
    public const int SinaWeibo = 1;
    public const int Facebook = 10;

    public const string ShareFailed = "分享失败";
    public const string ShareCancelled = "分享取消";

    /// <summary>Shares the picture to <paramref name="platformType"/>: a written picture succeeds, anything else fails with the alert.</summary>
    public void StartShare(int platformType)
    {
        Debuger.Log("分享平台 " + platformType);
        var picture = shareImageTexturePath;
        if (picture == null || !File.Exists(picture))
        {
            OnShareResult(ShareState.Fail, "no picture was written");
            return;
        }
        RunningHost.Clipboard.SetText(picture);
        OnShareResult(ShareState.Success, "");
    }

    /// <summary>How a share ended, as the sharing component reports it.</summary>
    public enum ShareState
    {
        Success = 1,
        Fail = 2,
        Cancel = 3,
    }

    /// <summary>A share's end: success counts it and runs <see cref="shareSuccess"/>; failure and cancelling tell the player.</summary>
    public void OnShareResult(ShareState state, string error)
    {
        switch (state)
        {
            case ShareState.Success:
                AnalyticsShareClick(shareType);
                shareSuccess?.Invoke();
                break;
            case ShareState.Fail:
                Debuger.LogWarning("fail! error msg = " + error);
                ProtogenesisSDK.Instance?.ShowMessage(ShareFailed, "确定");
                break;
            case ShareState.Cancel:
                ProtogenesisSDK.Instance?.ShowMessage(ShareCancelled, "确定");
                break;
        }
    }
}
