using DouDiZhu.Native;
using DouDiZhu.Presentation.Crash;

namespace DouDiZhu.Boot;

/// <summary>The crash handler's native calls on the running stand-ins; a stand-in that is not there is skipped.</summary>
public sealed class NativeCrashServices : ICrashNatives
{
    public void GetParamAgain() => ADSDK.instance?.GetParamAgain();

    public void StartUploadToQvBug(string condition, string stackTrace) =>
        ServerDownlandSDK.Instance?.StartUploadToQvBug(condition, stackTrace);

    public void ShowMessage(string title, string ok, Action onButton)
    {
        if (ProtogenesisSDK.Instance is { } bridge)
        {
            bridge.protgenesisPopUpCallBack = onButton;
            bridge.ShowMessage(title, ok);
        }
    }

    public void AppQuit() => ProtogenesisSDK.Instance?.AppQuit();

    public void ClearAds() => ADSDK.instance?.Clear();

    public void ClearPurchases() => PurchaseSDK.Instance?.Clearn();
}
