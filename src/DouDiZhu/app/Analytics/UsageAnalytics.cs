namespace DouDiZhu.App.Analytics;

/// <summary>
/// The process-wide analytics sink (the log until a native stand-in installs its own) and the page stack that every
/// page begin and end goes through once the ad service is up.
/// </summary>
public static class UsageAnalytics
{
    private static IAnalyticsSink sink = new LogAnalyticsSink();

    public static IAnalyticsSink Sink
    {
        get => sink;
        set => sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The ad service's page stack; null before it starts, when pages go straight to the sink.</summary>
    public static IAnalyticsPages? Pages { get; set; }
}
