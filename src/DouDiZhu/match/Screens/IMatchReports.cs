using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.Screens;

/// <summary>The account server's usage statistics and match-record upload; both run in the background and answer nothing.</summary>
public interface IMatchReports
{
    /// <summary>A usage report: view 2 Classics, 3 NoShuffle, 4 LZ; open 1 start, 2 drop out, 3 win, 4 fail, 5 again.</summary>
    void StartReportLocalInfo(int view, int open, int messId, int messLevel);

    void StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo);

    /// <summary>The cloud copy of one puzzle level record, at each deal and at a first win.</summary>
    void StartUploadMessGameInfo(MessLevelInfo info);

    /// <summary>The cloud copy of the whole puzzle progress, when the server lists more levels than the device holds.</summary>
    void StartUploadExtralnfoInfo();
}
