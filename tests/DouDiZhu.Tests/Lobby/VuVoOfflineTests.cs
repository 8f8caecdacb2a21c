/*
 * Calls the blessing-card, task and money-tree requests without a server and checks that their
 * callbacks have run by the time the calls return.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The blessing-card requests of a game without a server: nothing is sent and each caller hears its offline answer at once.</summary>
public sealed class VuVoOfflineTests
{
    [Fact]
    public void Offline_requests_answer_at_once_and_change_no_stored_count()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var vuVo = VuVoManager.Instance!;
        var tasks = vuVo.winsTheTask!;
        var reported = new List<(int Award, bool Finished)>();
        // Records the flag as it stands inside the callback, so it must be set before the caller
        // is told.
        tasks.TaskProgressAwardCallBack = award => reported.Add((award, tasks.isFinishTaskProgress));
        // Starts as a real object, so the null seen later proves the callback ran.
        MoneyTreePdAward? award = new();
        var listed = false;
        game.Data.vuVoData.WinNum = 20;

        tasks.StartUploadTaskProgress(3);
        vuVo.moneyTree!.StartGetPdAward(2, result => award = result);
        vuVo.UploadOnGetShareList(() => listed = true);
        vuVo.UploadOnAccept("1001");

        Assert.Equal([(-1, true)], reported);
        Assert.Equal((-1, -1, true), (tasks.resultTaskProgressAward, tasks.resultTaskStage, tasks.showvideoState));
        Assert.Null(award);
        Assert.True(listed);
        Assert.Equal((20, 0), (game.Data.vuVoData.WinNum, game.Data.vuVoData.IsBSuccess));
    }
}
