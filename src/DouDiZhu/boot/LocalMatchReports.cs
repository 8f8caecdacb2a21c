/*
 * Answers each report call with a single log line, so nothing is sent or stored here.
 */
using DouDiZhu.App;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Boot;

/// <summary>The match's usage reports and record uploads, written to the log while no account server is connected.</summary>
public sealed class LocalMatchReports : IMatchReports
{
    public void StartReportLocalInfo(int view, int open, int messId, int messLevel) =>
        Debuger.Log($"usage report: view {view}, open {open}, puzzle {messId}/{messLevel}");

    /// <summary>
    /// Only the mode's name reaches the log; the detailed record is not read.
    /// </summary>
    public void StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo) =>
        Debuger.Log("match record of " + UIBase.ModelToChinese(gameModel) + " kept locally");

    /// <summary>
    /// Level comes before id here, while the usage report prints the puzzle id first.
    /// </summary>
    public void StartUploadMessGameInfo(MessLevelInfo info) =>
        Debuger.Log($"puzzle level {info.level}/{info.id} kept locally");

    public void StartUploadExtralnfoInfo() => Debuger.Log("puzzle progress kept locally");
}
