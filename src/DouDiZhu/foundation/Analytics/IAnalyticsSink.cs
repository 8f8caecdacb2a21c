namespace DouDiZhu.Foundation.Analytics;

/// <summary>Where usage-analytics calls go: named events with a label, level starts, finishes and fails, and page visits.</summary>
public interface IAnalyticsSink
{
    void Event(string eventName, string label);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);

    void EnterPage(string page);

    void ExitPage(string page);
}
