namespace DouDiZhu.Match.Screens;

/// <summary>The ad service as the match uses it: rewarded videos, analytics pages and the result interstitial flag.</summary>
public interface IMatchAds
{
    /// <summary>When set, the next opening of the result screen skips its interstitial once.</summary>
    bool isCanShowEndAD { get; set; }

    /// <summary>Shows a rewarded video; exactly one of the two callbacks is called when it ends.</summary>
    void ShowVideo(Action videoFinish, Action videoFailed);

    /// <summary>The interstitial on leaving a table, when the ad rules allow it.</summary>
    void ShowBackLobbyAD();

    void AnalyticsEnterScene(string sceneName);

    void AnalyticsExitScene(string sceneName);

    /// <summary>Records the use of a rewarded video for the purpose <paramref name="id"/>.</summary>
    void AnalyticsUseVideoEvent(int id);
}
