using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Config;

/// <summary>
/// The base addresses of the remote services the screens ask themselves (the rank percentile, the nickname filter),
/// set by the boot from the servers' root address; null when no server is configured, and then nothing is sent.
/// </summary>
public sealed record ServiceAddresses(string? RankServer, string? WordFilter)
{
    public static ServiceAddresses Current
    {
        get => GameContext.OnThisFlow?.Find<ServiceAddresses>() ?? new ServiceAddresses(null, null);
        set => GameContext.Current.Set(value);
    }

    /// <summary>The addresses under the servers' root <paramref name="serverAddress"/> (the rank and word-filter groups).</summary>
    public static ServiceAddresses Under(string? serverAddress) =>
        serverAddress == null ? new ServiceAddresses(null, null) : new ServiceAddresses(serverAddress + "/ranks", serverAddress + "/wordfilter");
}
