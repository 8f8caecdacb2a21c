using DouDiZhu.Match.Screens;

namespace DouDiZhu.GameScreen;

/// <summary>The installed match services as the table pieces use them: vibration and shakes through the effects, and ads.</summary>
internal static class TableServices
{
    public static void Vibrate(int level) => MatchServices.Current.effectManager.VibratePhone(level);

    public static void StopShakes() => MatchServices.Current.effectManager.CanleVibrate();

    public static void ShowBackLobbyAD() => MatchServices.Current.Ads.ShowBackLobbyAD();

    /// <summary>A rewarded video that answers exactly one of the two handlers, once.</summary>
    public static void ShowVideo(Action videoFinish, Action videoFailed) => MatchServices.Current.Ads.ShowVideo(videoFinish, videoFailed);
}
