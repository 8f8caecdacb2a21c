using DouDiZhu.App.Data;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.Screens;

/// <summary>The account server's usage statistics and match-record upload; both run in the background and answer nothing.</summary>
public interface IMatchReports
{
    /// <summary>A usage report: view 2 Classics, 3 NoShuffle, 4 LZ; open 1 start, 2 drop out, 3 win, 4 fail, 5 again.</summary>
    void StartReportLocalInfo(int view, int open, int messId, int messLevel);

    void StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo);
}
