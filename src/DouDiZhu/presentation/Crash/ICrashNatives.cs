namespace DouDiZhu.Presentation.Crash;

/// <summary>
/// What the crash handler asks of the native side: fresh remote parameters, the error report, the crash message
/// with its one button, quitting, and forgetting the ad and purchase state before a soft restart.
/// </summary>
public interface ICrashNatives
{
    void GetParamAgain();

    void StartUploadToQvBug(string condition, string stackTrace);

    /// <summary>Shows the crash message; <paramref name="onButton"/> runs when its button is pressed.</summary>
    void ShowMessage(string title, string ok, Action onButton);

    void AppQuit();

    void ClearAds();

    void ClearPurchases();
}
