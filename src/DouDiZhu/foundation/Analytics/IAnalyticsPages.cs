namespace DouDiZhu.Foundation.Analytics;

/// <summary>The one stack of analytics pages: a page begun on top of another ends it, and ending one begins the page below.</summary>
public interface IAnalyticsPages
{
    void AnalyticsEnterScene(string sceneName);

    void AnalyticsExitScene(string sceneName);
}
