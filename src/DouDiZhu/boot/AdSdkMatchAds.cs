using DouDiZhu.Match.Screens;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Boot;

/// <summary>The match's videos, pages and result-interstitial flag through the running ad service.</summary>
public sealed class AdSdkMatchAds : IMatchAds
{
    private readonly VideoUseEvents videoUse = new();

    private bool isCanShowEndADWithoutService;

    public bool isCanShowEndAD
    {
        get => ADSDK.instance?.isCanShowEndAD ?? isCanShowEndADWithoutService;
        set
        {
            if (ADSDK.instance is { } sdk)
            {
                sdk.isCanShowEndAD = value;
            }
            else
            {
                isCanShowEndADWithoutService = value;
            }
        }
    }

    /// <summary>Without an ad service no video can play, so the request fails at once.</summary>
    public void ShowVideo(Action videoFinish, Action videoFailed)
    {
        if (ADSDK.instance is { } sdk)
        {
            sdk.ShowVideo(videoFinish, videoFailed);
        }
        else
        {
            videoFailed();
        }
    }

    public void ShowBackLobbyAD() => ADSDK.instance?.ShowBackLobbyAD();

    public void AnalyticsEnterScene(string sceneName) => ADSDK.instance?.AnalyticsEnterScene(sceneName);

    public void AnalyticsExitScene(string sceneName) => ADSDK.instance?.AnalyticsExitScene(sceneName);

    public void AnalyticsUseVideoEvent(int id) => videoUse.AnalyticsUseVideoEvent(id);

    /// <summary>Borrows the screens' labelled video-use event, so the match's events read like the screens' ones.</summary>
    private sealed class VideoUseEvents : UIBase;
}
