using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Lobby.Home;

/// <summary>The native services' start-up calls the lobby makes; the native layer provides them and the boot installs them.</summary>
public interface ILobbyNatives
{
    /// <summary>The services installed in the current game context; null until the boot installs them.</summary>
    static ILobbyNatives? Current
    {
        get => GameContext.OnThisFlow?.Find<ILobbyNatives>();
        set => GameContext.Current.Set(value);
    }

    /// <summary>The host's version code shown in the version line.</summary>
    string BuildNumber { get; }

    /// <summary>The ad service prepares the result interstitial.</summary>
    void OnlyInitInterstitial4();

    /// <summary>The ad service prepares its native banner.</summary>
    void InitNative3Banner();

    /// <summary>Asks for the count of unread feedback replies.</summary>
    void DetectionFeedBackCount();

    /// <summary>Delivers the purchases the store reported while another scene was active.</summary>
    void CallCheckLostPay();

    /// <summary>Starts the back-to-lobby interstitial's cool-down with the first game.</summary>
    void SetBackLobbyADTime();
}
