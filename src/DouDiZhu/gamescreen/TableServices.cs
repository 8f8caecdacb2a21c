using DouDiZhu.Match.Screens;

namespace DouDiZhu.GameScreen;

/// <summary>The installed match services as the table pieces use them: vibration through the effects, and rewarded videos.</summary>
internal static class TableServices
{
    public static void Vibrate(int level) => MatchServices.Current.effectManager.VibratePhone(level);

    /// <summary>A rewarded video that answers exactly one of the two handlers, once.</summary>
    public static void ShowVideo(Action videoFinish, Action videoFailed) => MatchServices.Current.Ads.ShowVideo(videoFinish, videoFailed);
}
