using DouDiZhu.App.Config;
using DouDiZhu.Match;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    /// <summary>Real seconds since start at the last interstitial (none yet: 0).</summary>
    public double showInterstitialTime;

    /// <summary>Interstitials that would have shown; the desktop shows none but keeps the pacing.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>
    /// The interstitial on leaving a table: only when the new-player rules allow pop-up interstitials and the
    /// cool-down since the last one has passed.
    /// </summary>
    public void ShowBackLobbyAD()
    {
        if (!MatchRuntime.GameData.NewBuffData.IsShowPopUpInterstitial())
        {
            return;
        }
        var now = RunningHost.Time.RealtimeSinceStartup;
        if (now - showInterstitialTime < DataCfg.setInterstitalCD)
        {
            return;
        }
        ShowInterstitial3();
        showInterstitialTime = now;
    }

    /// <summary>A no-op on the desktop, counted so the pacing can be seen.</summary>
    public void ShowInterstitial3() => InterstitialsShown++;
}
