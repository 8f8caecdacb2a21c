using DouDiZhu.Engine.Bridge;
using DouDiZhu.Foundation;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

public sealed partial class ADSDK : INativeMessageReceiver
{
    /// <summary>The operations the native side calls on this object, each with its one text argument.</summary>
    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(VideoFinishCallBack):
                VideoFinishCallBack(text);
                break;
            case nameof(VideoFailedCallBack):
                VideoFailedCallBack(text);
                break;
            case nameof(ShowVideoFailInfo):
                ShowVideoFailInfo();
                break;
            case nameof(ChangeBGMVolume):
                ChangeBGMVolume(text);
                break;
            case nameof(SetOutLimit_Android):
                SetOutLimit_Android(text);
                break;
            case nameof(PauseSaveData):
                PauseSaveData(text);
                break;
            case nameof(OnFeedBackClose):
                OnFeedBackClose(text);
                break;
            case nameof(QvAd_KAdReceivedEvent):
                QvAd_KAdReceivedEvent(text);
                break;
            case nameof(QvAd_KAdCompleteEvent):
                QvAd_KAdCompleteEvent(text);
                break;
            case nameof(QvAd_KAdSkippedEvent):
                QvAd_KAdSkippedEvent(text);
                break;
            case nameof(QvAd_KAdDisplayErrorEvent):
                QvAd_KAdDisplayErrorEvent(text);
                break;
            case nameof(QvAd_KRefreshRemoteConfigSucccessEvent):
                QvAd_KRefreshRemoteConfigSucccessEvent();
                break;
            case nameof(QvAd_KRefreshRemoteConfigFailedEvent):
                QvAd_KRefreshRemoteConfigFailedEvent(text);
                break;
            case "QvAd_KAdDisplayEvent" or "QvAd_KAdClickEvent" or "QvAd_KAdFailToReceiveEvent" or "QvAd_KAdRequestEvent":
                // The stand-in video opens its own overlay; these events change nothing.
                break;
            default:
                return false;
        }
        return true;
    }

    public void SetOutLimit_Android(string str)
    {
        outLimit_Android = str == "1";
        Debuger.Log("SetOutLimit_Android " + outLimit_Android);
    }

    /// <summary>Outside the loading scene the resume records are saved as on a loss of focus.</summary>
    public void PauseSaveData(string str)
    {
        if (RunningHost.ActiveScene?.BuildIndex != LoadingSceneIndex)
        {
            Data.OnApplicationFocusFunc(false);
        }
    }

    /// <summary>The feedback page closed; the desktop window keeps its orientation.</summary>
    public void OnFeedBackClose(string str) => Debuger.Log("反馈页关闭");

    /// <summary>The native banner slots only run the no-ads check with its side effects.</summary>
    public void InitNativeBanner() => GetIsNoADShow();

    public void InitNative2Banner() => GetIsNoADShow();

    public void InitNative3Banner() => GetIsNoADShow();

    public bool IsNativeOk() => false;

    /// <summary>The big native picture is never fetched on the desktop.</summary>
    public bool IsNative2Ok() => false;

    public string ShowNative3Banner() => "";
}
