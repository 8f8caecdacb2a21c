using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Analytics;

/// <summary>
/// The current game context's analytics sink (the log until the boot or a native stand-in installs its own) and the
/// page stack that every page begin and end goes through once the ad service is up.
/// </summary>
public static class UsageAnalytics
{
    public static IAnalyticsSink Sink
    {
        get => GameContext.Current.GetOrAdd<IAnalyticsSink>(static () => new LogAnalyticsSink());
        set => GameContext.Current.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The ad service's page stack; null before it starts, when pages go straight to the sink.</summary>
    public static IAnalyticsPages? Pages
    {
        get => GameContext.OnThisFlow?.Find<IAnalyticsPages>();
        set => GameContext.Current.Set(value);
    }
}
