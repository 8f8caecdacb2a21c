using DouDiZhu.Lobby.Home;

namespace DouDiZhu.Native;

/// <summary>The lobby's start-up calls, made on the native services of the current game.</summary>
public sealed class NativeLobbyCalls : ILobbyNatives
{
    public string BuildNumber => ProtogenesisSDK.GetBuildNum();

    public void OnlyInitInterstitial4() => ADSDK.instance?.OnlyInitInterstitial4();

    public void InitNative3Banner() => ADSDK.instance?.InitNative3Banner();

    public void DetectionFeedBackCount() => ProtogenesisSDK.Instance?.DetectionFeedBackCount();

    public void CallCheckLostPay() => PurchaseSDK.Instance?.CallCheckLostPay();

    public void SetBackLobbyADTime() => ADSDK.instance?.SetBackLobbyADTime();
}
