/*
 * Writes analytics calls to the game log, keeping no state: a finish without a start, or an exit
 * without an enter, is logged just as it arrives, in call order.
 */
namespace DouDiZhu.Foundation.Analytics;

/// <summary>The desktop's analytics: every call becomes a line of the game log.</summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    public void Event(string eventName, string label) => Debuger.LogFormat("统计事件:{0} {1}", eventName, label);

    public void StartLevel(string level) => Debuger.LogFormat("统计关卡开始:{0}", level);

    public void FinishLevel(string level) => Debuger.LogFormat("统计关卡完成:{0}", level);

    public void FailLevel(string level) => Debuger.LogFormat("统计关卡失败:{0}", level);

    public void EnterPage(string page) => Debuger.LogFormat("统计进入页面:{0}", page);

    public void ExitPage(string page) => Debuger.LogFormat("统计离开页面:{0}", page);
}
