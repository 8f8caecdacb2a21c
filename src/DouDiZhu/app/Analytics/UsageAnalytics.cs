using DouDiZhu.App.Core;

namespace DouDiZhu.App.Analytics;

/// <summary>The current game context's analytics sink: the log until the boot or a native stand-in installs its own.</summary>
public static class UsageAnalytics
{
    public static IAnalyticsSink Sink
    {
        get => GameContext.Current.GetOrAdd<IAnalyticsSink>(static () => new LogAnalyticsSink());
        set => GameContext.Current.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }
}
