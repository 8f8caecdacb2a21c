namespace DouDiZhu.App.Analytics;

/// <summary>The process-wide analytics sink: the log until a native stand-in installs its own.</summary>
public static class UsageAnalytics
{
    private static IAnalyticsSink sink = new LogAnalyticsSink();

    public static IAnalyticsSink Sink
    {
        get => sink;
        set => sink = value ?? throw new ArgumentNullException(nameof(value));
    }
}
