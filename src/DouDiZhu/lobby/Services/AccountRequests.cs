using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Lobby.Services;

/// <summary>The account requests of the current game; none until the boot installs them, and then nothing is sent.</summary>
public static class AccountRequests
{
    public static IAccountRequests? Current
    {
        get => GameContext.OnThisFlow?.Find<IAccountRequests>();
        set => GameContext.Current.Set(value);
    }

    /// <summary>True when the requests are installed and a network is usable.</summary>
    public static bool CanSend => Current is { IsNetwork: true };
}
